/*
 * Runs one long scenario in the town scene: the first car is fitted, started, worn on purpose,
 * driven to the service station, repaired for money and driven back. TownTrip owns the host and
 * the temporary data folder and performs the steps on foot and in the seat, while TownDriver
 * steers through simulated input. The steps build on each other: the car must have its parts
 * before the key is turned, and the station must leave Idle before its panel can be checked. Wear
 * and torque are read again after the drive, because driving changes them.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>The first car in the real town: started from the seat, driven to the service station, repaired, and driven home.</summary>
public sealed class ServiceVisitTests : IDisposable
{
    /// <summary>
    /// Points are x and z on the ground. The last one is only a place to aim for: this leg ends
    /// when the station leaves Idle, and using up the points first counts as failure.
    /// </summary>
    private static readonly Vector2[] ToStation =
    [
        new(-44.5f, 12f), new(-52f, 3f), new(-312f, 3f), new(-324f, 3.5f), new(-330f, 8f), new(-330f, 13f), new(-330f, 24f),
    ];

    /// <summary>
    /// The way back keeps to z -2.5 where the way out used z 3. This leg has no early stop, so
    /// passing the last point is its success.
    /// </summary>
    private static readonly Vector2[] Home =
    [
        new(-330f, 6f), new(-322f, -2.5f), new(-55f, -2.5f), new(-44.5f, 8f), new(-44.5f, 24f),
    ];

    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void A_whole_first_car_drives_to_the_station_pays_a_repair_and_comes_home()
    {
        var host = _trip.Host;
        var car = _trip.Car;
        _trip.StartParts();
        _trip.SitIn();
        Assert.Same(car, VehicleController.ActiveVehicle);
        Assert.True(SceneProbe.Root("CarCanvas").ActiveSelf);

        _trip.TurnKey();
        host.StepSeconds(1.2f);
        Assert.True(car.EngineRunning, "the engine did not start");
        Assert.True(car.CanControl);

        // Worn since its last visit.
        var wear = _trip.Condition;
        wear.EngineValue = 60f;
        wear.engHp = 30f;
        // Torque drops by the same 30 that engHp records, so the repair can be checked as giving
        // back exactly what was lost.
        car.MaxEngineTorque -= 30f;
        var start = car.Transform.Position;

        bool arrived = TownDriver.Follow(host, car, ToStation, 45f, () => _trip.Station.State != ServiceState.Idle, seconds: 90f);
        Assert.True(arrived, $"the car never reached the station; it stands at {car.Transform.Position}");
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 250f);
        Assert.False(car.CanControl);

        host.StepSeconds(ServiceTrigger.ArrivalSeconds + 0.5f);
        Assert.Equal(ServiceState.PanelOpen, _trip.Station.State);
        var lift = _trip.Station.SpawnPoint!.Position;
        Assert.True(Vector2.Distance(new(car.Transform.Position.X, car.Transform.Position.Z), new(lift.X, lift.Z)) < 0.5f, "not parked on the lift");
        // The drive itself wore the car a little more.
        Assert.InRange(wear.EngineValue, 50f, 60f);
        // The rounding mode matters at halves: 58.5 reads 59%, where the default rounding to even
        // would give 58%.
        Assert.Equal($"{Math.Round(wear.EngineValue, MidpointRounding.AwayFromZero)}%", _trip.Only("EngHP").GetComponent<Text>()!.Value);
        // Taken after the drive, which adds wear, and before the payment, which resets it.
        float lost = wear.engHp;
        float torque = car.MaxEngineTorque;
        // Priced before paying.
        Assert.Equal($"{Math.Round(EngineRepairScript.EnginePrice(lost), MidpointRounding.AwayFromZero)}$", _trip.Only("PriceTextEng").GetComponent<Text>()!.Value);
        var repair = _trip.HudButton("EngRepButton");
        Assert.True(repair.SceneObject.ActiveSelf);
        Assert.Equal(wear.OilValue < 100f, _trip.Only("OilRepButton").ActiveSelf);

        int before = _trip.Wallet("PlayerCanvas").money;
        host.Press(repair);
        host.Step();
        // The wallet counts whole money and the fraction is cut off: a price of 120.7 takes 120.
        int price = (int)EngineRepairScript.EnginePrice(lost);
        Assert.Equal(before - price, _trip.Wallet("PlayerCanvas").money);
        Assert.Equal(before - price, _trip.Wallet("CarCanvas").money);
        Assert.Equal(100f, wear.EngineValue);
        Assert.Equal(torque + lost, car.MaxEngineTorque, 3);

        host.Press(_trip.HudButton("BackButton"));
        host.StepSeconds(ServiceTrigger.DepartureSeconds + 0.5f);
        Assert.Equal(ServiceState.Idle, _trip.Station.State);
        Assert.True(car.CanControl);
        Assert.True(_trip.Main.CarCamera!.SceneObject.ActiveSelf);

        bool home = TownDriver.Follow(host, car, Home, 45f, seconds: 90f);
        // Follow returns while the car may still be rolling, so it is braked before its resting
        // place is checked and the driver gets out.
        TownDriver.Stop(host, car);
        Assert.True(home, $"the car never got home; it stands at {car.Transform.Position}");
        var garage = TownPlan.Garage;
        // The plan's centre is two-dimensional, so its Y is the world's z.
        Assert.InRange(car.Transform.Position.Z, garage.Center.Y - 6f, garage.Center.Y + 6f);
        // A dot product of 0.98 allows a tilt of about 11 degrees.
        Assert.True(Vector3.Dot(car.Transform.Up, Vector3.UnitY) > 0.98f, "the car came home on its side");
        _trip.GetOut();
        Assert.Null(VehicleController.ActiveVehicle);
        var spawn = car.GetComponent<Game.Interaction.EnginesPartsCheck>()!.SpawnPoint!.Position;
        Assert.True(Vector2.Distance(new(_trip.Body.Transform.Position.X, _trip.Body.Transform.Position.Z), new(spawn.X, spawn.Z)) < 0.3f);
        Assert.True(_trip.Body.ActiveSelf);
        Assert.True(SceneProbe.Root("PlayerCanvas").ActiveSelf);
    }
}
