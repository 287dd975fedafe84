/*
 * Prepares the traffic's data before its component joins the scene: route points become child
 * objects, each shape becomes a seatless drivable car, and both are handed to one TrafficSystem.
 * The template cars share a group that is switched off once it is filled.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The traffic on the ring road: its route, the templates its cars are copied from, and the switch object.</summary>
public static class TownTraffic
{
    public const string ObjectName = "TrafficSystem";

    private static readonly CarShape[] _shapes =
    [
        Fleet.Hatchback with { RootName = "TrafficHatch", Paint = Color.FromBytes(200, 170, 40), WheelTags = [] },
        Fleet.Saloon80s with { RootName = "TrafficSaloon", Paint = Color.FromBytes(150, 155, 160), WheelTags = [] },
        Fleet.Hatchback with { RootName = "TrafficHatchRed", Paint = Color.FromBytes(170, 40, 40), WheelTags = [] },
    ];

    public static TrafficSystem Build()
    {
        var route = SceneKit.Group("TrafficRoute");
        int i = 0;
        foreach (var p in TownPlan.TrafficLoop)
        {
            // The plan's second coordinate becomes world Z, and the counter is padded to three
            // digits, giving Point_000, then Point_001.
            SceneKit.Group($"Point_{i++:000}", route.Transform, new Vector3(p.X, TownPlan.RoadY, p.Y));
        }
        var templates = SceneKit.Group("TrafficTemplates");
        var system = new TrafficSystem { CarsPerRoute = 4, TargetSpeed = 45f, SpawnHeight = 0.4f };
        foreach (var shape in _shapes)
        {
            var car = SimpleCarModel.Build(shape, templates.Transform, Vector3.Zero, 0f, withSeat: false, dentCell: 0f);
            // CarWiring.Drive adds the wheels and controller but no body, so the body and its mass
            // are set here.
            car.Root.AddComponent<Rigidbody>().Mass = shape.Mass;
            CarWiring.Drive(car);
            system.CarTemplates.Add(car.Root);
        }
        templates.SetActive(false);
        system.Routes.Add(route.Transform);
        var o = new SceneObject(ObjectName);
        o.AddComponent(system);
        return system;
    }
}
