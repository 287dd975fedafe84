using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Flat shapes on the ground plane (XZ) and strips along paths.</summary>
public static partial class Primitives
{
    /// <summary>An upward-facing quad of <paramref name="size"/> (x, z) centred on <paramref name="center"/>.</summary>
    public static void Plate(MeshBuilder b, Vector2 size, Vector3 center)
    {
        var h = size * 0.5f;
        b.Quad(
            center + new Vector3(-h.X, 0, -h.Y),
            center + new Vector3(-h.X, 0, h.Y),
            center + new Vector3(h.X, 0, h.Y),
            center + new Vector3(h.X, 0, -h.Y));
    }

    /// <summary>An upward-facing disc of <paramref name="radius"/> at <paramref name="center"/>.</summary>
    public static void Disc(MeshBuilder b, float radius, Vector3 center, int segments = 16)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.Tau / segments;
            float a1 = (i + 1) * MathF.Tau / segments;
            var p0 = center + new Vector3(MathF.Sin(a0) * radius, 0, MathF.Cos(a0) * radius);
            var p1 = center + new Vector3(MathF.Sin(a1) * radius, 0, MathF.Cos(a1) * radius);
            b.Triangle(center, p0, p1);
        }
    }

    /// <summary>
    /// A flat band of <paramref name="width"/> along the points (x, z) at height <paramref name="y"/>,
    /// mitred at the bends; with <paramref name="skirt"/> it gets side faces that far down.
    /// </summary>
    public static void Strip(MeshBuilder b, IReadOnlyList<Vector2> points, float width, float y, bool closed = false, float skirt = 0f)
    {
        int n = points.Count;
        if (n < 2)
        {
            return;
        }
        var left = new Vector3[n];
        var right = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            var (l, r) = Edges(points, i, width * 0.5f, closed);
            left[i] = new Vector3(l.X, y, l.Y);
            right[i] = new Vector3(r.X, y, r.Y);
        }
        int segments = closed ? n : n - 1;
        var down = new Vector3(0, -skirt, 0);
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            b.Quad(left[i], left[j], right[j], right[i]);
            if (skirt > 0)
            {
                b.Quad(left[j] + down, left[j], left[i], left[i] + down);
                b.Quad(right[i] + down, right[i], right[j], right[j] + down);
            }
        }
    }

    /// <summary>Dashes of <paramref name="width"/> along the points' centre line, <paramref name="dash"/> long with <paramref name="gap"/> between.</summary>
    public static void Dashes(MeshBuilder b, IReadOnlyList<Vector2> points, float width, float y, float dash, float gap, bool closed = false)
    {
        int segments = closed ? points.Count : points.Count - 1;
        float phase = 0f;
        for (int i = 0; i < segments; i++)
        {
            var a = points[i];
            var c = points[(i + 1) % points.Count];
            float len = Vector2.Distance(a, c);
            if (len < 1e-4f)
            {
                continue;
            }
            var dir = (c - a) / len;
            var side = new Vector2(dir.Y, -dir.X) * (width * 0.5f);
            float t = phase;
            while (t < len)
            {
                float t1 = MathF.Min(t + dash, len);
                if (t1 > t && t >= 0)
                {
                    var s = a + (dir * t);
                    var e = a + (dir * t1);
                    b.Quad(V(s - side, y), V(e - side, y), V(e + side, y), V(s + side, y));
                }
                t += dash + gap;
            }
            phase = t - len;
        }
    }

    /// <summary>Left and right edge points at point <paramref name="i"/>, mitred (limited so sharp bends stay sane).</summary>
    private static (Vector2 Left, Vector2 Right) Edges(IReadOnlyList<Vector2> p, int i, float half, bool closed)
    {
        int n = p.Count;
        Vector2 prev = i > 0 ? p[i - 1] : closed ? p[n - 1] : p[i] - (p[i + 1] - p[i]);
        Vector2 next = i < n - 1 ? p[i + 1] : closed ? p[0] : p[i] + (p[i] - p[i - 1]);
        var d0 = Vector2.Normalize(p[i] - prev);
        var d1 = Vector2.Normalize(next - p[i]);
        var n0 = new Vector2(-d0.Y, d0.X);
        var n1 = new Vector2(-d1.Y, d1.X);
        var miter = n0 + n1;
        miter = miter.LengthSquared() < 1e-6f ? n0 : Vector2.Normalize(miter);
        float k = half / MathF.Max(0.35f, Vector2.Dot(miter, n0));
        // With +Z forward and +X right, the left of travel along d is (-d.z, d.x) in (x, z).
        return (p[i] + (miter * k), p[i] - (miter * k));
    }

    private static Vector3 V(Vector2 p, float y) => new(p.X, y, p.Y);
}
