/*
 * Creates the four objects that stand for one nozzle in its different places and links them so
 * that interaction can swap between them. At the start only the resting nozzle is active; the
 * hook, the carried nozzle and the hose are hidden. The links go both ways, with resting pointing
 * to the hook and hose and the hook pointing to the hose and resting, so Build makes all four
 * before it connects the two on the pump. The mesh helpers share one cradle shape, which keeps the
 * holder unchanged when the nozzle leaves it.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// The nozzle at the first pump: the nozzle resting in its holder, the empty holder to hang it back on, the
/// nozzle the player carries, and the hose from the pump to it. In the fuel station's frame, by the pump's side.
/// </summary>
public static class PumpNozzle
{
    public const string NozzleName = "PumpNozzle";

    public sealed record Parts(SceneObject Resting, SceneObject Hook, SceneObject Nozzle, SceneObject Hose, Transform Outlet);

    public static Parts Build(LotSpec lot)
    {
        // Takes the first pump of the station model, so the list must not be empty; its Y is the
        // depth in the lot's plane.
        var pump = FuelStationModel.Pumps[0];
        var local = new Vector2(pump.X + 0.56f, pump.Y - 0.2f);
        var world = lot.ToWorld(local);
        var at = new Vector3(world.X, 1.1f, world.Y);
        float yaw = lot.Yaw + 90f;
        var outletWorld = lot.ToWorld(new Vector2(pump.X + 0.47f, pump.Y + 0.15f));
        var outlet = SceneKit.Group("HoseOutlet", null, new Vector3(outletWorld.X, 1.35f, outletWorld.Y));

        var resting = SceneKit.Group("NozzleOnPump", null, at, yaw).Tagged("Pistolet", GameLayers.Interact);
        SceneKit.SetModel(resting, NozzleMesh(withCradle: true), Palette.Satin);
        SceneKit.Box(resting, new Vector3(0, 0, 0.05f), new Vector3(0.16f, 0.3f, 0.3f));
        // Same position, yaw and collider as the resting nozzle, so exchanging the two moves
        // nothing on the pump and the player aims at the same spot.
        var hook = SceneKit.Group("NozzleHook", null, at, yaw).Tagged("Pistolet", GameLayers.Interact);
        SceneKit.SetModel(hook, CradleMesh(), Palette.Satin);
        SceneKit.Box(hook, new Vector3(0, 0, 0.05f), new Vector3(0.16f, 0.3f, 0.3f));
        hook.SetActive(false);

        var nozzle = SceneKit.Group(NozzleName, null, at, yaw).Tagged("Pistolet", GameLayers.Interact);
        SceneKit.SetModel(nozzle, NozzleMesh(withCradle: false), Palette.Satin);
        SceneKit.Box(nozzle, new Vector3(0, 0, 0.05f), new Vector3(0.1f, 0.22f, 0.3f));
        // The stub runs from -0.19 to -0.07 in height and so overlaps the grip, whose lower end is
        // at -0.12. Its centre is where the hose ends.
        var stub = SceneKit.Solid("NozzleHose", Primitives.Cylinder(0.018f, 0.12f, 8, 1, "NozzleHoseStub"), Palette.Rubber, nozzle.Transform, position: new Vector3(0, -0.13f, -0.06f));
        nozzle.AddComponent(new GreenSelect { Green = stub });
        nozzle.AddComponent(new DependenciesMaster { Boolian = true, Pistolet = nozzle });
        Markers.Mark(nozzle, FuelWords.Names(FuelWords.Nozzle));
        nozzle.SetActive(false);

        var hoseMesh = new MeshBuilder { Tint = Palette.Tints.Black };
        // Centred at 0.5 along Z, the tube reaches from 0 to 1. HoseLine puts the origin at the
        // outlet and scales Z by the distance, so a 3 m gap gives a scale of 3; any other length
        // or centre would miss the nozzle.
        Primitives.Cylinder(hoseMesh, 0.02f, 1f, 8, 2, new Vector3(0, 0, 0.5f));
        var hose = SceneKit.Solid("PumpHose", hoseMesh.ToMesh("PumpHose"), Palette.Rubber);
        hose.AddComponent(new HoseLine { From = outlet.Transform, To = stub.Transform });
        hose.SetActive(false);

        var restCheck = Markers.Mark(resting, FuelWords.Names(FuelWords.Nozzle));
        restCheck.Dependencies = hook;
        resting.AddComponent(new DependenciesMaster { Depend = hose, Pistolet = nozzle });
        var hookCheck = Markers.Mark(hook, FuelWords.Names(FuelWords.Hook));
        hookCheck.Dependencies = hose;
        hook.AddComponent(new DependenciesMaster { Depend = resting, Pistolet = nozzle });
        return new Parts(resting, hook, nozzle, hose, outlet.Transform);
    }

    /// <summary>A pistol grip with a trigger guard and a spout, pointing forward; with its holder when it rests on the pump.</summary>
    private static Mesh NozzleMesh(bool withCradle)
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Black };
        Primitives.RoundedBox(b, new Vector3(0.05f, 0.16f, 0.06f), 0.02f, new Vector3(0, -0.04f, -0.04f));
        b.Tint = Palette.Tints.Yellow;
        Primitives.RoundedBox(b, new Vector3(0.06f, 0.07f, 0.16f), 0.02f, new Vector3(0, 0.05f, 0.02f));
        b.Tint = Palette.Tints.Steel;
        // The spout covers 0.09 to 0.25 along Z and the body ends at 0.10, so they overlap by 1 cm
        // and leave no gap.
        Primitives.Cylinder(b, 0.012f, 0.16f, 8, 2, new Vector3(0, 0.04f, 0.17f));
        Primitives.Box(b, new Vector3(0.012f, 0.05f, 0.07f), new Vector3(0, -0.01f, 0.03f));
        if (withCradle)
        {
            AddCradle(b);
        }
        return b.ToMesh(withCradle ? "NozzleResting" : "Nozzle");
    }

    private static Mesh CradleMesh()
    {
        var b = new MeshBuilder();
        AddCradle(b);
        return b.ToMesh("NozzleCradle");
    }

    /// <summary>
    /// Adds to the caller's builder and sets its own tint, so it works on an empty builder too;
    /// whatever is added afterwards keeps the dark steel unless the tint is set again.
    /// </summary>
    private static void AddCradle(MeshBuilder b)
    {
        b.Tint = Palette.Tints.SteelDark;
        Primitives.Box(b, new Vector3(0.1f, 0.04f, 0.12f), new Vector3(0, -0.13f, -0.02f));
        Primitives.Box(b, new Vector3(0.1f, 0.22f, 0.02f), new Vector3(0, -0.04f, -0.09f));
    }
}
