using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Coarser copies of geometry for drawing far away: vertices that fall in the same grid cell, face
/// the same way and share a colour become one, and triangles left without area are dropped. Keeping
/// facing and colour apart keeps hard edges lit as before and a tyre from greying into its rim; what
/// is smaller than a cell vanishes, which at the distances it is used is under a couple of pixels.
/// Every vertex of a cell moves to the same point whatever its facing, so surfaces that met still meet.
/// </summary>
internal static class MeshSimplifier
{
    public static (GpuVertex[] Vertices, ushort[] Indices) Simplify(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, float cell)
    {
        if (!(cell > 0f) || !float.IsFinite(cell))
        {
            return (vertices.ToArray(), indices.ToArray());
        }
        float inv = 1f / cell;
        var cells = new Dictionary<(int, int, int), int>(vertices.Length / 2 + 1);
        var points = new List<(Vector3 Sum, int Count)>(vertices.Length / 2 + 1);
        var clusters = new Dictionary<(int Cell, int Facing, uint Color), int>(vertices.Length / 2 + 1);
        var sums = new List<Sum>(vertices.Length / 2 + 1);
        var map = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var at = ((int)MathF.Floor(v.Position.X * inv), (int)MathF.Floor(v.Position.Y * inv), (int)MathF.Floor(v.Position.Z * inv));
            if (!cells.TryGetValue(at, out int p))
            {
                p = points.Count;
                cells[at] = p;
                points.Add((Vector3.Zero, 0));
            }
            points[p] = (points[p].Sum + v.Position, points[p].Count + 1);
            var key = (p, Facing(v.Normal), v.Color);
            if (!clusters.TryGetValue(key, out int c))
            {
                c = sums.Count;
                clusters[key] = c;
                sums.Add(new Sum { Color = v.Color, Point = p });
            }
            var s = sums[c];
            s.Normal += v.Normal;
            s.Uv += v.Uv;
            s.Count++;
            sums[c] = s;
            map[i] = c;
        }

        var kept = new List<ushort>(indices.Length / 2);
        var seen = new HashSet<(int, int, int)>();
        var used = new int[sums.Count];
        Array.Fill(used, -1);
        var outVertices = new List<GpuVertex>(sums.Count);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = At(map, indices[t]);
            int b = At(map, indices[t + 1]);
            int c = At(map, indices[t + 2]);
            if (a < 0 || b < 0 || c < 0 || a == b || b == c || a == c || !seen.Add(Rotated(a, b, c)))
            {
                continue;
            }
            kept.Add(Index(a, sums, points, used, outVertices));
            kept.Add(Index(b, sums, points, used, outVertices));
            kept.Add(Index(c, sums, points, used, outVertices));
        }
        return (outVertices.ToArray(), kept.ToArray());
    }

    private static int At(int[] map, ushort index) => index < map.Length ? map[index] : -1;

    // One of 26 directions (the cube's faces, edges and corners): curved surfaces keep a few facings.
    private static int Facing(Vector3 n)
    {
        static int Q(float v) => v > 0.38f ? 2 : v < -0.38f ? 0 : 1;
        return Q(n.X) * 9 + Q(n.Y) * 3 + Q(n.Z);
    }

    // The same triangle from whichever corner it starts, so copies are dropped but the winding kept.
    private static (int, int, int) Rotated(int a, int b, int c)
    {
        if (a < b && a < c)
        {
            return (a, b, c);
        }
        return b < c ? (b, c, a) : (c, a, b);
    }

    private static ushort Index(int cluster, List<Sum> sums, List<(Vector3 Sum, int Count)> points, int[] used, List<GpuVertex> output)
    {
        if (used[cluster] < 0)
        {
            var s = sums[cluster];
            var point = points[s.Point];
            float len = s.Normal.Length();
            used[cluster] = output.Count;
            output.Add(new GpuVertex
            {
                Position = point.Sum / point.Count,
                Normal = len > 1e-6f ? s.Normal / len : Vector3.UnitY,
                Uv = s.Uv / s.Count,
                Color = s.Color,
            });
        }
        return (ushort)used[cluster];
    }

    private struct Sum
    {
        public int Point;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
        public int Count;
    }
}
