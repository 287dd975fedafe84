using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The four opponent templates, each a car of its own look with its own tag, lane, race progress and computer driver.</summary>
public static class RaceOpponents
{
    /// <summary>Template name (also its tag), the shape it is built from, and its lane right of the centre line.</summary>
    public static readonly IReadOnlyList<(string Name, CarShape Shape, float Lane)> Cars =
    [
        ("Bmwe30", Fleet.Saloon80s with { Paint = Color.FromBytes(232, 232, 226), Roof = 1.36f, ChromeTrim = false }, -2.2f),
        ("Mitsubishi", Fleet.Hatchback with { Paint = Color.FromBytes(200, 40, 34), Roof = 1.32f }, 2.2f),
        ("SkodaFerat", Fleet.Hatchback with { Paint = Color.FromBytes(40, 120, 60), HalfWidth = 0.82f }, -0.7f),
        ("BmwM6", Fleet.Saloon80s with { Paint = Color.FromBytes(30, 50, 120), Roof = 1.3f, Belt = 0.8f, SplitGrille = true }, 0.7f),
    ];

    /// <summary>Builds the templates under an inactive group and returns them by name.</summary>
    public static Dictionary<string, SceneObject> Build()
    {
        var group = SceneKit.Group("RaceTemplates");
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, shape, lane) in Cars)
        {
            var model = SimpleCarModel.Build(shape with { RootName = name, WheelTags = [] }, group.Transform, default, 0f, withSeat: false, dentCell: 0f);
            var root = model.Root;
            root.Tag = name;
            root.AddComponent<Rigidbody>().Mass = shape.Mass;
            var car = CarWiring.Drive(model);
            car.FuelLevel = car.FuelCapacity;
            car.FuelConsumption = 0f;
            root.AddComponent<TriggerDisable>();
            var driver = root.AddComponent<AIDriver>();
            driver.Path = RaceTrackPlan.Lane(lane).Select(p => new System.Numerics.Vector3(p.X, RaceTrackPlan.RoadY, p.Y)).ToList();
            driver.Loop = false;
            root.AddComponent<RacePace>();
            CarEffectsWiring.Wire(model);
            made[name] = root;
        }
        group.SetActive(false);
        return made;
    }
}
