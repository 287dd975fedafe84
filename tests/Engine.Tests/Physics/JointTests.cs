/*
 * Checks ConfigurableJoint by building a jointed body, stepping the host and measuring where the
 * body ends up. LockAll makes the rigid joints, either to another body or, with null, to the
 * world; the hinge is set up by hand with one limited axis. Poses are compared with small
 * tolerances because the solver lets a joint give a little. BreakListener keeps the force reported
 * when a joint breaks.
 */
using System.Numerics;
using static Wrenchtown.Engine.Tests.PhysicsScene;

namespace Wrenchtown.Engine.Tests;

public class JointTests
{
    private sealed class BreakListener : Behaviour
    {
        /// <summary>
        /// Null until a break is reported, so HasValue tells whether the callback came.
        /// </summary>
        public float? BrokeAt { get; private set; }

        public override void OnJointBreak(float breakForce) => BrokeAt = breakForce;
    }

    /// <summary>
    /// Locks three linear and three angular axes, leaving no free movement. The joint goes on the
    /// first object; a null body pins it to the world.
    /// </summary>
    private static ConfigurableJoint LockAll(SceneObject on, Rigidbody? to) => on.Add<ConfigurableJoint>(j =>
    {
        j.ConnectedBody = to;
        j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Locked;
        j.AngularXMotion = j.AngularYMotion = j.AngularZMotion = ConfigurableJointMotion.Locked;
    });

