/*
 * Filters audio one sample at a time, each output computed from the current input and the two
 * previous inputs and outputs. A factory or setter must supply coefficients first, since a default
 * value outputs only zeros. Setters leave the sample history alone, so a filter can be retuned
 * mid-stream. Being a struct, a copy carries its own history and runs on separately.
 */
using System.Runtime.CompilerServices;
namespace Wrenchtown.Scenes;

/// <summary>A second-order filter (the usual cookbook forms); coefficients can be changed while it runs.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad LowPass(float frequency, float q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetLowPass(frequency, q, sampleRate);
        return f;
    }

    public static Biquad HighPass(float frequency, float q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetHighPass(frequency, q, sampleRate);
        return f;
    }

    public static Biquad BandPass(float frequency, float q, int sampleRate)
    {
        var f = default(Biquad);
        f.SetBandPass(frequency, q, sampleRate);
        return f;
    }

    public void SetLowPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        // The three input weights sum to zero, so a constant input settles to silence; in the
        // low-pass they sum to the same as the feedback terms, giving gain 1.
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band-pass with 0 dB at the centre.</summary>
    public void SetBandPass(float frequency, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(frequency, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        // The feedback terms are subtracted, so Set must keep the signs of a1 and a2 as passed.
        float y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>Filters <paramref name="buffer"/> in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Process(buffer[i]);
        }
    }

    private static (float Cos, float Alpha) Prewarp(float frequency, float q, int sampleRate)
    {
        // The clamp keeps the angle below half the sample rate, where the sine would reach zero:
        // at 48000 the ceiling is 21600 Hz.
        float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate;
        // The floor on q prevents division by zero.
        return (MathF.Cos(w), MathF.Sin(w) / (2f * Math.Max(q, 0.05f)));
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
