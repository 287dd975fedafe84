using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The line-up's two other starters: the town's starter sound played slower (a bigger engine) or quicker (the quad's small one).</summary>
public static class LineUpSounds
{
    /// <summary><paramref name="clip"/> resampled to <paramref name="speed"/> times its speed, pitch and length together.</summary>
    public static AudioClip Resampled(AudioClip clip, string name, float speed)
    {
        var src = clip.Samples;
        int channels = clip.Channels;
        int frames = (int)(clip.Frames / speed);
        var samples = new float[frames * channels];
        for (int f = 0; f < frames; f++)
        {
            float at = f * speed;
            int i0 = Math.Min((int)at, clip.Frames - 1);
            int i1 = Math.Min(i0 + 1, clip.Frames - 1);
            float t = at - i0;
            for (int c = 0; c < channels; c++)
            {
                samples[(f * channels) + c] = (src[(i0 * channels) + c] * (1f - t)) + (src[(i1 * channels) + c] * t);
            }
        }
        return AudioClip.Create(name, samples, clip.SampleRate, channels);
    }
}
