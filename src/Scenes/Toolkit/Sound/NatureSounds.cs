/*
 * Composes short birdsong clips from random phrases. Birdsong seeds its generator from the variant
 * number, walks a time cursor through the buffer and has Chirp mix in each note; Synth.OneOff then
 * fades and levels the result.
 */
using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Birds: phrases of swept, warbled chirps and trills with pauses between them.</summary>
internal static class NatureSounds
{
    public const int BirdVariants = 3;

    private const float Tau = 2f * MathF.PI;

    public static AudioClip Birdsong(int variant)
    {
        var rng = new SynthRandom((ulong)(500 + variant));
        var buf = Synth.Buffer(2.4f);
        float t = rng.Range(0.05f, 0.2f);
        while (t < 2.1f)
        {
            int notes = 2 + (int)(rng.Next() * 5);
            float baseF = rng.Range(2600f, 4200f);
            bool trill = rng.Next() < 0.3f;
            // The 2.2 s limit keeps notes whole: the longest lasts 0.14 s, so it ends by 2.34 s,
            // inside the 2.4 s buffer.
            for (int k = 0; k < notes && t < 2.2f; k++)
            {
                float d = trill ? rng.Range(0.03f, 0.05f) : rng.Range(0.06f, 0.14f);
                float sweep = trill ? rng.Range(-300f, 300f) : rng.Range(-1400f, 1400f);
                Chirp(buf, t, d, baseF * rng.Range(0.92f, 1.08f), sweep, rng.Range(0.5f, 1f));
                t += d + (trill ? 0.012f : rng.Range(0.03f, 0.09f));
            }
            t += rng.Range(0.2f, 0.5f);
        }
        return Synth.OneOff($"birdsong_{variant}", buf, 0.35f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Chirp(float[] buf, float at, float seconds, float f0, float sweep, float amp)
    {
        int i0 = Synth.At(at);
        int n = Math.Min(buf.Length - i0, Synth.At(seconds));
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            // The sweep grows with u squared, so most of the glide comes late in the note.
            // Multiplying u by seconds gives real time, which holds the warble at 28 Hz for any
            // note length.
            float f = f0 + (sweep * u * u) + (120f * MathF.Sin(Tau * 28f * u * seconds));
            phase += Tau * f / Synth.Rate;
            float env = MathF.Pow(MathF.Sin(MathF.PI * u), 2);
            buf[i0 + i] += amp * env * (MathF.Sin((float)phase) + (0.08f * MathF.Sin(2 * (float)phase)));
        }
    }
}
