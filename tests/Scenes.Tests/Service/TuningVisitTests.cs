/*
 * Follows the first car through a whole tuning visit and a restart. A stock acceleration run comes
 * first as the baseline; then the station sells the engine stage, flashers, air suspension and
 * paint, and a second run must be clearly quicker. After that a loose door is ground and polished
 * in the garage. The last part restarts the host and looks everything up again to see that the
 * saved values come back. Key presses go through Tap, and both timed runs go through TimeTo100, so
 * they share one start and one road.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>The first car in the real town: timed on the ring road, tuned at the service station, body work in the garage, and all of it kept over a restart.</summary>
public sealed class TuningVisitTests : IDisposable
{
    private readonly TownTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void Stage1_bought_and_selected_at_the_station_is_quicker_and_the_paint_extras_and_body_work_are_kept()
    {
        var host = _trip.Host;
        var car = _trip.Car;
        // The new game's tutorial goes first: it holds Enter while it is up.
        Tap(Key.Enter);
        _trip.StartParts();
        _trip.FitWheels();
        _trip.SitIn();
        _trip.TurnKey();
        host.StepSeconds(1.2f);
        Assert.True(car.EngineRunning);
        // Measured before anything is bought, since the later run is judged against it.
        float stock = TimeTo100(host, car);

        // To the station: its approach, then drive in.
        var approach = SceneProbe.Named("ServiceApproach").Single().Transform;
        // The car is placed rather than driven here, so leftover speed is cleared first.
        car.Speed = 0f;
        car.Transform.SetPositionAndRotation(approach.Position, approach.Rotation);
        host.Step();
        var trigger = _trip.Station.Transform.Position;
        // With a single point the route is always on its last leg: the car goes at 15 km/h at most
        // and at 10 within 15 units. The result is true only if the station leaves Idle.
        Assert.True(TownDriver.Follow(host, car, [new(trigger.X, trigger.Z)], 15f, () => _trip.Station.State != ServiceState.Idle, 30f));
        host.StepSeconds(ServiceTrigger.ArrivalSeconds + 0.5f);
        Assert.Equal(ServiceState.PanelOpen, _trip.Station.State);
        var wallet = _trip.Wallet("PlayerCanvas");
        // A known balance makes the sums below exact: Stage1 costs 4000, leaving 26000.
        wallet.money = 30000;
        wallet.save();

        Tap(Key.T);
        Assert.True(_trip.Only("TuningPanel").ActiveSelf);
        Assert.False(_trip.Only("ServicePanel").ActiveSelf);
        Tap(Key.Right);
        Assert.Equal("Stage1", SceneProbe.Walk(_trip.Only("EnginePage")).Single(o => o.Name == "PowerNameTextFirst").GetComponent<Text>()!.Value);
        Tap(Key.Enter);
        Assert.Equal(26000, wallet.money);
        // The first Enter bought the stage and this one selects it. The final balance takes 4000
        // off only once, so selecting is free.
        Tap(Key.Enter);
        var ladder = car.GetComponent<EnginePowerVariables>()!;
        var wear = _trip.Condition;
        // A stage sets the torque of a sound engine, and present wear still comes off it: a stage
        // of 200 with losses of 3 and 1 gives 196.
        Assert.Equal(ladder.Stage1 - wear.engHp - wear.OilHp, car.MaxEngineTorque, 3);
        Assert.Equal(ladder.Stage1, host.Prefs.GetInt("Vaz_CarPower"));

        Tap(Key.Alpha3);
        Tap(Key.G);
        Tap(Key.H);
        Assert.Equal(1, host.Prefs.GetInt("FsoSave"));
        Assert.Equal(1, host.Prefs.GetInt("PnewmaSave"));
        Tap(Key.Alpha5);
        Tap(Key.Right);
        Assert.Equal(1, host.Prefs.GetInt("CarColor"));
        var body = SceneProbe.Walk(car.SceneObject).Single(o => o.Name == "Body").GetComponent<MeshRenderer>()!;
        // Comparing hex text ignores float differences too small to change a colour.
        Assert.Equal(BodyWorkWiring.Presets[0].ToHex(), body.SharedMaterial.Color.ToHex());
        // Only the stage and the two extras are subtracted, so the paint must not have cost
        // anything.
        Assert.Equal(30000 - 4000 - TuningPrices.Flashers - TuningPrices.AirSuspension, wallet.money);

        Tap(Key.B);
        Tap(Key.B);
        host.StepSeconds(ServiceTrigger.DepartureSeconds + 0.5f);
        Assert.True(car.CanControl);
        // In the panel G bought the flashers; at the wheel the same key switches them.
        Tap(Key.G);
        Assert.Equal(1, car.GetComponent<FSO>()!.index);
        Tap(Key.H);
        float travel = car.FrontLeftWheel!.SuspensionDistance;
        // The suspension moves over time, so the drop is checked after three seconds and to two
        // decimals.
        host.StepSeconds(3f);
        Assert.Equal(travel - TuningCars.Drop, car.FrontLeftWheel.SuspensionDistance, 2);
        Assert.True(car.FrontLeftWheel.Center.X < -0.05f, "the wheels did not move out");
        // Pressed again, with the same wait, so that the second timed run compares engines and not
        // suspension settings.
        Tap(Key.H);
        host.StepSeconds(3f);

        float stage1 = TimeTo100(host, car);
        // At least 15 percent quicker is required: a stock time of 10 s needs less than 8.5 s.
        Assert.True(stage1 < stock * 0.85f, $"0-100 km/h took {stock:0.0} s stock and {stage1:0.0} s with Stage1");
        Console.WriteLine($"0-100 km/h: stock {stock:0.0} s, Stage1 {stage1:0.0} s");

        // Body work in the garage: take the grinder from the bench, grind a loose door, then polish it.
        TownDriver.Stop(host, car);
        _trip.GetOut();
        var door = LooseDoor(TownTrip.FirstCar);
        var rust = door.GetComponent<RustDelete>()!;
        Assert.True(rust.Rusty);
        Assert.Equal("Rust", rust.ChangePartsMats[1].SharedMaterial.Name);
        TakeFromBench(HandToolsWiring.BenchSpot(0), "Grinder");
        WorkOn(door, 3.3f);
        Assert.Equal(1, host.Prefs.GetInt(rust.SaveString));
        Assert.Same(rust.NotRustMaterial, rust.ChangePartsMats[1].SharedMaterial);
        // The ground panel must take the colour chosen at the station, not the factory one.
        Assert.Equal(BodyWorkWiring.Presets[0].ToHex(), rust.ChangePartsMats[1].SharedMaterial.Color.ToHex());
        Tap(Key.Q);
        Tap(Key.Q);
        TakeFromBench(HandToolsWiring.BenchSpot(1), "Polisher");
        WorkOn(door, 6.3f);
        var polish = door.GetComponent<polishing>()!;
        Assert.Equal(0.9f, host.Prefs.GetFloat(polish.SavenameSmooth), 3);

        host.Pause();
        host.Restart();
        host.Step(3);
        // The restart builds the scene anew, so car, door and body are looked up again; the
        // earlier references belong to the scene before it.
        var again = SceneProbe.Root(TownTrip.FirstCar).GetComponent<VehicleController>()!;
        // The stored stage comes up, and the condition's own saved torque (the stage less its wear) is applied after it.
        Assert.Equal(host.Prefs.GetFloat("CarSpeedSave"), again.MaxEngineTorque, 3);
        // Up to 20 of torque may be missing through wear, but the result may not exceed the stage.
        Assert.InRange(again.MaxEngineTorque, ladder.Stage1 - 20f, ladder.Stage1);
        var door2 = LooseDoor(TownTrip.FirstCar);
        Assert.False(door2.GetComponent<RustDelete>()!.Rusty);
        Assert.Equal(0.9f, door2.GetComponent<MeshRenderer>()!.SharedMaterial.GetFloat(Material.GlossinessProperty), 3);
        var body2 = SceneProbe.Walk(again.SceneObject).Single(o => o.Name == "Body").GetComponent<MeshRenderer>()!;
        Assert.Equal(BodyWorkWiring.Presets[0].ToHex(), body2.SharedMaterial.Color.ToHex());
        Assert.True(SceneProbe.Walk(again.SceneObject).Single(o => o.Name == "FsoObject").ActiveSelf);
    }

    /// <summary>
    /// Goes from the door's place on the car, through its GreenSelect, to the loose part itself.
    /// Single throws if the car has no Door_FL or more than one.
    /// </summary>
    private static SceneObject LooseDoor(string car) =>
        SceneProbe.Walk(SceneProbe.Root(car)).Single(o => o.Name == "Door_FL").GetComponent<Game.Interaction.GreenSelect>()!.PlayerObject!;

    private void Tap(Key key)
    {
        _trip.Host.Input.Tap(key);
        _trip.Host.Step(2);
    }

    /// <summary>
    /// Stands the player 1.1 units short of the spot along z, gives the body five frames to settle,
    /// then aims and presses E. The check at the end makes a missed pick-up fail here rather than
    /// later as work that had no effect.
    /// </summary>
    private void TakeFromBench(Vector3 spot, string tool)
    {
        var host = _trip.Host;
        _trip.Body.Transform.Position = new Vector3(spot.X, PlayerRig.CentreHeight + 0.05f, spot.Z - 1.1f);
        host.Step(5);
        Camera.Main!.Transform.LookAt(spot);
        host.Step();
        Tap(Key.E);
        Assert.Equal(tool, _trip.Main.PlayerPart?.Name);
    }

    private void WorkOn(SceneObject part, float seconds)
    {
        var host = _trip.Host;
        // The loose part's origin is its hinge; aim at the middle of its box.
        var at = part.Transform.TransformPoint(part.GetComponent<BoxCollider>()!.Center);
        _trip.Body.Transform.Position = new Vector3(at.X + 0.6f, PlayerRig.CentreHeight + 0.05f, at.Z);
        host.Step(5);
        Camera.Main!.Transform.LookAt(at);
        host.Step();
        host.Input.Press(Key.R);
        // Counts simulated time: at 0.02 s a frame, 3.3 s is about 165 steps with R held.
        for (float t = 0f; t < seconds; t += host.FrameTime)
        {
            // Aimed again before every step, so that movement of the body or camera cannot carry
            // the aim off the part during the work.
            Camera.Main!.Transform.LookAt(at);
            host.Step();
        }
        host.Input.Release(Key.R);
        host.Step();
    }

    /// <summary>Seconds from a standstill to 100 km/h on the ring road's long southern straight.</summary>
    private static float TimeTo100(GameHost host, VehicleController car)
    {
        // Puts the car at rest at the west end, facing along +x towards the target point, and lets
        // it settle for 1.5 s before the count starts.
        car.Speed = 0f;
        car.Transform.SetPositionAndRotation(new Vector3(-600f, 0.6f, -482f), MathX.Euler(0f, 90f, 0f));
        host.StepSeconds(1.5f);
        // Frames are counted instead of real time, so the result does not depend on the speed of
        // the machine: 500 frames at 0.02 s are 10 s.
        long start = Time.FrameCount;
        // The limit of 140 lies well above the goal, so the driver does not lift off the gas
        // before 100 is reached.
        bool reached = TownDriver.Follow(host, car, [new(650f, -482f)], 140f, () => car.Speed >= 100f, 60f);
        Assert.True(reached, $"never reached 100 km/h; {car.Speed:0} km/h at {car.Transform.Position}");
        float seconds = (Time.FrameCount - start) * host.FrameTime;
        TownDriver.Stop(host, car);
        return seconds;
    }
}
