using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Service;

/// <summary>The real town with the player beside the first car, and the steps of a trip in it.</summary>
internal sealed class TownTrip : IDisposable
{
    public const string FirstCar = "Vaz_Car";

    private readonly TempDataDir _dataDir = new();

    public TownTrip()
    {
        Host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, _dataDir.Path);
        SceneProbe.OwnEveryCar(Host);
        Host.FrameTime = 1f / 50f;
        Host.Step(2);
        Car = SceneProbe.Root(FirstCar).GetComponent<VehicleController>()!;
        Main = SceneProbe.Root(PlayerWiring.ObjectName).GetComponent<Raycast_Main>()!;
        Body = SceneProbe.Root(PlayerRig.BodyName);
        Station = SceneProbe.Named("ServiceTrigger").Single().GetComponent<ServiceTrigger>()!;
    }

    public GameHost Host { get; }

    public VehicleController Car { get; }

    public Raycast_Main Main { get; }

    public SceneObject Body { get; }

    public ServiceTrigger Station { get; }

    public EngineRepair Condition => Car.GetComponent<EngineRepair>()!;

    public Transform Eye => Car.FirstPersonView!;

    public void Dispose()
    {
        Host.Dispose();
        _dataDir.Dispose();
    }

    public Button HudButton(string name) => SceneProbe.Named(name).Single().GetComponent<Button>()!;

    public SceneObject Only(string name) => SceneProbe.Named(name).Single();

    /// <summary>
    /// Fits or removes the four start parts as the game does: each slot's flag set and saved; and, unless
    /// <paramref name="wheels"/> is false, puts the four wheels on so the car can drive.
    /// </summary>
    public void StartParts(bool engine = true, bool carburetor = true, bool battery = true, bool radiator = true, bool wheels = true)
    {
        var check = Car.GetComponent<EnginesPartsCheck>()!;
        Set(check.EngineReady, engine);
        Set(check.CarburetorReady, carburetor);
        Set(check.AccumulatorReady, battery);
        Set(check.RadiatorReady, radiator);
        if (wheels)
        {
            FitWheels();
        }
    }

    /// <summary>Puts the four wheels on as fitting them would: each wheel marked fitted and carrying its corner again.</summary>
    public void FitWheels()
    {
        foreach (var wheel in Car.Wheels())
        {
            wheel.ActiveInt = 1;
            wheel.Enabled = true;
        }
        Host.StepSeconds(0.5f);
    }

    private static void Set(PartReady? ready, bool fitted)
    {
        var slot = ready!.GetComponent<BoolCheck>()!;
        slot.check = fitted;
        slot.save();
    }

    /// <summary>Walks up to the driver's door, looks at the seat and presses E.</summary>
    public void SitIn()
    {
        var seat = SceneProbe.Walk(Car.SceneObject).Single(o => o.Name == "DriverSeat");
        var spawn = Car.GetComponent<EnginesPartsCheck>()!.SpawnPoint!;
        Body.Transform.Position = spawn.Position;
        Host.Step();
        Camera.Main!.Transform.LookAt(seat.Transform.Position);
        Host.Step();
        Host.Input.Tap(Key.E);
        Host.Step(2);
    }

    /// <summary>Turns the key with I: from the seat the ignition is straight ahead of the eye.</summary>
    public void TurnKey()
    {
        Host.Input.Tap(Key.I);
        Host.Step(2);
    }

    /// <summary>Gets out with the seat key F.</summary>
    public void GetOut()
    {
        Host.Input.Tap(Key.F);
        Host.Step(2);
    }

    public Money Wallet(string canvas) => SceneProbe.Walk(SceneProbe.Root(canvas)).Select(o => o.GetComponent<Money>()).OfType<Money>().Single();
}
