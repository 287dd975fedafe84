using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Plays the run's audio model (<see cref="AudioSystem"/>) on the sound device through Raylib: one-offs
/// as sound aliases, looping voices as music streams; volume × master, pitch, and for 3D sources distance
/// attenuation and pan relative to the listener (else the main camera). The model decides what sounds
/// and for how long; this only follows it, so game logic never waits on the device. Without a sound
/// device it writes one log line and does nothing. Call <see cref="Update"/> once per frame.
/// </summary>
public sealed partial class DesktopAudio : IDisposable
{
    private const long SweepEvery = 1800;
    private const long KeepUnused = 3600;

    private readonly Dictionary<AudioClip, ClipAssets> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, VoicePlayback> _playing = new();
    private readonly HashSet<long> _seen = new();
    private readonly List<long> _ended = new();
    private readonly List<VoicePlayback> _fading = new();
    private readonly bool _ownsDevice;
    private long _updates;
    private bool _disposed;

    /// <summary>Opens the default sound device; <paramref name="useDevice"/> false keeps it silent (tests, --mute).</summary>
    public DesktopAudio(bool useDevice = true)
    {
        if (!useDevice)
        {
            return;
        }
        if (!LooksLikeSoundIsPossible())
        {
            Log.Info("Audio: no sound device found; the game runs silent.");
            return;
        }
        try
        {
            Raylib.InitAudioDevice();
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsAvailable = false;
        }
        if (IsAvailable)
        {
            _ownsDevice = true;
            Raylib.SetMasterVolume(1f);
        }
        else
        {
            Log.Info("Audio: the sound device could not be opened; the game runs silent.");
        }
    }

    /// <summary>A sound device is open and voices are played.</summary>
    public bool IsAvailable { get; }

    /// <summary>Voices the device plays now (for diagnostics).</summary>
    public int PlayingVoices => _playing.Count;

    /// <summary>Brings the device in line with the model of <paramref name="runtime"/>: starts new voices, updates levels, ends finished ones.</summary>
    public void Update(GameRuntime runtime)
    {
        if (!IsAvailable || _disposed)
        {
            return;
        }
        _updates++;
        var audio = AudioSystem.For(runtime);
        bool outputPaused = runtime.Paused || audio.OutputPaused;
        var (listener, right) = ListenerPose(audio);
        _seen.Clear();
        foreach (var source in audio.Sources)
        {
            if (source.IsDestroyed)
            {
                continue;
            }
            float gain = AudioSpatial.Gain(source, listener);
            float pan = AudioSpatial.Pan(source, listener, right);
            bool paused = outputPaused || source.IsPaused;
            if (source.MainVoice is { } main)
            {
                Follow(source, main, source.Loop, gain, pan, paused);
            }
            foreach (var shot in source.OneShots)
            {
                Follow(source, shot, false, gain, pan, paused);
            }
        }
        EndUnseen();
        FadeOut();
        foreach (var p in _playing.Values)
        {
            if (p.IsMusic && !p.Paused)
            {
                Raylib.UpdateMusicStream(p.Music);
            }
        }
        if (_updates % SweepEvery == 0)
        {
            SweepClips();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var p in _playing.Values)
        {
            p.Stop();
        }
        _playing.Clear();
        foreach (var p in _fading)
        {
            p.Stop();
        }
        _fading.Clear();
        foreach (var c in _clips.Values)
        {
            c.Dispose();
        }
        _clips.Clear();
        if (_ownsDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static (Vector3 Position, Vector3 Right) ListenerPose(AudioSystem audio)
    {
        var t = audio.Listener?.Transform ?? Camera.Main?.Transform;
        return t == null ? (Vector3.Zero, Vector3.UnitX) : (t.Position, t.Right);
    }

    /// <summary>
    /// On Linux, opening a device that is not there makes the sound library print pages of errors;
    /// with no sound card and no sound server there is nothing to open.
    /// </summary>
    private static bool LooksLikeSoundIsPossible()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        string? runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }
}
