namespace Wrenchtown.Game.World;

/// <summary>A piecewise-linear curve from the sun's height (dot with straight down, −1..1) to a light factor.</summary>
public sealed class LightCurve
{
    private readonly List<(float X, float Y)> _keys = new();

    public LightCurve Key(float x, float y)
    {
        _keys.Add((x, y));
        _keys.Sort((a, b) => a.X.CompareTo(b.X));
        return this;
    }

    /// <summary>The value at <paramref name="x"/>; outside the keys the nearest end's value, 0 without keys.</summary>
    public float Evaluate(float x)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }
        if (x <= _keys[0].X)
        {
            return _keys[0].Y;
        }
        for (int i = 1; i < _keys.Count; i++)
        {
            var (x1, y1) = _keys[i];
            if (x <= x1)
            {
                var (x0, y0) = _keys[i - 1];
                return x1 == x0 ? y1 : y0 + ((y1 - y0) * (x - x0) / (x1 - x0));
            }
        }
        return _keys[^1].Y;
    }

    /// <summary>Dark below the horizon, full light once the sun stands a little over 30° up.</summary>
    public static LightCurve Daylight() => new LightCurve().Key(-0.1f, 0f).Key(0.05f, 0.35f).Key(0.5f, 1f);
}
