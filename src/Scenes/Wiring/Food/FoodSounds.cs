using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The survival sounds: heavy breathing, two slow breaths of filtered noise.</summary>
public static class FoodSounds
{
    public static AudioClip Breathing()
    {
        const float seconds = 2.6f;
        var rng = new SynthRandom(71);
        var buf = Synth.Buffer(seconds);
        var noise = Synth.LoopedNoise(buf.Length, ref rng, Biquad.BandPass(900f, 0.8f, Synth.Rate), Biquad.LowPass(2400f, 0.7f, Synth.Rate));
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            // In (longer, softer), then out (shorter, stronger), twice.
            float phase = t % 1.3f;
            float env = phase < 0.6f ? 0.55f * MathF.Sin(MathF.PI * phase / 0.6f) : phase < 1.1f ? MathF.Sin(MathF.PI * (phase - 0.6f) / 0.5f) : 0f;
            buf[i] = noise[i] * env * env;
        }
        Synth.FadeEnds(buf, 0.01f, 0.05f);
        return Synth.OneOff("heavy_breathing", buf, 0.5f);
    }
}
