using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.TestSupport;

/// <summary>
/// Small cars for fixture scenes: bodies built from boxes, each part model named after its kind, with an
/// <see cref="AutoCar"/> filled the way the town fills it (doors carry a glass child and wheels a hub child,
/// like the real models); and drivable cars held still on four wheels with a steering wheel.
/// </summary>
public static class CarFixture
{
    public const int PartsLayer = 8;

    public static readonly IReadOnlyList<string> AllKinds =
    [
        "Hood", "Trunk", "Bump_F", "Bump_R", "Engine", "Radiator", "Seat_R", "Seat_FL", "Seat_FR",
        "Door_FL", "Door_FR", "Door_RL", "Door_RR", "Fara_FL", "Fara_FLL", "Fara_FR", "Fara_FRR",
        "Fara_RL", "Fara_RR", "SteeringWheel", "Priborka", "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR",
    ];

    public static readonly AudioClip Connect = Clip("parts_connect");
    public static readonly AudioClip Disconnect = Clip("parts_disconnect");
    public static readonly AudioClip DoorOpen = Clip("door_open");
    public static readonly AudioClip DoorClose = Clip("door_close");
    public static readonly AudioClip HoodOpen = Clip("hood_open");
    public static readonly AudioClip HoodClose = Clip("hood_close");
    public static readonly AudioClip TrunkOpen = Clip("trunk_open");
    public static readonly AudioClip TrunkClose = Clip("trunk_close");

    public static readonly AnimatorController FlAnim = new("FL_Anim");
    public static readonly AnimatorController FrAnim = new("FR_Anim");
    public static readonly AnimatorController RlAnim = new("RL_Anim");
    public static readonly AnimatorController RrAnim = new("RR_Anim");
    public static readonly AnimatorController HoodAnim = new("Hood_Anim");
    public static readonly AnimatorController TrunkAnim = new("Trunk_Anim");

    /// <summary>Names the parts layer and adds the shared "Audio Source"; call first in a builder.</summary>
    public static AudioSource World()
    {
        Layers.Define(PartsLayer, "PartsConnect");
        return new SceneObject("Audio Source").AddComponent<AudioSource>();
    }

    /// <summary>A body named <paramref name="name"/> with one box model per kind, and its generator filled in (not yet run).</summary>
    public static AutoCar Body(string name, IEnumerable<string> kinds, Vector3 position = default, float yaw = 0f, Material? green = null)
    {
        var body = new SceneObject(name);
        body.Transform.Position = position;
        body.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        Solid("Body", body.Transform, Vector3.Zero, new Vector3(1.6f, 1f, 4f));
        var auto = body.AddComponent<AutoCar>();
        auto.MainCar = body;
        auto.Green = green;
        auto.partsConnect = Connect;
        auto.partsDisconnect = Disconnect;
        auto.DoorOpenAud = DoorOpen;
        auto.DoorCloseAud = DoorClose;
        auto.HoodOpenAud = HoodOpen;
        auto.HoodCloseAud = HoodClose;
        auto.TrunkOpenAud = TrunkOpen;
        auto.TrunkCloseAud = TrunkClose;
        auto.FL_Anim = FlAnim;
        auto.FR_Anim = FrAnim;
        auto.RL_Anim = RlAnim;
        auto.RR_Anim = RrAnim;
        auto.Hood_Anim = HoodAnim;
        auto.Trunk_Anim = TrunkAnim;
        int i = 0;
        foreach (var kind in kinds)
        {
            // A grid, so no two loose parts overlap and a ray finds the one it aims at.
            var spot = new Vector3(((i % 5) - 2) * 0.5f, 1.2f, -1.8f + ((i / 5) * 0.8f));
            SetModel(auto, kind, Model(kind, body.Transform, spot));
            i++;
        }
        return auto;
    }

    /// <summary>A body whose parts are all generated: the usual case.</summary>
    public static AutoCar Generated(string name, IEnumerable<string> kinds, Vector3 position = default, float yaw = 0f)
    {
        var auto = Body(name, kinds, position, yaw);
        auto.OnConnectCarParts();
        return auto;
    }

    public static GeneratedPart Part(AutoCar car, string kind) => car.Generated.Single(p => p.Kind == kind);

    /// <summary>The model field of <paramref name="kind"/> (the engine's carries a trailing underscore).</summary>
    public static string FieldName(string kind) => kind == "Engine" ? "Engine_" : kind;

    public static void SetModel(AutoCar auto, string kind, SceneObject? model) =>
        typeof(AutoCar).GetField(FieldName(kind))!.SetValue(auto, model);

    public static SceneObject? ModelField(AutoCar auto, string kind) =>
        (SceneObject?)typeof(AutoCar).GetField(FieldName(kind))!.GetValue(auto);

