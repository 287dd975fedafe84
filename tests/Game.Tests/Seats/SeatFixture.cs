using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Tests.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

/// <summary>
/// The player on foot with the interaction component on its own object (as in the town, so that it keeps
/// running while the body is switched off), the three canvases, the four notices, the driving camera
/// (inactive until a seat is taken) and six cars, one per seat flag, 20 m apart along +X. Each car has a
/// driver's seat, an ignition, its four engine-critical slots (all fitted), a spawn point and its condition.
/// </summary>
internal sealed class SeatFixture
{
    public const int PartsLayer = 8;
    public const int PropsLayer = 9;
    public const int InteractLayer = 10;
    public static readonly int Mask = (1 << PartsLayer) | (1 << PropsLayer) | (1 << InteractLayer);

    /// <summary>Car names and seat flags by their index in <see cref="Raycast_Main.vehicles"/>.</summary>
    public static readonly (string Name, string Flag)[] CarKinds =
    [
        ("Vaz_Car", "Vaz2106"), ("Ford", "FordF150"), ("Azlk", "AZLK2141"), ("Gazel", "Gazel"), ("Atv", "ATV"), ("Bmw", "BMW_E28"),
    ];

    public Raycast_Main Main = null!;
    public SceneObject Body = null!;
    public Camera PlayerCamera = null!;
    public Camera CarCamera = null!;
    public VehicleCamera Driving = null!;
    public SceneObject PlayerCanvas = null!;
    public SceneObject CarCanvas = null!;
    public SceneObject BikeCanvas = null!;
    public SceneObject TouchPanel = null!;
    public AudioSource Audio = null!;
    public AudioClip Ignition = null!;
    public MissionWaypoint Marker = null!;
    public MissionWaypoint OtherMarker = null!;
    public readonly Dictionary<string, SceneObject> Notices = new();
    public readonly List<Car> Cars = new();
    public BoolCheck FittedSlot = null!;
    public BoolCheck EmptySlot = null!;

    public sealed record Car(VehicleController Controller, SceneObject Seat, SceneObject CameraAnchor, SceneObject Ignition, Transform Spawn, EnginesPartsCheck Check, EngineRepair Condition)
    {
        public SceneObject Root => Controller.SceneObject;
    }

    public Car Vaz => Cars[0];

    public static GameHost Start(out SeatFixture fixture, Action<SeatFixture>? extra = null)
    {
        var f = new SeatFixture();
        fixture = f;
        var host = GameHost.Start(_ => f.Build(extra));
        host.Step();
        return host;
    }

