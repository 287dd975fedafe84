namespace Wrenchtown.Engine;

/// <summary>
/// The ears of the scene, normally on the main camera: 3D sources are attenuated and panned by
/// their position relative to it. Without one, backends use the main camera.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The run's master volume (the same value as <see cref="AudioSettings.MasterVolume"/>).</summary>
    public static float Volume
    {
        get => AudioSettings.MasterVolume;
        set => AudioSettings.MasterVolume = value;
    }

    /// <summary>Holds the sound output; game-time playback runs on (see <see cref="AudioSettings.OutputPaused"/>).</summary>
    public static bool Pause
    {
        get => AudioSettings.OutputPaused;
        set => AudioSettings.OutputPaused = value;
    }

    internal override void EngineEnabled() => AudioSystem.Current.AddListener(this);

    internal override void EngineDisabled() => AudioSystem.Current.RemoveListener(this);

    internal override void EngineDestroyed() => AudioSystem.Current.RemoveListener(this);
}
