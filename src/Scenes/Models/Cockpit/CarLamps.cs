/*
 * Adds brake and indicator lenses to a car and sorts their renderers into the lists on
 * CockpitParts, indicators by side. Build places both sides through Lens, at positions taken from
 * the CockpitFrame. It must run after the car's parts are added, because the rear lenses hang on a
 * lamp part if one is found and on the root otherwise.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Brake-lamp and indicator lenses at the car's corners, each a separate renderer so it can light on its own.</summary>
public static class CarLamps
{
    public static void Build(CarModel car, CockpitFrame f, CockpitParts parts)
    {
        var root = car.Root.Transform;
        string n = car.Root.Name;
        foreach (float side in new[] { -1f, 1f })
        {
            var tail = new Vector3(side * f.TailLamp.X, f.TailLamp.Y, f.TailLamp.Z);
            // The first car's rear lamps come off: their lenses go with them.
            var lampParent = car.Parts.TryGetValue(side < 0 ? "Fara_RL" : "Fara_RR", out var lamp) ? lamp.Transform : root;
            // Set inboard of the lamp's centre: on the left, side -1 adds 0.04 to a negative X.
            // The indicator goes outboard and lower.
            var brake = Lens(lampParent, root, "BrakeLamp" + Side(side), n, tail + new Vector3(-side * 0.04f, 0.02f, 0f), new Vector3(0.14f, 0.08f, 0.012f), CockpitLooks.BrakeDark);
            parts.BrakeLamps.Add(brake);
            var rear = Lens(lampParent, root, "RearIndicator" + Side(side), n, tail + new Vector3(side * 0.09f, -0.04f, 0f), new Vector3(0.07f, 0.05f, 0.012f), CockpitLooks.IndicatorDark);
            var front = Lens(root, root, "FrontIndicator" + Side(side), n, new Vector3(side * f.FrontIndicator.X, f.FrontIndicator.Y, f.FrontIndicator.Z), new Vector3(0.1f, 0.05f, 0.012f), CockpitLooks.IndicatorDark);
            var list = side < 0 ? parts.LeftLamps : parts.RightLamps;
            list.Add(rear);
            list.Add(front);
        }
    }

    private static string Side(float side) => side < 0 ? "_L" : "_R";

    private static MeshRenderer Lens(Transform parent, Transform root, string name, string carName, Vector3 atInCar, Vector3 size, MaterialSpec look)
    {
        var b = new MeshBuilder();
        Primitives.Box(b, size);
        var o = SceneKit.Solid(name, b.ToMesh(carName + "_" + name), look, parent);
        // The world pose is set after parenting, so car coordinates land in the right spot
        // whichever parent the lens has.
        o.Transform.Position = root.TransformPoint(atInCar);
        o.Transform.Rotation = root.Rotation;
        o.Layer = GameLayers.Car;
        return o.GetComponent<MeshRenderer>()!;
    }
}
