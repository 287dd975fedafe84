using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Development builds only: F5 on foot stands the player at the driver's door of the next car, looking
/// at its seat; F5 at the wheel puts the car on <see cref="Shore"/>, when there is one, heading out to sea.
/// For checking each car and the water by script.
/// </summary>
public sealed class DevCarDoors : Behaviour
{
    public SceneObject? Body;
    public Transform? Camera;
    public List<VehicleController> Cars = new();

    /// <summary>Where a driven car is put to drive into the water, and its heading.</summary>
    public Vector3? Shore;
    public float ShoreYaw;

    public int Index { get; private set; } = -1;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F5))
        {
            return;
        }
        if (VehicleController.ActiveVehicle is { } driven && Body is { ActiveInHierarchy: false })
        {
            ToShore(driven);
            return;
        }
        if (Cars.Count > 0)
        {
            Door((Index + 1) % Cars.Count);
        }
    }

    /// <summary>Stands the player beside the driver's door of car <paramref name="index"/>, looking at the seat.</summary>
    public void Door(int index)
    {
        Index = index;
        var car = Cars[index].Transform;
        var seat = SceneKit.Descendant(car.SceneObject, "DriverSeat");
        if (Body == null || seat == null)
        {
            return;
        }
        var side = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        var feet = seat.Transform.Position + (side * 1.1f);
        feet.Y = car.Position.Y;
        var eye = feet + new Vector3(0f, PlayerRig.EyeHeight, 0f);
        var d = seat.Transform.Position - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Asin(d.Y / d.Length()) * MathX.Rad2Deg;
        DevViewpoints.Put(Body, Camera, feet, yaw, pitch);
    }

    private void ToShore(VehicleController car)
    {
        if (Shore is not { } at)
        {
            return;
        }
        car.Transform.SetPositionAndRotation(at, MathX.Euler(0f, ShoreYaw, 0f));
        car.Rigidbody.Velocity = Vector3.Zero;
        car.Rigidbody.AngularVelocity = Vector3.Zero;
    }
}
