/*
 * Adds the moving and switchable parts of the house as separate scene objects, because the house
 * itself is a single static model. Build works out the house's frame from the lot and hands world
 * positions to Door and Light. Door makes a hinged leaf driven by an animator, and Light makes a
 * lamp, a bulb and a wall switch that holds references to both. These objects have no parent in
 * the house model, so they line up with it only while both use the same lot and the same wall
 * measurements.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The house's front door, which opens and closes, and the hall light with its switch by the door.</summary>
public static class HouseFittings
{
    public const string DoorName = "HouseDoor";
    public const string SwitchName = "HouseLightSwitch";
    public const string LightName = "HouseHallLight";

    /// <summary>
    /// Entry i here and in _switchNames is in the same language, so a language has to be added at
    /// the same place in both.
    /// </summary>
    private static readonly string[] _doorNames = ["Дверь", "Porta", "Puerta", "Двері", "Door", "باب", "Porte", "Tür", "Kapı", "Drzwi"];
    /// <summary>
    /// The repeated word is Portuguese and then Spanish; dropping one would shift the languages
    /// after it.
    /// </summary>
    private static readonly string[] _switchNames = ["Выключатель", "Interruptor", "Interruptor", "Вимикач", "Light switch", "مفتاح الإضاءة", "Interrupteur", "Lichtschalter", "Işık anahtarı", "Włącznik światła"];

    /// <summary>Builds the fittings into the house on <paramref name="lot"/> (the house model leaves its doorway empty).</summary>
    public static void Build(LotSpec lot)
    {
        // Rotation comes first so the fittings turn about the house's centre before moving to the
        // lot. This matches the centre and yaw the house model is built with.
        var house = Matrix4x4.CreateRotationY(lot.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(lot.Center.X, 0f, lot.Center.Y);
        Vector3 At(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), house);
        var facing = MathX.Euler(0f, lot.Yaw, 0f);
        float front = -lot.Size.Y / 2;
        // The doorway is 1.2 wide about x = 0, so 0.6 is its edge. At 1.4 the 2.2 high leaf has
        // its bottom on the house floor at 0.3.
        Door(At(0.6f, 1.4f, front), facing);
        Light(At, front, facing);
    }

    private static void Door(Vector3 hinge, Quaternion facing)
    {
        // The door's origin is its hinge, so the animation turns it about the hinge.
        var door = SceneKit.Group(DoorName, null, hinge, facing).Tagged(GameTags.Doors, GameLayers.Interact);
        var b = new MeshBuilder();
        // Shifted by half its width so that one edge lies on the origin; the box added below
        // repeats these numbers and must change with them.
        Primitives.Box(b, new Vector3(1.1f, 2.2f, 0.06f), new Vector3(-0.55f, 0f, 0f));
        SceneKit.SetModel(door, b.ToMesh("HouseDoor"), new MaterialSpec("HouseDoorWood", Palette.Tints.WoodDark));
        SceneKit.Box(door, new Vector3(-0.55f, 0f, 0f), new Vector3(1.1f, 2.2f, 0.06f));
        Markers.Mark(door, _doorNames);
        var script = door.AddComponent<DoorScript>();
        script.OpenClip = SoundLibrary.DoorOpen();
        script.CloseClip = SoundLibrary.DoorClose();
        script.FalseClip = SoundLibrary.MetalClank();
        door.AddComponent<CarDoors>();
        // The clips set whole rotations, not offsets, so the house's facing is included: at a yaw
        // of 90 the door swings from 90 to 180.
        var open = facing * MathX.Euler(0f, 90f, 0f);
        var c = new AnimatorController("HouseDoor").AddBool(HingeAnimations.Parameter);
        c.AddState("Shut", null);
        c.AddState("Open", AnimationClip.Create("HouseDoor_Open", 0.8f).Rotation("", 0f, facing).Rotation("", 0.8f, open));
        c.AddState("Close", AnimationClip.Create("HouseDoor_Close", 0.8f).Rotation("", 0f, open).Rotation("", 0.8f, facing));
        // States are reached by index, so these lines depend on the order of the AddState calls.
        // Once the door has opened it alternates between Open and Close; Close ends at the same
        // rotation as Shut.
        c.States[0].AddTransition("Open").If(HingeAnimations.Parameter);
        c.States[1].AddTransition("Close").IfNot(HingeAnimations.Parameter);
        c.States[2].AddTransition("Open").If(HingeAnimations.Parameter);
        door.AddComponent<Animator>().Controller = c;
    }

    private static void Light(Func<float, float, float, Vector3> at, float front, Quaternion facing)
    {
        var lamp = SceneKit.Group(LightName, null, at(0f, 2.75f, front + 2.2f), facing);
        var light = lamp.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.86f, 0.62f);
        light.Intensity = 1.6f;
        light.Range = 9f;
        // The lamp starts inactive, in step with the bulb, which is created with the unlit
        // material. The bulb is an object of its own, so it stays visible while the lamp is off.
        lamp.SetActive(false);

        var white = MaterialCache.Get(new MaterialSpec("BulbOff", Palette.Tints.White, Glossiness: 0.6f));
        var yellow = MaterialCache.Get(new MaterialSpec("BulbOn", new Color(1f, 0.9f, 0.55f)) { Emission = new Color(1f, 0.85f, 0.5f) });
        var bulb = SceneKit.Solid("HouseHallBulb", Primitives.Box(new Vector3(0.18f, 0.12f, 0.18f), "Bulb"), new MaterialSpec("BulbOff", Palette.Tints.White, Glossiness: 0.6f), null, position: at(0f, 2.84f, front + 2.2f));

        // On the wall beside the doorway, inside, at hand height.
        var plate = SceneKit.Group(SwitchName, null, at(1.05f, 1.3f, front + 0.15f), facing).Tagged(GameTags.Lights, GameLayers.Interact);
        var pb = new MeshBuilder();
        Primitives.Box(pb, new Vector3(0.09f, 0.13f, 0.02f));
        SceneKit.SetModel(plate, pb.ToMesh("SwitchPlate"), new MaterialSpec("SwitchPlate", Palette.Tints.White));
        // Larger than the drawn plate on every side, which makes the small switch easier to hit.
        SceneKit.Box(plate, Vector3.Zero, new Vector3(0.12f, 0.16f, 0.06f));
        var toggle = SceneKit.Solid("SwitchToggle", Primitives.Box(new Vector3(0.03f, 0.05f, 0.02f), "SwitchToggle"), new MaterialSpec("SwitchToggle", Palette.Tints.SteelDark), plate.Transform, position: new Vector3(0f, 0f, 0.015f));
        Markers.Mark(plate, _switchNames);
        var sw = plate.AddComponent<LightObject>();
        sw.Dependencies = lamp;
        sw.SwitchButton = toggle;
        sw.Lampochka = bulb;
        sw.White = white;
        sw.Yellow = yellow;
    }
}
