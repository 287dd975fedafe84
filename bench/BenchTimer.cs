/*
 * Runs a tenth of the iterations untimed, then times the whole loop at once and prints the mean,
 * which includes the cost of calling the delegate.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wrenchtown.Bench;

/// <summary>Times a repeated action after a warm-up and prints "name: value unit".</summary>
internal static class BenchTimer
{
    public static void Report(string name, int iterations, Action action, string unit = "us")
    {
        for (int i = 0; i < Math.Max(1, iterations / 10); i++)
        {
            action();
        }
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++)
        {
            action();
        }
        sw.Stop();
        double per = sw.Elapsed.TotalMilliseconds / iterations;
        // Only "us" scales: 0.002 ms prints as 2, while another unit prints the milliseconds as
        // they are.
        double value = unit == "us" ? per * 1000.0 : per;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}"));
    }
}
