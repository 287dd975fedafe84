using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: F8 puts the player at the next errand spot (at the laptop, a step short of
/// the store's order desk, at the delivery shelf), for checking the errand screens by eye; F9 parks the
/// first car inside the armed destination and puts the player beside it, to watch the arrival.
/// </summary>
public sealed class ErrandViewpoints : Behaviour
{
    /// <summary>The object each spot faces, where the feet stand from it, and the camera's pitch.</summary>
    public static readonly IReadOnlyList<(string Target, Vector3 Offset, float Pitch)> Spots =
    [
        ("LaptopObj", new(0f, 0f, -0.9f), 30f),
        ("TriggerJob", new(2.2f, 0f, 0f), 8f),
        ("DeliveryShelf", new(0f, 0f, -1.6f), 18f),
    ];

    public SceneObject? Body;

    public Transform? Camera;

    public int Index { get; private set; } = -1;

    public override void Update()
    {
        if (Application.IsDevelopmentBuild && Input.GetKeyDown(Key.F8) && !(Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift)))
        {
            Show((Index + 1) % Spots.Count);
        }
        if (Application.IsDevelopmentBuild && Input.GetKeyDown(Key.F9))
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        var destination = Scene.FindObjectOfType<Game.Jobs.JobCompleteTrigger>();
        var car = Scene.Find(TownPlan.VazCar.Name)?.GetComponent<VehicleController>();
        if (destination == null || car == null || Body == null)
        {
            return;
        }
        var at = destination.Transform.Position;
        car.Rigidbody.Velocity = Vector3.Zero;
        car.Transform.SetPositionAndRotation(new Vector3(at.X, TownPlan.RoadY + 0.3f, at.Z), MathX.Euler(0f, 90f, 0f));
        Place(new Vector3(at.X - 7f, TownPlan.RoadY, at.Z - 7f), at, 8f);
    }

    public void Show(int index)
    {
        Index = index;
        var (name, offset, pitch) = Spots[index];
        var target = Scene.Find(name);
        if (target == null)
        {
            return;
        }
        var at = target.Transform.Position;
        Place(new Vector3(at.X + offset.X, TownPlan.ConcreteY + 0.1f, at.Z + offset.Z), at, pitch);
    }

    private void Place(Vector3 feet, Vector3 at, float pitch)
    {
        if (Body == null)
        {
            return;
        }
        float yaw = MathF.Atan2(at.X - feet.X, at.Z - feet.Z) * 180f / MathF.PI;
        DevViewpoints.Put(Body, Camera, feet, yaw, pitch);
    }
}
