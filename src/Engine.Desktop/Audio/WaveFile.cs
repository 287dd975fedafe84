/*
 * Fills a buffer of exact size with a 44-byte header and then the samples, in BinaryWriter's
 * little-endian order, which RIFF requires.
 */
namespace Wrenchtown.Engine.Desktop;

/// <summary>Encodes a clip as a 16-bit PCM WAV file in memory (what the music streamer reads).</summary>
internal static class WaveFile
{
    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        using var w = new BinaryWriter(new MemoryStream(bytes));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Without the clamp, a sample such as 1.5 would not fit in a short.
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        }
        return bytes;
    }
}
