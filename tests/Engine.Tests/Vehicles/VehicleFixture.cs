using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

/// <summary>Small scenes for the vehicle tests: a flat floor and a saloon made of boxes on four wheels.</summary>
internal static class VehicleFixture
{
    public const float WheelX = 0.75f;
    public const float WheelZ = 1.3f;

    /// <summary>A static floor whose top is at y = 0 (size metres square), tagged <paramref name="tag"/>.</summary>
    public static SceneObject Floor(float size = 1000f, string tag = "Untagged", Vector3? centre = null)
    {
        var floor = new SceneObject("Floor") { Tag = tag };
        floor.Transform.Position = (centre ?? Vector3.Zero) - new Vector3(0f, 0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return floor;
    }

    /// <summary>A static box (a step, a ramp when turned).</summary>
    public static SceneObject Block(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var block = new SceneObject(name);
        block.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>
    /// A 1100 kg saloon: a body box and a cabin box, four <see cref="VehicleWheel"/>s at (±0.75, ±1.3)
    /// with wheel models, a deformable body mesh. The root stands at wheel-centre height.
    /// </summary>
    public static VehicleController Car(string name = "TestCar", Vector3? position = null, float heading = 0f)
    {
        var root = new SceneObject(name) { Tag = "Car" };
        root.Transform.SetPositionAndRotation(position ?? new Vector3(0f, 0.4f, 0f), MathX.Euler(0f, heading, 0f));
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1100f;
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Center = new Vector3(0f, 0.2f, 0f);
        chassis.Size = new Vector3(1.7f, 0.5f, 4.2f);
        var cabin = new SceneObject("Cabin", root.Transform);
        cabin.Transform.LocalPosition = new Vector3(0f, 0.7f, -0.2f);
        cabin.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 0.5f, 2.2f);

        var panel = new SceneObject("BodyPanel", root.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        panel.AddComponent<MeshFilter>().SharedMesh = Grid(1.7f, 4.2f, 8, 20);

        var car = root.AddComponent<VehicleController>();
        car.FrontLeftWheel = Wheel(root, "FL", -WheelX, WheelZ, out car.FrontLeftWheelModel);
        car.FrontRightWheel = Wheel(root, "FR", WheelX, WheelZ, out car.FrontRightWheelModel);
        car.RearRightWheel = Wheel(root, "RR", WheelX, -WheelZ, out car.RearRightWheelModel);
        car.RearLeftWheel = Wheel(root, "RL", -WheelX, -WheelZ, out car.RearLeftWheelModel);
        var damage = root.AddComponent<VehicleDamage>();
        damage.DeformableMeshFilters.Add(panel.GetComponent<MeshFilter>()!);
        return car;
    }

    /// <summary>Makes <paramref name="car"/> the player's running car.</summary>
    public static void Drive(VehicleController car)
    {
        VehicleController.ActiveVehicle = car;
        car.CanControl = true;
        car.StartEngine();
    }

    /// <summary>A flat grid mesh in the XZ plane, width × length, with (nx + 1) × (nz + 1) vertices.</summary>
    public static Mesh Grid(float width, float length, int nx, int nz)
    {
        var vertices = new List<Vector3>();
        for (int z = 0; z <= nz; z++)
        {
            for (int x = 0; x <= nx; x++)
            {
                vertices.Add(new Vector3((width * x / nx) - (width / 2f), 0f, (length * z / nz) - (length / 2f)));
            }
        }
        var triangles = new List<int>();
        for (int z = 0; z < nz; z++)
        {
            for (int x = 0; x < nx; x++)
            {
                int i = (z * (nx + 1)) + x;
                triangles.AddRange(new[] { i, i + nx + 1, i + 1, i + 1, i + nx + 1, i + nx + 2 });
            }
        }
        var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static VehicleWheel Wheel(SceneObject root, string name, float x, float z, out Transform? model)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        var wheel = o.AddComponent<VehicleWheel>();
        wheel.Center = new Vector3(0f, 0.1f, 0f);
        wheel.Radius = 0.32f;
        wheel.SuspensionDistance = 0.2f;
        var m = new SceneObject(name + "_Model", root.Transform);
        m.Transform.LocalPosition = new Vector3(x, 0f, z);
        m.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        model = m.Transform;
        return wheel;
    }
}
