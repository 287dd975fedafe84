using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Tests.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Seats;

/// <summary>
/// The town's player on foot (rig, canvases, notices and the interaction component on its own object, wired
/// as the town wires them; the driving camera waits inactive until a seat is taken) and six cars, one per seat flag, 20 m apart along +X. Each car has a
/// driver's seat, an ignition, its four engine-critical slots (all fitted), a spawn point and its condition.
/// </summary>
internal sealed class SeatFixture
{
    public const int PartsLayer = GameLayers.PartsConnect;
    public const int PropsLayer = GameLayers.Default;
    public const int InteractLayer = GameLayers.Interact;
    public static readonly int Mask = (1 << PartsLayer) | (1 << PropsLayer) | (1 << InteractLayer);

    /// <summary>Car names and seat flags by their index in <see cref="Raycast_Main.vehicles"/>.</summary>
    public static readonly (string Name, string Flag)[] CarKinds =
    [
        ("Vaz_Car", "Vaz2106"), ("Ford", "FordF150"), ("Azlk", "AZLK2141"), ("Gazel", "Gazel"), ("Atv", "ATV"), ("Bmw", "BMW_E28"),
    ];

    public TestPlayer Player = null!;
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

    /// <summary>
    /// Puts <paramref name="camera"/> 0.8 m behind <paramref name="target"/> (towards −Z) and looks at it. The driving
    /// camera follows the driver's eye, so seated the eye is put there, in the cockpit view.
    /// </summary>
    public static void Aim(Camera camera, SceneObject target)
    {
        var p = target.Transform.Position;
        camera.Transform.Position = p - new Vector3(0, 0, 0.8f);
        camera.Transform.LookAt(p);
        HoldDriverEye(camera);
    }

    /// <summary>Seated, the driving camera stands where the driver's eye is; the eye goes where the test put the camera.</summary>
    private static void HoldDriverEye(Camera camera)
    {
        var driving = camera.GetComponent<VehicleCamera>();
        if (driving?.Target is { } car)
        {
            driving.Mode = VehicleCameraMode.FirstPerson;
            var eye = car.FirstPersonView ??= new SceneObject("DriverEye", car.Transform).Transform;
            eye.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        }
    }

    /// <summary>The player walks up to <paramref name="target"/> and looks at it.</summary>
    public void WalkUpTo(SceneObject target)
    {
        var p = target.Transform.Position;
        var eyeAboveBody = PlayerCamera.Transform.Position - Body.Transform.Position;
        Body.Transform.Position = p - new Vector3(0, 0, 0.8f) - eyeAboveBody;
        PlayerCamera.Transform.LookAt(p);
    }

    /// <summary>Turns <paramref name="camera"/> to the empty sky.</summary>
    public static void AimAtNothing(Camera camera)
    {
        camera.Transform.LookAt(camera.Transform.Position + new Vector3(0, 10, -1));
        HoldDriverEye(camera);
    }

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
        var cars = new List<Car>();
        for (int i = 0; i < CarKinds.Length; i++)
        {
            cars.Add(MakeCar(i));
        }
        Cars.AddRange(cars);
        Player = TestPlayer.Build(new Vector3(0, 1.5f, -10), [.. cars.Select(c => c.Controller)]);
        Main = Player.Main;
        Body = Player.Body;
        PlayerCamera = Player.Camera;
        CarCamera = Player.CarCamera;
        Driving = Player.Rig.CarCamera.GetComponent<VehicleCamera>()!;
        var hud = Player.Hud;
        PlayerCanvas = hud.PlayerCanvas.SceneObject;
        CarCanvas = hud.CarCanvas.SceneObject;
        BikeCanvas = hud.BikeCanvas.SceneObject;
        TouchPanel = hud.TouchPanel;
        foreach (var (name, notice) in hud.Notices)
        {
            // The text the scene gave it, so a test sees whether the game wrote over it.
            notice.GetComponentInChildren<Text>(true)!.Value = "scene text";
            Notices[name] = notice;
        }
        Audio = Player.Audio;
        Ignition = Main.clip!;

        Marker = MakeMarker("Waypoint");
        OtherMarker = MakeMarker("Waypoint2");
        Main.Waypoint = Marker;
        Main.Waypoints.Add(OtherMarker);

        FittedSlot = Slot("Hood_Collider", true);
        EmptySlot = Slot("Door_Collider", false);
        PlayerWiring.AddSlot(Main, FittedSlot);
        PlayerWiring.AddSlot(Main, EmptySlot);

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
