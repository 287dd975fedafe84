using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The player's first car on the grid: whole, tagged as the player, its wheels off the ground on four stands until the start.</summary>
public static class RacePlayerCar
{
    public sealed record Parts(CarModel Model, VehicleController Car, IReadOnlyList<SceneObject> Blocks);

    public static Parts Build()
    {
        var (p, d) = RaceTrackPlan.Slot(0);
        var model = VazCarModel.Build(null, new Vector3(p.X, RaceTrackPlan.RoadY, p.Y), MathF.Atan2(d.X, d.Y) * 180f / MathF.PI);
        var root = model.Root;
        root.Tag = GameTags.Player;
        root.AddComponent<Rigidbody>().Mass = model.Mass;
        var car = CarWiring.Drive(model);
        foreach (var point in model.WheelPoints)
        {
            point.GetComponent<VehicleWheel>()!.Enabled = false;
        }
        root.AddComponent(new RaceCarLoad { car = car });
        CarEffectsWiring.Wire(model);
        // The stands are part of the car's body until the start, so they carry it wherever the grid puts it.
        var blocks = new List<SceneObject>();
        float bottom = 0.32f;
        foreach (var (x, z) in new[] { (-0.55f, 1.05f), (0.55f, 1.05f), (0.55f, -1.1f), (-0.55f, -1.1f) })
        {
            var block = SceneKit.Group("WheelCube", root.Transform, new Vector3(x, bottom * 0.5f, z));
            var b = new MeshBuilder { Tint = Palette.Tints.Yellow };
            Primitives.Box(b, new Vector3(0.34f, bottom, 0.42f));
            b.Tint = Palette.Tints.Black;
            Primitives.Box(b, new Vector3(0.36f, 0.06f, 0.44f), new Vector3(0f, -bottom * 0.25f, 0f));
            SceneKit.SetModel(block, b.ToMesh("WheelCube"), Palette.Satin);
            SceneKit.Box(block, Vector3.Zero, new Vector3(0.34f, bottom, 0.42f));
            blocks.Add(block);
        }
        // A computer driver waits switched off in the seat, for the development autopilot.
        var driver = root.AddComponent<AIDriver>();
        driver.Path = RaceTrackPlan.Lane(4.2f).Select(q => new Vector3(q.X, RaceTrackPlan.RoadY, q.Y)).ToList();
        driver.Loop = false;
        driver.AvoidVehicles = false;
        driver.Enabled = false;
        root.AddComponent(new RacePace { Difficulty = 3 });
        root.AddComponent(new RaceAutopilot { Driver = driver });
        VehicleController.ActiveVehicle = car;
        return new Parts(model, car, blocks);
    }
}
