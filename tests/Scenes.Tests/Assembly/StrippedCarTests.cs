/*
 * Drives the real town through a TownTrip to show what holds the first car up. One test gives the
 * wheelless car everything else it needs to drive and checks that it stays put; the other fits the
 * wheels and compares the body's height with its height on the stands, before and after a restart.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes.Tests.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Assembly;

/// <summary>The first car at a new game has no wheels on: it stands on its stands and cannot be driven.</summary>
public sealed class StrippedCarTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the tests share no town.
    /// </summary>
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void Without_its_wheels_the_first_car_rests_on_stands_and_does_not_move_under_power()
    {
        _trip.Host.StepSeconds(2f);
        var car = _trip.Car;
        Assert.All(car.Wheels(), w =>
        {
            Assert.Equal(0, w.ActiveInt);
            Assert.False(w.Enabled, w.Name + " carries the body");
        });
        // Read only after two seconds of settling, so that the drop onto the stands does not count
        // as movement later.
        var rest = car.Transform.Position;
        Assert.True(car.Transform.Up.Y > 0.995f, $"the body leans: up {car.Transform.Up}");
        // Its underside (0.32 m above the origin) stays on the stands' saddles, well clear of the floor.
        Assert.True(rest.Y + 0.32f > GarageLayout.Floor + 0.25f, $"the body sank to {rest.Y:F3}");
        Assert.Single(SceneProbe.Named("AxleStands"));

        _trip.StartParts(wheels: false);
        _trip.SitIn();
        car.FuelLevel = 20f;
        car.StartEngine();
        car.CanControl = true;
        _trip.Host.Input.Press(Key.W);
        _trip.Host.StepSeconds(4f);
        _trip.Host.Input.Release(Key.W);
        var moved = car.Transform.Position - rest;
        // Height is left out: only a slide across the floor counts as driving.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.3f, $"the wheelless car moved {moved}");
    }

    [Fact]
    public void Fitted_wheels_lift_the_body_off_its_stands_and_carry_it_again_after_a_restart()
    {
        _trip.Host.StepSeconds(1f);
        float onStands = _trip.Car.Transform.Position.Y;
        _trip.FitWheels();
        _trip.Host.StepSeconds(1f);
        Assert.True(_trip.Car.Transform.Position.Y > onStands + 0.02f, "the body still sits on the stands");

        _trip.Host.Pause();
        _trip.Host.Pause(false);
        _trip.Host.Restart();
        _trip.Host.StepSeconds(1f);
        // Looked up in the scene after the restart, so that the checks read the car standing there
        // now.
        var car = SceneProbe.Root(TownTrip.FirstCar).GetComponent<VehicleController>()!;
        Assert.All(car.Wheels(), w => Assert.True(w.ActiveInt == 1 && w.Enabled, w.Name + " is off after the restart"));
        Assert.True(car.Transform.Position.Y > onStands + 0.02f, "the body sank back onto the stands");
    }
}
