using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Plays clips from an object. Headless, a voice sounds for its clip's length ÷ <see cref="Pitch"/>
/// of scaled game time, counted from the frame after it started, so game code can wait for a clip to end.
/// A looping main voice sounds until stopped. One-shots overlap each other and the main voice.
/// Disabling the source or deactivating its object stops it; enabling it again replays when
/// <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    /// <summary>Lowest pitch a source takes.</summary>
    public const float MinPitch = 0.05f;

    /// <summary>Highest pitch a source takes.</summary>
    public const float MaxPitch = 4f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the main voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            _clip = value;
            StopMain();
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time. Clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>The main voice starts over at the end of the clip instead of ending.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled and active (the scene starting included).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Silences the output; playback time still runs.</summary>
    public bool Mute { get; set; }

    /// <summary>0: heard the same everywhere (2D); 1: attenuated and panned by the listener's position (3D).</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a 3D source is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Math.Max(0.01f, value);
    }

    /// <summary>At this distance and beyond a 3D source is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(0.02f, value);
    }

    /// <summary>
    /// Plays a clip once at a world position on a temporary object that is destroyed when the clip ends.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
        {
            return null;
        }
        var go = new SceneObject("One shot audio");
        go.Transform.Position = position;
        var source = new AudioSource { Clip = clip, Volume = volume, SpatialBlend = 1f, PlayOnAwake = false };
        go.AddComponent(source);
        source.Play();
        SceneObject.Destroy(go, clip.Length + 0.05f);
        return source;
    }

    /// <summary>Volume a backend outputs for <paramref name="voice"/> before distance: source volume × voice scale × master, 0 when muted.</summary>
    public float OutputVolume(AudioVoice voice) =>
        Mute ? 0f : _volume * voice.VolumeScale * AudioSettings.MasterVolume;

    public override string ToString() => $"AudioSource on '{(IsAttached ? Name : "?")}' ({_clip?.Name ?? "no clip"})";
}
