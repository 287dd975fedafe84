using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// Town traffic: computer cars that follow the road loops with an <see cref="AIDriver"/>. The cars are
/// made the first time the traffic object is shown, as its children, so hiding the object takes
/// them off the roads and showing it brings them back.
/// </summary>
public sealed class TrafficSystem : Behaviour
{
    /// <summary>Car templates with a <see cref="VehicleController"/>, used in turn.</summary>
    public List<SceneObject> CarTemplates = new();

    /// <summary>The road loops: each object's children, in order, are the points of one closed loop.</summary>
    public List<Transform> Routes = new();

    /// <summary>Cars spread along each loop.</summary>
    public int CarsPerRoute = 3;

    /// <summary>Cruising speed of the traffic (km/h).</summary>
    public float TargetSpeed = 40f;

    /// <summary>Height above the road points at which cars are placed (metres).</summary>
    public float SpawnHeight = 0.3f;

    private readonly List<VehicleController> _cars = new();
    private bool _spawned;

    /// <summary>The traffic's cars, once made.</summary>
    public IReadOnlyList<VehicleController> Cars => _cars;

    public override void OnEnable()
    {
        if (!_spawned)
        {
            _spawned = true;
            Spawn();
        }
    }

    private void Spawn()
    {
        var templates = CarTemplates.Where(t => t != null && t.GetComponentInChildren<VehicleController>(includeInactive: true) != null).ToList();
        if (templates.Count == 0)
        {
            return;
        }
        int made = 0;
        foreach (var route in Routes)
        {
            if (route == null)
            {
                continue;
            }
            var points = route.Children.Select(c => c.Position).ToList();
            if (points.Count < 2)
            {
                continue;
            }
            float length = LoopLength(points);
            for (int i = 0; i < CarsPerRoute; i++)
            {
                var (position, heading, nextIndex) = PointAlong(points, length * i / CarsPerRoute);
                var rotation = MathX.LookRotation(heading);
                var copy = SceneObject.Instantiate(templates[made % templates.Count], position + (Vector3.UnitY * SpawnHeight), rotation, Transform);
                copy.Name = $"Traffic{made}";
                made++;
                var car = copy.GetComponentInChildren<VehicleController>(includeInactive: true)!;
                var ai = car.GetComponent<AIDriver>() ?? car.SceneObject.AddComponent<AIDriver>();
                ai.Path = points.ToList();
                ai.Loop = true;
                ai.TargetSpeed = TargetSpeed;
                ai.CurrentPoint = nextIndex;
                ai.Enabled = true;
                car.FuelLevel = car.FuelCapacity;
                car.FuelConsumption = 0f;
                car.CanControl = true;
                copy.SetActive(true);
                car.StartEngine();
                _cars.Add(car);
            }
        }
    }

    private static float LoopLength(List<Vector3> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            sum += Vector3.Distance(points[i], points[(i + 1) % points.Count]);
        }
        return sum;
    }

    // The point at arc length s round the loop, the heading there, and the index of the next point.
    private static (Vector3 Position, Vector3 Heading, int Next) PointAlong(List<Vector3> points, float s)
    {
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            float d = Vector3.Distance(a, b);
            if (s <= d || i == points.Count - 1)
            {
                float t = d > 0f ? Math.Clamp(s / d, 0f, 1f) : 0f;
                var heading = d > 0f ? (b - a) / d : Vector3.UnitZ;
                return (Vector3.Lerp(a, b, t), new Vector3(heading.X, 0f, heading.Z), (i + 1) % points.Count);
            }
            s -= d;
        }
        return (points[0], Vector3.UnitZ, 1 % points.Count);
    }
}
