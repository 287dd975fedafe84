/*
 * Gives tests a seated driver through the F key instead of setting the active vehicle by hand, and
 * fails at once if the car did not become the active one.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Puts the player at a car's door, looking at the driver's seat, and takes it with F.</summary>
internal static class DriverSeat
{
    public static (SceneObject Root, VehicleController Car) SitIn(GameHost host, string carName)
    {
        host.StepSeconds(1f);
        var root = SceneProbe.Root(carName);
        var seat = SceneKit.Descendant(root, "DriverSeat")!;
        var body = SceneProbe.Root(PlayerRig.BodyName);
        body.Transform.Position = SceneKit.Descendant(root, "SpawnPoint")!.Transform.Position;
        // The look direction is worked out from the camera's position, so the moved body gets two
        // steps first; two more follow the turn before F is tapped.
        host.Step(2);
        var cam = Camera.Main!.Transform;
        cam.Rotation = MathX.LookRotation(seat.Transform.Position - cam.Position);
        host.Step(2);
        host.Input.Tap(Key.F);
        host.Step(3);
        var car = root.GetComponent<VehicleController>()!;
        Assert.Same(car, VehicleController.ActiveVehicle);
        return (root, car);
    }
}
