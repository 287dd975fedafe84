using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// How hard an opponent's computer driver pushes at the stored difficulty. From the racing line it works
/// out, once, the speed each point allows (the bend's grip, and braking in time for the bends after it)
/// and keeps the driver's cruising speed to that. Easy stays well within a beginner's reach; Extreme is on the limit.
/// </summary>
public sealed class RacePace : Behaviour
{
    /// <summary>Top km/h, right-angle corner km/h, sideways m/s² and braking m/s² by difficulty 1..4.</summary>
    public static readonly IReadOnlyList<(float Top, float Corner, float Lateral, float Braking)> Paces =
    [
        (82f, 36f, 3.0f, 3.0f),
        (110f, 46f, 4.0f, 4.0f),
        (138f, 55f, 5.0f, 4.8f),
        (165f, 62f, 5.8f, 5.4f),
    ];

    /// <summary>The pace to keep; 0 takes the difficulty the race menu stored.</summary>
    public int Difficulty;

    private AIDriver? _driver;
    private float[] _allowed = [];

    /// <summary>The planned speed in km/h at each point of the driver's path.</summary>
    public IReadOnlyList<float> Allowed => _allowed;

    public override void Start()
    {
        _driver = GetComponent<AIDriver>();
        if (_driver == null)
        {
            return;
        }
        int difficulty = Difficulty != 0 ? Difficulty : PreferencesStore.GetInt(RaceKeys.RacingDifficult);
        var (top, corner, lateral, braking) = Paces[Math.Clamp(difficulty, 1, 4) - 1];
        _driver.TargetSpeed = top;
        _driver.CornerSpeed = corner;
        _driver.LateralAcceleration = lateral;
        _driver.PlannedDeceleration = braking;
        // The lane starts just past the grid; its run-out past the line lies over the same ground and must not be taken first.
        _driver.CurrentPoint = 0;
        _allowed = Plan(_driver.Path, top, lateral, braking);
    }

    public override void FixedUpdate()
    {
        if (_driver == null || _allowed.Length == 0)
        {
            return;
        }
        int i = Math.Clamp(_driver.CurrentPoint, 0, _allowed.Length - 1);
        _driver.TargetSpeed = _allowed[i];
    }

    /// <summary>The speed profile of a path: each bend's grip limit, then the braking for the bends ahead folded back.</summary>
    public static float[] Plan(IReadOnlyList<Vector3> path, float top, float lateral, float braking)
    {
        int n = path.Count;
        var v = new float[n];
        for (int i = 0; i < n; i++)
        {
            float r = Radius(path[Math.Max(0, i - 2)], path[i], path[Math.Min(n - 1, i + 2)]);
            v[i] = MathF.Min(top / 3.6f, MathF.Sqrt(lateral * r));
        }
        for (int i = n - 2; i >= 0; i--)
        {
            float d = Vector3.Distance(path[i], path[i + 1]);
            v[i] = MathF.Min(v[i], MathF.Sqrt((v[i + 1] * v[i + 1]) + (2f * braking * d)));
        }
        for (int i = 0; i < n; i++)
        {
            v[i] *= 3.6f;
        }
        return v;
    }

    // The radius of the circle through three points on the ground; straight gives a large one.
    private static float Radius(Vector3 a, Vector3 b, Vector3 c)
    {
        var p = new Vector2(a.X, a.Z);
        var q = new Vector2(b.X, b.Z);
        var s = new Vector2(c.X, c.Z);
        float ab = Vector2.Distance(p, q);
        float bc = Vector2.Distance(q, s);
        float ca = Vector2.Distance(s, p);
        float cross = MathF.Abs(((q.X - p.X) * (s.Y - p.Y)) - ((q.Y - p.Y) * (s.X - p.X)));
        return cross < 1e-4f ? 1e4f : ab * bc * ca / (2f * cross);
    }
}
