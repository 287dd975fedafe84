using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

/// <summary>What the device plays for one voice of the model: a sound alias, or a music stream when looping.</summary>
internal sealed class VoicePlayback
{
    public VoicePlayback(ClipAssets assets, bool isMusic)
    {
        Assets = assets;
        IsMusic = isMusic;
    }

    public ClipAssets Assets { get; }

    public bool IsMusic { get; }

    public Sound Sound;

    public Music Music;

    public int Seeks;

    public bool Paused;

    public float Volume = -1f;

    public float Pitch = -1f;

    public float Pan = -2f;

    public void Stop()
    {
        if (IsMusic)
        {
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
        }
        else
        {
            Raylib.StopSound(Sound);
            Raylib.UnloadSoundAlias(Sound);
        }
        Assets.Users--;
    }
}
