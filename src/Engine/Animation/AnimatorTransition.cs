namespace Wrenchtown.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>, taken when every condition
/// holds and, with an exit time, once the source state's normalized time reaches it. A transition
/// with neither conditions nor exit time is taken when the source state's clip ends (exit time 1).
/// Conditions are set with chained calls: <c>state.AddTransition("Open").If("IsOpen").WithDuration(0.2f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string destination) => Destination = destination;

    /// <summary>Name of the state it leads to.</summary>
    public string Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>
    /// Normalized time of the source state. Below 1 on a looping state it is checked once per loop
    /// as playback passes it; otherwise it holds from the moment it is reached.
    /// </summary>
    public float ExitTime { get; private set; } = 1f;

    /// <summary>Seconds of crossfade between the two states (0: a cut).</summary>
    public float Duration { get; private set; }

    /// <summary>For any-state transitions: may restart the state it leads to while already in it (off by default).</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal float EffectiveExitTime => HasExitTime || _conditions.Count > 0 ? ExitTime : 1f;

    internal bool UsesExitTime => HasExitTime || _conditions.Count == 0;

    public AnimatorTransition When(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    /// <summary>The bool is true, or the trigger is set.</summary>
    public AnimatorTransition If(string parameter) => When(new(parameter, AnimatorConditionMode.If));

    /// <summary>The bool is false.</summary>
    public AnimatorTransition IfNot(string parameter) => When(new(parameter, AnimatorConditionMode.IfNot));

    /// <summary>The bool equals <paramref name="value"/>.</summary>
    public AnimatorTransition When(string parameter, bool value) => value ? If(parameter) : IfNot(parameter);

    public AnimatorTransition Greater(string parameter, float threshold) => When(new(parameter, AnimatorConditionMode.Greater, threshold));

    public AnimatorTransition Less(string parameter, float threshold) => When(new(parameter, AnimatorConditionMode.Less, threshold));

    /// <summary>The int parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition Equal(string parameter, int value) => When(new(parameter, AnimatorConditionMode.Equals, value));

    public AnimatorTransition NotEqual(string parameter, int value) => When(new(parameter, AnimatorConditionMode.NotEqual, value));

    /// <summary>Waits for normalized time <paramref name="normalizedTime"/> of the source state.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Crossfades over <paramref name="seconds"/>.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"-> {Destination}";
}
