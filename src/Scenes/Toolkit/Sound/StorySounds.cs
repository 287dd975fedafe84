using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The old phone's bell and the boat's pull cord.</summary>
internal static class StorySounds
{
    private const float Tau = 2f * MathF.PI;

    /// <summary>A three-second loop: two bursts of a trembling double bell, then quiet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip PhoneRing()
    {
        var buf = Synth.Buffer(3f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            float burst = t < 0.45f ? t : t is >= 0.65f and < 1.1f ? t - 0.65f : -1f;
            if (burst < 0f)
            {
                continue;
            }
            float edge = Math.Min(1f, Math.Min(burst / 0.01f, (0.45f - burst) / 0.02f));
            // The clapper hits the two bells twenty times a second.
            float clap = 0.55f + (0.45f * MathF.Sin(Tau * 20f * t));
            buf[i] = edge * clap * (MathF.Sin(Tau * 1180f * t) + (0.8f * MathF.Sin(Tau * 1420f * t)) + (0.2f * MathF.Sin(Tau * 2600f * t)));
        }
        return Synth.Loop("phone_ring", buf, 0.4f);
    }

    /// <summary>The cord whipping out of the starter: a rising zip of filtered noise and a cough of the motor.</summary>
    public static AudioClip CordPull()
    {
        var rng = new SynthRandom(733);
        var buf = Synth.Buffer(0.6f);
        var band = Biquad.BandPass(600f, 1.4f, Synth.Rate);
        for (int i = 0; i < Synth.At(0.32f); i++)
        {
            float t = (float)i / Synth.Rate;
            band.SetBandPass(500f + (t * 5000f), 1.4f, Synth.Rate);
            float env = MathF.Min(1f, t / 0.02f) * (1f - (t / 0.32f));
            buf[i] = band.Process((rng.Next() * 2f) - 1f) * env;
        }
        Synth.AddPartial(buf, 0.3f, 55f, 0.9f, 0.08f, 0.004f);
        Synth.AddNoiseBurst(buf, ref rng, 0.3f, 0.5f, 0.002f, 0.05f, Biquad.LowPass(400f, 0.7f, Synth.Rate));
        return Synth.OneOff("cord_pull", buf, 0.6f);
    }
}
