/*
 * Drives the line-up scene through key input and checks its cars: getting in, starting, driving
 * and getting out, then the menu's way into the scene, then how the cars rest on their wheels.
 * LineUpCars.Rows is the shared table: a row gives the root name by which SceneProbe finds a car
 * and the tags of its wheels. Every test starts a host of its own and disposes it on leaving, and
 * the static lookups read whatever scene is loaded, so they come after the start.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes.Tests.Flow;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.LineUp;

/// <summary>The line-up played with a player's keys: into each seat, the ignition, the gas, out again.</summary>
public sealed class LineUpScenarioTests
{
    /// <summary>
    /// Indices into LineUpCars.Rows, one case per car; a row added to that table is not driven
    /// until its index is listed here.
    /// </summary>
    public static TheoryData<int> Cars => [0, 1, 2, 3, 4, 5];

    [Theory]
    [MemberData(nameof(Cars))]
    public void Each_of_the_six_starts_and_drives_off_and_the_player_gets_out_again(int index)
    {
        using var host = GameHost.Start(GameScenes.All(), LineUpScene.BuildIndex);
        host.Step(2);
        host.Input.Tap(Key.Enter);
        host.StepSeconds(1f);
        var row = LineUpCars.Rows[index];
        var root = SceneProbe.Root(row.RootName);
        var car = root.GetComponent<VehicleController>()!;
        var player = SceneProbe.Root(LineUpPlayer.ObjectName).GetComponent<Raycast_Mainer>()!;

        AimAt(host, SceneKit.Descendant(root, "DriverSeat")!.Transform.Position, 0.9f);
        host.Input.Tap(Key.E);
        host.Step(3);
        Assert.Equal(1, player.SeatUp);
        Assert.Same(car, VehicleController.ActiveVehicle);
        Assert.True(player.BenzinSlider!.SceneObject.ActiveInHierarchy, "the fuel gauge shows at the wheel");

        host.Input.Tap(Key.I);
        host.StepSeconds(2f);
        Assert.True(car.EngineRunning, row.RootName + " did not start");
        var start = root.Transform.Position;
        // The key stays down for three seconds of stepping, and the distance is then taken in a
        // straight line from the pose noted before it was pressed.
        host.Input.Press(Key.W);
        host.StepSeconds(3f);
        host.Input.Release(Key.W);
        float moved = Vector3.Distance(start, root.Transform.Position);
        Assert.True(moved > 4f, $"{row.RootName} moved only {moved:F1} m");
        Assert.True(car.FuelLevel < car.FuelCapacity);

        // S works against the forward run before F asks to get out; SeatUp must then go from 1
        // back to 0.
        host.Input.Press(Key.S);
        host.StepSeconds(2f);
        host.Input.Release(Key.S);
        host.Input.Tap(Key.F);
        host.Step(3);
        Assert.Equal(0, player.SeatUp);
        Assert.False(player.BenzinSlider.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_leads_to_the_line_up_by_its_key()
    {
        // Declared before the host, so it is disposed after it: the folder outlives everything
        // that may still write there.
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        var button = host.FindButton("LineUpButton");
        Assert.Equal(Key.Alpha6, button.KeyBinding!.Key);
        host.Input.Tap(Key.Alpha6);
        // The scene change takes a varying number of steps, so the test steps until the build
        // index matches and gives up at 1800.
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == LineUpScene.BuildIndex, 1800), "the line-up never came");
        host.Step(2);
        Assert.All(LineUpCars.Rows, r => Assert.NotNull(SceneProbe.Root(r.RootName).GetComponent<VehicleController>()));
    }

    [Fact]
    public void Every_car_of_the_line_up_stands_on_its_fitted_wheels_tagged_as_the_line_up_knows_them()
    {
        using var host = GameHost.Start(GameScenes.All(), LineUpScene.BuildIndex);
        host.StepSeconds(1f);
        foreach (var row in LineUpCars.Rows)
        {
            var root = SceneProbe.Root(row.RootName);
            var car = root.GetComponent<VehicleController>()!;
            Assert.All(root.GetComponentsInChildren<VehicleWheel>(), w => Assert.Equal(1, w.ActiveInt));
            // Single throws when no object or more than one under the car has the tag, so this
            // checks that the tag is unique as well as that it marks the controller's own wheel
            // model.
            Assert.Same(car.FrontLeftWheelModel, SceneProbe.Walk(root).Single(o => o.Tag == row.Wheels.FL).Transform);
            Assert.Same(car.RearLeftWheelModel, SceneProbe.Walk(root).Single(o => o.Tag == row.Wheels.RL).Transform);
            // After a second of settling, the root may be neither below the ground nor more than
            // 0.4 above it.
            Assert.InRange(root.Transform.Position.Y, 0f, 0.4f);
        }
        Assert.Equal(2, SceneProbe.Root("Gazel").GetComponent<VehicleController>()!.ExtraRearWheels.Count);
    }
}
