/*
 * Follows one path from the ground to the switch: stand at the quad, look at the seat, take it
 * with F, turn the rider's head with the mouse, then tap E. The order matters, because the mouse
 * steers the driving camera only once the rider is seated with the cursor locked, and E acts on
 * what the ray has picked up by then.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>On the quad bike, in the rider's view, looking down at the drive switch and pressing E swaps two- and four-wheel drive.</summary>
public sealed class QuadDriveSwitchTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void E_on_the_drive_switch_swaps_rear_and_all_wheel_drive()
    {
        _host.StepSeconds(1f);
        var quad = SceneProbe.Root(QuadBikeModel.RootName);
        var car = quad.GetComponent<VehicleController>()!;
        var seat = SceneKit.Descendant(quad, "DriverSeat")!;
        var body = SceneProbe.Root(PlayerRig.BodyName);
        body.Transform.Position = SceneKit.Descendant(quad, "SpawnPoint")!.Transform.Position;
        _host.Step(2);
        var cam = Camera.Main!.Transform;
        cam.Rotation = MathX.LookRotation(seat.Transform.Position - cam.Position);
        _host.Step(2);
        _host.Input.Tap(Key.F);
        _host.Step(3);
        Assert.Same(car, VehicleController.ActiveVehicle);

        var camera = Scene.FindObjectOfType<VehicleCamera>()!;
        camera.Mode = VehicleCameraMode.FirstPerson;
        _host.Input.CursorLocked = true;
        _host.Step(2);
        // Turn the head down to the switch: the mouse turns it 0.2 degrees a pixel.
        var to = camera.Transform.InverseTransformPoint(quad.Transform.TransformPoint(CabinSwitches.DriveSwitchAt));
        // In camera space Z is ahead, X right and Y up, so yaw comes from X and Z, and pitch from
        // the height over the level distance. A switch at (0, -1, 1) gives yaw 0 and pitch -45,
        // which is a mouse move of -225 pixels.
        float yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        float pitch = MathF.Atan2(to.Y, MathF.Sqrt((to.X * to.X) + (to.Z * to.Z))) * MathX.Rad2Deg;
        _host.Input.MoveMouse(yaw / 0.2f, pitch / 0.2f);
        _host.Step(3);
        var r = Scene.FindObjectOfType<Raycast_Main>()!;
        Assert.Equal("FourWDSwitch", r.pickupPart?.Name);
        Assert.True(r.NameObject!.Enabled);
        // Enabled says nothing about the parents; ActiveInHierarchy is false as soon as one object
        // above the label is switched off.
        Assert.True(r.NameObject.SceneObject.ActiveInHierarchy, "the name label sits on a canvas hidden at the wheel");
        Assert.Equal("4×4 drive", r.NameObject.Value);

        // Comparing with the starting value leaves open which drive comes first, and the second
        // tap must bring it back.
        var before = car.DriveType;
        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.NotEqual(before, car.DriveType);
        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.Equal(before, car.DriveType);
    }
}
