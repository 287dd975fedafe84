using System.Globalization;
using System.Numerics;
using System.Text;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>
/// The same seed and the same input replay the same town: the first-run script from a fresh data folder,
/// a few thousand frames of walking about, then the laptop's job board, twice in one process. The physics
/// solver's regular mode drifted between processes but not within one, so run this in a few separate
/// processes too when touching the physics setup.
/// </summary>
public sealed class TownReplayTests
{
    /// <summary>Counts the draws and the frame each came on, so a run that drifts shows where.</summary>
    private sealed class CountingRandom(int seed) : Random(seed)
    {
        public List<long> Frames { get; } = [];

        public override int Next(int minValue, int maxValue)
        {
            Frames.Add(Time.FrameCount);
            return base.Next(minValue, maxValue);
        }

        public override double NextDouble()
        {
            Frames.Add(Time.FrameCount);
            return base.NextDouble();
        }
    }

    // After the first-run script leaves the player in the garage: turn and walk about, then stand still.
    private const string Wander = """
        at 800 press W
        at 800 mouse 40 0
        at 1200 mouse -80 0
        at 1700 release W
        at 1750 press S
        at 2100 release S
        at 2150 press A
        at 2400 release A
        at 2400 press D
        at 2700 release D
        at 3000 quit
        """;

    [Fact]
    public void The_same_seed_and_input_replay_the_same_town()
    {
        string first = RunOnce();
        string second = RunOnce();
        Assert.Equal(first, second);
    }

    private static string RunOnce()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, scratch.Path);
        host.FrameTime = 1f / 50f;
        var random = new CountingRandom(GameRandom.DefaultSeed);
        GameRandom.Use(random);
        var script = InputScript.Load(Path.Combine(RepoRoot(), "checks", "first_run.txt"));
        var wander = InputScript.Parse(Wander);
        var vaz = new StringBuilder();
        for (int f = 0; f < 3800; f++)
        {
            // The first car's pose every frame: the car settling on its wheels after the town loads drifts first.
            if (host.Find("Vaz_Car") is { } car)
            {
                Line(vaz, Time.FrameCount.ToString(CultureInfo.InvariantCulture), car.Transform.Position);
            }
            host.Runtime.QuitRequested = false;
            (script.Finished ? wander : script).Run(host, 1);
        }
        host.Runtime.QuitRequested = false;

        var print = new StringBuilder();
        Line(print, "frame", Time.FrameCount);
        Line(print, "player", host.Get(PlayerRig.BodyName).Transform.Position);
        foreach (var car in SceneProbe.All().Select(o => o.GetComponent<VehicleController>()).OfType<VehicleController>().OrderBy(c => c.SceneObject.Name, StringComparer.Ordinal))
        {
            Line(print, car.SceneObject.Name, car.Transform.Position);
        }
        Line(print, "money", host.Prefs.GetInt("money"));

        // The board's offers, drawn when the laptop opens.
        var laptop = host.Get(JobSelect.LaptopName);
        var screen = SceneKit.Descendant(laptop, "LaptopScreen")!;
        screen.SetActive(true);
        host.StepSeconds((CreateJob.Rows * JobBoardScreen.RowSpeed) + CreateJob.LockSeconds + 0.2f);
        var board = screen.GetComponentInChildren<CreateJob>()!;
        for (int i = 0; i < CreateJob.Rows; i++)
        {
            var row = board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()!;
            Line(print, "offer" + i, row.random + " " + row.price.ToString("R", CultureInfo.InvariantCulture));
        }
        Line(print, "draws", random.Frames.Count + ": " + string.Join(",", random.Frames));
        print.Append(vaz);
        return print.ToString();
    }

    private static void Line(StringBuilder print, string name, object value) =>
        print.Append(name).Append(' ').Append(value is Vector3 v ? $"{v.X:R} {v.Y:R} {v.Z:R}" : Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenchtown.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new InvalidOperationException("no repository root above the test folder");
    }
}
