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
