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
        int n = vertices.Length;
        // At most 65,535 vertices a chunk, so cell and cluster numbers fit in 16 bits and keys in a long.
        var cells = new Dictionary<long, int>(n);
        var clusters = new Dictionary<long, int>(n);
        var pointSum = new Vector3[n];
        var pointCount = new int[n];
        var clusterPoint = new int[n];
        var normalSum = new Vector3[n];
        var uvSum = new Vector2[n];
        var clusterCount = new int[n];
        var clusterColor = new uint[n];
        var map = new int[n];
        int points = 0;
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var v = ref vertices[i];
            long at = (Grid(v.Position.X * inv) << 42) | (Grid(v.Position.Y * inv) << 21) | Grid(v.Position.Z * inv);
            if (!cells.TryGetValue(at, out int p))
            {
                p = points++;
                cells[at] = p;
            }
            pointSum[p] += v.Position;
            pointCount[p]++;
            long key = ((long)p << 37) | ((long)Facing(v.Normal) << 32) | v.Color;
            if (!clusters.TryGetValue(key, out int c))
            {
                c = count++;
                clusters[key] = c;
                clusterPoint[c] = p;
                clusterColor[c] = v.Color;
            }
            normalSum[c] += v.Normal;
            uvSum[c] += v.Uv;
            clusterCount[c]++;
            map[i] = c;
        }

        var kept = new List<ushort>(indices.Length / 2);
        var seen = new HashSet<long>(indices.Length / 3);
        var used = new int[count];
        Array.Fill(used, -1);
        var output = new List<GpuVertex>(count);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = At(map, indices[t]);
            int b = At(map, indices[t + 1]);
            int c = At(map, indices[t + 2]);
            if (a < 0 || b < 0 || c < 0 || a == b || b == c || a == c || !seen.Add(Rotated(a, b, c)))
            {
                continue;
            }
            foreach (int k in (ReadOnlySpan<int>)[a, b, c])
            {
                if (used[k] < 0)
                {
                    int p = clusterPoint[k];
                    float len = normalSum[k].Length();
                    used[k] = output.Count;
                    output.Add(new GpuVertex
                    {
                        Position = pointSum[p] / pointCount[p],
                        Normal = len > 1e-6f ? normalSum[k] / len : Vector3.UnitY,
                        Uv = uvSum[k] / clusterCount[k],
                        Color = clusterColor[k],
                    });
                }
                kept.Add((ushort)used[k]);
            }
        }
        return (output.ToArray(), kept.ToArray());
    }

    // 21 bits a coordinate: a million cells each way, far more than a chunk spans.
    private static long Grid(float v) => (long)MathF.Floor(v) & 0x1FFFFF;

    private static int At(int[] map, ushort index) => index < map.Length ? map[index] : -1;

    // One of 26 directions (the cube's faces, edges and corners): curved surfaces keep a few facings.
    private static int Facing(Vector3 n)
    {
        static int Q(float v) => v > 0.38f ? 2 : v < -0.38f ? 0 : 1;
        return Q(n.X) * 9 + Q(n.Y) * 3 + Q(n.Z);
    }

    // The same triangle from whichever corner it starts, so copies are dropped but the winding kept.
    private static long Rotated(int a, int b, int c)
    {
        if (b < a && b < c)
        {
            (a, b, c) = (b, c, a);
        }
        else if (c < a && c < b)
        {
            (a, b, c) = (c, a, b);
        }
        return ((long)a << 32) | ((long)b << 16) | (uint)c;
    }
}
