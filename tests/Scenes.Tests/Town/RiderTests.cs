/*
 * Checks when the rider figure is shown on the bicycle and the quad: hidden before mounting, shown
 * in the chase view, hidden from the rider's eyes. Both tests find the figure in the vehicle's
 * tree, mount, and then use C to change the view. The figure is switched on and off rather than
 * created, so the reference taken at the start stays good throughout.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>The rider shows on the quad bike and the bicycle in the view from behind, and never from the rider's eyes.</summary>
public sealed class RiderTests
{
    [Fact]
    public void The_bicycles_rider_shows_in_its_chase_view_and_C_switches_it()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var bike = SceneProbe.Root("rigid_bike");
        var rider = SceneProbe.Walk(bike).Single(o => o.Name == RiderFigure.ObjectName);
        Assert.False(rider.ActiveSelf);
        AimAt(host, SceneProbe.Walk(bike).Single(o => o.Name == "Saddle").Transform.Position, 1.0f);
        // Calls the interaction directly instead of tapping a key, so the saddle must already be
        // in the crosshair from the aim just before.
        Interaction().RemovePart();
        host.Step(2);
        Assert.Equal(1, Interaction().IndexBike);
        Assert.False(rider.ActiveSelf, "the rider fills the view from the rider's eyes");

        var camera = bike.GetComponent<BicycleController>()!.BikeCamera!.Transform;
        // Kept in the bicycle's local space, so riding or leaning does not disturb the comparison.
        // The chase view must lie more than 2 m further back on Z, and the second C must restore
        // exactly this value.
        var eye = camera.LocalPosition;
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.True(rider.ActiveSelf);
        Assert.True(camera.LocalPosition.Z < eye.Z - 2f, "the chase view is not behind the bicycle");
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.False(rider.ActiveSelf);
        Assert.Equal(eye, camera.LocalPosition);
    }

    [Fact]
    public void The_quads_rider_shows_in_the_driving_chase_view_only()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var quad = SceneProbe.Root(QuadBikeModel.RootName);
        var rider = SceneProbe.Walk(quad).Single(o => o.Name == RiderFigure.ObjectName);
        var seat = SceneProbe.Walk(quad).Single(o => o.Name == "DriverSeat");
        AimAt(host, seat.Transform.Position, 0.9f);
        host.Input.Tap(Key.F);
        host.Step(3);
        Assert.Same(quad.GetComponent<VehicleController>(), VehicleController.ActiveVehicle);
        var camera = VehicleCamera.Active!;
        // The camera may start in either mode, so C is tapped only when needed; an unconditional
        // tap could leave the chase view instead of entering it.
        if (camera.Mode != VehicleCameraMode.ThirdPerson)
        {
            host.Input.Tap(Key.C);
            host.Step(2);
        }
        Assert.True(rider.ActiveSelf, "no rider on the quad in the chase view");
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.Equal(VehicleCameraMode.FirstPerson, camera.Mode);
        Assert.False(rider.ActiveSelf);
        // Tapped from the rider's view, where the figure is already hidden; it must not appear
        // afterwards.
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.False(rider.ActiveSelf);
    }
}
