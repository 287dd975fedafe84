namespace Wrenchtown.Engine.Desktop;

/// <summary>Plays the run's audio model through the sound device, once per frame.</summary>
public sealed class AudioLayer : IDesktopLayer, IDisposable
{
    private readonly DesktopAudio _audio = new();

    /// <summary>After the UI has drawn: the frame's sources are settled.</summary>
    public int Order => 900;

    public void DrawOverlay(GameRuntime rt) => _audio.Update(rt);

    public void Dispose() => _audio.Dispose();
}
