namespace Wrenchtown.Engine;

/// <summary>Finds the objects a clip's tracks animate under one root, once per clip.</summary>
internal sealed class AnimationBinder
{
    private readonly Transform _root;
    private readonly Dictionary<AnimationClip, Transform?[]> _clips = new();

    public AnimationBinder(Transform root) => _root = root;

    /// <summary>The target of each track of <paramref name="clip"/> (null where the path names nothing).</summary>
    public Transform?[] Targets(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (_clips.TryGetValue(clip, out var targets) && targets.Length == tracks.Count)
        {
            return targets;
        }
        targets = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            targets[i] = tracks[i].Path.Length == 0 ? _root : _root.Find(tracks[i].Path);
        }
        _clips[clip] = targets;
        return targets;
    }

    /// <summary>Applies <paramref name="clip"/> at <paramref name="time"/> seconds of playback with <paramref name="weight"/>.</summary>
    public void Apply(AnimationClip clip, bool loop, double time, float weight)
    {
        var targets = Targets(clip);
        float t = clip.SampleTime(time, loop);
        var tracks = clip.Tracks;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target != null && !target.IsDestroyed)
            {
                tracks[i].Apply(target, t, weight);
            }
        }
    }
}
