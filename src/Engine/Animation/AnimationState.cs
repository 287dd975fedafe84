namespace Wrenchtown.Engine;

/// <summary>Playback of one named clip of a legacy <see cref="Animation"/>: its time, speed and whether it plays.</summary>
public sealed class AnimationState
{
    private readonly Animation _owner;
    private double _time;

    internal AnimationState(Animation owner, string name, AnimationClip clip)
    {
        _owner = owner;
        Name = name;
        Clip = clip;
        Loop = clip.Loop;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length => Clip.Length;

    /// <summary>Playback position in seconds.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = float.IsNaN(value) ? 0 : value;
            EventCursor = _time;
            _owner.Touched(this);
        }
    }

    /// <summary>Position as a fraction of the length (0 start, 1 end).</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? (float)(_time / Length) : 0f;
        set => Time = value * Length;
    }

    /// <summary>Clip seconds per second; negative plays backwards, 0 holds.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>An enabled state is playing: it advances each frame and is applied by <see cref="Animation.Sample"/>.</summary>
    public bool Enabled { get; set; }

    /// <summary>0..1: how far this state pulls the pose when several are enabled.</summary>
    public float Weight { get; set; } = 1f;

    /// <summary>Wraps around at the ends instead of stopping there (the clip's own setting to start with).</summary>
    public bool Loop { get; set; }

    internal double RawTime
    {
        get => _time;
        set => _time = value;
    }

    internal double EventCursor { get; set; }

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
