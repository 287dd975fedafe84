/*
 * Synthesises a footstep clip for a surface and variant, building a new one on each call. Make
 * seeds one generator, draws the toe delay and weight, and hands it by reference to the surface's
 * method, which mixes bursts and partials into a buffer and finishes through Synth.OneOff. The
 * order of draws is part of the sound: adding or moving one changes every value drawn after it.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Heel-and-toe steps on each surface; variants differ in timing, colour and weight.</summary>
internal static class FootstepSounds
{
    public const int Variants = 4;

    public static AudioClip Make(FootstepSurface surface, int variant)
    {
        // Surfaces sit 100 seeds apart, so variants below 100 never share one: Wood (2) with
        // variant 3 gives 503.
        var rng = new SynthRandom((ulong)((int)surface * 100 + variant + 300));
        string name = $"footstep_{surface.ToString().ToLowerInvariant()}_{variant}";
        // Drawn for Grass too, which ignores it; skipping it there would shift the weight and all
        // later draws.
        float toe = rng.Range(0.04f, 0.075f);
        float weight = rng.Range(0.8f, 1f);
        return surface switch
        {
            FootstepSurface.Grass => Grass(name, ref rng, weight),
            FootstepSurface.Wood => Wood(name, ref rng, toe, weight),
            FootstepSurface.Metal => Metal(name, ref rng, toe, weight),
            _ => Concrete(name, ref rng, toe, weight),
        };
    }

    private static AudioClip Concrete(string name, ref SynthRandom rng, float toe, float weight)
    {
        var buf = Synth.Buffer(0.2f);
        // The heel lands at time zero at full weight; the toe follows at half weight with a higher
        // colour.
        Tap(buf, ref rng, 0f, weight, rng.Range(1000f, 1400f));
        Tap(buf, ref rng, toe, 0.5f * weight, rng.Range(1900f, 2500f));
        Synth.AddNoiseBurst(buf, ref rng, toe, 0.08f, 0.005f, 0.03f, Biquad.LowPass(4000f, 0.7f, Synth.Rate));
        return Synth.OneOff(name, buf, 0.5f);
    }

    private static AudioClip Grass(string name, ref SynthRandom rng, float weight)
    {
        var buf = Synth.Buffer(0.3f);
        Synth.AddPartial(buf, 0f, rng.Range(70f, 90f), 0.3f * weight, 0.03f, 0.006f);
        Synth.AddNoiseBurst(buf, ref rng, 0.005f, 0.15f, 0.01f, 0.06f, Biquad.LowPass(3000f, 0.7f, Synth.Rate));
        // The cast drops the fraction, so a draw of 0.5 gives 16 grains.
        int grains = 12 + (int)(rng.Next() * 8);
        for (int g = 0; g < grains; g++)
        {
            float at = rng.Range(0.01f, 0.2f);
            // Later grains are quieter: the factor falls from 0.96 at 0.01 s to 0.2 at 0.2 s. The
            // divisor must stay above the latest start, or the amplitude would reach zero or turn
            // negative.
            float amp = 0.35f * (1f - (at / 0.25f)) * rng.Range(0.4f, 1f);
            Synth.AddNoiseBurst(buf, ref rng, at, amp, 0.001f, rng.Range(0.003f, 0.008f), Biquad.BandPass(rng.Range(2500f, 4500f), 0.9f, Synth.Rate));
        }
        return Synth.OneOff(name, buf, 0.45f);
    }

    private static AudioClip Wood(string name, ref SynthRandom rng, float toe, float weight)
    {
        var buf = Synth.Buffer(0.26f);
        // One pitch drives all three partials, so heel and toe sound like the same board: 200 Hz
        // gives 460 for the overtone and 220 for the toe.
        float board = rng.Range(160f, 210f);
        Synth.AddPartial(buf, 0f, board, 0.8f * weight, 0.05f, 0.002f);
        Synth.AddPartial(buf, 0f, board * 2.3f, 0.3f * weight, 0.03f, 0.002f);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.4f, 0.0005f, 0.004f, Biquad.BandPass(2500f, 1f, Synth.Rate));
        Synth.AddPartial(buf, toe, board * 1.1f, 0.35f * weight, 0.035f, 0.002f);
        Synth.AddNoiseBurst(buf, ref rng, toe, 0.2f, 0.0005f, 0.003f, Biquad.BandPass(3000f, 1f, Synth.Rate));
        return Synth.OneOff(name, buf, 0.5f);
    }

    private static AudioClip Metal(string name, ref SynthRandom rng, float toe, float weight)
    {
        var buf = Synth.Buffer(0.32f);
        Tap(buf, ref rng, 0f, weight, rng.Range(1400f, 1800f));
        Tap(buf, ref rng, toe, 0.5f * weight, rng.Range(2000f, 2600f));
        float ring = rng.Range(700f, 900f);
        Synth.AddPartial(buf, 0f, ring, 0.18f * weight, 0.12f);
        // The multiples 2.4 and 3.9 are not whole numbers, so the partials clash like struck metal
        // instead of blending into one note.
        Synth.AddPartial(buf, 0f, ring * 2.4f, 0.1f * weight, 0.08f);
        Synth.AddPartial(buf, toe, ring * 3.9f, 0.06f * weight, 0.05f);
        return Synth.OneOff(name, buf, 0.5f);
    }

    /// <summary>A hard-soled tap: a coloured noise click over a short low thump.</summary>
    private static void Tap(float[] buf, ref SynthRandom rng, float at, float amp, float colour)
    {
        Synth.AddNoiseBurst(buf, ref rng, at, amp, 0.0008f, 0.012f, Biquad.BandPass(colour, 0.9f, Synth.Rate));
        // The thump scales with the tap's own amplitude, so a half-weight toe keeps the same
        // balance of click and thump as the heel.
        Synth.AddPartial(buf, at, rng.Range(85f, 105f), 0.25f * amp, 0.02f, 0.002f);
    }
}
