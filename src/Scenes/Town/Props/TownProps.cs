/*
 * Turns the positions from TownScatter into tree and street light geometry, and also starts
 * StreetFurniture, so one Build call dresses the town. For each item it fetches the chunk's model,
 * sets that model's placement, and lets a helper add parts in local coordinates around the origin.
 * Since items in a chunk share a model, the placement has to be set before each item is drawn. The
 * grids become scene objects only when their own Build runs, after the loops.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Trees and street lights, merged into chunks of the town so each chunk is a few draw calls.</summary>
public static class TownProps
{
    private const float ChunkSize = 64f;

    public static void Build(Transform parent)
    {
        var trees = new StaticModelGrid("Trees", ChunkSize);
        foreach (var (p, scale, kind) in TownScatter.Trees())
        {
            var m = trees.At(p);
            // Scale comes first and translation second; the other way round, the tree's position
            // would be scaled as well.
            m.Placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(p.X, 0, p.Y);
            if (kind == 0)
            {
                Broadleaf(m, p);
            }
            else
            {
                Pine(m);
            }
            // The collider uses a placement without scale and multiplies its width by hand: scale
            // 1.3 gives a box 0.52 wide, while its height stays 3 for trees of any size.
            m.Placement = Matrix4x4.CreateTranslation(p.X, 0, p.Y);
            m.Collider(new Vector3(0, 1.5f, 0), new Vector3(0.4f * scale, 3f, 0.4f * scale));
        }
        trees.Build(parent);
        StreetFurniture.Build(parent);

        var lights = new StaticModelGrid("StreetLights", ChunkSize);
        foreach (var (p, facing) in TownScatter.StreetLights())
        {
            var m = lights.At(p);
            // Taking X before Y gives the turn from +Z, the arm's local direction: facing (0, 1)
            // yields 0 and (1, 0) yields a quarter turn towards +X.
            float yaw = MathF.Atan2(facing.X, facing.Y);
            m.Placement = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p.X, 0, p.Y);
            StreetLight(m);
        }
        lights.Build(parent);
    }

    /// <summary>A street light whose arm reaches along local +Z.</summary>
    public static void StreetLight(StaticModel m)
    {
        var pole = m.Paint(Palette.Scenery, Palette.Tints.SteelDark);
        Primitives.Cylinder(pole, 0.09f, 7f, 6, 1, new Vector3(0, 3.5f, 0));
        Primitives.Box(pole, new Vector3(0.08f, 0.08f, 1.8f), new Vector3(0, 6.95f, 0.85f));
        Primitives.Box(pole, new Vector3(0.32f, 0.14f, 0.6f), new Vector3(0, 6.9f, 1.75f));
        // The glowing plate has its own lamp material and spans 6.79 to 6.83, ending exactly at
        // the underside of the housing.
        Primitives.Box(m.Paint(Palette.Lamp, Color.White), new Vector3(0.26f, 0.04f, 0.5f), new Vector3(0, 6.81f, 1.75f));
        m.Collider(new Vector3(0, 3.5f, 0), new Vector3(0.2f, 7f, 0.2f));
    }

    /// <summary>
    /// Species and leaf colour are derived from the position instead of random draws, so they stay
    /// the same each run and do not disturb the scatter. For (10.5, 4), 35.5 truncates to 35, and
    /// 35 % 3 = 2 means no birch; 14.5 truncates to 14, which is even and gives light leaves.
    /// </summary>
    private static void Broadleaf(StaticModel m, Vector2 seed)
    {
        // Every third broadleaf is a birch: a pale, slender trunk and a narrow crown.
        if (((int)MathF.Abs((seed.X * 3f) + seed.Y) % 3) == 0)
        {
            Birch(m);
            return;
        }
        Primitives.Frustum(m.Paint(Palette.Scenery, Palette.Tints.Bark), 0.22f, 0.14f, 2.6f, 5, 1, new Vector3(0, 1.3f, 0));
        bool light = ((int)MathF.Abs(seed.X + seed.Y) & 1) == 0;
        var leaves = m.Paint(Palette.Scenery, light ? Palette.Tints.LeavesLight : Palette.Tints.Leaves);
        Primitives.Frustum(leaves, 1.9f, 1.2f, 1.6f, 7, 1, new Vector3(0, 3.2f, 0));
        Primitives.Frustum(leaves, 1.2f, 0.25f, 1.8f, 7, 1, new Vector3(0, 4.9f, 0));
    }

    private static readonly Color _birchBark = Color.FromBytes(222, 218, 205);

    private static void Birch(StaticModel m)
    {
        Primitives.Frustum(m.Paint(Palette.Scenery, _birchBark), 0.14f, 0.08f, 4.2f, 5, 1, new Vector3(0, 2.1f, 0));
        // Dark bands on the bark.
        var band = m.Paint(Palette.Scenery, Palette.Tints.Black);
        foreach (float y in new[] { 0.9f, 1.7f, 2.6f })
        {
            Primitives.Cylinder(band, 0.125f - (y * 0.012f), 0.06f, 5, 1, new Vector3(0, y, 0));
        }
        var leaves = m.Paint(Palette.Scenery, Palette.Tints.LeavesLight);
        // Each crown section starts at the height and radius where the one below ends (4.0 at 1.3,
        // then 5.2 at 0.9), so a change to one must be carried to the next.
        Primitives.Frustum(leaves, 0.6f, 1.3f, 1.4f, 7, 1, new Vector3(0, 3.3f, 0));
        Primitives.Frustum(leaves, 1.3f, 0.9f, 1.2f, 7, 1, new Vector3(0, 4.6f, 0));
        Primitives.Frustum(leaves, 0.9f, 0f, 1.4f, 7, 1, new Vector3(0, 5.9f, 0));
    }

    private static void Pine(StaticModel m)
    {
        Primitives.Frustum(m.Paint(Palette.Scenery, Palette.Tints.Bark), 0.2f, 0.12f, 2f, 5, 1, new Vector3(0, 1f, 0));
        var needles = m.Paint(Palette.Scenery, Palette.Tints.Pine);
        Primitives.Frustum(needles, 1.8f, 0f, 3.4f, 7, 1, new Vector3(0, 3.4f, 0));
        // This cone starts at 3.8, inside the lower one that ends at 5.1, so no gap shows between
        // the tiers.
        Primitives.Frustum(needles, 1.3f, 0f, 2.8f, 7, 1, new Vector3(0, 5.2f, 0));
    }
}
