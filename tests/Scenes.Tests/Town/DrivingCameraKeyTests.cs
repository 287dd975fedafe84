/*
 * Checks the driving camera in its cockpit and chase modes: C switches between them, the mouse
 * turns the view, and the crosshair follows the mode. Each test starts its own host and calls
 * AtTheWheel first, which sets the seated state directly instead of walking the player to the car.
 * Input shows its effect only in the steps that follow, so each check comes after the host has
 * been stepped.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

public class DrivingCameraKeyTests
{
    [Fact]
    public void C_at_the_wheel_switches_the_driving_camera_once()
    {
        using var host = GameHost.Start(GameScenes.All(), 1);
        var (_, camera) = AtTheWheel(host);
        // The mode is compared with its earlier value, so the test does not depend on which one
        // the camera starts in. A tap that switched twice within the two steps would bring the old
        // mode back and fail.
        var before = camera.Mode;
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.NotEqual(before, camera.Mode);
    }

    [Fact]
    public void In_the_cockpit_the_mouse_turns_the_head_within_reach_and_C_faces_the_road_again()
    {
        using var host = GameHost.Start(GameScenes.All(), 1);
        var (car, camera) = AtTheWheel(host);
        camera.Mode = VehicleCameraMode.FirstPerson;
        host.Input.CursorLocked = true;
        // These steps let the cockpit view take hold before its forward direction is kept as the
        // reference for every later angle.
        host.Step(2);
        var ahead = camera.Transform.Forward;

        // 300 px right is 60 degrees; 3000 px more stops at the end of the neck's turn.
        host.Input.MoveMouse(300f, 0f);
        host.Step(2);
        float turned = Angle(ahead, camera.Transform.Forward);
        Assert.InRange(turned, 55f, 65f);
        Assert.True(Vector3.Dot(camera.Transform.Forward, car.Transform.Right) > 0.5f, "the head turned left for a mouse moved right");
        host.Input.MoveMouse(3000f, 0f);
        host.Step(2);
        // At 0.2 degrees a pixel the second move asks for 600 degrees more, so only the limit can
        // leave HeadTurn.X at the end of its range.
        Assert.InRange(camera.HeadTurn.X, camera.Head.Range.X - 0.01f, camera.Head.Range.X + 0.01f);

        // With the cursor freed for the buttons, the mouse leaves the head alone.
        host.Input.CursorLocked = false;
        var held = camera.HeadTurn;
        host.Input.MoveMouse(-500f, 200f);
        host.Step(2);
        Assert.Equal(held, camera.HeadTurn);

        // Two taps go out to the chase view and back. The head was left turned to its limit, so
        // facing the road again shows that the return resets it.
        host.Input.Tap(Key.C);
        host.Step(2);
        host.Input.Tap(Key.C);
        host.Step(2);
        Assert.Equal(VehicleCameraMode.FirstPerson, camera.Mode);
        Assert.True(Angle(ahead, camera.Transform.Forward) < 1f, "back in the cockpit the head still looks aside");
    }

    [Fact]
    public void In_the_chase_view_the_mouse_swings_the_view_round_the_car_and_it_comes_back_behind()
    {
        using var host = GameHost.Start(GameScenes.All(), 1);
        var (car, camera) = AtTheWheel(host);
        camera.Mode = VehicleCameraMode.ThirdPerson;
        host.Input.CursorLocked = true;
        host.StepSeconds(1f);
        // The share of the camera's offset that points to the car's right: 0 straight behind, 1 or
        // -1 fully beside. At 45 degrees round it is about 0.71, and less when the camera stands
        // higher than the car, hence the 0.5 limit below.
        float Side() => Vector3.Dot(Vector3.Normalize(camera.Transform.Position - car.Transform.Position), car.Transform.Right);
        Assert.InRange(Side(), -0.1f, 0.1f);

        // 150 px is 45 degrees round.
        host.Input.MoveMouse(150f, 0f);
        host.Step(2);
        Assert.True(MathF.Abs(Side()) > 0.5f, $"the view did not swing round: {Side():F2}");
        host.StepSeconds(0.5f);
        Assert.True(MathF.Abs(Side()) > 0.5f, "the view swung back while the player was still looking");
        // The view must hold for the first half second after the mouse move and be behind the car
        // again four seconds later.
        host.StepSeconds(4f);
        Assert.InRange(Side(), -0.1f, 0.1f);

        // Nothing is in reach from behind the car: the crosshair shows in the cockpit only.
        var crosshair = SceneProbe.Walk(SceneProbe.Root("CarCanvas")).Single(o => o.Name == "Crosshair");
        Assert.False(crosshair.ActiveSelf);
        camera.Mode = VehicleCameraMode.FirstPerson;
        host.Step(2);
        Assert.True(crosshair.ActiveSelf);
    }

    private static (VehicleController Car, VehicleCamera Camera) AtTheWheel(GameHost host)
    {
        host.Step();
        var car = Scene.Find("AZLK_2141")!.GetComponent<VehicleController>()!;
        // The driving camera may still be switched off before anyone is seated, so the search
        // takes in inactive objects and the camera is switched on next.
        var camera = Scene.FindObjectOfType<VehicleCamera>(includeInactive: true)!;
        var player = Scene.FindObjectOfType<Raycast_Main>()!;
        camera.SceneObject.SetActive(true);
        camera.PlayerCar = car;
        // ActiveVehicle is static, so this replaces whatever car was set before. The canvases are
        // swapped as well, because the crosshair checked above sits on the car's canvas.
        VehicleController.ActiveVehicle = car;
        car.CanControl = true;
        player.PlayerCanvas!.SetActive(false);
        player.CarCanvas!.SetActive(true);
        host.Step();
        return (car, camera);
    }

    /// <summary>
    /// Unsigned, from 0 to 180 degrees, so callers need another check to tell left from right.
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN; the
    /// clamp prevents that.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathX.Rad2Deg;
}
