/*
 * Synthesises one-shot knocks, crashes and door sounds. Each public method seeds its own
 * generator, so a sound repeats exactly, mixes layers into one buffer and hands it to
 * Synth.OneOff, which fades the ends and rescales the peak; amplitudes therefore matter only
 * relative to each other. The generator passes by ref through the helpers Strike and Latch, so
 * adding or reordering a random draw changes whatever is drawn after it.
 */
using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Knocks, clanks and doors: decaying partials over a short noise hit.</summary>
internal static class ImpactSounds
{
    private const float Tau = 2f * MathF.PI;

    /// <summary>A soft, low thunk: a part seated in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip SoftThunk()
    {
        var rng = new SynthRandom(201);
        var buf = Synth.Buffer(0.25f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float f = 95f + (110f * MathF.Exp(-t / 0.03f));
            // Phase is summed per sample because the pitch glides from 205 Hz towards 95 Hz (about
            // 135 Hz after 30 ms); sin(Tau * f * t) with a changing f would give the wrong pitch.
            phase += Tau * f / Synth.Rate;
            float p = (float)phase;
            // Overwrites the buffer, so this loop has to run before the noise bursts, which add to
            // it.
            buf[i] = Synth.Hit(t, 0.002f, 0.045f) * (MathF.Sin(p) + (0.35f * MathF.Sin(2.3f * p)));
        }
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.5f, 0.001f, 0.012f, Biquad.LowPass(900f, 0.7f, Synth.Rate));
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.08f, 0.0005f, 0.003f, Biquad.BandPass(2500f, 1f, Synth.Rate));
        return Synth.OneOff("soft_thunk", buf, 0.7f);
    }

    /// <summary>A steel part knocked against steel, with a small rattle after the first strike.</summary>
    public static AudioClip MetalClank()
    {
        var rng = new SynthRandom(202);
        var buf = Synth.Buffer(0.8f);
        Strike(buf, ref rng, 0f, rng.Range(380f, 460f), 1f);
        Strike(buf, ref rng, 0.065f, rng.Range(420f, 520f), 0.4f);
        var lp = Biquad.LowPass(7000f, 0.7f, Synth.Rate);
        lp.Run(buf);
        return Synth.OneOff("metal_clank", buf, 0.7f);
    }

    /// <summary>A hammer blow on metal: a sharp crack, a short ring and a thump.</summary>
    public static AudioClip HammerHit()
    {
        var rng = new SynthRandom(203);
        var buf = Synth.Buffer(0.4f);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 1f, 0.0005f, 0.004f, Biquad.BandPass(2000f, 0.7f, Synth.Rate));
        Synth.AddPartial(buf, 0f, 1150f, 0.5f, 0.07f);
        Synth.AddPartial(buf, 0f, 2630f, 0.3f, 0.05f);
        Synth.AddPartial(buf, 0f, 4100f, 0.12f, 0.03f);
        Synth.AddPartial(buf, 0f, 160f, 0.6f, 0.04f, 0.002f);
        return Synth.OneOff("hammer_hit", buf, 0.8f);
    }

    /// <summary>A car hitting something hard: a deep thump, a crunch of sheet metal, panels clanking and a rattle of bits.</summary>
    public static AudioClip CarCrash()
    {
        var rng = new SynthRandom(206);
        var buf = Synth.Buffer(1.2f);
        Synth.AddPartial(buf, 0f, 55f, 1f, 0.12f, 0.003f);
        Synth.AddPartial(buf, 0f, 92f, 0.6f, 0.08f, 0.003f);
        Synth.AddNoiseBurst(buf, ref rng, 0f, 1.1f, 0.002f, 0.09f, Biquad.LowPass(1400f, 0.7f, Synth.Rate));
        Synth.AddNoiseBurst(buf, ref rng, 0.01f, 0.6f, 0.002f, 0.16f, Biquad.BandPass(700f, 0.9f, Synth.Rate));
        for (int i = 0; i < 5; i++)
        {
            // Time, pitch and level are drawn in that order before Strike makes its own draws.
            // Ringing that would pass the end of the 1.2 s buffer is cut off by AddPartial.
            Strike(buf, ref rng, rng.Range(0.02f, 0.35f), rng.Range(260f, 640f), rng.Range(0.25f, 0.55f));
        }
        // Loose bits settling.
        for (int i = 0; i < 9; i++)
        {
            Synth.AddNoiseBurst(buf, ref rng, rng.Range(0.3f, 0.9f), rng.Range(0.05f, 0.15f), 0.0005f, 0.004f, Biquad.BandPass(rng.Range(2500f, 5000f), 1.5f, Synth.Rate));
        }
        // Brings the peak to 1 first, so the drive of 1.4 acts on a known level however the random
        // strikes pile up. A peak of 1 stays 1, while 0.5 rises to about 0.68.
        Synth.Normalize(buf, 1f);
        Synth.SoftClip(buf, 1.4f);
        return Synth.OneOff("car_crash", buf, 0.9f);
    }

    /// <summary>A latch, then a slow low creak of hinges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip DoorOpen()
    {
        var rng = new SynthRandom(204);
        var buf = Synth.Buffer(0.9f);
        Latch(buf, ref rng, 0f, 1f);
        Latch(buf, ref rng, 0.045f, 0.5f);
        // Both resonators keep their state across samples: fed one pulse and then zeros, they ring
        // on, which turns bare clicks into a creak.
        var bodyA = Biquad.BandPass(620f, 8f, Synth.Rate);
        var bodyB = Biquad.BandPass(1350f, 10f, Synth.Rate);
        float next = 0.16f;
        for (int i = Synth.At(0.15f); i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float pulse = 0f;
            if (t >= next)
            {
                pulse = rng.Range(0.6f, 1f);
                // The rate stays between 12 and 64 pulses a second, so the division below never
                // meets zero and the gaps run from about 16 to 83 ms.
                float rate = 38f + (22f * MathF.Sin(Tau * 1.3f * t)) + rng.Range(-4f, 4f);
                next = t + (1f / rate);
            }
            // A half-sine swell from 0.15 s to 0.85 s, loudest at 0.5 s; the clamp stops the sine
            // from going negative after that.
            float env = MathF.Sin(MathF.PI * Math.Clamp((t - 0.15f) / 0.7f, 0f, 1f));
            buf[i] += 2f * env * (bodyA.Process(pulse) + (0.6f * bodyB.Process(pulse)));
        }
        return Synth.OneOff("door_open", buf, 0.6f);
    }

    /// <summary>A door swung shut: a dull thud and the latch catching.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip DoorClose()
    {
        var rng = new SynthRandom(205);
        var buf = Synth.Buffer(0.6f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            phase += Tau * (62f + (40f * MathF.Exp(-t / 0.04f))) / Synth.Rate;
            buf[i] = Synth.Hit(t, 0.003f, 0.08f) * MathF.Sin((float)phase);
        }
        Synth.AddNoiseBurst(buf, ref rng, 0f, 0.6f, 0.002f, 0.03f, Biquad.LowPass(500f, 0.7f, Synth.Rate));
        Synth.AddPartial(buf, 0.005f, 210f, 0.45f, 0.05f);
        Synth.AddPartial(buf, 0.005f, 320f, 0.25f, 0.04f);
        Latch(buf, ref rng, 0.03f, 0.6f);
        return Synth.OneOff("door_close", buf, 0.75f);
    }

    /// <summary>Free-bar modes of a struck steel piece: higher modes are weaker and die sooner.</summary>
    private static void Strike(float[] buf, ref SynthRandom rng, float at, float f0, float amp)
    {
        // The three tables share one index, so they must stay the same length.
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.40f, 8.93f];
        ReadOnlySpan<float> amps = [1f, 0.55f, 0.3f, 0.15f];
        ReadOnlySpan<float> taus = [0.25f, 0.14f, 0.08f, 0.045f];
        for (int k = 0; k < ratios.Length; k++)
        {
            // Each mode is detuned by up to 1% on its own draw. With f0 = 400 the modes lie near
            // 400, 1104, 2160 and 3572 Hz.
            Synth.AddPartial(buf, at, f0 * ratios[k] * rng.Range(0.99f, 1.01f), amp * amps[k], taus[k]);
        }
        Synth.AddNoiseBurst(buf, ref rng, at, 0.6f * amp, 0.0005f, 0.006f, Biquad.BandPass(3000f, 0.8f, Synth.Rate));
    }

    /// <summary>
    /// Mixes a 3 ms noise decay with a brief 1800 Hz ping, both scaled by amp, so a fainter second
    /// catch keeps the same character.
    /// </summary>
    private static void Latch(float[] buf, ref SynthRandom rng, float at, float amp)
    {
        Synth.AddNoiseBurst(buf, ref rng, at, 0.5f * amp, 0.0005f, 0.003f, Biquad.BandPass(3000f, 1.2f, Synth.Rate));
        Synth.AddPartial(buf, at, 1800f, 0.25f * amp, 0.015f);
    }
}
