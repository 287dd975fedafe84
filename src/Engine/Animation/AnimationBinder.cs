namespace Wrenchtown.Engine;

/// <summary>
/// Finds the objects a clip's tracks animate under one root, once per clip. Paths that named nothing,
/// or an object since destroyed, are looked up again now and then, so a part fitted later is found.
/// </summary>
internal sealed class AnimationBinder
{
    private const int RetryEvery = 30;

    private readonly Transform _root;
    private readonly Dictionary<AnimationClip, Binding> _clips = new();

    public AnimationBinder(Transform root) => _root = root;

    /// <summary>Applies <paramref name="clip"/> at <paramref name="time"/> seconds of playback with <paramref name="weight"/>.</summary>
    public void Apply(AnimationClip clip, bool loop, double time, float weight)
    {
        var binding = Bind(clip);
        var targets = binding.Targets;
        float t = clip.SampleTime(time, loop);
        var tracks = clip.Tracks;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target != null && !target.IsDestroyed)
            {
                tracks[i].Apply(target, t, weight);
            }
            else
            {
                binding.Incomplete = true;
            }
        }
    }

    private Binding Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (!_clips.TryGetValue(clip, out var b) || b.Targets.Length != tracks.Count)
        {
            b = new Binding(new Transform?[tracks.Count]);
            _clips[clip] = b;
            Resolve(tracks, b.Targets);
        }
        else if (b.Incomplete && ++b.Calls % RetryEvery == 0)
        {
            Resolve(tracks, b.Targets);
        }
        return b;

        void Resolve(IReadOnlyList<AnimationTrack> list, Transform?[] targets)
        {
            bool incomplete = false;
            for (int i = 0; i < list.Count; i++)
            {
                if (targets[i] == null || targets[i]!.IsDestroyed)
                {
                    targets[i] = list[i].Path.Length == 0 ? _root : _root.Find(list[i].Path);
                }
                incomplete |= targets[i] == null || targets[i]!.IsDestroyed;
            }
            b.Incomplete = incomplete;
        }
    }

    private sealed class Binding
    {
        public Binding(Transform?[] targets) => Targets = targets;

        public Transform?[] Targets { get; }

        public bool Incomplete { get; set; }

        public int Calls { get; set; }
    }
}
