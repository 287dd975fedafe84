/*
 * Lets an AI driver steer a simulated car along a list of points and checks whole runs, not single
 * decisions: a closed loop, an open path and a blocked start. Each test builds a floor and a car,
 * adds the driver to the car's own object and steps one second before giving control and starting
 * the engine. The driver does the rest while the host is stepped until a condition holds or the
 * limit runs out.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class AIDriverTests
{
    /// <summary>
    /// The points form a closed circuit: the last, at the origin, leads back to the first along x =
    /// 0. Neighbouring points must differ, since DistanceToLoop divides by the squared length of
    /// each side.
    /// </summary>
    private static readonly Vector3[] Square =
    {
        new(0f, 0f, 20f), new(0f, 0f, 60f), new(40f, 0f, 60f), new(40f, 0f, 0f), new(0f, 0f, 0f),
    };

    [Fact]
    public void The_driver_completes_a_closed_loop_of_points()
    {
        VehicleController? car = null;
        AIDriver? ai = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car(position: new Vector3(0f, 0.4f, 2f));
            ai = car.SceneObject.AddComponent<AIDriver>();
            // The driver gets a copy, so the shared array cannot be altered through its path.
            ai.Path = Square.ToList();
            ai.TargetSpeed = 50f;
        });
        host.StepSeconds(1f);
        car!.CanControl = true;
        car.StartEngine();
        float maxDeviation = 0f;
        bool done = host.StepUntil(() =>
        {
            // The worst deviation is gathered inside the condition, so it covers the run and not
            // just the final position.
            maxDeviation = Math.Max(maxDeviation, DistanceToLoop(car.Transform.Position));
            return ai!.LapsCompleted >= 1;
        }, 60 * 90);
        Assert.True(done, $"reached {ai!.PointsReached} points");
        Assert.True(maxDeviation < 8f, $"strayed {maxDeviation} m from the loop");
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void An_open_path_ends_with_the_car_stopped_at_its_last_point()
    {
        VehicleController? car = null;
        AIDriver? ai = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car();
            ai = car.SceneObject.AddComponent<AIDriver>();
            ai.Path = new List<Vector3> { new(0f, 0f, 30f), new(15f, 0f, 60f) };
            ai.Loop = false;
        });
        host.StepSeconds(1f);
        car!.CanControl = true;
        car.StartEngine();
        Assert.True(host.StepUntil(() => ai!.Finished, 60 * 40));
        // Finished marks the end of the path, not a standstill, so the car gets five more seconds
        // to stop.
        host.StepSeconds(5f);
        Assert.True(car.Speed < 1f);
        // Height is flattened on the car's side because the path points lie at y = 0.
        Assert.True(Vector3.Distance(car.Transform.Position with { Y = 0f }, new Vector3(15f, 0f, 60f)) < 15f);
    }

    [Fact]
    public void A_stuck_driver_backs_up_and_then_goes_on()
    {
        VehicleController? car = null;
        AIDriver? ai = null;
        using var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            // Nose to a wall with the road going off to the right: too tight to turn in one go.
            VehicleFixture.Block("Wall", new Vector3(0f, 1f, 3.7f), new Vector3(12f, 2f, 0.5f));
            car = VehicleFixture.Car();
            ai = car.SceneObject.AddComponent<AIDriver>();
            ai.Path = new List<Vector3> { new(25f, 0f, 1f), new(60f, 0f, 1f) };
            ai.Loop = false;
            ai.AvoidVehicles = false;
        });
        host.StepSeconds(1f);
        car!.CanControl = true;
        car.StartEngine();
        bool reversed = false;
        bool passed = host.StepUntil(() =>
        {
            // The flag has to be latched: the driver is no longer reversing by the time it gets
            // past the wall.
            reversed |= ai!.Reversing;
            return car.Transform.Position.X > 15f;
        }, 60 * 40);
        Assert.True(reversed, "never backed up");
        Assert.True(passed, $"stuck at {car.Transform.Position}");
    }

    /// <summary>
    /// Shortest distance on the ground from a point to the circuit. For (5, 0, 30) and the first
    /// side, t = 10 * 40 / 1600 = 0.25, so the nearest point is (0, 0, 30), 5 away, and no other
    /// side is closer.
    /// </summary>
    private static float DistanceToLoop(Vector3 p)
    {
        var q = p with { Y = 0f };
        float best = float.MaxValue;
        for (int i = 0; i < Square.Length; i++)
        {
            var a = Square[i];
            // The remainder joins the last point to the first, closing the loop.
            var b = Square[(i + 1) % Square.Length];
            var ab = b - a;
            // Clamping keeps the nearest point on the side itself; without it, a point beyond a
            // corner would be measured against the endless line.
            float t = Math.Clamp(Vector3.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = Math.Min(best, Vector3.Distance(q, a + (ab * t)));
        }
        return best;
    }
}
