using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Puts the player at the wheel of a town car aimed at the garage's west wall and drives it in with W.</summary>
internal static class CrashDriver
{
    /// <summary>Where the garage's west wall stands (x), and the lane the cars take to it (z): clear of the house and the bicycle.</summary>
    private static readonly float WallX = TownPlan.Garage.Center.X - (TownPlan.Garage.Size.X / 2f);
    private static readonly float LaneZ = TownPlan.Garage.Center.Y + 3f;

    /// <summary>Puts <paramref name="carName"/> at <paramref name="position"/> facing <paramref name="yaw"/>, gets in by the driver's door (F) and starts it (I).</summary>
    public static VehicleController TakeTheWheel(GameHost host, string carName, Vector3 position, float yaw)
    {
        var root = SceneProbe.Root(carName);
        var car = root.GetComponent<VehicleController>()!;
        root.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        car.Rigidbody.Velocity = Vector3.Zero;
        host.Step(30);

        var seat = SceneKit.Descendant(root, "DriverSeat")!;
        var spawn = SceneKit.Descendant(root, "SpawnPoint")!;
        FlowDriver.StandAt(host, spawn.Transform.Position, 0f, 0f);
        FlowDriver.AimAt(host, seat.Transform.Position, Vector2.Distance(new(spawn.Transform.Position.X, spawn.Transform.Position.Z), new(seat.Transform.Position.X, seat.Transform.Position.Z)));
        host.Input.Tap(Key.F);
        host.Step(3);
        Assert.Same(car, VehicleController.ActiveVehicle);
        host.Input.Tap(Key.I);
        Assert.True(host.StepUntil(() => car.EngineRunning, 300), "the engine never started");
        return car;
    }

    /// <summary>
    /// Gets into <paramref name="carName"/> by its driver's door (F), starts it (I) and drives at the wall from
    /// <paramref name="runUp"/> metres short of it, holding W while slower than <paramref name="kmh"/>, until the
    /// car stands. Returns the top speed on the way (km/h).
    /// </summary>
    public static float DriveIntoWall(GameHost host, string carName, float runUp, float kmh = float.PositiveInfinity)
    {
        var root = SceneProbe.Root(carName);
        float halfLength = root.GetComponent<VehicleDamage>()!.DeformableMeshFilters[0].Mesh.Bounds.Extents.Z;
        var car = TakeTheWheel(host, carName, new Vector3(WallX - runUp - halfLength, 0.6f, LaneZ), 90f);

        host.Input.Press(Key.W);
        float top = 0f;
        bool stopped = host.StepUntil(() =>
        {
            top = Math.Max(top, car.Speed);
            if (car.Speed < kmh)
            {
                host.Input.Press(Key.W);
            }
            else
            {
                host.Input.Release(Key.W);
            }
            return root.Transform.Position.X > WallX - halfLength - 0.6f && car.Speed < 1f;
        }, 1200);
        host.Input.Release(Key.W);
        Assert.True(stopped, $"the car never reached the wall: it stands at {root.Transform.Position}");
        host.Input.Press(Key.Space);
        host.Step(30);
        host.Input.Release(Key.Space);
        return top;
    }
}
