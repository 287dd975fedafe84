using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>The whole town stepped headless: what one frame of game logic costs with every object loaded.</summary>
internal static class TownBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        double buildMs = Measure.MedianMs(
            () =>
            {
                using var h = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
            },
            warmup: 1,
            runs: 5);
        Measure.Print("town.build", buildMs, "ms");
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        double ms = Measure.MedianMs(() => host.Step(), warmup: 120, runs: 600);
        Measure.Print("town.headless.frame", ms, "ms");
    }
}
