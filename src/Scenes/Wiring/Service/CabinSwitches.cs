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
            var knob = SceneKit.Group("LightSwitch", root, at).Tagged(GameTags.CarLights, GameLayers.Interact);
            var b = new MeshBuilder { Tint = Palette.Tints.SteelDark };
            Primitives.Box(b, new Vector3(0.05f, 0.05f, 0.03f));
            SceneKit.SetModel(knob, b.ToMesh("Vaz_LightSwitch"), Palette.Satin);
            SceneKit.Box(knob, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.04f));
            Markers.Mark(knob, LightKnob);
            main.QuadLightButton = knob.Transform;
        }
        if (cars.FirstOrDefault(c => c.Root.Name == QuadBikeModel.RootName) is { } quad)
        {
            var toggle = SceneKit.Group("FourWDSwitch", quad.Root.Transform, DriveSwitchAt).Tagged(GameTags.Atv4Wd, GameLayers.Interact);
            var b = new MeshBuilder { Tint = Palette.Tints.Yellow };
            Primitives.Box(b, new Vector3(0.05f, 0.03f, 0.05f));
            SceneKit.SetModel(toggle, b.ToMesh("ATV_DriveSwitch"), Palette.Satin);
            SceneKit.Box(toggle, Vector3.Zero, new Vector3(0.08f, 0.06f, 0.08f));
            Markers.Mark(toggle, DriveSwitch);
            main.FourWDButton = toggle.Transform;
        }
        // The van's twin rear wheels: its fifth and sixth wheel models, left then right.
        var van = cars[3];
        if (van.WheelModels.Count >= 6)
        {
            main.RLL = van.WheelModels[4];
            main.RRR = van.WheelModels[5];
        }
    }
}
