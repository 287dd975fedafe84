/*
 * Turns a voice kind, a length and a seed into a clip of speech-like sound. Murmur and ForLine
 * differ only in the name, length and seed they choose; both end in Make. Make has Syllables plan
 * the whole clip into arrays first (loudness and consonant noise per sample, vowel and accent per
 * block), then reads them back in one rendering pass. One random generator runs through planning
 * and rendering, so the order of its draws is part of the sound: adding or moving a draw changes
 * what follows.
 */
using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Speech-like murmurs: a glottal saw through three moving formant filters, shaped into syllables
/// and words with a falling phrase melody. They carry the feel of a line, not its words.
/// </summary>
internal static class VoiceSounds
{
    public const int Variants = 3;

    private const int Block = 32;

    // F1, F2, F3 of five vowels (a, e, i, o, u) of an adult man.
    private static readonly float[,] _vowels =
    {
        { 730f, 1090f, 2440f },
        { 530f, 1840f, 2480f },
        { 320f, 2050f, 2800f },
        { 570f, 840f, 2410f },
        { 440f, 1020f, 2240f },
    };

    /// <summary>
    /// Pitch is in hertz before melody and accent. Formants multiplies the vowel table, so 1.17
    /// moves an F1 of 730 to about 854. Jitter is a fraction of the pitch.
    /// </summary>
    private readonly record struct Voice(float Pitch, float Formants, float SyllablesPerSecond, float Breath, float Jitter);

    /// <summary>
    /// Variants 0, 1 and 2 last 1.6, 2.3 and 3.0 seconds. The voice counts in tens, which keeps
    /// seeds distinct for variants 0 to 9.
    /// </summary>
    public static AudioClip Murmur(MurmurVoice voice, int variant) =>
        Make($"murmur_{voice.ToString().ToLowerInvariant()}_{variant}", voice, 1.6f + (0.7f * variant), (ulong)(600 + ((int)voice * 10) + variant));

    /// <summary>A murmur about as long as reading <paramref name="line"/> takes, seeded by its text.</summary>
    public static AudioClip ForLine(MurmurVoice voice, string line) =>
        Make($"murmur_{voice.ToString().ToLowerInvariant()}_line", voice, Math.Clamp(0.6f + (0.055f * line.Length), 0.8f, 6f), SynthRandom.Hash(line) ^ (ulong)voice);

