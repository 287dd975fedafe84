/*
 * Puts the player beside the first car through the game's own keys and checks what a driver would
 * see change. Both tests go through LookAtSeatFromTheDoor, which moves the body, turns the camera
 * to the seat and steps the host so the interaction code notices. The seat flag, the active
 * vehicle and the two canvases are then read back. xUnit builds a new instance for each case, so a
 * case that leaves the player seated cannot affect the next.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

/// <summary>Getting into the first car and out again through the keys a desktop player uses.</summary>
public sealed class SeatingTests : IDisposable
{
    private readonly GameHost _host = SceneProbe.Load(TownScene.BuildIndex);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.F)]
    public void Looking_at_the_drivers_seat_and_pressing_the_key_seats_the_player_and_F_gets_out(Key key)
    {
        _host.StepSeconds(1f);
        var car = SceneProbe.Root("Vaz_Car");
        LookAtSeatFromTheDoor(car);
        _host.Input.Tap(key);
        _host.Step(3);
        var r = Scene.FindObjectOfType<Raycast_Main>()!;
        Assert.Equal(1, r.SeatUp);
        Assert.Same(car.GetComponent<VehicleController>(), VehicleController.ActiveVehicle);
        Assert.True(SceneProbe.Root("CarCanvas").ActiveSelf);
        Assert.False(SceneProbe.Root("PlayerCanvas").ActiveSelf);

        // In the F row this is the same key that seated the player, so its effect has to depend on
        // whether the player is already seated.
        _host.Input.Tap(Key.F);
        _host.Step(3);
        Assert.Equal(0, r.SeatUp);
        Assert.True(SceneProbe.Root("PlayerCanvas").ActiveSelf);
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var spawn = SceneKit.Descendant(car, "SpawnPoint")!.Transform.Position;
        Assert.True(Vector3.Distance(body.Transform.Position, spawn) < 0.5f, $"the player stands at {body.Transform.Position}, not beside the door at {spawn}");
    }

    [Fact]
    public void The_get_in_button_shows_only_while_the_crosshair_is_on_a_seat()
    {
        _host.StepSeconds(1f);
        var button = SceneProbe.Named("EnterButton").Single();
        Assert.False(button.ActiveSelf, "\"Get in\" shows at the start, far from any seat");
        var car = SceneProbe.Root("Vaz_Car");
        LookAtSeatFromTheDoor(car);
        Assert.True(button.ActiveSelf, "\"Get in\" does not show while looking at the driver's seat");
        var cam = Camera.Main!.Transform;
        // Camera minus car gives a direction pointing from the car through the camera, so the view
        // turns its back on the seat without moving the player.
        cam.Rotation = MathX.LookRotation(cam.Position - car.Transform.Position);
        _host.Step(2);
        Assert.False(button.ActiveSelf, "\"Get in\" stays up after looking away");
    }

    private void LookAtSeatFromTheDoor(SceneObject car)
    {
        var seat = SceneKit.Descendant(car, "DriverSeat")!;
        var body = SceneProbe.Root(PlayerRig.BodyName);
        var from = car.Transform.TransformPoint(new Vector3(-1.15f, 0f, 0.05f));
        // X and Z come from the car's left side, but the height is set from the concrete, so the
        // car's own ride height cannot lift or sink the player.
        body.Transform.Position = new Vector3(from.X, TownPlan.ConcreteY + PlayerRig.CentreHeight, from.Z);
        var cam = Camera.Main!.Transform;
        // Aim only after moving the body: the camera hangs under it, so its position is right for
        // this sum only once the body has moved.
        cam.Rotation = MathX.LookRotation(seat.Transform.Position - cam.Position);
        _host.Step(2);
    }
}
