using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Scenes;

/// <summary>The start signal: a low beep with each of the first two counts and a long high one as the cars go.</summary>
public static class RaceSounds
{
    private const int Rate = 44100;

    // Immutable samples, made once per process like the other synthesised clips.
    private static readonly Lazy<AudioClip> _start = new(MakeStart);

    public static AudioClip Start() => _start.Value;

    private static AudioClip MakeStart()
    {
        float step = SpawnCars.CountStep;
        var buf = new float[(int)(Rate * ((2f * step) + 1.2f))];
        Beep(buf, 0f, 0.35f, 660f);
        Beep(buf, step, 0.35f, 660f);
        Beep(buf, 2f * step, 1f, 1320f);
        return AudioClip.Create("race_start", buf, Rate);
    }

    private static void Beep(float[] buf, float at, float seconds, float hz)
    {
        int from = (int)(at * Rate);
        int n = Math.Min((int)(seconds * Rate), buf.Length - from);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float edge = Math.Min(Math.Min(1f, t / 0.008f), Math.Min(1f, (seconds - t) / 0.05f));
            buf[from + i] += 0.4f * edge * (MathF.Sin(MathF.Tau * hz * t) + (0.2f * MathF.Sin(MathF.Tau * hz * 2f * t)));
        }
    }
}
