using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Shapes swept along Z from a cross-section: bevelled panels, rounded roofs, shaped bumpers.</summary>
public static partial class Primitives
{
    /// <summary>
    /// A solid between two convex cross-sections (x, y) with the same number of points, <paramref name="ringA"/>
    /// at <paramref name="zA"/> and <paramref name="ringB"/> at <paramref name="zB"/>, capped at the ends asked for.
    /// The sides are cut into squares of about <paramref name="cell"/> metres so that a crash can dent them.
    /// </summary>
    public static void Loft(MeshBuilder b, IReadOnlyList<Vector2> ringA, float zA, IReadOnlyList<Vector2> ringB, float zB, float cell = float.PositiveInfinity, bool capA = true, bool capB = true)
    {
        int n = ringA.Count;
        var ca = Centroid(ringA);
        var cb = Centroid(ringB);
        var inside = new Vector3((ca + cb) * 0.5f, (zA + zB) * 0.5f);
        int along = Cells(MathF.Abs(zB - zA), cell);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var a0 = new Vector3(ringA[i], zA);
            var a1 = new Vector3(ringA[j], zA);
            var b0 = new Vector3(ringB[i], zB);
            var b1 = new Vector3(ringB[j], zB);
            if (Vector3.DistanceSquared(a0, a1) < 1e-10f && Vector3.DistanceSquared(b0, b1) < 1e-10f)
            {
                continue;
            }
            int across = Cells(MathF.Max(Vector3.Distance(a0, a1), Vector3.Distance(b0, b1)), cell);
            Vector3 At(int u, int v)
            {
                float fu = u / (float)across;
                return Vector3.Lerp(Vector3.Lerp(a0, a1, fu), Vector3.Lerp(b0, b1, fu), v / (float)along);
            }
            for (int u = 0; u < across; u++)
            {
                for (int v = 0; v < along; v++)
                {
                    OutwardQuad(b, At(u, v), At(u + 1, v), At(u + 1, v + 1), At(u, v + 1), inside);
                }
            }
        }
        if (capA)
        {
            Cap(b, ringA, zA, inside);
        }
        if (capB)
        {
            Cap(b, ringB, zB, inside);
        }
    }

    /// <summary>A straight sweep of one cross-section from <paramref name="z0"/> to <paramref name="z1"/>.</summary>
    public static void Extrude(MeshBuilder b, IReadOnlyList<Vector2> ring, float z0, float z1, float cell = float.PositiveInfinity) =>
        Loft(b, ring, z0, ring, z1, cell);

    /// <summary>The cross-section moved in by <paramref name="by"/> (x and y) towards its centre: the end of a bevelled sweep.</summary>
    public static Vector2[] Inset(IReadOnlyList<Vector2> ring, Vector2 by)
    {
        var c = Centroid(ring);
        var result = new Vector2[ring.Count];
        for (int i = 0; i < ring.Count; i++)
        {
            var d = ring[i] - c;
            result[i] = ring[i] - new Vector2(MathF.Sign(d.X) * MathF.Min(by.X, MathF.Abs(d.X)), MathF.Sign(d.Y) * MathF.Min(by.Y, MathF.Abs(d.Y)));
        }
        return result;
    }

    // A fan from the first corner: n - 2 triangles, enough for a convex section.
    private static void Cap(MeshBuilder b, IReadOnlyList<Vector2> ring, float z, Vector3 inside)
    {
        var c = new Vector3(ring[0], z);
        for (int i = 1; i + 1 < ring.Count; i++)
        {
            var p0 = new Vector3(ring[i], z);
            var p1 = new Vector3(ring[i + 1], z);
            if (Vector3.Cross(p0 - c, p1 - c).LengthSquared() > 1e-14f)
            {
                OutwardTriangle(b, c, p0, p1, inside);
            }
        }
    }

    private static Vector2 Centroid(IReadOnlyList<Vector2> ring)
    {
        var sum = Vector2.Zero;
        foreach (var p in ring)
        {
            sum += p;
        }
        return sum / ring.Count;
    }

    private static int Cells(float length, float cell) =>
        float.IsInfinity(cell) || cell <= 0f ? 1 : Math.Max(1, (int)MathF.Ceiling((length / cell) - 0.01f));
}
