/*
 * Makes the interface click, the beeps and the till sound. UiClick and CashRegister layer partials
 * and seeded noise through Synth, with Bell adding the till's ring, while Beep computes its
 * samples directly and uses no randomness. All of them finish in Synth.OneOff, which sets the
 * final peak.
 */
using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Interface sounds and the till: clean, rounded tones.</summary>
internal static class SignalSounds
{
    private const float Tau = 2f * MathF.PI;

    public static AudioClip UiClick()
    {
        var rng = new SynthRandom(401);
        var buf = Synth.Buffer(0.05f);
        Synth.AddPartial(buf, 0f, 1700f, 1f, 0.006f, 0.0005f);
        Synth.AddPartial(buf, 0f, 3400f, 0.25f, 0.003f, 0.0005f);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.3f, 0.0003f, 0.0015f, Biquad.BandPass(4000f, 1f, Synth.Rate));
        return Synth.OneOff("ui_click", buf, 0.45f);
    }

    /// <summary>An 880 Hz beep with soft edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Beep(string name, float seconds)
    {
        var buf = Synth.Buffer(seconds);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            // Rises from 0 to 1 over the first 6 ms and falls back over the last 20 ms. In a beep
            // shorter than 26 ms the ramps meet before reaching 1.
            float edge = Math.Min(Math.Min(1f, t / 0.006f), Math.Min(1f, (seconds - t) / 0.02f));
            // Rounds the linear ramp into a raised cosine: an edge of 0.25 gives about 0.15, and
            // 0.5 gives 0.5.
            float env = 0.5f - (0.5f * MathF.Cos(MathF.PI * edge));
            buf[i] = env * (MathF.Sin(Tau * 880f * t) + (0.15f * MathF.Sin(Tau * 1760f * t)));
        }
        return Synth.OneOff(name, buf, 0.45f);
    }

    /// <summary>Two key presses, the drawer sliding out with a clunk and a double ring of the bell.</summary>
    public static AudioClip CashRegister()
    {
        var rng = new SynthRandom(402);
        var buf = Synth.Buffer(1.1f);
        foreach (float key in new[] { 0f, 0.075f })
        {
            Synth.AddNoiseBurst(buf, ref rng, key, 0.35f, 0.0005f, 0.003f, Biquad.BandPass(3000f, 1f, Synth.Rate));
            Synth.AddPartial(buf, key, 300f, 0.25f, 0.01f);
        }
        Synth.AddNoiseBurst(buf, ref rng, 0.16f, 0.5f, 0.01f, 0.04f, Biquad.LowPass(1500f, 0.7f, Synth.Rate));
        Synth.AddPartial(buf, 0.16f, 110f, 0.5f, 0.05f, 0.004f);
        Bell(buf, 0.22f, 2093f, 0.8f);
        // Starts 90 ms after the first ring and overlaps it. Both are still sounding when the
        // buffer ends, so the fade in OneOff is what closes them smoothly.
        Bell(buf, 0.31f, 2093f, 0.6f);
        return Synth.OneOff("cash_register", buf, 0.65f);
    }

    /// <summary>
    /// Adds a strike tone with three weaker partials that die sooner. For f0 = 2093 they lie at
    /// 4186, about 5777 and 1046.5 Hz; the 2.76 ratio is not a whole multiple, which gives the
    /// metallic colour.
    /// </summary>
    private static void Bell(float[] buf, float at, float f0, float amp)
    {
        Synth.AddPartial(buf, at, f0, amp, 0.35f);
        Synth.AddPartial(buf, at, f0 * 2.0f, 0.3f * amp, 0.2f);
        Synth.AddPartial(buf, at, f0 * 2.76f, 0.2f * amp, 0.15f);
        Synth.AddPartial(buf, at, f0 * 0.5f, 0.15f * amp, 0.3f);
    }
}
