namespace Wrenchtown.Engine;

/// <summary>Mixer settings of the current run; a new run starts at full volume, not paused.</summary>
public static class AudioSettings
{
    /// <summary>0..1, multiplies every source.</summary>
    public static float MasterVolume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    /// <summary>Holds the output; game-time playback (and <see cref="AudioSource.IsPlaying"/>) runs on.</summary>
    public static bool OutputPaused
    {
        get => AudioSystem.Current.OutputPaused;
        set => AudioSystem.Current.OutputPaused = value;
    }
}
