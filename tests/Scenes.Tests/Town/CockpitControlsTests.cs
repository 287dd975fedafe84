/*
 * Works the controls of several vehicles from the driver's seat in the town scene, and the rider's
 * view on the bicycle. SitIn seats the player, selects the first-person view and locks the cursor;
 * LookAt then turns the head by mouse movement until a control is in the middle of the view. What
 * is looked at is read from Raycast_Main, and key presses need a few frames stepped before their
 * effect is checked. Each test case has its own host, so nothing done to a car reaches the next.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Seated, in the driver's view: turning the head to a control with the mouse and pressing E works it; F and I work wherever the head turned.</summary>
public sealed class CockpitControlsTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void E_on_the_quads_drive_switch_swaps_rear_and_all_wheel_drive()
    {
        var (quad, car) = SitIn(QuadBikeModel.RootName);
        // The switch position is given in the quad's own space and turned into a world point, so
        // it holds wherever the quad stands.
        var r = LookAt(quad.Transform.TransformPoint(CabinSwitches.DriveSwitchAt));
        Assert.Equal("FourWDSwitch", r.pickupPart?.Name);
        Assert.True(r.NameObject!.Enabled);
        Assert.True(r.NameObject.SceneObject.ActiveInHierarchy, "the name label sits on a canvas hidden at the wheel");
        Assert.Equal("4×4 drive", r.NameObject.Value);

        // The test does not rely on which drive the quad starts with: one press must change it and
        // a second must bring it back.
        var before = car.DriveType;
        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.NotEqual(before, car.DriveType);
        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.Equal(before, car.DriveType);
    }

    [Fact]
    public void E_on_the_handbrake_lever_pulls_it_up_and_holds_the_car_then_lets_it_go()
    {
        var (vaz, car) = SitIn(VazCarModel.RootName);
        var lever = SceneKit.Descendant(vaz, "HandbrakeLever")!;
        // Aims at a point along the lever, not at its origin, which is the pivot it turns about.
        LookAt(lever.Transform.TransformPoint(new Vector3(0f, 0.04f, 0.2f)));
        Assert.True(car.CanControl);

        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.False(car.CanControl, "the pulled handbrake left the car drivable");
        // Euler angles may be reported from 0 to 360, so 335 has to be read as -25 before it is
        // compared.
        Assert.Equal(Raycast_Main.BrakeLeverOnAngle, MathX.Wrap180(lever.Transform.LocalEulerAngles.X), 2);
        // Checks the direction in world space as well, since an angle alone does not show whether
        // the free end rose.
        Assert.True(lever.Transform.TransformPoint(new Vector3(0f, 0f, 0.25f)).Y > lever.Transform.Position.Y + 0.1f, "the lever went down, not up");

        _host.Input.Tap(Key.E);
        _host.Step(2);
        Assert.True(car.CanControl);
        Assert.Equal(0f, MathX.Wrap180(lever.Transform.LocalEulerAngles.X), 2);
    }

    [Theory]
    [InlineData("AZLK_2141")]
    [InlineData(VazCarModel.RootName)]
    [InlineData("FORD F-150 1984")]
    public void The_ignition_key_is_named_when_looked_at_and_out_of_the_way_looking_ahead(string carName)
    {
        var (root, _) = SitIn(carName);
        var r = Scene.FindObjectOfType<Raycast_Main>()!;
        // The label counts as showing only if it is enabled and its canvas is active, so either
        // one being off is enough.
        Assert.False(r.NameObject!.Enabled && r.NameObject.SceneObject.ActiveInHierarchy, $"looking ahead out of the {carName} shows \"{r.NameObject.Value}\"");
        LookAt(SceneKit.Descendant(root, "Ignition")!.Transform.Position);
        Assert.Equal("Ignition", r.pickupPart?.Name);
        Assert.True(r.NameObject.Enabled);
    }

    [Fact]
    public void F_gets_the_driver_out_even_looking_out_of_the_side_window()
    {
        var (vaz, _) = SitIn(VazCarModel.RootName);
        // A point five units to the left, at about eye height, turns the view well away from the
        // controls.
        LookAt(vaz.Transform.TransformPoint(new Vector3(-5f, 1.6f, 0f)));
        _host.Input.Tap(Key.F);
        _host.Step(3);
        Assert.Equal(0, Scene.FindObjectOfType<Raycast_Main>()!.SeatUp);
        Assert.Null(VehicleController.ActiveVehicle);
    }

    [Theory]
    [InlineData(VehicleCameraMode.FirstPerson)]
    [InlineData(VehicleCameraMode.ThirdPerson)]
    public void I_starts_the_engine_from_either_view_and_wherever_the_head_turned(VehicleCameraMode mode)
    {
        var (hatchback, car) = SitIn("AZLK_2141");
        // The head is turned while the view is still first person, as SitIn left it; the mode
        // under test is set afterwards.
        LookAt(hatchback.Transform.TransformPoint(new Vector3(-3f, 1.2f, 0.5f)));
        Scene.FindObjectOfType<VehicleCamera>()!.Mode = mode;
        _host.Step(2);
        _host.Input.Tap(Key.I);
        // Starting takes time, so up to 300 frames are allowed and the wait ends as soon as the
        // engine runs.
        Assert.True(_host.StepUntil(() => car.EngineRunning, 300), $"I did not start the engine in the {mode} view");
    }

    [Fact]
    public void In_the_garage_the_chase_view_stays_in_front_of_the_back_wall()
    {
        SitIn(VazCarModel.RootName);
        var camera = Scene.FindObjectOfType<VehicleCamera>()!;
        camera.Mode = VehicleCameraMode.ThirdPerson;
        _host.StepSeconds(2f);
        // Half the depth is added to the centre to reach the back, less 0.15: a centre at 20 and a
        // depth of 10 give 24.85.
        float backWall = TownPlan.Garage.Center.Y + (TownPlan.Garage.Size.Y / 2f) - 0.15f;
        Assert.True(camera.Transform.Position.Z < backWall, $"the chase view stands at z {camera.Transform.Position.Z:F2}, behind the garage's back wall at {backWall:F2}");
    }

    [Fact]
    public void On_the_bicycle_the_mouse_turns_the_riders_head()
    {
        _host.StepSeconds(1f);
        var bike = SceneProbe.Root(BicycleModel.RootName);
        var saddle = SceneKit.Descendant(bike, "Saddle")!;
        var body = SceneProbe.Root(PlayerRig.BodyName);
        // Stands the player 0.9 to the left of the saddle and a little above it, near enough to
        // mount.
        body.Transform.Position = saddle.Transform.Position + (bike.Transform.Right * -0.9f) + new Vector3(0f, 0.6f, 0f);
        _host.Step(2);
        var cam = Camera.Main!.Transform;
        cam.Rotation = MathX.LookRotation(saddle.Transform.Position - cam.Position);
        _host.Step(2);
        Scene.FindObjectOfType<Raycast_Main>()!.RemovePart();
        _host.Step(3);
        var view = SceneKit.Descendant(bike, "BikeCamera")!;
        Assert.True(view.ActiveInHierarchy, "the player did not get on the bicycle");
        _host.Input.CursorLocked = true;
        var ahead = view.Transform.Forward;
        // At 0.2 degrees a pixel, 300 pixels make 60 degrees, the middle of the range accepted
        // below.
        _host.Input.MoveMouse(-300f, 0f);
        _host.Step(2);
        // Rounding can push the dot product slightly past 1, where Acos would return NaN, hence
        // the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(ahead, view.Transform.Forward), -1f, 1f)) * MathX.Rad2Deg;
        Assert.InRange(turned, 50f, 70f);
        // The angle has no sign, so the side is checked separately: 60 degrees to the left gives
        // about -0.87 against the bicycle's right.
        Assert.True(Vector3.Dot(view.Transform.Forward, bike.Transform.Right) < -0.5f, "a mouse moved left did not turn the head left");
    }

    /// <summary>
    /// The view is set after seating and two frames are stepped, so that LookAt measures from the
    /// driver's eye.
    /// </summary>
    private (SceneObject Root, VehicleController Car) SitIn(string carName)
    {
        var (root, car) = DriverSeat.SitIn(_host, carName);
        Scene.FindObjectOfType<VehicleCamera>()!.Mode = VehicleCameraMode.FirstPerson;
        _host.Input.CursorLocked = true;
        _host.Step(2);
        return (root, car);
    }

    /// <summary>Turns the driver's head to <paramref name="target"/> with the mouse, 0.2 degrees a pixel.</summary>
    private Raycast_Main LookAt(Vector3 target)
    {
        var camera = Scene.FindObjectOfType<VehicleCamera>()!;
        // In the camera's own space the angles are relative to the present view, so they are
        // exactly the turn still needed. A target one unit ahead and one to the right needs a yaw
        // of 45 degrees, or 225 pixels.
        var to = camera.Transform.InverseTransformPoint(target);
        float yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        // Pitch is measured against the level distance, not z alone, so it stays right for targets
        // far to the side.
        float pitch = MathF.Atan2(to.Y, MathF.Sqrt((to.X * to.X) + (to.Z * to.Z))) * MathX.Rad2Deg;
        _host.Input.MoveMouse(yaw / 0.2f, pitch / 0.2f);
        _host.Step(3);
        return Scene.FindObjectOfType<Raycast_Main>()!;
    }
}
