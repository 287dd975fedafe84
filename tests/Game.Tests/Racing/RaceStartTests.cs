/*
 * Checks the start of a race: which opponents are copied onto the grid, where everybody stands,
 * and how the count hands control to the cars. RaceFixture stores format and difficulty as the
 * menu would, and the first step makes SpawnCars act on them. Grid tests read the result straight
 * after that step. The count test goes on stepping through time and compares the scene on both
 * sides of each change.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Racing;

public class RaceStartTests
{
    /// <summary>
    /// Columns are format, difficulty, opponents in slot order, their torque and the player's slot
    /// counted from 1. In format 1 the difficulty picks the single opponent; in the larger formats
    /// shown the line-up stays the same and only the torque changes. The player takes the slot
    /// behind the last opponent, such as slot 4 after three.
    /// </summary>
    public static TheoryData<int, int, string[], float, int> Grids => new()
    {
        { 1, 1, ["Bmwe30"], 180f, 2 },
        { 1, 2, ["Mitsubishi"], 250f, 2 },
        { 1, 3, ["SkodaFerat"], 300f, 2 },
        { 1, 4, ["BmwM6"], 500f, 2 },
        { 2, 1, ["Bmwe30", "SkodaFerat", "Mitsubishi"], 210f, 4 },
        { 2, 4, ["Bmwe30", "SkodaFerat", "Mitsubishi"], 520f, 4 },
        { 3, 2, ["Bmwe30", "SkodaFerat", "Mitsubishi", "BmwM6"], 280f, 5 },
        { 3, 3, ["Bmwe30", "SkodaFerat", "Mitsubishi", "BmwM6"], 330f, 5 },
        { 3, 4, ["Bmwe30", "SkodaFerat", "Mitsubishi", "BmwM6"], 530f, 5 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_format_and_difficulty_pick_the_opponents_their_slots_and_torque(int format, int difficulty, string[] opponents, float torque, int playerSlot)
    {
        using var host = RaceFixture.Start(out var f, format, difficulty);
        host.Step();

        Assert.Equal(format, f.Spawn.checkMode);
        Assert.Equal(difficulty, f.Spawn.checkDifficult);
        Assert.Equal(opponents.Length, f.Spawn.CarsTrigger.Count);
        Assert.Equal(opponents.Length, f.Spawn.CarsTrigger2.Count);
        for (int i = 0; i < opponents.Length; i++)
        {
            var car = f.Spawn.CarsTrigger[i];
            Assert.Same(f.Opponent(opponents[i]), car);
            // The suffix shows that the car is a copy and not the template itself.
            Assert.Equal(opponents[i] + "(Clone)", car.Name);
            Assert.Equal(torque, car.MaxEngineTorque);
            Assert.False(car.CanControl);
            Assert.Equal(f.Slots[i].Position, car.Transform.Position);
            // A dot product close to 1 means the same rotation apart from rounding, which exact
            // equality would not allow for.
            Assert.True(Quaternion.Dot(f.Slots[i].Rotation, car.Transform.Rotation) > 0.9999f);
            // Both lists must share one order, because the place checks pair a car with its
            // progress by index.
            Assert.Same(car.GetComponent<TriggerDisable>(), f.Spawn.CarsTrigger2[i]);
        }
        // A template that was not chosen must leave its field null, so the test also catches
        // opponents spawned in excess.
        foreach (var name in RaceFixture.TemplateNames.Except(opponents))
        {
            Assert.Null(f.Opponent(name));
        }
        Assert.Equal(f.Slots[playerSlot - 1].Position, f.Player.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 3)]
    [InlineData(4, 1)]
    [InlineData(2, 5)]
    public void A_missing_or_unknown_code_spawns_nobody_and_leaves_the_player_where_he_stands(int format, int difficulty)
    {
        // The rows cover both keys absent, either one absent, a format above 3 and a difficulty
        // above 4. No half-built grid may appear in any of these cases.
        using var host = RaceFixture.Start(out var f, format, difficulty);
        host.Step();
        Assert.Empty(f.Spawn.CarsTrigger);
        Assert.Equal(new Vector3(100f, 0f, 100f), f.Player.Transform.Position);
    }

    [Fact]
    public void Each_opponent_carries_its_own_marker()
    {
        using var host = RaceFixture.Start(out var f, 3, 1);
        host.Step();
        foreach (var (marker, car) in new[] { (f.Spawn.BmwM6Wayp, f.Spawn.BmwM6C), (f.Spawn.BmwE30Wayp, f.Spawn.Bmwe30C), (f.Spawn.SkodaWayp, f.Spawn.SkodaC), (f.Spawn.MitsubishiWayp, f.Spawn.MitsubishiC) })
        {
            Assert.Same(car!.Transform, marker!.Transform.Parent);
            // The marker's world position is computed through its rotated parent, so a millimetre
            // of rounding is tolerated.
            Assert.True(Vector3.Distance(car.Transform.Position, marker.Transform.Position) < 1e-3f, $"{car.Transform.Position} {marker.Transform.Position}");
        }
    }

    [Fact]
    public void The_count_cuts_the_camera_and_releases_the_cars_at_three()
    {
        using var host = RaceFixture.Start(out var f, 2, 1);
        host.Step();
        var opponents = f.Spawn.CarsTrigger;

        // The count is silent for about two seconds, so nothing shows yet at 1.9 s. The checks
        // that follow fall at roughly 2.1, 3.4, 4.7, 6.0 and 7.3 s, each after one further change.
        host.StepSeconds(1.9f);
        Assert.Equal("", f.Count.Value);
        Assert.Equal(0, f.Spawn.timer);

        host.StepSeconds(0.2f);
        Assert.Equal("1", f.Count.Value);
        Assert.Equal(f.Shots[0].Position, f.StartCamera.Position);
        host.StepSeconds(1.3f);
        Assert.Equal("2", f.Count.Value);
        Assert.Equal(f.Shots[1].Position, f.StartCamera.Position);
        // At "2" everything must still be held: no car can be driven and the blocks remain, so an
        // early release would be caught here.
        Assert.All(opponents, c => Assert.False(c.CanControl));
        Assert.False(f.Player.CanControl);
        Assert.All(f.Cubes, c => Assert.True(c.ActiveSelf));
        Assert.False(f.DrivingCamera.ActiveSelf);

        // This step crosses the moment of release, so control, engine, blocks, cameras and wheels
        // are all compared with their state at "2".
        host.StepSeconds(1.3f);
        Assert.Equal("3", f.Count.Value);
        Assert.All(opponents, c => Assert.True(c.CanControl));
        Assert.True(f.Player.CanControl);
        Assert.True(f.Player.EngineRunning);
        Assert.All(f.Cubes, c => Assert.False(c.ActiveSelf));
        Assert.True(f.DrivingCamera.ActiveSelf);
        Assert.True(f.DrivingCanvas.ActiveSelf);
        Assert.False(f.StartCamera.SceneObject.ActiveSelf);
        // Only the fitted wheels come down on the track.
        Assert.Equal(new[] { true, true, false, true }, f.Wheels.Select(w => w.Enabled));

        host.StepSeconds(1.3f);
        Assert.Equal("4", f.Count.Value);
        host.StepSeconds(1.3f);
        Assert.Equal("", f.Count.Value);
        Assert.Equal(4, f.Spawn.timer);
        // Waiting three more seconds shows that the count ends for good and does not begin again
        // or bring back a number.
        host.StepSeconds(3f);
        Assert.Equal("", f.Count.Value);
    }
}
