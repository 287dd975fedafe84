namespace Wrenchtown.Engine;

public sealed partial class AudioSource
{
    private AudioVoice? _main;
    private List<AudioVoice> _oneShots = new();
    private bool _paused;
    private double _pendingStart;
    private bool _listed;

    /// <summary>A voice is sounding (the main clip or a one-shot) and the source is not paused.</summary>
    public bool IsPlaying => !_paused && (_main != null || _oneShots.Count > 0);

    /// <summary>Paused with <see cref="Pause"/>; the position is kept.</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// Playing position of the main clip in seconds. Setting it seeks while playing,
    /// or sets where the next <see cref="Play"/> starts.
    /// </summary>
    public float Time
    {
        get => (float)(_main?.Position ?? _pendingStart);
        set
        {
            double len = _main?.Clip.Length ?? _clip?.Length ?? 0f;
            double t = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, (float)len);
            if (_main != null)
            {
                _main.Position = t;
                _main.Seeks++;
            }
            else
            {
                _pendingStart = t;
            }
        }
    }

    /// <summary>The voice of <see cref="Clip"/> started by <see cref="Play"/>, if it sounds.</summary>
    public AudioVoice? MainVoice => _main;

    /// <summary>One-shot voices still sounding, oldest first.</summary>
    public IReadOnlyList<AudioVoice> OneShots => _oneShots;

    /// <summary>
    /// Plays <see cref="Clip"/> from the start (or from a position set through <see cref="Time"/>),
    /// or resumes it when paused. A source that is disabled or inactive does not play.
    /// </summary>
    public void Play()
    {
        if (_paused && _main != null)
        {
            UnPause();
            return;
        }
        if (_clip == null || !CanSound())
        {
            return;
        }
        _paused = false;
        _main = new AudioVoice(_clip, 1f, false, CurrentFrame()) { Position = _pendingStart };
        _pendingStart = 0;
        List();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else sounds; <paramref name="volumeScale"/> multiplies <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound())
        {
            return;
        }
        _oneShots.Add(new AudioVoice(clip, Math.Max(0f, volumeScale), true, CurrentFrame()));
        List();
    }

    /// <summary>Ends the main voice and every one-shot; the position goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        _oneShots.Clear();
        _paused = false;
        _pendingStart = 0;
    }

    /// <summary>Holds every voice where it is; <see cref="UnPause"/> or <see cref="Play"/> resumes.</summary>
    public void Pause()
    {
        if (_main != null || _oneShots.Count > 0)
        {
            _paused = true;
        }
    }

    public void UnPause() => _paused = false;

    /// <summary>Moves the voices on by <paramref name="dt"/> seconds of game time (times pitch) and ends finished ones.</summary>
    internal void Advance(float dt, long frame)
    {
        if (_paused)
        {
            return;
        }
        double step = dt * (double)_pitch;
        if (_main != null && _main.StartFrame != frame)
        {
            double len = _main.Clip.Length;
            _main.Position += step;
            if (_main.Position >= len)
            {
                if (Loop && len > 0)
                {
                    _main.Loops += (int)(_main.Position / len);
                    _main.Position %= len;
                }
                else
                {
                    _main = null;
                }
            }
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var v = _oneShots[i];
            if (v.StartFrame == frame)
            {
                continue;
            }
            v.Position += step;
            if (v.Position >= v.Clip.Length)
            {
                _oneShots.RemoveAt(i);
            }
        }
    }

    /// <summary>True while the audio system must keep this source in its list.</summary>
    internal bool HasVoices => _main != null || _oneShots.Count > 0;

    internal void Unlisted() => _listed = false;

    internal override void EngineEnabled()
    {
        if (PlayOnAwake && _clip != null)
        {
            _paused = false;
            _main = null;
            Play();
        }
    }

    internal override void EngineDisabled() => Stop();

    internal override void EngineDestroyed() => Stop();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _main = null;
        _oneShots = new List<AudioVoice>();
        _paused = false;
        _listed = false;
    }

    private void StopMain() => _main = null;

    private bool CanSound() => IsAttached && !IsDestroyed && Enabled && SceneObject.ActiveInHierarchy;

    private static long CurrentFrame() => Engine.Time.FrameCount;

    private void List()
    {
        if (!_listed)
        {
            _listed = true;
            AudioSystem.Current.Add(this);
        }
    }
}
