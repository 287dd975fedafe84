using System.Runtime.CompilerServices;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Building blocks of the game's procedural sounds: buffers, envelopes, partials, levels.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    private const float Tau = 2f * MathF.PI;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static int At(float seconds) => (int)(seconds * Rate);

    /// <summary>e^(−t/τ) after <paramref name="t"/> seconds.</summary>
    public static float Decay(float t, float tau) => t < 0 ? 0f : MathF.Exp(-t / tau);

    /// <summary>A short linear rise, then exponential decay.</summary>
    public static float Hit(float t, float attack, float tau) =>
        t < 0 ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Adds a decaying sine partial starting at <paramref name="start"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPartial(float[] buf, float start, float frequency, float amplitude, float tau, float attack = 0.001f)
    {
        int i0 = At(start);
        int n = Math.Min(buf.Length - i0, (int)(tau * 7 * Rate) + At(attack));
        var env = new HitEnvelope(attack, tau);
        double w = 2 * Math.PI * frequency / Rate;
        double c = 1, s = 0, cw = Math.Cos(w), sw = Math.Sin(w);
        for (int i = 0; i < n; i++)
        {
            buf[i0 + i] += amplitude * env.Next() * (float)s;
            double c2 = (c * cw) - (s * sw);
            s = (s * cw) + (c * sw);
            c = c2;
        }
    }

    /// <summary>Adds a burst of filtered noise shaped by a hit envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddNoiseBurst(float[] buf, ref SynthRandom rng, float start, float amplitude, float attack, float tau, Biquad filter)
    {
        int i0 = At(start);
        int n = Math.Min(buf.Length - i0, (int)(tau * 7 * Rate) + At(attack));
        var env = new HitEnvelope(attack, tau);
        for (int i = 0; i < n; i++)
        {
            buf[i0 + i] += amplitude * env.Next() * filter.Process(rng.Signed());
        }
    }

    /// <summary>Noise filtered as if it had always been repeating: the filter runs round the loop twice, so the ends meet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LoopedNoise(int length, ref SynthRandom rng, Biquad filter, Biquad? second = null)
    {
        var white = new float[length];
        for (int i = 0; i < length; i++)
        {
            white[i] = rng.Signed();
        }
        var output = new float[length];
        var f2 = second ?? default;
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < length; i++)
            {
                float y = filter.Process(white[i]);
                if (second != null)
                {
                    y = f2.Process(y);
                }
                output[i] = y;
            }
        }
        return output;
    }

    /// <summary>Raised-cosine fades at both ends so a one-off clip starts and stops without a click.</summary>
    public static void FadeEnds(float[] buf, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int a = Math.Min(At(fadeIn), buf.Length / 2);
        int b = Math.Min(At(fadeOut), buf.Length / 2);
        for (int i = 0; i < a; i++)
        {
            buf[i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / a));
        }
        for (int i = 0; i < b; i++)
        {
            buf[buf.Length - 1 - i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / b));
        }
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> (kept well below full scale).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(float[] buf, float peak)
    {
        float max = 0f;
        foreach (float s in buf)
        {
            max = Math.Max(max, Math.Abs(s));
        }
        if (max < 1e-9f)
        {
            return;
        }
        float g = peak / max;
        for (int i = 0; i < buf.Length; i++)
        {
            buf[i] *= g;
        }
    }

    /// <summary>Gentle saturation for body without hard clipping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void SoftClip(float[] buf, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++)
        {
            buf[i] = MathF.Tanh(buf[i] * drive) * norm;
        }
    }

    /// <summary>A finished one-off clip: faded ends, peak at <paramref name="peak"/>.</summary>
    public static AudioClip OneOff(string name, float[] buf, float peak)
    {
        FadeEnds(buf);
        Normalize(buf, peak);
        return AudioClip.Create(name, buf, Rate);
    }

    /// <summary>
    /// A finished loop: scaled, and turned round so it starts at its quietest point (a loop that is
    /// started or stopped cuts in there); the turn keeps the seam as smooth as it was made.
    /// </summary>
    public static AudioClip Loop(string name, float[] buf, float peak)
    {
        Normalize(buf, peak);
        int n = buf.Length;
        int best = 0;
        float quietest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            float q = Math.Abs(buf[i]) + Math.Abs(buf[(i + n - 1) % n]);
            if (q < quietest)
            {
                quietest = q;
                best = i;
            }
        }
        var turned = new float[n];
        Array.Copy(buf, best, turned, 0, n - best);
        Array.Copy(buf, 0, turned, n - best, best);
        return AudioClip.Create(name, turned, Rate);
    }
}
