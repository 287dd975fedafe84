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
        using (var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex))
        {
            double ms = Measure.MedianMs(() => host.Step(), warmup: 120, runs: 600);
            Measure.Print("town.headless.frame", ms, "ms");
            // One round of the clock's autosave, with the frame that commits it.
            var saves = Scene.FindObjectsOfType<Wrenchtown.Game.Assembly.AutoSave>();
            double round = Measure.MedianMs(
                () =>
                {
                    foreach (var save in saves)
                    {
                        save.save();
                    }
                    host.Step();
                },
                warmup: 2,
                runs: 10);
            Measure.Print("town.autosave.round_frame", round, "ms");
            Measure.Print("town.snapshot.frame", SnapshotFrameMs(host), "ms");
        }
        Measure.Print("town.continue.worst_frame", ContinueWorstFrameMs(), "ms");
    }

    // One snapshot of the whole town's saved state (store and every car's damage file) with the frame it runs in;
    // the money changes each run, so no snapshot is skipped as unchanged.
    private static double SnapshotFrameMs(GameHost host)
    {
        host.Pause();
        host.Pause(false);
        var when = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
        int run = 0;
        return Measure.MedianMs(
            () =>
            {
                host.Prefs.SetInt("money", 5000 + run);
                Wrenchtown.Game.Assembly.Snapshots.Take(host.Prefs, host.DataDir, when.AddMinutes(run++), Wrenchtown.Game.Assembly.SnapshotKind.Autosave);
                host.Step();
            },
            warmup: 3,
            runs: 15);
    }

    // A second start on a folder that has every car's damage file: the slowest of the first second's frames.
    private static double ContinueWorstFrameMs()
    {
        string dir = GameHost.NewDataDir();
        using (var first = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir))
        {
            first.StepSeconds(1f);
            first.Pause();
            first.Step();
        }
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, dir);
        double worst = 0;
        for (int i = 0; i < 60; i++)
        {
            double ms = Measure.MedianMs(() => host.Step(), warmup: 0, runs: 1);
            worst = Math.Max(worst, i == 0 ? 0 : ms);
        }
        return worst;
    }
}
