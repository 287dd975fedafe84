/*
 * Mixes two filtered noise bursts and fourteen brief tones into one buffer, then turns it into the
 * clip.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>A wading step: a low slosh and a spray of small drops.</summary>
internal static class WaterSounds
{
    public static AudioClip Wade()
    {
        var rng = new SynthRandom(911);
        var buf = Synth.Buffer(0.38f);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.5f, 0.02f, 0.09f, Biquad.LowPass(700f, 0.8f, Synth.Rate));
        Synth.AddNoiseBurst(buf, ref rng, 0.05f, 0.25f, 0.01f, 0.12f, Biquad.BandPass(1400f, 0.7f, Synth.Rate));
        for (int g = 0; g < 14; g++)
        {
            // Starts no later than 0.3 s, which leaves each drop at least 0.08 s of the 0.38 s
            // buffer.
            float at = rng.Range(0.03f, 0.3f);
            Synth.AddPartial(buf, at, rng.Range(900f, 2200f), 0.12f * rng.Range(0.4f, 1f), rng.Range(0.008f, 0.02f), 0.001f);
        }
        return Synth.OneOff("footstep_water", buf, 0.45f);
    }
}
