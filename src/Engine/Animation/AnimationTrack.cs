using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>The keyed local pose and active flag of one object of a clip, found by its path from the animated root.</summary>
internal sealed class AnimationTrack
{
    private static readonly Func<Vector3, Vector3, float, Vector3> _lerp = Vector3.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> _slerp = Quaternion.Slerp;
    private static readonly Func<bool, bool, float, bool> _step = static (a, _, _) => a;

    public AnimationTrack(string path) => Path = path;

    /// <summary>"" for the animated object itself, else names separated by '/'.</summary>
    public string Path { get; }

    public KeyCurve<Vector3>? Position { get; set; }

    /// <summary>Euler keys interpolate per angle (a wheel can turn a full circle); quaternion keys slerp.</summary>
    public KeyCurve<Vector3>? Euler { get; set; }

    public KeyCurve<Quaternion>? Rotation { get; set; }

    public KeyCurve<Vector3>? Scale { get; set; }

    public KeyCurve<bool>? Active { get; set; }

    public float LastKeyTime => Math.Max(
        Math.Max(Position?.LastTime ?? 0f, Euler?.LastTime ?? 0f),
        Math.Max(Math.Max(Rotation?.LastTime ?? 0f, Scale?.LastTime ?? 0f), Active?.LastTime ?? 0f));

    /// <summary>
    /// Writes the pose at <paramref name="time"/>. A weight below 1 moves the current pose that far
    /// towards the keyed one (crossfades); the active flag switches once the weight passes one half.
    /// </summary>
    public void Apply(Transform target, float time, float weight)
    {
        bool full = weight >= 1f;
        if (Position != null)
        {
            var p = Position.Evaluate(time, _lerp);
            target.LocalPosition = full ? p : Vector3.Lerp(target.LocalPosition, p, weight);
        }
        if (Euler != null || Rotation != null)
        {
            var q = Euler != null ? MathX.Euler(Euler.Evaluate(time, _lerp)) : Rotation!.Evaluate(time, _slerp);
            target.LocalRotation = full ? q : Quaternion.Slerp(target.LocalRotation, q, weight);
        }
        if (Scale != null)
        {
            var s = Scale.Evaluate(time, _lerp);
            target.LocalScale = full ? s : Vector3.Lerp(target.LocalScale, s, weight);
        }
        if (Active != null && weight >= 0.5f)
        {
            target.SceneObject.SetActive(Active.Evaluate(time, _step));
        }
    }
}
