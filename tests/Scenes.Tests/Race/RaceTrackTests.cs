/*
 * Checks the loaded race track in two ways, both through RaceRun. The first test looks at what the
 * scene holds right after loading: checkpoints, grid, camera places and a finish that is still
 * hidden. The second leaves the player standing and steps the host until the opponents have passed
 * their last checkpoint, then checks their time, the player's place and that they stop.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Race;

public class RaceTrackTests
{
    [Fact]
    public void The_track_carries_checkpoints_for_everyone_the_grid_the_shots_and_a_hidden_finish()
    {
        using var run = new RaceRun(3, 1);
        // Components are taken from inactive objects too, which matters because most checkpoints
        // are switched off at this point.
        var mine = SceneProbe.All().Select(o => o.GetComponent<RaceTrigger2>()).OfType<RaceTrigger2>().ToList();
        Assert.True(mine.Count >= 270);
        Assert.All(mine, c => Assert.Same(run.Finish.SceneObject, c.FinalTrigger));
        // Only the next few are on for the physics to test.
        Assert.Equal(CheckpointWindow.Ahead, mine.Count(c => c.SceneObject.ActiveSelf));
        foreach (var (name, _, _) in RaceOpponents.Cars)
        {
            var theirs = SceneProbe.All().Select(o => o.GetComponent<RaceTriggerAI>()).OfType<RaceTriggerAI>().Where(c => c.AiCarTag == name).ToList();
            Assert.Equal(mine.Count, theirs.Count);
            Assert.All(theirs, c => Assert.Equal(name, c.SceneObject.Tag));
            // Pairs the checkpoints by index, so the player's and the opponent's must come in the
            // same order in the scene as well as at the same places.
            for (int i = 0; i < mine.Count; i++)
            {
                Assert.True(Vector3.Distance(mine[i].Transform.Position, theirs[i].Transform.Position) < 0.01f);
            }
        }
        Assert.False(run.Finish.SceneObject.ActiveSelf);
        Assert.Equal(4, run.Spawn.WheelCube.Count);
        Assert.All(new[] { run.Spawn.CameraPos1, run.Spawn.CameraPos2, run.Spawn.CameraPos3, run.Spawn.position1, run.Spawn.position5 }, Assert.NotNull);
        Assert.Equal(4, run.Spawn.CarsTrigger.Count);
        // The player's car starts from the fifth grid position; half a unit leaves room for
        // settling in the first frames.
        Assert.True(Vector3.Distance(run.Spawn.position5!.Position, run.Car.Transform.Position) < 0.5f);
        Assert.False(SceneProbe.Root("ResultCanvas").ActiveSelf);
        // A lap long enough for a race of two to three minutes.
        Assert.InRange(RaceTrackPlan.Length, 2800f, 3600f);
    }

    /// <summary>
    /// The upper bound is used as given but the lower one is eased by 30 seconds: difficulty 1
    /// accepts 140 to 200 seconds, difficulty 4 accepts 70 to 130.
    /// </summary>
    [Theory]
    [InlineData(1, 170f, 200f)]
    [InlineData(4, 100f, 130f)]
    public void The_opponents_finish_the_lap_on_their_own(int difficulty, float earliest, float latest)
    {
        using var run = new RaceRun(3, difficulty);
        var progress = run.Spawn.CarsTrigger2;
        float t = 0f;
        // Runs until the slowest opponent is through, in steps of one second, so t is that car's
        // time rounded up and includes the countdown. The limit ends the loop if a car gets stuck,
        // and the index check below then fails.
        while (t < latest + 30f && progress.Any(p => p.Index < RaceTrackPlan.Checkpoints))
        {
            run.Host.StepSeconds(1f);
            t += 1f;
        }
        Assert.All(progress, p => Assert.Equal(RaceTrackPlan.Checkpoints, p.Index));
        Assert.InRange(t, earliest - 30f, latest);
        // The player never moved: last behind all four.
        Assert.Equal(5, RaceTrigger2.LineInt);
        Assert.Equal("5", SceneProbe.Named("LineText").Single().GetComponent<Text>()!.Value);
        Assert.Equal("/5", SceneProbe.Named("AllLineText").Single().GetComponent<Text>()!.Value);
        // Past the line they pull up and stay.
        run.Host.StepSeconds(30f);
        Assert.All(run.Spawn.CarsTrigger, c => Assert.True(c.Speed < 3f, $"{c.Name} still at {c.Speed} km/h"));
    }
}