    /// <summary>An object on the props layer with a selectable marker, hit by every ray of the fixture.</summary>
    public static SceneObject Prop(string name, Vector3 position, string tag = "Untagged", Transform? parent = null, int layer = PropsLayer)
    {
        var obj = new SceneObject(name, parent) { Tag = tag, Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
        var check = obj.AddComponent<BoolCheck>();
        check.Block = true;
        check.DetailNameEnglish = name;
        return obj;
    }

    /// <summary>Puts <paramref name="camera"/> 0.8 m behind <paramref name="target"/> (towards −Z) and looks at it.</summary>
    public static void Aim(Camera camera, SceneObject target)
    {
        var p = target.Transform.Position;
        camera.Transform.Position = p - new Vector3(0, 0, 0.8f);
        camera.Transform.LookAt(p);
    }

    /// <summary>The player walks up to <paramref name="target"/> and looks at it.</summary>
    public void WalkUpTo(SceneObject target)
    {
        var p = target.Transform.Position;
        Body.Transform.Position = p - new Vector3(0, 1.5f, 0.8f);
        PlayerCamera.Transform.LookAt(p);
    }

    /// <summary>Turns <paramref name="camera"/> to the empty sky.</summary>
    public static void AimAtNothing(Camera camera) => camera.Transform.LookAt(camera.Transform.Position + new Vector3(0, 10, -1));

    /// <summary>The interaction key: released on the second frame, after the look-at ray has seen the target.</summary>
    public static void PressE(GameHost host)
    {
        host.Step();
        host.Input.Tap(Key.E);
        host.Step(2);
    }

    /// <summary>Walks up to the seat of car <paramref name="index"/> and takes it with the interaction key.</summary>
    public void SitIn(GameHost host, int index)
    {
        WalkUpTo(Cars[index].Seat);
        PressE(host);
    }

    private void Build(Action<SeatFixture>? extra)
    {
        Layers.Define(PartsLayer, "PartsConnect");
        Layers.Define(PropsLayer, "Interactive");
        Layers.Define(InteractLayer, "Interact");

        Body = new SceneObject("RigidBodyFPSController") { Tag = "Player" };
        Body.Transform.Position = new Vector3(0, 0, -10);
        PlayerCamera = new SceneObject("PlayerCamera", Body.Transform).AddComponent<Camera>();
        PlayerCamera.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        CarCamera = new SceneObject("CarCamera").AddComponent<Camera>();
        var driving = new SceneObject("DrivingCamera");
        Driving = driving.AddComponent<VehicleCamera>();
        driving.SetActive(false);

        PlayerCanvas = new SceneObject("PlayerCanvas");
        CarCanvas = new SceneObject("CarCanvas");
        CarCanvas.SetActive(false);
        BikeCanvas = new SceneObject("BikeCanvas");
        BikeCanvas.SetActive(false);
        TouchPanel = new SceneObject("TouchPanel", PlayerCanvas.Transform);
        foreach (var name in new[] { "EngineInfo", "CarburetorInfo", "AccumulatorInfo", "RadiatorInfo" })
        {
            var notice = new SceneObject(name, PlayerCanvas.Transform);
            new SceneObject("Text", notice.Transform).AddComponent<Text>().Value = "scene text";
            notice.SetActive(false);
            Notices[name] = notice;
        }
        Audio = new SceneObject("Audio Source").AddComponent<AudioSource>();
        Ignition = AudioClip.Create("ignition", new float[44100 * 2]);

        var player = new SceneObject("PlayerInteraction");
        Main = player.AddComponent<Raycast_Main>();
        Main.PlayerCamera = PlayerCamera;
        Main.CarCamera = CarCamera;
        Main.ObjectText = Mask;
        Main.ObjectMask = Mask;
        Main.StartEngine = 1 << InteractLayer;
        Main.layer = Mask;
        Main.PlayerCpasule = Body;
        Main.DrivingCarCamera = Driving;
        Main.PlayerCanvas = PlayerCanvas;
        Main.CarCanvas = CarCanvas;
        Main.BikeCanvas = BikeCanvas;
        Main.touchpanel = TouchPanel;
        Main.EngineInfo = Notices["EngineInfo"];
        Main.CarburetorInfo = Notices["CarburetorInfo"];
        Main.AccumulatorInfo = Notices["AccumulatorInfo"];
        Main.RadiatorInfo = Notices["RadiatorInfo"];
        Main.aud = Audio;
        Main.clip = Ignition;
        Main.LangInt = 4;

        Marker = MakeMarker("Waypoint");
        OtherMarker = MakeMarker("Waypoint2");
        Main.Waypoint = Marker;
        Main.Waypoints.Add(OtherMarker);

        for (int i = 0; i < CarKinds.Length; i++)
        {
            var car = MakeCar(i);
            Cars.Add(car);
            Main.vehicles.Add(car.Controller);
        }
        FittedSlot = Slot("Hood_Collider", true);
        EmptySlot = Slot("Door_Collider", false);
        Main.parts = new List<BoolCheck> { FittedSlot, EmptySlot };
        Main.Blockers = new List<BoolCheck> { FittedSlot, EmptySlot };

        extra?.Invoke(this);
    }

    private BoolCheck Slot(string name, bool fitted)
    {
        var slot = Prop(name, Vaz.Root.Transform.Position + new Vector3(0, 1, 2.5f), "PartsConnect", Vaz.Root.Transform, PartsLayer).GetComponent<BoolCheck>()!;
        slot.check = fitted;
        return slot;
    }

    private static MissionWaypoint MakeMarker(string name)
    {
        var w = new SceneObject(name).AddComponent<MissionWaypoint>();
        w.PlayerCAm = new SceneObject(name + "_Player").AddComponent<Camera>();
        w.CarCAm = new SceneObject(name + "_Car").AddComponent<Camera>();
        w.BikeCAm = new SceneObject(name + "_Bike").AddComponent<Camera>();
        w.cam = w.PlayerCAm;
        return w;
    }

    private static Car MakeCar(int index)
    {
        var (name, flag) = CarKinds[index];
        var root = new SceneObject(name) { Tag = "Car" };
        root.Transform.Position = new Vector3(index * 20f, 0.5f, 5f);
        var controller = CarFixture.MakeCar(root, extraRear: flag == "Gazel" ? 2 : 0);
        var at = root.Transform.Position;

        var seat = Prop("DriverSeat", at + new Vector3(-0.4f, 0.6f, 0), "Seat", root.Transform);
        var flags = seat.AddComponent<SeatScript>();
        var anchor = new SceneObject("HoodCameraON", root.Transform);
        anchor.Transform.Position = at + new Vector3(-0.4f, 1.2f, -0.1f);
        anchor.Transform.Rotation = MathX.Euler(10f, 0f, 0f);
        flags.HoodCameraON = anchor;
        typeof(SeatScript).GetField(flag)!.SetValue(flags, true);

        var ignition = Prop("Ignition", at + new Vector3(-0.1f, 0.9f, 0.7f), "Starter", root.Transform, InteractLayer);

        var check = root.AddComponent<EnginesPartsCheck>();
        PartReady Ready(string part)
        {
            var r = new SceneObject(part + "_Collider", root.Transform).AddComponent<PartReady>();
            r.ReadyCheck = true;
            return r;
        }
        check.EngineReady = Ready("Engine");
        check.CarburetorReady = Ready("Carburetor");
        check.AccumulatorReady = Ready("Accumulator");
        check.RadiatorReady = Ready("Radiator");
        var spawn = new SceneObject("SpawnPoint", root.Transform).Transform;
        spawn.Position = at + new Vector3(-2f, -0.5f, 0.3f);
        check.SpawnPoint = spawn;

        var condition = root.AddComponent<EngineRepair>();
        (condition.Car, condition.car) = (controller, controller);
        (condition.EngineValue, condition.OilValue, condition.BrakeValue) = (100f, 100f, 100f);
        return new Car(controller, seat, anchor, ignition, spawn, check, condition);
    }
}
