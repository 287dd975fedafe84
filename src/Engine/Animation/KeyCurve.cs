namespace Wrenchtown.Engine;

/// <summary>Keys sorted by time; values between keys come from an interpolation function.</summary>
internal sealed class KeyCurve<T> where T : struct
{
    private readonly List<float> _times = new();
    private readonly List<T> _values = new();

    public int Count => _times.Count;

    public float LastTime => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>Adds a key; a key at the same time is replaced.</summary>
    public void Add(float time, T value)
    {
        int i = _times.BinarySearch(time);
        if (i >= 0)
        {
            _values[i] = value;
            return;
        }
        i = ~i;
        _times.Insert(i, time);
        _values.Insert(i, value);
    }

    /// <summary>The value at <paramref name="time"/>; before the first key the first value, after the last the last.</summary>
    public T Evaluate(float time, Func<T, T, float, T> interpolate)
    {
        int n = _times.Count;
        if (time <= _times[0] || n == 1)
        {
            return _values[0];
        }
        if (time >= _times[n - 1])
        {
            return _values[n - 1];
        }
        int i = _times.BinarySearch(time);
        if (i >= 0)
        {
            return _values[i];
        }
        int hi = ~i;
        int lo = hi - 1;
        float f = (time - _times[lo]) / (_times[hi] - _times[lo]);
        return interpolate(_values[lo], _values[hi], f);
    }
}
