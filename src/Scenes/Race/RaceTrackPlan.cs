using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>
/// The race track as data, metres in (x, z): a closed circuit run anticlockwise seen from above, its
/// start and finish line on the straight along z = 0, the grid behind it, the checkpoints round the lap
/// and the opponents' lanes. Distances along the lap are measured from the line.
/// </summary>
public static class RaceTrackPlan
{
    public const float Width = 12f;
    public const float RoadY = 0.05f;

    /// <summary>Barriers stand this far from the centre line, leaving grass to run wide on.</summary>
    public const float BarrierOffset = 17f;

    public const int Checkpoints = 280;

    /// <summary>The first checkpoint is this far past the line, the last this far before it (clear of the grid).</summary>
    public const float FirstCheckpoint = 15f;
    public const float LastCheckpointBefore = 70f;

    /// <summary>Grid slots: the pole this far behind the line, each next one this much further back, staggered left and right.</summary>
    public const float PoleBehind = 9f;
    public const float SlotGap = 9f;
    public const float SlotStagger = 2.8f;

    /// <summary>The opponents run on past the line this far before they stop.</summary>
    public const float RunOut = 180f;

    public const float Spacing = 4f;

    private static readonly Vector2[] _controls = Scale(1.4f,
    [
        new(-250, 0), new(0, 0), new(250, 0), new(370, 30), new(430, 140), new(390, 270), new(260, 320), new(140, 275),
        new(40, 205), new(-70, 225), new(-150, 320), new(-290, 350), new(-400, 270), new(-420, 130), new(-370, 35),
    ]);

    private static readonly Lazy<Lap> _lap = new(Build);

    /// <summary>Where the line crosses the straight.</summary>
    public static readonly Vector2 LinePoint = new(60f, 0f);

    /// <summary>The centre line, one point every <see cref="Spacing"/> metres, starting at the line.</summary>
    public static IReadOnlyList<Vector2> Centre => _lap.Value.Points;

    /// <summary>Length of one lap.</summary>
    public static float Length => _lap.Value.Length;

    /// <summary>The point and heading (unit, x z) at <paramref name="s"/> metres along the lap from the line.</summary>
    public static (Vector2 Point, Vector2 Direction) At(float s)
    {
        var lap = _lap.Value;
        s %= lap.Length;
        if (s < 0)
        {
            s += lap.Length;
        }
        int n = lap.Points.Count;
        int i = Math.Clamp((int)(s / lap.Step), 0, n - 1);
        var a = lap.Points[i];
        var b = lap.Points[(i + 1) % n];
        float t = (s - (i * lap.Step)) / lap.Step;
        var d = b - a;
        return (Vector2.Lerp(a, b, Math.Clamp(t, 0f, 1f)), d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitX);
    }

    /// <summary>The right of travel for a heading.</summary>
    public static Vector2 Right(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>Distance along the lap of checkpoint <paramref name="i"/> (0-based).</summary>
    public static float CheckpointAt(int i)
    {
        float span = Length - FirstCheckpoint - LastCheckpointBefore;
        return FirstCheckpoint + (span * i / (Checkpoints - 1));
    }

    /// <summary>Grid slot <paramref name="slot"/> (0 = pole): its point and heading.</summary>
    public static (Vector2 Point, Vector2 Direction) Slot(int slot)
    {
        var (p, d) = At(-(PoleBehind + (slot * SlotGap)));
        float side = slot % 2 == 0 ? -SlotStagger : SlotStagger;
        return (p + (Right(d) * side), d);
    }

    /// <summary>Turn rate at <paramref name="s"/> in degrees per metre; positive turning left.</summary>
    public static float Bend(float s)
    {
        var (_, d0) = At(s - 6f);
        var (_, d1) = At(s + 6f);
        float cross = (d0.X * d1.Y) - (d0.Y * d1.X);
        float dot = Vector2.Dot(d0, d1);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI / 12f;
    }

    /// <summary>A lane <paramref name="offset"/> metres right of the centre, from just past the grid round the lap and through the run-out, every 8 m.</summary>
    public static List<Vector2> Lane(float offset)
    {
        var lane = new List<Vector2>();
        for (float s = 5f; s <= Length + RunOut; s += 8f)
        {
            var (p, d) = At(s);
            lane.Add(p + (Right(d) * offset));
        }
        return lane;
    }

    private static Vector2[] Scale(float k, Vector2[] points) => points.Select(p => p * k).ToArray();

    private static Lap Build()
    {
        var dense = new List<Vector2>();
        int n = _controls.Length;
        for (int i = 0; i < n; i++)
        {
            var p0 = _controls[(i - 1 + n) % n];
            var p1 = _controls[i];
            var p2 = _controls[(i + 1) % n];
            var p3 = _controls[(i + 2) % n];
            for (int k = 0; k < 40; k++)
            {
                dense.Add(CatmullRom(p0, p1, p2, p3, k / 40f));
            }
        }
        // Start the loop at the line, then resample evenly.
        int start = 0;
        float best = float.MaxValue;
        for (int i = 0; i < dense.Count; i++)
        {
            float d = Vector2.Distance(dense[i], LinePoint);
            if (d < best)
            {
                best = d;
                start = i;
            }
        }
        var loop = dense.Skip(start).Concat(dense.Take(start)).ToList();
        float total = 0f;
        for (int i = 0; i < loop.Count; i++)
        {
            total += Vector2.Distance(loop[i], loop[(i + 1) % loop.Count]);
        }
        int count = (int)MathF.Round(total / Spacing);
        float step = total / count;
        var even = PlanMath.Along(loop, step, closed: true).Select(a => a.Point).Take(count).ToList();
        return new Lap(even, step * even.Count, step);
    }

    // Centripetal form: no loops or kinks where a long straight meets a short bend.
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t0 = 0f;
        float t1 = t0 + MathF.Sqrt(Vector2.Distance(p0, p1));
        float t2 = t1 + MathF.Sqrt(Vector2.Distance(p1, p2));
        float t3 = t2 + MathF.Sqrt(Vector2.Distance(p2, p3));
        float u = t1 + ((t2 - t1) * t);
        var a1 = Mix(p0, p1, t0, t1, u);
        var a2 = Mix(p1, p2, t1, t2, u);
        var a3 = Mix(p2, p3, t2, t3, u);
        var b1 = Mix(a1, a2, t0, t2, u);
        var b2 = Mix(a2, a3, t1, t3, u);
        return Mix(b1, b2, t1, t2, u);
    }

    private static Vector2 Mix(Vector2 a, Vector2 b, float ta, float tb, float u) =>
        tb - ta < 1e-6f ? a : ((a * (tb - u)) + (b * (u - ta))) / (tb - ta);

    private sealed record Lap(IReadOnlyList<Vector2> Points, float Length, float Step);
}
