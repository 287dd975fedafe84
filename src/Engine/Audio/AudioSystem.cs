namespace Wrenchtown.Engine;

/// <summary>
/// The audio state of one run: the sources that have voices, the listeners and the master volume.
/// Voices advance once per frame, after the fixed steps and before Update, by the frame's scaled time.
/// An output backend reads this each frame; it is part of the run, so nothing leaks into the next one.
/// </summary>
public sealed class AudioSystem : IRuntimeSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioListener> _listeners = new();
    private float _masterVolume = 1f;

    /// <summary>The audio state of the current run (made on first use).</summary>
    public static AudioSystem Current => For(GameRuntime.Require());

    /// <summary>Sources with at least one voice (playing or paused), in the order they started sounding.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The first enabled listener on an active object, else none.</summary>
    public AudioListener? Listener
    {
        get
        {
            foreach (var l in _listeners)
            {
                if (l.IsActiveAndEnabled)
                {
                    return l;
                }
            }
            return null;
        }
    }

    /// <summary>0..1, multiplies every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds the output (not the game-time playback); the desktop also holds it while the application is paused.</summary>
    public bool OutputPaused { get; set; }

    /// <summary>The audio state of <paramref name="runtime"/>.</summary>
    public static AudioSystem For(GameRuntime runtime) => runtime.GetOrAddSystem(static () => new AudioSystem());

    void IRuntimeSystem.OnBeforeUpdate()
    {
        if (_sources.Count == 0)
        {
            return;
        }
        float dt = Time.DeltaTime;
        long frame = Time.FrameCount;
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (!s.IsDestroyed)
            {
                s.Advance(dt, frame);
            }
        }
        _sources.RemoveAll(static s =>
        {
            if (s.IsDestroyed || !s.HasVoices)
            {
                s.Unlisted();
                return true;
            }
            return false;
        });
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);
}