    [Fact]
    public void A_locked_joint_holds_a_panel_to_a_falling_body_until_the_joint_is_destroyed()
    {
        Rigidbody? car = null;
        Rigidbody? door = null;
        ConfigurableJoint? joint = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            car = DynamicBox("Car", new Vector3(0, 2, 0), mass: 100f);
            // DynamicBox makes a unit cube, so the size is set afterwards. The car now reaches x =
            // 1, where the door's inner face lies (1.1 - 0.1).
            car.GetComponent<BoxCollider>()!.Size = new Vector3(2, 1, 4);
            var panel = Box("Door", new Vector3(1.1f, 2, 0), new Vector3(0.2f, 0.8f, 1.6f));
            door = panel.SceneObject.AddComponent<Rigidbody>();
            door.Mass = 5f;
            joint = LockAll(panel.SceneObject, car);
            // In the door's own space: its inner face at one end in z, which is x = 1.0, z = 0.8
            // in the world.
            joint.Anchor = new Vector3(-0.1f, 0, 0.8f);
        });
        var offset = new Vector3(1.1f, 0, 0);
        host.StepSeconds(2f);
        Assert.InRange(car!.Transform.Position.Y, 0.45f, 0.52f);
        // Undoing the car's rotation brings the offset into the car's own space, so a slight tilt
        // of the car does not count as joint error.
        var held = Quaternion.Inverse(car.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.Transform(door!.Transform.Position - car.Transform.Position, held), offset) < 0.02f, $"door at {door.Transform.Position}, car at {car.Transform.Position}");
        Assert.InRange(MathX.Angle(door.Transform.Rotation, car.Transform.Rotation), 0f, 1f);
        Assert.True(joint!.IsHolding);
        SceneObject.Destroy(joint);
        host.StepSeconds(2f);
        // While held, the door's centre is near 0.5, level with the car's. Let go, it drops until
        // its 0.8 m height stands on the floor, centre at 0.4.
        Assert.True(door.Transform.Position.Y < 0.42f, $"door still up at {door.Transform.Position}");
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_jointed_body_moved_by_its_transform_and_rebuilt_is_held_at_its_new_place()
    {
        Rigidbody? door = null;
        ConfigurableJoint? joint = null;
        using var host = GameHost.Start(_ =>
        {
            // Spans x from -1 to 1 and is not connected to the joint. The panel is clear of it at
            // both 1.5 and -1.5, so contact does not disturb the result.
            var frame = Box("Frame", new Vector3(0, 2, 0), new Vector3(2, 0.2f, 2));
            var panel = Box("Panel", new Vector3(1.5f, 2, 0), new Vector3(0.2f, 0.8f, 1.6f));
            door = panel.SceneObject.AddComponent<Rigidbody>();
            joint = LockAll(panel.SceneObject, null);
        });
        host.StepSeconds(0.2f);
        door!.Transform.Position = new Vector3(-1.5f, 2.5f, 0);
        // Comes after the move, so that the joint holds the new pose and does not pull the panel
        // back to x = 1.5.
        joint!.Rebuild();
        host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(-1.5f, 2.5f, 0), door.Transform.Position) < 0.02f, $"panel at {door.Transform.Position}");
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(2000f, true)]
    public void A_joint_breaks_when_the_force_through_it_passes_its_break_force(float push, bool breaks)
    {
        Rigidbody? sign = null;
        ConfigurableJoint? joint = null;
        BreakListener? listener = null;
        using var host = GameHost.Start(_ =>
        {
            Floor();
            sign = DynamicBox("Sign", new Vector3(0, 2, 0), mass: 2f);
            joint = LockAll(sign.SceneObject, null);
            // The sign's weight is about 2 * 9.81 = 20 N, well under this limit, so hanging alone
            // does not break the joint. A push of 2000 is ten times the limit.
            joint.BreakForce = 200f;
            listener = sign.SceneObject.AddComponent<BreakListener>();
        });
        host.StepSeconds(0.5f);
        Assert.True(joint!.IsHolding);
        Assert.InRange(sign!.Transform.Position.Y, 1.99f, 2.01f);
        for (int i = 0; i < 5; i++)
        {
            sign.AddForce(new Vector3(push, 0, 0));
            host.Runtime.Frame(0.02f);
        }
        host.StepSeconds(1.5f);
        Assert.Equal(breaks, listener!.BrokeAt.HasValue);
        // A broken joint is destroyed, not just switched off.
        Assert.Equal(breaks, joint.IsDestroyed);
        if (breaks)
        {
            Assert.True(listener.BrokeAt > 200f);
            Assert.True(sign.Transform.Position.Y < 1f, $"sign at {sign.Transform.Position}");
        }
        else
        {
            Assert.InRange(sign.Transform.Position.Y, 1.99f, 2.01f);
        }
    }

    [Fact]
    public void A_hinge_lets_a_door_swing_only_within_its_limits()
    {
        Rigidbody? door = null;
        using var host = GameHost.Start(_ =>
        {
            var panel = Box("Door", new Vector3(0.5f, 1, 0), new Vector3(1f, 2f, 0.1f));
            door = panel.SceneObject.AddComponent<Rigidbody>();
            door.UseGravity = false;
            panel.SceneObject.Add<ConfigurableJoint>(j =>
            {
                // The door is 1 m wide with its centre at x = 0.5, so this puts the hinge on its
                // edge at x = 0.
                j.Anchor = new Vector3(-0.5f, 0, 0);
                j.Axis = Vector3.UnitY;
                j.SecondaryAxis = Vector3.UnitX;
                j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Locked;
                // Angular X means rotation about Axis, here world up, so this is the swing of the
                // door.
                j.AngularXMotion = ConfigurableJointMotion.Limited;
                j.LowAngularXLimit = -60f;
                j.HighAngularXLimit = 60f;
                j.AngularYMotion = j.AngularZMotion = ConfigurableJointMotion.Locked;
            });
        });
        host.Step(3);
        for (int i = 0; i < 100; i++)
        {
            door!.AddTorque(new Vector3(0, 5, 0));
            host.Runtime.Frame(0.02f);
        }
        float swung = MathX.Angle(door!.Transform.Rotation, Quaternion.Identity);
        // The torque presses the door against its 60 degree limit; the range leaves room for the
        // limit to give or the door to rebound.
        Assert.InRange(swung, 50f, 66f);
        var hingePin = door.Transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        // The hinge edge must stay where it began, at (0, 1, 0), however far the door has turned.
        Assert.True(Vector3.Distance(hingePin, new Vector3(0, 1, 0)) < 0.03f, $"pin at {hingePin}");
        Assert.InRange(MathX.Angle(door.Transform.Up, Vector3.UnitY), 0f, 2f);
    }
}
