using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Where the world ends: a farm fence round the land with wooded hills behind it, and a line of hills
/// across the bay, so the view stops at a horizon rather than at the edge of the grass.
/// </summary>
public static class TownEdges
{
    /// <summary>The fence stands this far in from the edge of the ground.</summary>
    public const float FenceInset = 60f;

    /// <summary>The far shore of the bay, north edge (z).</summary>
    public const float FarShoreZ = -860f;

    private const float PostGap = 4f;

    public static void Build(Transform parent)
    {
        float fence = TownPlan.GroundHalfSize - FenceInset;
        var edges = SceneKit.Group("WorldEdge", parent);
        var corners = new[]
        {
            new Vector2(-fence, TownPlan.ShoreZ + 2f), new Vector2(-fence, fence),
            new Vector2(fence, fence), new Vector2(fence, TownPlan.ShoreZ + 2f),
        };
        var fences = new StaticModelGrid("EdgeFence");
        for (int i = 0; i < 3; i++)
        {
            Fence(fences, corners[i], corners[i + 1]);
        }
        fences.Build(edges.Transform);
        var hills = new StaticModelGrid("EdgeHills", 128f);
        Hills(hills, fence, 77);
        FarShore(hills);
        hills.Build(edges.Transform);
    }

    /// <summary>Posts and three rails from <paramref name="a"/> to <paramref name="b"/>, a collider per span, so nobody walks off the world.</summary>
    private static void Fence(StaticModelGrid grid, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        var dir = d / len;
        float yaw = MathF.Atan2(d.X, d.Y);
        int spans = (int)MathF.Ceiling(len / PostGap);
        float gap = len / spans;
        for (int i = 0; i < spans; i++)
        {
            var p = a + (dir * (i * gap));
            var m = grid.At(p);
            m.Placement = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(p.X, 0, p.Y);
            Primitives.Box(m.Paint(Palette.Scenery, Palette.Tints.WoodDark), new Vector3(0.14f, 1.3f, 0.14f), new Vector3(0, 0.65f, 0));
            var rails = m.Paint(Palette.Scenery, Palette.Tints.Wood);
            foreach (float y in new[] { 0.4f, 0.75f, 1.1f })
            {
                Primitives.Box(rails, new Vector3(0.05f, 0.1f, gap), new Vector3(0.08f, y, gap * 0.5f));
            }
            m.Collider(new Vector3(0, 1.5f, gap * 0.5f), new Vector3(0.4f, 3f, gap));
            m.Placement = Matrix4x4.Identity;
        }
    }

    /// <summary>A ring of low wooded hills whose feet touch the fence from outside, on the three land sides.</summary>
    private static void Hills(StaticModelGrid grid, float at, int seed)
    {
        var noise = new TileNoise(256, seed);
        float h = TownPlan.GroundHalfSize;
        int i = 0;
        for (float t = -h; t <= h; t += 55f)
        {
            float r = 45f + (noise.Hash(i, 1) * 30f);
            foreach (var (x, z) in new[] { (-at - r, t), (at + r, t), (t, at + r) })
            {
                if (z < TownPlan.ShoreZ + 30f)
                {
                    continue;
                }
                float height = 18f + (noise.Hash(i, 2) * 26f);
                Hill(grid.At(new Vector2(x, z)), new Vector3(x, 0, z), r, height, noise.Hash(i, 3) > 0.5f);
                i++;
            }
        }
    }

    private static void FarShore(StaticModelGrid grid)
    {
        var noise = new TileNoise(256, 131);
        float h = TownPlan.GroundHalfSize;
        int i = 0;
        for (float x = -h; x <= h; x += 70f)
        {
            float r = 55f + (noise.Hash(i, 1) * 40f);
            float height = 14f + (noise.Hash(i, 2) * 34f);
            // Sunk a little below the water so the beach line is the sea's.
            var foot = new Vector3(x, TownPlan.WaterY - 2f, FarShoreZ - (noise.Hash(i, 4) * 40f));
            Hill(grid.At(new Vector2(foot.X, foot.Z)), foot, r, height, noise.Hash(i, 3) > 0.4f);
            i++;
        }
    }

    /// <summary>A rounded mound of grass, darker and tufted with a few pines when <paramref name="wooded"/>.</summary>
    private static void Hill(StaticModel m, Vector3 foot, float radius, float height, bool wooded)
    {
        var grass = m.Paint(Palette.Scenery, wooded ? Palette.Tints.GrassDark : Palette.Tints.Grass);
        // Three stacked frusta give a rounded profile for few triangles.
        Primitives.Frustum(grass, radius, radius * 0.72f, height * 0.4f, 9, 1, foot + new Vector3(0, height * 0.2f, 0));
        Primitives.Frustum(grass, radius * 0.72f, radius * 0.38f, height * 0.38f, 9, 1, foot + new Vector3(0, height * 0.59f, 0));
        Primitives.Frustum(grass, radius * 0.38f, 0f, height * 0.22f, 9, 1, foot + new Vector3(0, height * 0.89f, 0));
        if (!wooded)
        {
            return;
        }
        var pine = m.Paint(Palette.Scenery, Palette.Tints.Pine);
        for (int k = 0; k < 5; k++)
        {
            float a = k * 1.3f;
            float d = radius * (0.3f + (0.1f * k));
            float y = height * (1f - (d / radius)) * 0.95f;
            var p = foot + new Vector3(MathF.Cos(a) * d, y, MathF.Sin(a) * d);
            Primitives.Frustum(pine, 4f, 0f, 12f, 6, 1, p + new Vector3(0, 6f, 0));
        }
    }
}
