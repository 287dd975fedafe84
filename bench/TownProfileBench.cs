/*
 * Runs the town for 600 frames, prints the sizes of the callback and physics lists, then steps 300
 * more frames and repeats the active behaviours' callbacks after each one. The lists are reached
 * by reflection on private field names, so renaming a field in the engine breaks this at run time
 * and not at compile time. Costs add up in one dictionary and are printed as averages per frame,
 * first by time and then by allocation.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>
/// Where a town frame goes, per behaviour type and phase: after each real frame every running behaviour's
/// callback is called once more, timed and its allocations counted. A rough map for finding the costly
/// types, not a figure to compare (callbacks run twice, so state drifts).
/// </summary>
internal static class TownProfileBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(600);
        // Each entry ties a label to the runtime's private list and the callback to repeat. The
        // extra calls follow this order, so all fixed callbacks come before the updates and those
        // before the late ones.
        var phases = new (string Name, string Field, Action<Behaviour> Call)[]
        {
            ("fixed", "_fixedList", static b => b.FixedUpdate()),
            ("update", "_updateList", static b => b.Update()),
            ("late", "_lateList", static b => b.LateUpdate()),
        };
        foreach (var (name, field, _) in phases)
        {
            var all = (List<Behaviour>)typeof(GameRuntime).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(host.Runtime)!;
            Console.WriteLine($"{name}: {all.Count} behaviours listed, {all.Count(static b => b.IsActiveAndEnabled)} running");
        }
        var world = typeof(GameRuntime).Assembly.GetType("Wrenchtown.Engine.PhysicsWorld")!;
        object physics = world.GetProperty("Current", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        foreach (string field in new[] { "_statics", "_bodies", "_triggers" })
        {
            // Unlike the lookups above, a field that is not found gives null here and prints a
            // blank count instead of throwing.
            object? list = world.GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(physics);
            Console.WriteLine($"physics {field}: {(list as System.Collections.ICollection)?.Count}");
        }
        var costs = new Dictionary<string, (double Ms, long Bytes, int Calls)>();
        const int frames = 300;
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            foreach (var (name, field, call) in phases)
            {
                var list = (List<Behaviour>)typeof(GameRuntime).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(host.Runtime)!;
                // Copied because a callback may add or remove behaviours, and changing a List
                // while it is enumerated throws.
                foreach (var b in list.ToArray())
                {
                    // Checked just before the call, so a behaviour switched off by an earlier
                    // callback in this pass is skipped.
                    if (!b.IsActiveAndEnabled)
                    {
                        continue;
                    }
                    // Read outside the timed span, so the cost of reading the allocation counter
                    // is not charged to the callback.
                    long a0 = GC.GetAllocatedBytesForCurrentThread();
                    long t0 = Stopwatch.GetTimestamp();
                    call(b);
                    double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    long bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
                    string key = name + " " + b.GetType().Name;
                    // For a new key c is all zeros, so the first call needs no special case.
                    costs.TryGetValue(key, out var c);
                    costs[key] = (c.Ms + ms, c.Bytes + bytes, c.Calls + 1);
                }
            }
        }
        double total = costs.Values.Sum(static c => c.Ms) / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"behaviour callbacks per frame: {total:0.###} ms, {costs.Values.Sum(static c => c.Bytes) / frames} B"));
        foreach (var (key, c) in costs.OrderByDescending(static kv => kv.Value.Ms).Take(40))
        {
            // Total milliseconds become microseconds a frame: 6 ms in all is 6 / 300 * 1000 = 20
            // us. Bytes and calls divide as whole numbers, so 299 calls show as 0x.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{c.Ms / frames * 1000,8:0.0} us {c.Bytes / frames,7} B {c.Calls / frames,4}x  {key}"));
        }
        Console.WriteLine("-- by allocation");
        foreach (var (key, c) in costs.Where(static kv => kv.Value.Bytes > 0).OrderByDescending(static kv => kv.Value.Bytes).Take(25))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{c.Ms / frames * 1000,8:0.0} us {c.Bytes / frames,7} B {c.Calls / frames,4}x  {key}"));
        }
    }
}
