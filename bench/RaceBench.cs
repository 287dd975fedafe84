using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>The race track stepped headless with four opponents racing: the cost of one frame of the race, and of building it.</summary>
internal static class RaceBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        double buildMs = Measure.MedianMs(
            () =>
            {
                using var h = Start();
            },
            warmup: 1,
            runs: 3);
        Measure.Print("race.build", buildMs, "ms");
        using var host = Start();
        // Past the count, with the field bunched up through the first bends.
        host.StepSeconds(SpawnCars.FirstWait + (2 * SpawnCars.CountStep) + 3f);
        double ms = Measure.MedianMs(() => host.Step(), warmup: 60, runs: 600);
        Measure.Print("race.headless.frame", ms, "ms");
    }

    private static GameHost Start()
    {
        var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex);
        host.Prefs.SetInt(RaceKeys.RacingMode, 3);
        host.Prefs.SetInt(RaceKeys.RacingDifficult, 4);
        SceneManager.LoadScene(RaceTrackScene.BuildIndex);
        host.Step();
        return host;
    }
}