    public static SceneObject Model(string kind, Transform parent, Vector3 localPosition)
    {
        var model = Solid(kind, parent, localPosition, new Vector3(0.4f, 0.1f, 0.3f));
        if (kind.StartsWith("Door_", StringComparison.Ordinal))
        {
            Solid(kind + "_Glass", model.Transform, new Vector3(0, 0.3f, 0), new Vector3(0.02f, 0.4f, 0.6f));
        }
        if (kind.StartsWith("Wheel_", StringComparison.Ordinal))
        {
            Solid(kind + "_Hub", model.Transform, new Vector3(0.1f, 0, 0), new Vector3(0.05f, 0.3f, 0.3f));
        }
        return model;
    }

    /// <summary>An object drawing a box of <paramref name="size"/> centred on its origin in a plain paint.</summary>
    public static SceneObject Solid(string name, Transform? parent, Vector3 localPosition, Vector3 size)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.AddComponent<MeshFilter>().SharedMesh = BoxMesh(size);
        o.AddComponent<MeshRenderer>().SharedMaterials = [new Material("Paint"), new Material("Chrome")];
        return o;
    }

    public static Mesh BoxMesh(Vector3 size)
    {
        var h = size * 0.5f;
        var v = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            v[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }
        int[] t = [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4, 2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5];
        var mesh = new Mesh { Name = "Box", Vertices = v, Triangles = t };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Keeps the loose parts where they are put, so poses can be compared exactly.</summary>
    public static void HoldStill(AutoCar car)
    {
        foreach (var p in car.Generated)
        {
            p.PlayerPart.GetComponent<Rigidbody>()!.IsKinematic = true;
        }
    }

    /// <summary>What the interaction key does at a slot when the part is fitted: forms switched, then both flags written.</summary>
    public static void Fit(GeneratedPart p)
    {
        p.Slot.SetActive(true);
        var slot = p.Slot.GetComponent<BoolCheck>()!;
        slot.check = true;
        p.Fitted.SetActive(true);
        p.Ghost.SetActive(false);
        p.PlayerPart.SetActive(false);
        p.Slot.GetComponent<SaveDependencies>()!.Save1();
        slot.save();
    }

    /// <summary>What the interaction key does when the player takes a fitted part out.</summary>
    public static void TakeOut(GeneratedPart p)
    {
        var slot = p.Slot.GetComponent<BoolCheck>()!;
        p.Fitted.SetActive(false);
        p.Ghost.SetActive(true);
        p.PlayerPart.SetActive(true);
        slot.check = false;
        slot.save();
        p.Slot.GetComponent<SaveDependencies>()!.Save0();
    }

    /// <summary>(player part, fitted part, slot) shown.</summary>
    public static (bool Player, bool Fitted, bool Slot) Shown(GeneratedPart p) =>
        (p.PlayerPart.ActiveSelf, p.Fitted.ActiveSelf, p.Slot.ActiveSelf);

    /// <summary>Makes <paramref name="root"/> a car with <paramref name="extraRear"/> inner rear wheels.</summary>
    public static VehicleController MakeCar(SceneObject root, int extraRear = 0)
    {
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var car = root.AddComponent<VehicleController>();
        VehicleWheel Wheel(string name, float x, float z)
        {
            var w = new SceneObject(name, root.Transform).AddComponent<VehicleWheel>();
            w.Transform.LocalPosition = new Vector3(x, 0, z);
            var model = new SceneObject(name + "_Model", root.Transform);
            model.Transform.LocalPosition = w.Transform.LocalPosition;
            w.WheelModel = model.Transform;
            return w;
        }
        car.FrontLeftWheel = Wheel("FL", -0.7f, 1.2f);
        car.FrontRightWheel = Wheel("FR", 0.7f, 1.2f);
        car.RearRightWheel = Wheel("RR", 0.7f, -1.2f);
        car.RearLeftWheel = Wheel("RL", -0.7f, -1.2f);
        car.FrontLeftWheelModel = car.FrontLeftWheel.WheelModel;
        car.FrontRightWheelModel = car.FrontRightWheel.WheelModel;
        car.RearRightWheelModel = car.RearRightWheel.WheelModel;
        car.RearLeftWheelModel = car.RearLeftWheel.WheelModel;
        for (int i = 0; i < extraRear; i++)
        {
            var w = Wheel("Extra" + i, i == 0 ? -0.5f : 0.5f, -1.2f);
            car.ExtraRearWheels.Add(w);
            car.ExtraRearWheelModels.Add(w.WheelModel!);
        }
        car.SteeringWheel = new SceneObject("SteeringWheel", root.Transform).Transform;
        return car;
    }

    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[4410]);
}
