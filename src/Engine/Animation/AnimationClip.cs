using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Keyed local poses (position, rotation, scale) and active flags of objects found by path from the
/// animated object, plus events. Built in code with chained calls:
/// <c>AnimationClip.Create("Open", 1f).Rotation("Door", 0, Vector3.Zero).Rotation("Door", 1, new(0, 80, 0)).Event(0.5f, "Creak")</c>.
/// Values between keys are interpolated linearly (quaternion keys by slerp); active flags step.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    private AnimationClip(string name, float length, bool loop)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Playback wraps around instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>A clip <paramref name="length"/> seconds long.</summary>
    public static AnimationClip Create(string name, float length, bool loop = false) => new(name, length, loop);

    /// <summary>Makes the clip loop (or not).</summary>
    public AnimationClip Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Keys the local position of <paramref name="path"/> ("" is the animated object) at <paramref name="time"/> seconds.</summary>
    public AnimationClip Position(string path, float time, Vector3 localPosition)
    {
        (Track(path).Position ??= new()).Add(time, localPosition);
        return this;
    }

    /// <summary>Keys the local rotation as Euler degrees; angles interpolate one by one, so 0 → 360 is a full turn.</summary>
    public AnimationClip Rotation(string path, float time, Vector3 localEulerDegrees)
    {
        var t = Track(path);
        if (t.Rotation != null)
        {
            throw new InvalidOperationException($"'{path}' in clip '{Name}' already has quaternion rotation keys.");
        }
        (t.Euler ??= new()).Add(time, localEulerDegrees);
        return this;
    }

    /// <summary>Keys the local rotation as a quaternion; rotations between keys take the shorter way (slerp).</summary>
    public AnimationClip Rotation(string path, float time, Quaternion localRotation)
    {
        var t = Track(path);
        if (t.Euler != null)
        {
            throw new InvalidOperationException($"'{path}' in clip '{Name}' already has Euler rotation keys.");
        }
        (t.Rotation ??= new()).Add(time, Quaternion.Normalize(localRotation));
        return this;
    }

    public AnimationClip Scale(string path, float time, Vector3 localScale)
    {
        (Track(path).Scale ??= new()).Add(time, localScale);
        return this;
    }

    /// <summary>From <paramref name="time"/> until the next key, the object at <paramref name="path"/> is (in)active.</summary>
    public AnimationClip Active(string path, float time, bool active)
    {
        (Track(path).Active ??= new()).Add(time, active);
        return this;
    }

    /// <summary>Calls the parameterless method <paramref name="functionName"/> on the animated object's behaviours when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        return AddEvent(new AnimationEvent(time, functionName, null));
    }

    /// <summary>Calls <paramref name="callback"/> with the animated object when playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, Action<SceneObject> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return AddEvent(new AnimationEvent(time, null, callback));
    }

    /// <summary>As <see cref="Event(float, string)"/> at a fraction 0..1 of the length.</summary>
    public AnimationClip EventAtNormalized(float normalizedTime, string functionName) =>
        Event(normalizedTime * Length, functionName);

    /// <summary>Applies the pose at <paramref name="time"/> seconds to <paramref name="root"/> and its children at once.</summary>
    public void SampleAnimation(SceneObject root, float time)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var track in _tracks)
        {
            var target = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (target != null)
            {
                track.Apply(target, SampleTime(time, Loop), 1f);
            }
        }
    }

    /// <summary>Clip time to sample for a playback time: wrapped when looping, else held within the length.</summary>
    internal float SampleTime(double time, bool loop)
    {
        if (Length <= 0f)
        {
            return 0f;
        }
        if (loop)
        {
            double t = time % Length;
            return (float)(t < 0 ? t + Length : t);
        }
        return (float)Math.Clamp(time, 0, Length);
    }

    private AnimationTrack Track(string path)
    {
        path ??= "";
        foreach (var t in _tracks)
        {
            if (t.Path == path)
            {
                return t;
            }
        }
        var made = new AnimationTrack(path);
        _tracks.Add(made);
        return made;
    }

    private AnimationClip AddEvent(AnimationEvent e)
    {
        int i = _events.FindLastIndex(x => x.Time <= e.Time);
        _events.Insert(i + 1, e);
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
