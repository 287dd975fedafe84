/*
 * Carries one frame of voice playback to the device. Follow marks a voice's id in _seen and
 * matches it with a playback, calling Start when there is none. EndUnseen must run after the
 * frame's last Follow, since it takes ids missing from _seen as stopped; it passes audible ones to
 * _fading, which FadeOut drains. Playbacks of one clip share its ClipAssets, whose Users count
 * keeps SweepClips from freeing a clip still playing or fading.
 */
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

public sealed partial class DesktopAudio
{
    private const float Epsilon = 1e-3f;

    private void Follow(AudioSource source, AudioVoice voice, bool loop, float gain, float pan, bool paused)
    {
        _seen.Add(voice.Id);
        if (_playing.TryGetValue(voice.Id, out var p) && p.IsMusic != loop)
        {
            // The game switched looping on or off mid-play: carry on in the other kind of playback.
            p.Stop();
            _playing.Remove(voice.Id);
            p = null;
        }
        if (p == null)
        {
            // A voice first met while paused gets no playback yet; each later Follow tries again,
            // and Start then seeks a loop to the position reached.
            if (paused)
            {
                return;
            }
            p = Start(voice, loop);
            _playing[voice.Id] = p;
        }
        if (p.IsMusic)
        {
            p.Music.Looping = loop;
            // The stream keeps its own time, so the position is pushed only when Seeks differs
            // from the value last applied; seeking every frame would break up the sound.
            if (p.Seeks != voice.Seeks)
            {
                p.Seeks = voice.Seeks;
                Raylib.SeekMusicStream(p.Music, (float)voice.Position);
            }
        }
        SetPaused(p, paused);
        SetLevels(p, source.OutputVolume(voice) * gain, source.Pitch, pan);
    }

    private VoicePlayback Start(AudioVoice voice, bool loop)
    {
        if (!_clips.TryGetValue(voice.Clip, out var assets))
        {
            assets = new ClipAssets(voice.Clip);
            _clips[voice.Clip] = assets;
        }
        // Balanced by the decrement in VoicePlayback.Stop.
        assets.Users++;
        assets.LastUsed = _updates;
        var p = new VoicePlayback(assets, loop) { Seeks = voice.Seeks };
        if (loop)
        {
            p.Music = assets.Music();
            p.Music.Looping = true;
            Raylib.PlayMusicStream(p.Music);
            if (voice.Position > 0.02)
            {
                Raylib.SeekMusicStream(p.Music, (float)voice.Position);
            }
        }
        else
        {
            // A sound cannot start part-way; a voice first seen late starts from the top.
            p.Sound = assets.Alias();
            Raylib.PlaySound(p.Sound);
        }
        return p;
    }

    private static void SetPaused(VoicePlayback p, bool paused)
    {
        if (p.Paused == paused)
        {
            return;
        }
        p.Paused = paused;
        if (p.IsMusic)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(p.Music);
            }
            else
            {
                Raylib.ResumeMusicStream(p.Music);
            }
        }
        else if (paused)
        {
            Raylib.PauseSound(p.Sound);
        }
        else
        {
            Raylib.ResumeSound(p.Sound);
        }
    }

    private static void SetLevels(VoicePlayback p, float volume, float pitch, float pan) =>
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        p.SetLevels(volume, pitch, 0.5f - (0.5f * pan));

    private void EndUnseen()
    {
        // Ids are gathered first so that _playing is not changed while its keys are enumerated.
        _ended.Clear();
        foreach (var id in _playing.Keys)
        {
            if (!_seen.Contains(id))
            {
                _ended.Add(id);
            }
        }
        foreach (var id in _ended)
        {
            var p = _playing[id];
            _playing.Remove(id);
            bool sounding = p.IsMusic ? Raylib.IsMusicStreamPlaying(p.Music) : Raylib.IsSoundPlaying(p.Sound);
            // Only a playback that can be heard needs a fade; a finished, paused or near-silent
            // one is released at once.
            if (sounding && !p.Paused && p.Volume > Epsilon)
            {
                _fading.Add(p);
            }
            else
            {
                p.Stop();
            }
        }
    }

    /// <summary>Voices the game stopped while they still sounded fade over a few frames instead of clicking off.</summary>
    private void FadeOut()
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var p = _fading[i];
            // Volume changes land as steps, so many small ones click less than a few large ones.
            float v = p.Volume * 0.8f;
            // From volume 1 the 24th step falls below this limit. It also keeps each step above
            // the Epsilon of VoicePlayback.SetLevels (0.00625 to 0.005 is 0.00125); a smaller step
            // would not be stored and the fade would never end.
            if (v < 0.005f)
            {
                p.Stop();
                _fading.RemoveAt(i);
                continue;
            }
            // Turns the stored Raylib pan back into the model's -1..1, which SetLevels converts
            // again: 0.75 gives -0.5, then 0.75.
            SetLevels(p, v, p.Pitch, 1f - (2f * p.Pan));
            if (p.IsMusic)
            {
                // Update feeds only streams in _playing, so a fading one must be fed here or it
                // runs dry.
                Raylib.UpdateMusicStream(p.Music);
            }
        }
    }

    /// <summary>Frees clips nothing has played for a while (spoken-line murmurs, mostly).</summary>
    private void SweepClips()
    {
        var stale = new List<AudioClip>();
        foreach (var (clip, assets) in _clips)
        {
            // Age counts from the clip's last start, not its end.
            if (assets.Users == 0 && _updates - assets.LastUsed > KeepUnused)
            {
                stale.Add(clip);
            }
        }
        foreach (var clip in stale)
        {
            _clips[clip].Dispose();
            _clips.Remove(clip);
        }
    }
}