    private static Voice Of(MurmurVoice v) => v switch
    {
        MurmurVoice.Deep => new Voice(92f, 0.9f, 3.6f, 0.08f, 0.01f),
        MurmurVoice.Bright => new Voice(205f, 1.17f, 4.6f, 0.12f, 0.012f),
        MurmurVoice.Raspy => new Voice(108f, 0.96f, 3.8f, 0.35f, 0.03f),
        _ => new Voice(122f, 1f, 4.2f, 0.08f, 0.012f),
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static AudioClip Make(string name, MurmurVoice kind, float seconds, ulong seed)
    {
        var v = Of(kind);
        var rng = new SynthRandom(seed);
        var buf = Synth.Buffer(seconds + 0.15f);
        int n = buf.Length;
        var env = new float[n];
        // The extra entry covers a last partial block: 100 samples give 100 / 32 + 1 = 4 entries,
        // and sample 99 reads index 3.
        var vowelAt = new int[n / Block + 1];
        var accentAt = new float[n / Block + 1];
        var noise = new float[n];
        // By ref because the generator is a struct: with a copy, the breath noise below would
        // repeat the draws already used for planning.
        Syllables(v, ref rng, seconds, env, vowelAt, accentAt, noise);

        var f1 = default(Biquad);
        var f2 = default(Biquad);
        var f3 = default(Biquad);
        var soften = Biquad.LowPass(1800f, 0.6f, Synth.Rate);
        var breath = Biquad.BandPass(1500f, 0.5f, Synth.Rate);
        float fa = _vowels[0, 0], fb = _vowels[0, 1], fc = _vowels[0, 2];
        double phase = 0;
        float jitter = 0f;
        for (int i = 0; i < n; i++)
        {
            int blk = i / Block;
            if (i % Block == 0)
            {
                // Formants glide towards the current vowel (coarticulation).
                int vw = vowelAt[blk];
                // Each block closes 12% of the gap, so a move from 730 to 320 stands at 680.8
                // after one block. The first pass, at i = 0, also gives the filters their
                // coefficients before they process anything.
                fa += 0.12f * ((_vowels[vw, 0] * v.Formants) - fa);
                fb += 0.12f * ((_vowels[vw, 1] * v.Formants) - fb);
                fc += 0.12f * ((_vowels[vw, 2] * v.Formants) - fc);
                f1.SetBandPass(fa, 6f, Synth.Rate);
                f2.SetBandPass(fb, 8f, Synth.Rate);
                f3.SetBandPass(fc, 10f, Synth.Rate);
                jitter += 0.3f * ((rng.Signed() * v.Jitter) - jitter);
            }
            float t = (float)i / Synth.Rate;
            // Falls from 1.12 to 0.92 times the pitch at t = seconds; Min holds it there through
            // the 0.15 second tail.
            float melody = 1.12f - (0.2f * Math.Min(1f, t / seconds));
            float f0 = v.Pitch * melody * (1f + accentAt[blk] + jitter + (0.01f * MathF.Sin(2f * MathF.PI * 5.2f * t)));
            double dp = f0 / Synth.Rate;
            phase += dp;
            if (phase >= 1)
            {
                // Subtracting 1 instead of resetting to 0 keeps the overshoot, so the pitch is not
                // rounded to whole-sample periods.
                phase -= 1;
            }
            float src = Saw((float)phase, (float)dp);
            src = soften.Process(src) + (v.Breath * breath.Process(rng.Signed()));
            float voiced = (1.6f * f1.Process(src)) + (1.1f * f2.Process(src)) + (0.5f * f3.Process(src));
            // The envelope gates only the voiced part; consonants carry their own fade and can
            // sound before the syllable opens.
            buf[i] = (env[i] * voiced) + noise[i];
        }
        var lp = Biquad.LowPass(4000f, 0.7f, Synth.Rate);
        lp.Run(buf);
        return Synth.OneOff(name, buf, 0.6f);
    }

    /// <summary>Lays out words of one to four syllables: loudness envelope, vowel per block, accents and consonant noise.</summary>
    private static void Syllables(Voice v, ref SynthRandom rng, float seconds, float[] env, int[] vowelAt, float[] accentAt, float[] noise)
    {
        float t = 0.05f;
        float syllable = 1f / v.SyllablesPerSecond;
        while (t < seconds - 0.15f)
        {
            // Next stays below 1, so count is 1 to 4 (0.8 gives 1 + 3 = 4) and stressed is a valid
            // index below count.
            int count = 1 + (int)(rng.Next() * 4);
            int stressed = (int)(rng.Next() * count);
            for (int k = 0; k < count && t < seconds - 0.1f; k++)
            {
                float d = syllable * rng.Range(0.7f, 1.25f);
                int vowel = (int)(rng.Next() * 5);
                float accent = k == stressed ? 0.08f : rng.Range(-0.03f, 0.02f);
                if (rng.Next() < 0.45f)
                {
                    Consonant(noise, ref rng, t, rng.Next() < 0.5f);
                }
                // The 0.02 second delay gives a consonant a head start: a 0.015 second puff ends
                // before the vowel, while a hiss overlaps its start.
                Shape(env, vowelAt, accentAt, t + 0.02f, d, vowel, accent, k == stressed ? 1f : rng.Range(0.6f, 0.85f));
                t += d;
            }
            t += rng.Range(0.08f, 0.18f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shape(float[] env, int[] vowelAt, float[] accentAt, float at, float seconds, int vowel, float accent, float loud)
    {
        int i0 = Synth.At(at);
        // A late syllable can outlast the buffer. Cutting n here also squeezes the envelope into
        // what is left, so it still fades out.
        int n = Math.Min(env.Length - i0, Synth.At(seconds));
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            // Rises over the first 15%, holds, and falls over the last 30%; the cubic below rounds
            // the corners, turning e = 0.25 into about 0.16.
            float e = u < 0.15f ? u / 0.15f : u > 0.7f ? (1f - u) / 0.3f : 1f;
            env[i0 + i] = Math.Max(env[i0 + i], loud * e * e * (3 - (2 * e)));
            int blk = (i0 + i) / Block;
            vowelAt[blk] = vowel;
            accentAt[blk] = accent;
        }
    }

    /// <summary>A soft "s"/"sh" hiss or a small plosive puff before a syllable.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Consonant(float[] noise, ref SynthRandom rng, float at, bool fricative)
    {
        var filter = fricative
            ? Biquad.BandPass(rng.Range(3200f, 4200f), 1.5f, Synth.Rate)
            : Biquad.BandPass(rng.Range(900f, 1800f), 0.8f, Synth.Rate);
        float d = fricative ? rng.Range(0.04f, 0.07f) : 0.015f;
        float amp = fricative ? 0.05f : 0.12f;
        int i0 = Synth.At(at);
        int n = Math.Min(noise.Length - i0, Synth.At(d));
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            noise[i0 + i] += amp * MathF.Sin(MathF.PI * u) * filter.Process(rng.Signed());
        }
    }

    /// <summary>A saw with its jump smoothed (polyBLEP), so high voices do not alias into a buzz.</summary>
    private static float Saw(float phase, float dp)
    {
        float s = (2f * phase) - 1f;
        if (phase < dp)
        {
            // Just after the wrap x runs from 0 to 1 and the correction shrinks from 1 to 0. At
            // phase 0 the saw's -1 becomes 0, which the other branch approaches from +1, so the
            // jump closes.
            float x = phase / dp;
            s -= (x + x) - (x * x) - 1f;
        }
        else if (phase > 1f - dp)
        {
            float x = (phase - 1f) / dp;
            s -= (x * x) + (x + x) + 1f;
        }
        return s;
    }
}
