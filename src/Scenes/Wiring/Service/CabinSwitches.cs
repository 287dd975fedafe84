using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The first car's light knob on the dashboard, which turns with the light mode, and the van's inner rear wheels.</summary>
public static class CabinSwitches
{
    public static readonly string[] LightKnob = ["Свет", "Faróis", "Luces", "Світло", "Lights", "الأضواء", "Phares", "Licht", "Farlar", "Światła"];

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
        // The van's twin rear wheels: its fifth and sixth wheel models, left then right.
        var van = cars[3];
        if (van.WheelModels.Count >= 6)
        {
            main.RLL = van.WheelModels[4];
            main.RRR = van.WheelModels[5];
        }
    }
}
