using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// Each car's fuel flap on its right rear flank, and the two marks there: "PistoletCar", where the nozzle
/// goes (shown while the nozzle is in the hand), and "Tank", where the canister is poured (shown while it is carried).
/// </summary>
public static class CarFillers
{
    public const string FillerName = "FuelFiller";
    public const string TankName = "FuelTank";
    public const string FlapName = "FuelFlap";

    public sealed record Parts(SceneObject Filler, SceneObject Tank, DoorScript Flap);

    public static Parts Build(CarModel car)
    {
        var root = car.Root.Transform;
        var (min, max) = LocalBounds(car.Root);
        var size = max - min;
        var at = new Vector3(max.X + 0.01f, min.Y + (0.62f * size.Y), min.Z + (0.2f * size.Z));

        var flap = SceneKit.Group(FlapName, root, at + new Vector3(0f, 0f, -0.06f));
        var door = SceneKit.Solid("FlapLid", Primitives.Box(new Vector3(0.012f, 0.11f, 0.11f), "FuelFlapLid"), Palette.Paint("FuelFlap", Palette.Tints.SteelDark), flap.Transform, position: new Vector3(0f, 0f, 0.055f));
        door.GetComponent<MeshRenderer>()!.CastShadows = false;
        var script = flap.AddComponent<DoorScript>();
        var anim = flap.AddComponent<Animator>();
        anim.Controller = FlapController(car.Root.Name);

        var filler = Marker(FillerName, "PistoletCar", root, at, FuelWords.Filler);
        filler.AddComponent(new DependenciesMaster { BakLuk = flap.Transform });
        var tank = Marker(TankName, "Tank", root, at, FuelWords.Tank);
        tank.AddComponent(new FluttenTank { anim = anim });
        return new Parts(filler, tank, script);
    }

    /// <summary>The flap swings open about its front edge.</summary>
    private static AnimatorController FlapController(string car)
    {
        var c = new AnimatorController(car + "_FuelFlap").AddBool(HingeAnimations.Parameter);
        c.AddState("Shut", null);
        c.AddState("Open", AnimationClip.Create(car + "_FlapOpen", 0.4f).Rotation("", 0f, Vector3.Zero).Rotation("", 0.4f, new Vector3(0f, 80f, 0f)));
        c.AddState("Close", AnimationClip.Create(car + "_FlapClose", 0.4f).Rotation("", 0f, new Vector3(0f, 80f, 0f)).Rotation("", 0.4f, Vector3.Zero));
        c.States[0].AddTransition("Open").If(HingeAnimations.Parameter);
        c.States[1].AddTransition("Close").IfNot(HingeAnimations.Parameter);
        c.States[2].AddTransition("Open").If(HingeAnimations.Parameter);
        return c;
    }

    /// <summary>A mark facing into the car, so a nozzle seated on it points into the filler.</summary>
    private static SceneObject Marker(string name, string tag, Transform root, Vector3 at, Game.Shared.TenTexts words)
    {
        var o = SceneKit.Group(name, root, at + new Vector3(0.05f, 0f, 0f), MathX.Euler(15f, -90f, 0f)).Tagged(tag, GameLayers.Interact);
        SceneKit.Box(o, Vector3.Zero, new Vector3(0.24f, 0.24f, 0.24f));
        var ring = new MeshBuilder { Tint = new Color(0.2f, 1f, 0.3f) };
        Primitives.Torus(ring, 0.06f, 0.008f, 16, 6, 2);
        SceneKit.SetModel(o, ring.ToMesh(name + "Ring"), Palette.Ghost);
        Markers.Mark(o, FuelWords.Names(words));
        o.SetActive(false);
        return o;
    }

    /// <summary>The car's extent in its own frame, from its drawn parts.</summary>
    private static (Vector3 Min, Vector3 Max) LocalBounds(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.Bounds;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var local = root.Transform.InverseTransformPoint(corner);
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        return min.X > max.X ? (new Vector3(-0.8f, 0f, -2f), new Vector3(0.8f, 1.4f, 2f)) : (min, max);
    }
}
