/*
 * Lines the avenue with power poles, wires, benches, bins and bushes, all placed by stepping along
 * x at fixed z values and skipping spots the plan does not report as open ground. Build fills two
 * model grids, one for solid props and one for wires, and turns them into scene objects under one
 * group at the end. The helpers add geometry in world coordinates to the model the grid returns
 * for a position, so they rely on that model having no placement of its own.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// What makes the avenue a street: wooden power poles with sagging wires along its south verge,
/// benches and bins on the grass behind the north sidewalk, and bushes between them.
/// </summary>
public static class StreetFurniture
{
    private const float PoleGap = 40f;
    private const float PoleZ = -11.5f;
    private const float PoleHeight = 8.5f;
    private const float BenchZ = 10.6f;

    public static void Build(Transform parent)
    {
        var group = SceneKit.Group("StreetFurniture", parent);
        var props = new StaticModelGrid("StreetProps");
        // Wires get their own grid because shadows are switched off per renderer; in the props
        // grid, the poles and benches would lose theirs too.
        var wires = new StaticModelGrid("PowerWires");
        PowerLine(props, wires);
        for (float x = -690f; x <= 690f; x += 62f)
        {
            var at = new Vector2(x, BenchZ);
            if (!TownPlan.IsOpenGround(at, 1.2f))
            {
                continue;
            }
            // The whole set goes into the model chosen by the bench's position, even if the bin or
            // a bush reaches past that chunk's border.
            var m = props.At(at);
            Bench(m, at);
            Bin(m, at + new Vector2(1.6f, 0f));
            Bush(m, at + new Vector2(-2.4f, 0.9f), 0.9f);
            Bush(m, at + new Vector2(3.1f, 1.1f), 0.7f);
        }
        props.Build(group.Transform);
        // Wires thinner than a shadow texel only cast broken dashes.
        foreach (var r in wires.Build(group.Transform).GetComponentsInChildren<MeshRenderer>())
        {
            r.CastShadows = false;
        }
    }

    private static void PowerLine(StaticModelGrid props, StaticModelGrid wires)
    {
        // The previous pole, or null at the start and after a blocked spot, so no wire is strung
        // across a gap in the line.
        Vector2? last = null;
        for (float x = -720f; x <= 720f; x += PoleGap)
        {
            var p = new Vector2(x, PoleZ);
            if (!TownPlan.IsOpenGround(p, 0.5f))
            {
                last = null;
                continue;
            }
            Pole(props.At(p), p);
            if (last is { } from)
            {
                // These offsets must match the insulators' in Pole, or the wires would hang beside
                // them.
                foreach (float dz in new[] { -0.7f, 0f, 0.7f })
                {
                    Wire(wires.At(p), new Vector3(from.X, PoleHeight - 0.45f, from.Y + dz), new Vector3(p.X, PoleHeight - 0.45f, p.Y + dz));
                }
            }
            last = p;
        }
    }

    private static void Pole(StaticModel m, Vector2 at)
    {
        var wood = m.Paint(Palette.Scenery, Palette.Tints.WoodDark);
        Primitives.Frustum(wood, 0.16f, 0.12f, PoleHeight, 6, 1, new Vector3(at.X, PoleHeight * 0.5f, at.Y));
        Primitives.Box(wood, new Vector3(0.12f, 0.12f, 1.8f), new Vector3(at.X, PoleHeight - 0.35f, at.Y));
        var glass = m.Paint(Palette.Scenery, Palette.Tints.White);
        foreach (float dz in new[] { -0.7f, 0f, 0.7f })
        {
            // The insulators stand on the crossbar: its top is 8.5 - 0.35 + 0.06 = 8.21, and their
            // base is 8.26 - 0.05 = 8.21.
            Primitives.Cylinder(glass, 0.04f, 0.1f, 6, 1, new Vector3(at.X, PoleHeight - 0.24f, at.Y + dz));
        }
        m.Collider(new Vector3(at.X, PoleHeight * 0.5f, at.Y), new Vector3(0.3f, PoleHeight, 0.3f));
    }

    /// <summary>A wire hanging between two insulators in four straight spans, lowest in the middle.</summary>
    private static void Wire(StaticModel m, Vector3 a, Vector3 b)
    {
        var wire = m.Paint(Palette.Scenery, Palette.Tints.Black);
        const int spans = 4;
        // Poles 40 apart give a sag of 1. The factor 4t(1 - t) below is 0 at both ends and 1 at
        // the middle, so the drops at the four steps are 0.75, 1, 0.75 and 0.
        float sag = Vector3.Distance(a, b) * 0.025f;
        var prev = a;
        for (int i = 1; i <= spans; i++)
        {
            float t = i / (float)spans;
            var p = Vector3.Lerp(a, b, t) - new Vector3(0, sag * 4f * t * (1f - t), 0);
            CarKit.Bar(wire, prev, p, 0.025f);
            prev = p;
        }
    }

    /// <summary>A park bench facing the avenue (-Z): slats on two steel frames.</summary>
    private static void Bench(StaticModel m, Vector2 at)
    {
        var c = new Vector3(at.X, 0, at.Y);
        var steel = m.Paint(Palette.Scenery, Palette.Tints.SteelDark);
        foreach (float sx in new[] { -0.75f, 0.75f })
        {
            Primitives.Box(steel, new Vector3(0.06f, 0.45f, 0.45f), c + new Vector3(sx, 0.225f, 0));
            // The back posts stand at +Z, which is what makes the seat face -Z; they start at
            // 0.45, the top of the seat frame.
            Primitives.Box(steel, new Vector3(0.06f, 0.5f, 0.06f), c + new Vector3(sx, 0.7f, 0.22f));
        }
        var wood = m.Paint(Palette.Scenery, Palette.Tints.Wood);
        for (int i = 0; i < 3; i++)
        {
            Primitives.Box(wood, new Vector3(1.8f, 0.04f, 0.12f), c + new Vector3(0, 0.47f, -0.16f + (i * 0.15f)));
        }
        foreach (float y in new[] { 0.66f, 0.84f })
        {
            Primitives.Box(wood, new Vector3(1.8f, 0.12f, 0.04f), c + new Vector3(0, y, 0.24f));
        }
        m.Collider(c + new Vector3(0, 0.45f, 0.02f), new Vector3(1.8f, 0.9f, 0.55f));
    }

    private static void Bin(StaticModel m, Vector2 at)
    {
        var c = new Vector3(at.X, 0, at.Y);
        Primitives.Frustum(m.Paint(Palette.Scenery, Palette.Tints.Green), 0.24f, 0.27f, 0.8f, 10, 1, c + new Vector3(0, 0.4f, 0));
        // The lid spans 0.795 to 0.845 and so dips slightly into the body, which ends at 0.8,
        // leaving no slit.
        Primitives.Cylinder(m.Paint(Palette.Scenery, Palette.Tints.SteelDark), 0.29f, 0.05f, 10, 1, c + new Vector3(0, 0.82f, 0));
        m.Collider(c + new Vector3(0, 0.42f, 0), new Vector3(0.55f, 0.85f, 0.55f));
    }

    /// <summary>A round shrub of two stacked, offset blobs.</summary>
    public static void Bush(StaticModel m, Vector2 at, float size)
    {
        // The position is added to the vertices here, so a caller should not also put it in the
        // model's placement. No collider is added.
        var c = new Vector3(at.X, 0, at.Y);
        var leaves = m.Paint(Palette.Scenery, Palette.Tints.Leaves);
        Primitives.Frustum(leaves, size * 0.7f, size, size * 0.5f, 7, 1, c + new Vector3(0, size * 0.25f, 0));
        Primitives.Frustum(leaves, size, size * 0.45f, size * 0.55f, 7, 1, c + new Vector3(0, size * 0.77f, 0));
        var light = m.Paint(Palette.Scenery, Palette.Tints.LeavesLight);
        // The blobs overlap slightly in height, and the top one ends near 1.475 times size, about
        // 1.33 for a size of 0.9.
        Primitives.Frustum(light, size * 0.55f, 0.1f, size * 0.45f, 6, 1, c + new Vector3(size * 0.2f, size * 1.25f, size * 0.1f));
    }
}
