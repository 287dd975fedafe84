/*
 * Pairs one device handle with the state last sent to it, so unchanged levels cause no device
 * calls. The creator fills Sound or Music to match IsMusic before anything else is called. Stop
 * ends the playback and must run once, as it unloads the handle and lowers the clip's user count.
 */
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

    /// <summary>
    /// This and the starting Pitch and Pan lie outside the normal ranges, so the first SetLevels
    /// sends all three.
    /// </summary>
    public float Volume = -1f;

    public float Pitch = -1f;

    public float Pan = -2f;

    private const float Epsilon = 1e-3f;

    /// <summary>Sends the levels that changed to the device (pan in Raylib's 1 left .. 0 right).</summary>
    public void SetLevels(float volume, float pitch, float rayPan)
    {
        if (MathF.Abs(Volume - volume) > Epsilon)
        {
            // Stored only when sent, so slow drift adds up: from 0.5, 0.5006 is skipped but 0.5012
            // goes out.
            Volume = volume;
            if (IsMusic)
            {
                Raylib.SetMusicVolume(Music, volume);
            }
            else
            {
                Raylib.SetSoundVolume(Sound, volume);
            }
        }
        if (MathF.Abs(Pitch - pitch) > Epsilon)
        {
            Pitch = pitch;
            if (IsMusic)
            {
                Raylib.SetMusicPitch(Music, pitch);
            }
            else
            {
                Raylib.SetSoundPitch(Sound, pitch);
            }
        }
        if (MathF.Abs(Pan - rayPan) > Epsilon)
        {
            Pan = rayPan;
            if (IsMusic)
            {
                Raylib.SetMusicPan(Music, rayPan);
            }
            else
            {
                Raylib.SetSoundPan(Sound, rayPan);
            }
        }
    }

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
        // Comes after the unload, because at zero users the clip's data may be freed.
        Assets.Users--;
    }
}
