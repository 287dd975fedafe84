using System.Diagnostics;
using System.Globalization;

namespace Wrenchtown.Bench;

/// <summary>Timing helpers; figures print as `name: value unit`.</summary>
internal static class Measure
{
    /// <summary>Median milliseconds of <paramref name="action"/> over <paramref name="runs"/> runs after <paramref name="warmup"/> runs.</summary>
    public static double MedianMs(Action action, int warmup, int runs)
    {
        for (int i = 0; i < warmup; i++)
        {
            action();
        }
        var samples = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            action();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
}
