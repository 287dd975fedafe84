using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>A road as a centre line of (x, z) points and a width; a closed road joins its last point to its first.</summary>
public sealed record RoadSpec(string Name, IReadOnlyList<Vector2> Points, float Width, bool Closed = false)
{
    /// <summary>Length along the centre line, metres.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            int n = Closed ? Points.Count : Points.Count - 1;
            for (int i = 0; i < n; i++)
            {
                sum += Vector2.Distance(Points[i], Points[(i + 1) % Points.Count]);
            }
            return sum;
        }
    }

    /// <summary>Shortest distance from <paramref name="p"/> to the centre line.</summary>
    public float DistanceTo(Vector2 p)
    {
        float best = float.MaxValue;
        int n = Closed ? Points.Count : Points.Count - 1;
        for (int i = 0; i < n; i++)
        {
            best = MathF.Min(best, PlanMath.SegmentDistance(p, Points[i], Points[(i + 1) % Points.Count]));
        }
        return best;
    }
}
