/*
 * Checks that a rigidbody which is shown again, teleported, or both, takes forces at its new pose
 * and not at the old one. The test lets a car hover on CornerSprings for half a second, applies
 * the steps named in the order string with no frame between them, and runs one more second. A
 * force applied about a stale position would turn or push the body, so the final position,
 * rotation and spin give it away.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class ShowAndMoveTests
{
    /// <summary>Holds its body up at four corners, as a car's springs do, by forces at points of its transform.</summary>
    private sealed class CornerSprings : Behaviour
    {
        public Rigidbody? Body;

        public override void FixedUpdate()
        {
            if (Body == null)
            {
                return;
            }
            // Four equal shares make up the whole weight: for 1000 kg each corner pushes 2452.5 N,
            // 9810 N in all. The corners mirror each other, so their turning effects cancel only
            // while the body is where its transform says.
            float each = Body.Mass * 9.81f * 0.25f;
            foreach (var corner in new[] { new Vector3(0.8f, 0, 2f), new Vector3(-0.8f, 0, 2f), new Vector3(0.8f, 0, -2f), new Vector3(-0.8f, 0, -2f) })
            {
                Body.AddForceAtPosition(Vector3.UnitY * each, Transform.TransformPoint(corner));
            }
        }
    }

    [Theory]
    [InlineData("show, move")]
    [InlineData("show, ray, move")]
    [InlineData("move, show")]
    [InlineData("move")]
    public void A_body_shown_or_moved_is_pushed_where_it_now_stands_not_where_it_stood(string order)
    {
        Rigidbody? rb = null;
        SceneObject? car = null;
        using var host = GameHost.Start(_ =>
        {
            car = new SceneObject("Car");
            car.Transform.Position = new Vector3(-30, 2f, 0);
            rb = car.AddComponent<Rigidbody>();
            rb.Mass = 1000f;
            Box("Body", Vector3.Zero, new Vector3(1.6f, 0.8f, 4f), car.Transform).Transform.LocalPosition = new Vector3(0, 0.2f, 0);
            car.AddComponent<CornerSprings>().Body = rb;
        });
        host.FrameTime = 1f / 60f;
        host.StepSeconds(0.5f);
        if (order.Contains("show"))
        {
            car!.SetActive(false);
            host.Step(3);
        }

        // About 56 m from the start (55 along X, 10 along Z) and turned by one radian, so a lever
        // arm measured from the old place would spin the car hard.
        var target = new Vector3(25, 2f, 10);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        foreach (var step in order.Split(", "))
        {
            switch (step)
            {
                case "show":
                    car!.SetActive(true);
                    break;
                case "move":
                    car!.Transform.SetPositionAndRotation(target, facing);
                    break;
                case "ray":
                    // The result is dropped: what counts is that physics is queried while the car
                    // is active but still at its old pose.
                    Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f);
                    break;
            }
        }
        host.StepSeconds(1f);
        var p = car!.Transform.Position;
        Assert.True(Vector3.Distance(p, target) < 0.05f, $"{order}: drifted to {p}");
        Assert.InRange(MathX.Angle(car.Transform.Rotation, facing), 0f, 1f);
        Assert.True(rb!.AngularVelocity.Length() < 0.01f, $"{order}: spinning at {rb.AngularVelocity}");
    }
}
