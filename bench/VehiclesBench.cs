/*
 * Builds a floor and twelve cars on a grid, each with its own driver and path, and prints the
 * median time of a step after 150 warmup steps. Car assembles the body and asks Wheel for each
 * corner; Run then adds the driver and starts the engine.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Bench;

/// <summary>Twelve AI cars driving round loops on a floor: the cost of one fixed step (one 0.02 s frame).</summary>
internal static class VehiclesBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        using var host = GameHost.Start(_ =>
        {
            var floor = new SceneObject("Floor");
            // Half of the 1 thick box lies above its centre, which puts the floor's surface at y =
            // 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(1000f, 1f, 1000f);
            for (int i = 0; i < 12; i++)
            {
                // Four columns 60 apart and three rows 90 apart keep the 40 by 60 loops from
                // overlapping. Car 7 has column 7 % 4 = 3 and row 7 / 4 = 1, so its origin is x =
                // 90, z = 0.
                var origin = new Vector3(((i % 4) * 60f) - 90f, 0f, ((i / 4) * 90f) - 90f);
                var car = Car("AI" + i, origin + new Vector3(0f, 0.4f, 2f));
                var ai = car.SceneObject.AddComponent<AIDriver>();
                // The first point lies 18 beyond the car's start, on the side of its front wheels.
                ai.Path = new List<Vector3>
                {
                    origin + new Vector3(0f, 0f, 20f), origin + new Vector3(0f, 0f, 60f),
                    origin + new Vector3(40f, 0f, 60f), origin + new Vector3(40f, 0f, 0f), origin,
                };
                ai.TargetSpeed = 50f;
                car.CanControl = true;
                car.StartEngine();
            }
        });
        host.FrameTime = 0.02f;
        double ms = Measure.MedianMs(() => host.Step(), warmup: 150, runs: 1000);
        Measure.Print("vehicles.ai12.step", ms, "ms");
    }

    private static VehicleController Car(string name, Vector3 position)
    {
        var root = new SceneObject(name);
        root.Transform.Position = position;
        root.AddComponent<Rigidbody>().Mass = 1100f;
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Center = new Vector3(0f, 0.2f, 0f);
        chassis.Size = new Vector3(1.7f, 0.5f, 4.2f);
        var car = root.AddComponent<VehicleController>();
        car.FrontLeftWheel = Wheel(root, -0.75f, 1.3f);
        car.FrontRightWheel = Wheel(root, 0.75f, 1.3f);
        car.RearRightWheel = Wheel(root, 0.75f, -1.3f);
        car.RearLeftWheel = Wheel(root, -0.75f, -1.3f);
        return car;
    }

    private static VehicleWheel Wheel(SceneObject root, float x, float z)
    {
        var o = new SceneObject("Wheel", root.Transform);
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        var wheel = o.AddComponent<VehicleWheel>();
        // The wheel's lowest point is 0.1 - 0.32 = -0.22 from the car's root. With the root placed
        // at 0.4, the cars start 0.18 above the floor.
        wheel.Center = new Vector3(0f, 0.1f, 0f);
        wheel.Radius = 0.32f;
        return wheel;
    }
}
