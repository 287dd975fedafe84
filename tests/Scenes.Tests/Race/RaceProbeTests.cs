/*
 * Prints how the opponents get round the track for a few pairs of format and difficulty, as an aid
 * for tuning; it sets no expectation on the times. The choices are stored before the track is
 * loaded, and every five simulated seconds one line shows each car's checkpoint, speed, distance
 * from the centre line and path point.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Race;

public class RaceProbeTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(1, 3)]
    [InlineData(3, 4)]
    public void Probe(int format, int difficulty)
    {
        string dir = GameHost.NewDataDir();
        using var host = GameHost.Start(GameScenes.All(), 0, dir);
        host.Prefs.SetInt(RaceKeys.RacingMode, format);
        host.Prefs.SetInt(RaceKeys.RacingDifficult, difficulty);
        host.FrameTime = 1f / 50f;
        SceneManager.LoadScene(2);
        host.Step(2);
        output.WriteLine($"length {RaceTrackPlan.Length}");
        var spawn = SceneProbe.Root("SpawnCars").GetComponent<SpawnCars>()!;
        var cars = spawn.CarsTrigger;
        output.WriteLine($"cars {cars.Count}");
        float t = 0;
        // At most 60 rounds of five seconds, so a car that gets stuck ends the run after 300
        // seconds.
        for (int k = 0; k < 60; k++)
        {
            host.StepSeconds(5f);
            t += 5f;
            // The distance is to the nearest centre point, not to the line between points. Names
            // are cut to four characters, so a shorter one would throw.
            output.WriteLine($"t={t} " + string.Join(" | ", cars.Select(c => $"{c.Name[..4]} cp{c.GetComponent<TriggerDisable>()!.Index} {c.Speed:0}kmh {RaceTrackPlan.Centre.Min(q => System.Numerics.Vector2.Distance(q, new System.Numerics.Vector2(c.Transform.Position.X, c.Transform.Position.Z))):0.0}m ai{c.GetComponent<AIDriver>()!.CurrentPoint} {(c.GetComponent<AIDriver>()!.Finished ? "F" : "")}")));
            if (cars.All(c => c.GetComponent<TriggerDisable>()!.Index >= 280))
            {
                break;
            }
        }
    }
}
