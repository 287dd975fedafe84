using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Plane geometry for the town plan, in (x, z).</summary>
public static class PlanMath
{
    /// <summary>Distance from <paramref name="p"/> to the segment a-b.</summary>
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>A rectangle with rounded corners as a closed, clockwise-from-above (x, z) loop starting on its west side and running north.</summary>
    public static Vector2[] RoundedRect(Vector2 min, Vector2 max, float radius, int cornerSteps)
    {
        var pts = new List<Vector2>();
        // Corner centres, walked west side north, north side east, east side south, south side west.
        var corners = new (Vector2 C, float Start)[]
        {
            (new Vector2(min.X + radius, max.Y - radius), 270f),
            (new Vector2(max.X - radius, max.Y - radius), 0f),
            (new Vector2(max.X - radius, min.Y + radius), 90f),
            (new Vector2(min.X + radius, min.Y + radius), 180f),
        };
        foreach (var (c, start) in corners)
        {
            for (int i = 0; i <= cornerSteps; i++)
            {
                // Heading angle measured from +Z towards +X.
                float a = (start + (90f * i / cornerSteps)) * MathF.PI / 180f;
                pts.Add(c + (new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius));
            }
        }
        return pts.ToArray();
    }

    /// <summary>The points of a closed path moved <paramref name="offset"/> to the right of travel.</summary>
    public static Vector2[] OffsetRight(IReadOnlyList<Vector2> path, float offset, bool closed)
    {
        int n = path.Count;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = i > 0 ? path[i - 1] : closed ? path[n - 1] : path[i] - (path[i + 1] - path[i]);
            var next = i < n - 1 ? path[i + 1] : closed ? path[0] : path[i] + (path[i] - path[i - 1]);
            var d = Vector2.Normalize(next - prev);
            result[i] = path[i] + (new Vector2(d.Y, -d.X) * offset);
        }
        return result;
    }

    /// <summary>Points every <paramref name="spacing"/> metres along a path (the first at <paramref name="start"/>).</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Direction)> Along(IReadOnlyList<Vector2> path, float spacing, bool closed, float start = 0f)
    {
        int n = closed ? path.Count : path.Count - 1;
        float t = start;
        for (int i = 0; i < n; i++)
        {
            var a = path[i];
            var b = path[(i + 1) % path.Count];
            float len = Vector2.Distance(a, b);
            if (len < 1e-4f)
            {
                continue;
            }
            var d = (b - a) / len;
            while (t <= len)
            {
                yield return (a + (d * t), d);
                t += spacing;
            }
            t -= len;
        }
    }
}
