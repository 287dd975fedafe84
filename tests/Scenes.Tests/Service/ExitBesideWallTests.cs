using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>Getting out of a car parked with its driver's door against a wall: the player stands in free space on the car's side of the wall.</summary>
public sealed class ExitBesideWallTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void Out_of_a_car_parked_against_the_garage_wall_the_player_stays_outside_the_garage(float gap)
    {
        // Into the pickup where it stands on the lot, then the pickup moved nose north along the garage's
        // east wall with its driver's side towards the wall.
        var car = SceneProbe.Root("FORD F-150 1984").GetComponent<VehicleController>()!;
        var seat = SceneProbe.Walk(car.SceneObject).Single(o => o.Name == "DriverSeat");
        _trip.Body.Transform.Position = car.GetComponent<EnginesPartsCheck>()!.SpawnPoint!.Position;
        _trip.Host.Step();
        Camera.Main!.Transform.LookAt(seat.Transform.Position);
        _trip.Host.Step();
        _trip.Host.Input.Tap(Key.E);
        _trip.Host.Step(2);
        Assert.Same(car, VehicleController.ActiveVehicle);

        float wall = TownPlan.Garage.Center.X + (TownPlan.Garage.Size.X * 0.5f);
        float half = car.SceneObject.GetComponents<BoxCollider>().Max(b => MathF.Abs(b.Center.X) + (b.Size.X * 0.5f));
        var at = new Vector3(wall + 0.15f + gap + half, car.Transform.Position.Y + 0.05f, TownPlan.Garage.Center.Y);
        car.Rigidbody.Velocity = Vector3.Zero;
        car.Rigidbody.AngularVelocity = Vector3.Zero;
        car.Transform.SetPositionAndRotation(at, MathX.Euler(0f, 0f, 0f));
        _trip.Host.StepSeconds(1.5f);
        var spawn = car.GetComponent<EnginesPartsCheck>()!.SpawnPoint!;
        Assert.True(spawn.Position.X < wall + 0.4f, $"the test wants the spawn point in or behind the wall: {spawn.Position}");

        _trip.GetOut();
        _trip.Host.StepSeconds(0.5f);
        var body = _trip.Body.Transform.Position;
        Assert.False(TownPlan.Garage.Contains(new Vector2(body.X, body.Z), 0.2f), $"the player went through the wall to {body}");
        Assert.True(body.X > wall + 0.3f, $"the player stands in the wall at {body}");
        Assert.True(Vector3.Distance(body, car.Transform.Position) < 6f, $"the player is far from the car at {body}");
    }
}
