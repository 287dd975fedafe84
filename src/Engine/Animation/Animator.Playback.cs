namespace Wrenchtown.Engine;

public sealed partial class Animator
{
    // Events at exactly the start time of a state fire on its first step.
    private const double EntryEpsilon = 1e-7;

    private AnimatorState? _current;
    private double _time;
    private double _cursor;
    private AnimatorState? _next;
    private double _nextTime;
    private double _nextCursor;
    private float _blendElapsed;
    private float _blendDuration;
    private int _jumps;

    /// <summary>Name of the current state ("" before the first step or without a controller).</summary>
    public string GetCurrentStateName() => _current?.Name ?? "";

    /// <summary>Name of the state a crossfade leads to ("" when not in transition).</summary>
    public string GetNextStateName() => _next?.Name ?? "";

    public bool IsInState(string name) => _current?.Name == name;

    /// <summary>Passes of the current state's clip so far: 0.5 is halfway through the first; it grows past 1 (looping or not).</summary>
    public float NormalizedTime => _current == null ? 0f : (float)(_time / LengthOf(_current));

    /// <summary>Seconds of clip time played in the current state.</summary>
    public float StateTime => (float)_time;

    public bool IsInTransition => _next != null;

    /// <summary>0..1 through the current crossfade (0 when not in transition).</summary>
    public float TransitionProgress => _next == null || _blendDuration <= 0f ? 0f : Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f);

    /// <summary>Jumps to <paramref name="stateName"/> at <paramref name="normalizedTime"/>, cutting any crossfade; the pose follows at the next step.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = FindState(stateName);
        if (state == null)
        {
            return;
        }
        Enter(state, normalizedTime * LengthOf(state));
        _next = null;
        _jumps++;
    }

    /// <summary>Crossfades from the current state to <paramref name="stateName"/> over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds)
    {
        var state = FindState(stateName);
        if (state == null)
        {
            return;
        }
        if (_current == null || seconds <= 0f)
        {
            Play(stateName);
            return;
        }
        BeginBlend(state, seconds);
        _jumps++;
    }

    /// <summary>
    /// Steps the state machine by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>) and
    /// applies the pose: advance the clips and fire the events passed, finish a crossfade, take the
    /// first transition whose conditions hold (any-state ones first), then write the pose. The frame
    /// calls this at its end; builders and tools may call it directly.
    /// </summary>
    public void Evaluate(float deltaTime)
    {
        if (_controller == null)
        {
            return;
        }
        if (_current == null)
        {
            var first = _controller.DefaultState;
            if (first == null)
            {
                return;
            }
            Enter(first, 0);
        }
        int jumps = _jumps;
        double step = deltaTime * (double)Speed;
        double prevNormalized = _cursor / LengthOf(_current!);
        _time += step * _current!.Speed;
        FireEvents(_current, ref _cursor, _time);
        if (_next != null && jumps == _jumps)
        {
            _nextTime += step * _next.Speed;
            FireEvents(_next, ref _nextCursor, _nextTime);
            _blendElapsed += (float)Math.Abs(step);
            if (_blendElapsed >= _blendDuration && _next != null)
            {
                _current = _next;
                _time = _nextTime;
                _cursor = _nextCursor;
                _next = null;
            }
        }
        else if (_next == null && jumps == _jumps && _current != null)
        {
            TakeTransition(prevNormalized, _time / LengthOf(_current));
        }
        ApplyPose();
    }

    private void TakeTransition(double prevNormalized, double normalized)
    {
        // Indexed loops: this runs every frame and an interface foreach boxes its enumerator.
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            var to = _controller.FindState(t.Destination);
            if (to != null && (to != _current || t.CanTransitionToSelf) && Passes(t, prevNormalized, normalized))
            {
                Begin(t, to);
                return;
            }
        }
        var own = _current!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            var to = _controller.FindState(t.Destination);
            if (to != null && Passes(t, prevNormalized, normalized))
            {
                Begin(t, to);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition t, double prevNormalized, double normalized)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }
        if (!t.UsesExitTime)
        {
            return true;
        }
        double exit = t.EffectiveExitTime;
        if (_current!.Loops && exit < 1)
        {
            return Math.Floor(prevNormalized - exit) < Math.Floor(normalized - exit);
        }
        return normalized >= exit;
    }

    private void Begin(AnimatorTransition t, AnimatorState to)
    {
        ConsumeTriggers(t);
        if (t.Duration <= 0f)
        {
            Enter(to, 0);
        }
        else
        {
            BeginBlend(to, t.Duration);
        }
    }

    private void BeginBlend(AnimatorState to, float seconds)
    {
        _next = to;
        _nextTime = 0;
        _nextCursor = -EntryEpsilon;
        _blendElapsed = 0f;
        _blendDuration = seconds;
    }

    private void Enter(AnimatorState state, double time)
    {
        _current = state;
        _time = time;
        _cursor = time - EntryEpsilon;
    }

    private void FireEvents(AnimatorState state, ref double cursor, double time)
    {
        double from = cursor;
        cursor = time;
        if (state.Clip != null)
        {
            AnimationEvents.Fire(state.Clip, state.Loops, from, time, SceneObject, _warned);
        }
    }

    private void ApplyPose()
    {
        if (_current?.Clip != null)
        {
            Binder.Apply(_current.Clip, _current.Loops, _time, 1f);
        }
        if (_next?.Clip != null)
        {
            Binder.Apply(_next.Clip, _next.Loops, _nextTime, TransitionProgress);
        }
    }

    private AnimatorState? FindState(string name)
    {
        var state = _controller?.FindState(name);
        if (state == null && _warned.Add("state:" + name))
        {
            Log.Warn($"Animator on '{(IsAttached ? Name : "?")}': no state named '{name}'.");
        }
        return state;
    }

    private void ResetState()
    {
        _current = null;
        _next = null;
        _time = 0;
        _parameters = null;
        _binder = null;
    }

    private static double LengthOf(AnimatorState state) => Math.Max(state.Length, 1e-4f);
}
