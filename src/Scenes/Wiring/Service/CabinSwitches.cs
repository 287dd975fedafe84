using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// The first car's light knob on the dashboard, which turns with the light mode; the quad bike's drive
/// switch by the handlebar (E on it, seated, swaps rear-wheel and all-wheel drive); the van's inner rear wheels.
/// </summary>
public static class CabinSwitches
{
    public static readonly string[] LightKnob = ["Свет", "Faróis", "Luces", "Світло", "Lights", "الأضواء", "Phares", "Licht", "Farlar", "Światła"];

    public static readonly string[] DriveSwitch = ["Привод 4×4", "Tração 4×4", "Tracción 4×4", "Привід 4×4", "4×4 drive", "دفع رباعي", "Transmission 4×4", "Allradantrieb", "4×4 çekiş", "Napęd 4×4"];

    public static readonly string[] Handbrake = ["Ручной тормоз", "Freio de mão", "Freno de mano", "Ручне гальмо", "Handbrake", "فرامل اليد", "Frein à main", "Handbremse", "El freni", "Hamulec ręczny"];

    /// <summary>The first car's handbrake lever pivot, in the car's space: on the tunnel between the front seats.</summary>
    public static readonly Vector3 HandbrakeAt = new(0f, 0.42f, -0.08f);

    /// <summary>Where the quad's drive switch sits, in the quad's space: on the handlebar clamp, in reach and sight of the rider.</summary>
    public static readonly Vector3 DriveSwitchAt = new(0.1f, 1.0f, 0.38f);

    public static void Wire(IReadOnlyList<CarModel> cars, Raycast_Main main)
    {
        var first = cars[0];
        if (first.SteeringWheel is { } wheel)
        {
            var root = first.Root.Transform;
            var at = root.InverseTransformPoint(wheel.Transform.Position) + new Vector3(-0.32f, 0.02f, 0.06f);
            main.QuadLightButton = Switch("LightSwitch", root, at, GameTags.CarLights, new Vector3(0.05f, 0.05f, 0.03f), Palette.Tints.SteelDark, "Vaz_LightSwitch", LightKnob);
            HandbrakeLever(root);
        }
        if (cars.FirstOrDefault(c => c.Root.Name == QuadBikeModel.RootName) is { } quad)
        {
            main.FourWDButton = Switch("FourWDSwitch", quad.Root.Transform, DriveSwitchAt, GameTags.Atv4Wd, new Vector3(0.05f, 0.03f, 0.05f), Palette.Tints.Yellow, "ATV_DriveSwitch", DriveSwitch);
        }
        // The van's twin rear wheels: its fifth and sixth wheel models, left then right.
        var van = cars[3];
        if (van.WheelModels.Count >= 6)
        {
            main.RLL = van.WheelModels[4];
            main.RRR = van.WheelModels[5];
        }
    }

    // The lever's origin is its pivot and it reaches forward: pulling it up turns it about X (E on it, seated or not).
    private static void HandbrakeLever(Transform car)
    {
        var lever = SceneKit.Group("HandbrakeLever", car, HandbrakeAt).Tagged(GameTags.Brake, GameLayers.Interact);
        var b = new MeshBuilder { Tint = Palette.Tints.SteelDark };
        CarKit.Bar(b, Vector3.Zero, new Vector3(0f, 0.04f, 0.24f), 0.035f);
        b.Tint = Palette.Tints.Black;
        CarKit.Bar(b, new Vector3(0f, 0.03f, 0.14f), new Vector3(0f, 0.05f, 0.27f), 0.05f);
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, 0.012f, 0.02f, 6, 2, new Vector3(0f, 0.05f, 0.28f));
        SceneKit.SetModel(lever, b.ToMesh("Vaz_Handbrake"), Palette.Satin);
        SceneKit.Box(lever, new Vector3(0f, 0.03f, 0.15f), new Vector3(0.08f, 0.09f, 0.3f));
        Markers.Mark(lever, Handbrake);
    }

    // A small box the seated player can point at, a little easier to hit than it looks.
    private static Transform Switch(string name, Transform parent, Vector3 at, string tag, Vector3 size, Color tint, string meshName, string[] names)
    {
        var o = SceneKit.Group(name, parent, at).Tagged(tag, GameLayers.Interact);
        var b = new MeshBuilder { Tint = tint };
        Primitives.Box(b, size);
        SceneKit.SetModel(o, b.ToMesh(meshName), Palette.Satin);
        SceneKit.Box(o, Vector3.Zero, size + new Vector3(0.02f, 0.02f, 0.02f));
        Markers.Mark(o, names);
        return o.Transform;
    }
}
