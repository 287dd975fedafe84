/*
 * Runs the town past its first 300 frames, prints the median time of 100 frames, then lists the
 * types allocated over 600 more and the bytes per frame.
 */
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>Nothing but town frames, many of them: a steady loop to run under a sampling profiler.</summary>
internal static class TownFramesBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(300);
        if (Environment.GetEnvironmentVariable("TOWN_FRAMES") is string n)
        {
            host.Step(int.Parse(n, System.Globalization.CultureInfo.InvariantCulture));
        }
        // Warmup can be 0 because at least 300 frames have already run.
        double ms = Measure.MedianMs(() => host.Step(100), warmup: 0, runs: 60);
        Measure.Print("town.frames.per100", ms, "ms");
        using var types = new AllocTypes { On = true };
        // This counter covers the current thread only, so allocations made on other threads are
        // not in the per-frame figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        types.On = false;
        foreach (var kv in types.Counts.OrderByDescending(static kv => kv.Value).Take(25))
        {
            Console.WriteLine($"{kv.Value,5} {kv.Key}{AllocTypes.Owners(kv.Key)}");
        }
        Measure.Print("town.frames.alloc_per_frame", (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0, "B");
    }
}
