using System.Diagnostics;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>Time to synthesise every fixed clip of the game from an empty cache.</summary>
internal static class SoundLibraryBench
{
    public static void Run()
    {
        // The first build pays for the JIT too; that is what a player's first scene load sees.
        var sw = Stopwatch.StartNew();
        BuildAll();
        double cold = sw.Elapsed.TotalMilliseconds;
        double best = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            sw.Restart();
            BuildAll();
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
        }
        double seconds = SoundLibrary.Names.Sum(n => SoundLibrary.Get(n).Length);
        Console.WriteLine($"sound.library.build.cold: {cold:0.0} ms");
        Console.WriteLine($"sound.library.build: {best:0.0} ms");
        Console.WriteLine($"sound.library.audio: {seconds:0.0} s");
    }

    private static void BuildAll()
    {
        SoundLibrary.ClearCache();
        foreach (var name in SoundLibrary.Names)
        {
            SoundLibrary.Get(name);
        }
    }
}
