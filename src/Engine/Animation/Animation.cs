namespace Wrenchtown.Engine;

/// <summary>
/// Legacy clip player: named clips played one at a time (or scrubbed), with no state machine.
/// Scrub a state by setting <c>anim["Open"].NormalizedTime</c> and calling <see cref="Sample"/>.
/// Playing states advance at the end of each frame, like the <see cref="Animator"/>; a clip that is
/// not looping stops at its end (or at its start when playing backwards) holding that pose.
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    private List<AnimationState> _states = new();
    private AnimationClip? _clip;
    private AnimationState? _touched;
    private AnimationBinder? _binder;
    private HashSet<string> _warned = new();

    /// <summary>The default clip (added as a state of its own name when set).</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value != null && this[value.Name] == null)
            {
                AddClip(value);
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the component becomes enabled and active.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => _states.Find(s => s.Name == name);

    /// <summary>Some state is playing.</summary>
    public bool IsPlaying => _states.Exists(static s => s.Enabled);

    public bool IsPlayingClip(string name) => this[name]?.Enabled ?? false;

    /// <summary>Adds <paramref name="clip"/> as a state named <paramref name="name"/> (the clip's name by default), replacing one of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        _states.RemoveAll(s => s.Name == name);
        var state = new AnimationState(this, name, clip);
        _states.Add(state);
        return state;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip != null && Play(_clip.Name);

    /// <summary>
    /// Plays the state <paramref name="name"/> and stops the others. A state that is already playing
    /// goes on; one that stood at its end (for its speed's direction) starts over.
    /// </summary>
    public bool Play(string name)
    {
        var state = this[name];
        if (state == null)
        {
            if (_warned.Add("state:" + name))
            {
                Log.Warn($"Animation on '{(IsAttached ? Name : "?")}': no clip named '{name}'.");
            }
            return false;
        }
        foreach (var s in _states)
        {
            if (s != state)
            {
                s.Enabled = false;
            }
        }
        if (!state.Enabled)
        {
            if (!state.Loop && state.Speed >= 0 && state.RawTime >= state.Length)
            {
                state.RawTime = 0;
            }
            else if (!state.Loop && state.Speed < 0 && state.RawTime <= 0)
            {
                state.RawTime = state.Length;
            }
            // Events at the very time playback starts from fire on the first step.
            state.EventCursor = state.RawTime + (state.Speed >= 0 ? -1e-7 : 1e-7);
        }
        state.Enabled = true;
        _touched = state;
        return true;
    }

    /// <summary>Stops every state and rewinds it.</summary>
    public void Stop()
    {
        foreach (var s in _states)
        {
            Rewind(s);
        }
    }

    /// <summary>Stops the state <paramref name="name"/> and rewinds it.</summary>
    public void Stop(string name)
    {
        var s = this[name];
        if (s != null)
        {
            Rewind(s);
        }
    }

    private static void Rewind(AnimationState s)
    {
        s.Enabled = false;
        s.RawTime = 0;
        s.EventCursor = 0;
    }

    /// <summary>
    /// Applies the pose of every enabled state at its current time now; with none enabled, the state
    /// last played or positioned (else the default clip's). No time passes and no events fire.
    /// </summary>
    public void Sample()
    {
        bool any = false;
        foreach (var s in _states)
        {
            if (s.Enabled)
            {
                any = true;
                Binder.Apply(s.Clip, s.Loop, s.RawTime, s.Weight);
            }
        }
        var fallback = _touched ?? (_clip != null ? this[_clip.Name] : null);
        if (!any && fallback != null)
        {
            Binder.Apply(fallback.Clip, fallback.Loop, fallback.RawTime, 1f);
        }
    }

    internal void Touched(AnimationState state) => _touched = state;

    void IAnimationPlayer.Step(float scaledDeltaTime, float unscaledDeltaTime)
    {
        foreach (var s in _states.ToArray())
        {
            if (s.Enabled)
            {
                Advance(s, scaledDeltaTime);
            }
        }
    }

    internal override void EngineEnabled()
    {
        AnimationSystem.Current.Add(this);
        if (PlayAutomatically && _clip != null && !IsPlaying)
        {
            Play();
        }
    }

    internal override void EngineDisabled() => AnimationSystem.Current.Remove(this);

    internal override void EngineDestroyed() => AnimationSystem.Current.Remove(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _binder = null;
        _warned = new HashSet<string>();
        var states = _states;
        _states = new List<AnimationState>();
        foreach (var s in states)
        {
            var copy = AddClip(s.Clip, s.Name);
            copy.Speed = s.Speed;
            copy.Loop = s.Loop;
            copy.Weight = s.Weight;
            copy.Enabled = s.Enabled;
            copy.RawTime = s.RawTime;
            copy.EventCursor = s.EventCursor;
        }
        _touched = _touched == null ? null : this[_touched.Name];
    }

    private AnimationBinder Binder => _binder ??= new AnimationBinder(Transform);

    private void Advance(AnimationState s, float dt)
    {
        double from = s.EventCursor;
        double t = s.RawTime + (dt * (double)s.Speed);
        bool ended = false;
        if (!s.Loop && (t > s.Length || t < 0))
        {
            t = Math.Clamp(t, 0, s.Length);
            ended = true;
        }
        s.RawTime = t;
        s.EventCursor = t;
        AnimationEvents.Fire(s.Clip, s.Loop, from, t, SceneObject, _warned);
        Binder.Apply(s.Clip, s.Loop, t, s.Weight);
        if (ended)
        {
            s.Enabled = false;
        }
    }
}
