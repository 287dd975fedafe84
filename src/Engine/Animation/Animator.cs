namespace Wrenchtown.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object and its children: the current state's clip
/// plays, transitions fire on parameters and exit times, crossfades blend linearly, and clip events
/// call methods on this object's behaviours. Stepped at the end of each frame (see the frame order on
/// <see cref="Evaluate"/>). Only animated properties are written. Disabling the animator or its object
/// resets it to the default state and the parameters to their defaults unless <see cref="KeepStateOnDisable"/>.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimationPlayer
{
    private AnimatorController? _controller;
    private AnimationBinder? _binder;
    private HashSet<string> _warned = new();

    /// <summary>Setting another controller starts it over from its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            _controller = value;
            ResetState();
        }
    }

    /// <summary>Multiplies the playback speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays by unscaled time (runs while the game's time scale is 0).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Keeps the state and parameters when disabled or deactivated.</summary>
    public bool KeepStateOnDisable { get; set; }

    /// <summary>Finds the animated children again (after they were renamed, added or re-parented).</summary>
    public void Rebind() => _binder = null;

    void IAnimationPlayer.Step(float scaledDeltaTime, float unscaledDeltaTime) =>
        Evaluate(UseUnscaledTime ? unscaledDeltaTime : scaledDeltaTime);

    internal override void EngineEnabled() => AnimationSystem.Current.Add(this);

    internal override void EngineDisabled()
    {
        AnimationSystem.Current.Remove(this);
        if (!KeepStateOnDisable)
        {
            ResetState();
        }
    }

    internal override void EngineDestroyed() => AnimationSystem.Current.Remove(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _binder = null;
        _warned = new HashSet<string>();
        _parameters = null;
        _current = null;
        _next = null;
    }

    private AnimationBinder Binder => _binder ??= new AnimationBinder(Transform);
}
