/*
 * Follows fuel through one continuous playthrough, where the level left by one stage is the
 * starting point of the next: empty car, full canister, about four units poured, drive, full tank,
 * restart. FoodTrip does the looking and pressing, TownTrip handles the car's parts, seat, key and
 * wallet, and TownDriver steers along the waypoints. Pumping and pouring depend on time, so
 * buttons are held for simulated seconds and the results are checked against ranges. The nozzle
 * has to be back on its hook before the canister is picked up again.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Scenes.Tests.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Food;

/// <summary>
/// A new player's fuel run in the real town: the first car runs dry, the canister from the garage is filled
/// at the pump and poured into the car, the car is driven to the pump and filled up, and a restart keeps the level.
/// </summary>
public sealed class FuelScenarioTests : IDisposable
{
    /// <summary>
    /// World X and Z of the drive from the garage to the pumps, in driving order. The last point
    /// doubles as the goal that the arrival check measures against.
    /// </summary>
    private static readonly Vector2[] ToStation =
    [
        new(-44.5f, 12f), new(-44.5f, 6f), new(-36f, -2.5f), new(20f, -2.5f), new(80f, -2.5f), new(140f, -2.5f), new(200f, -2.5f),
        new(260f, -2.5f), new(320f, -2.5f), new(380f, -2.5f), new(404f, -4f), new(414f, -12f), new(418f, -22f),
    ];

    private readonly FoodTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void The_car_runs_dry_is_saved_by_the_canister_filled_at_the_pump_drives_there_fills_up_and_keeps_its_level()
    {
        var host = _trip.Host;
        var town = _trip.Town;
        var car = _trip.Car;
        town.StartParts();
        town.FitWheels();
        // A nearly empty tank and a high consumption make the engine die within the three seconds
        // below. The consumption is lowered again afterwards, or the poured fuel would not last
        // for the drive.
        car.FuelLevel = 0.05f;
        car.FuelConsumption = 1f;
        town.SitIn();
        town.TurnKey();
        host.StepSeconds(3f);
        Assert.Equal(0f, car.FuelLevel);
        Assert.False(car.EngineRunning);
        Assert.True(_trip.Only("BenzText").ActiveSelf, "the empty-tank notice is not shown");
        car.FuelConsumption = 0.003f;
        town.GetOut();

        // The canister from the garage, carried to the pump and put down there.
        var can = _trip.Only(FuelCanister.CanisterName);
        var canister = can.GetComponent<Canister>()!;
        _trip.Use(can, step: 0.5f);
        Assert.Same(can, _trip.Main.Yashikobj);
        var pump = _trip.Only("NozzleOnPump");
        var lot = TownPlan.FuelStation;
        // The spot is given relative to the first pump in the station's own plan and then turned
        // into world coordinates; the Y of the result is the world Z.
        var spot = lot.ToWorld(new Vector2(FuelStationModel.Pumps[0].X + 1.6f, FuelStationModel.Pumps[0].Y - 0.4f));
        _trip.StandAt(new Vector3(spot.X, TownPlan.ConcreteY, spot.Y));
        _trip.PutDown();
        Assert.True(Vector3.Dot(can.Transform.Up, Vector3.UnitY) > 0.9f, "the canister fell over");

        // Nozzle off the pump, into the canister's neck, pump until the canister is full, pay.
        _trip.Use(pump);
        Assert.Equal(1, _trip.Main.pistol);
        var neck = _trip.Only("CanisterNeck");
        Assert.True(neck.ActiveInHierarchy, "the canister's neck is not offered while the nozzle is in the hand");
        _trip.Use(neck, step: 0.9f);
        var panel = _trip.Only("CanisterPumpCanvas");
        Assert.True(panel.ActiveSelf);
        var pumpButton = SceneProbe.Walk(panel).Single(o => o.Name == "PumpButton").GetComponent<Button>()!;
        var payButton = SceneProbe.Walk(panel).Single(o => o.Name == "PayButton").GetComponent<Button>()!;
        int money = town.Wallet("PlayerCanvas").money;
        host.Hold(pumpButton);
        host.StepSeconds(7f);
        host.ReleaseHold(pumpButton);
        host.Step();
        // About five units come from the pump, yet the canister must end at its full capacity
        // after paying, so it is the final content and not the pumped amount that has to match the
        // capacity.
        Assert.InRange(ZapravkaCanister.Amount, 4.95f, 5.1f);
        host.Press(payButton);
        host.Step();
        Assert.Equal(FuelCanister.Capacity, canister.Oil, 1);
        Assert.InRange(town.Wallet("PlayerCanvas").money, money - 7, money - 6);
        // The nozzle back out of the canister and onto the pump.
        _trip.Use(_trip.Only(PumpNozzle.NozzleName), step: 0.5f);
        Assert.False(panel.ActiveSelf);
        _trip.Use(_trip.Only("NozzleHook"));
        Assert.Equal(0, _trip.Main.pistol);
        Assert.True(pump.ActiveSelf);

        // The canister back to the car, poured into its tank with the held pour button.
        _trip.Use(can, step: 0.5f);
        var tank = SceneProbe.Walk(car.SceneObject).Single(o => o.Name == CarFillers.TankName);
        Assert.True(tank.ActiveSelf, "the car's tank is not offered while the canister is carried");
        // The second argument gives just a direction, because Use normalises it: the player ends
        // up 0.6 from the tank on the car's right, not 2 away.
        _trip.Use(tank, tank.Transform.Position + (car.Transform.Right * 2f), step: 0.6f);
        var pour = _trip.Button("UseButtonCanister");
        host.Hold(pour);
        host.StepSeconds(4f);
        host.ReleaseHold(pour);
        host.Step();
        // Four seconds of pouring move about four units: the car goes from 0 to about 4 and the
        // canister drops to about 6.
        Assert.InRange(car.FuelLevel, 3.9f, 4.1f);
        Assert.InRange(canister.Oil, 5.9f, 6.1f);
        _trip.PutDown();

        // Drive to the pump, stop beside it, fill up.
        town.SitIn();
        town.TurnKey();
        host.StepSeconds(1.2f);
        Assert.True(car.EngineRunning);
        var track = new List<Vector3>();
        // The callback has two jobs: it samples the position every 150 frames for the failure
        // message, and it reports arrival within 4 units of the last waypoint.
        bool arrived = TownDriver.Follow(host, car, ToStation, 45f, () =>
        {
            if (Time.FrameCount % 150 == 0)
            {
                track.Add(car.Transform.Position);
            }
            var p = car.Transform.Position;
            return Vector2.Distance(new(p.X, p.Z), ToStation[^1]) < 4f;
        }, seconds: 90f);
        TownDriver.Stop(host, car);
        Assert.True(arrived, $"the car never reached the station; it stands at {car.Transform.Position}; went {string.Join(" ", track)}");
        town.GetOut();
        SceneProbe.Root("FoodDevKeys").GetComponent<FoodDevKeys>()!.ParkAtPump();
        host.StepSeconds(1f);
        float before = car.FuelLevel;
        _trip.Use(pump);
        var filler = SceneProbe.Walk(car.SceneObject).Single(o => o.Name == CarFillers.FillerName);
        _trip.Use(filler, filler.Transform.Position + (car.Transform.Right * 2f), step: 0.6f);
        var pumpPanel = _trip.Only("PumpCanvas");
        Assert.True(pumpPanel.ActiveSelf);
        // The player has left the seat, but the car must still be the active vehicle while its
        // tank is being filled.
        Assert.Same(car, VehicleController.ActiveVehicle);
        var flap = SceneProbe.Walk(car.SceneObject).Single(o => o.Name == CarFillers.FlapName).GetComponent<Game.Interaction.DoorScript>()!;
        Assert.True(flap.Check);
        var carPump = SceneProbe.Walk(pumpPanel).Single(o => o.Name == "PumpButton").GetComponent<Button>()!;
        host.Hold(carPump);
        // The hold is as long as the missing fuel, at one second a unit, plus two seconds of
        // slack. With 3 units left it lasts the capacity minus 1 second.
        host.StepSeconds(car.FuelCapacity - before + 2f);
        host.ReleaseHold(carPump);
        Assert.True(SceneProbe.Walk(pumpPanel).Single(o => o.Name == "FullBak").ActiveSelf);
        host.Press(SceneProbe.Walk(pumpPanel).Single(o => o.Name == "PayButton").GetComponent<Button>()!);
        host.Step();
        Assert.Equal(car.FuelCapacity, car.FuelLevel, 1);
        // Checking the stored value before the restart tells a level that was not saved from one
        // that was not loaded.
        Assert.Equal(car.FuelCapacity, PreferencesStore.GetFloat(TownPlan.VazCar.Name + Zapravka.KeySuffix), 1);

        _trip.Restart();
        // The car is fetched anew through the trip, since the local variable still refers to the
        // one from before the restart.
        Assert.Equal(_trip.Car.FuelCapacity, _trip.Car.FuelLevel, 1);
    }
}
