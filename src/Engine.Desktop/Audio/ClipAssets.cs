using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// A clip uploaded to the audio device: a sound whose aliases play one-offs, and the clip as WAV bytes
/// in native memory for looping music streams (the streamer reads those bytes for as long as it plays).
/// </summary>
internal sealed unsafe class ClipAssets : IDisposable
{
    private readonly AudioClip _clip;
    private Sound _sound;
    private bool _hasSound;
    private byte* _wav;
    private int _wavLength;

    public ClipAssets(AudioClip clip) => _clip = clip;

    /// <summary>Playbacks using these assets now; they are only freed at zero.</summary>
    public int Users { get; set; }

    /// <summary>Update count when a playback last started from these assets.</summary>
    public long LastUsed { get; set; }

    public Sound Alias()
    {
        if (!_hasSound)
        {
            fixed (float* data = _clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)_clip.Frames,
                    SampleRate = (uint)_clip.SampleRate,
                    SampleSize = 32,
                    Channels = (uint)_clip.Channels,
                    Data = data,
                };
                _sound = Raylib.LoadSoundFromWave(wave);
            }
            _hasSound = true;
        }
        return Raylib.LoadSoundAlias(_sound);
    }

    public Music Music()
    {
        if (_wav == null)
        {
            var bytes = WaveFile.Encode(_clip);
            _wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(_wav, bytes.Length));
            _wavLength = bytes.Length;
        }
        fixed (byte* ext = ".wav\0"u8)
        {
            return Raylib.LoadMusicStreamFromMemory((sbyte*)ext, _wav, _wavLength);
        }
    }

    public void Dispose()
    {
        if (_hasSound)
        {
            Raylib.UnloadSound(_sound);
            _hasSound = false;
        }
        if (_wav != null)
        {
            NativeMemory.Free(_wav);
            _wav = null;
        }
    }
}
