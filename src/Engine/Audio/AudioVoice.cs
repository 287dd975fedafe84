namespace Wrenchtown.Engine;

/// <summary>
/// One sounding playback of a clip on an <see cref="AudioSource"/>: the source's main clip or a one-shot.
/// Backends follow voices by <see cref="Id"/>: a new id is a new playback from <see cref="Position"/>.
/// </summary>
public sealed class AudioVoice
{
    private static long _nextId;

    internal AudioVoice(AudioClip clip, float volumeScale, bool isOneShot, long startFrame)
    {
        Id = Interlocked.Increment(ref _nextId);
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = isOneShot;
        StartFrame = startFrame;
    }

    /// <summary>Unique in the process; never reused.</summary>
    public long Id { get; }

    public AudioClip Clip { get; }

    /// <summary>Multiplies the source's volume (the one-shot's volume scale; 1 for the main voice).</summary>
    public float VolumeScale { get; }

    public bool IsOneShot { get; }

    /// <summary>Playing position in the clip, in seconds (wraps for a looping voice).</summary>
    public double Position { get; internal set; }

    /// <summary>Counts jumps of <see cref="Position"/> made by the game (not by playback), so a backend can seek.</summary>
    public int Seeks { get; internal set; }

    /// <summary>How many times a looping voice wrapped around.</summary>
    public int Loops { get; internal set; }

    /// <summary>The frame in which it started; it does not advance in that frame.</summary>
    internal long StartFrame { get; }
}
