namespace Wrenchtown.Engine;

/// <summary>
/// A call made when playback passes <see cref="Time"/> of a clip: either a parameterless method
/// named <see cref="FunctionName"/> on the behaviours of the animated object, or <see cref="Callback"/>.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string? functionName, Action<SceneObject>? callback)
    {
        Time = time;
        FunctionName = functionName;
        Callback = callback;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    public string? FunctionName { get; }

    /// <summary>Receives the animated object.</summary>
    public Action<SceneObject>? Callback { get; }

    public override string ToString() => $"{FunctionName ?? "callback"} at {Time:0.###} s";
}
