/*
 * Builds solver constraints from configurable joints, releases them, and breaks those under too
 * much load. AddJoint only marks a joint; BuildJoints later creates its constraints once the
 * bodies exist, and tries again on its next call if they do not. TryBuildJoint splits the work
 * into a linear and an angular part, each choosing constraints by how many axes are locked.
 * Everything created is recorded in the joint's Constraints, which ReleaseJoint uses for removal
 * and CheckJointBreaks for reading impulses. NeedsBuild carries the state between these steps.
 */
using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Broken joints are collected here first, because RemoveJoint changes _joints and must not run
    /// while that list is being enumerated.
    /// </summary>
    private readonly List<(ConfigurableJoint Joint, float Force)> _brokenJoints = new();

    public void AddJoint(ConfigurableJoint joint)
    {
        if (!_disposed && !_joints.Contains(joint))
        {
            joint.NeedsBuild = true;
            _joints.Add(joint);
        }
    }

    public void RemoveJoint(ConfigurableJoint joint)
    {
        if (_joints.Remove(joint))
        {
            ReleaseJoint(joint, rebuild: false);
        }
    }

    /// <summary>Takes the joint's constraints out of the solver and wakes its bodies.</summary>
    public void ReleaseJoint(ConfigurableJoint joint, bool rebuild)
    {
        // With rebuild true the next BuildJoints makes the constraints anew from the joint's
        // current settings and pose.
        joint.NeedsBuild = rebuild;
        if (_disposed)
        {
            joint.Constraints.Clear();
            return;
        }
        foreach (var c in joint.Constraints)
        {
            // Constraints that are no longer valid are skipped, so neither their bodies nor the
            // solver are asked about them.
            if (c.IsValid)
            {
                // Wake both bodies while the constraint still refers to them. A sleeping body
                // would otherwise stay hanging where the joint held it.
                c.Body1.SetActivationState(true);
                c.Body2.SetActivationState(true);
                _world.Remove(c);
            }
        }
        joint.Constraints.Clear();
        // Undoes the collision exclusion that TryBuildJoint registered for exactly these two
        // bodies.
        if (joint.IgnoredPair is { } pair)
        {
            RemoveIgnoredBodies(pair.A, pair.B);
            joint.IgnoredPair = null;
        }
    }

    /// <summary>
    /// Covers both ends: joints connected to this body and joints sitting on its own object.
    /// ReleaseJoint leaves _joints unchanged, so calling it inside the loop is allowed.
    /// </summary>
    private void MarkJointsOf(Rigidbody rb)
    {
        foreach (var joint in _joints)
        {
            if (joint.ConnectedBody == rb || joint.SceneObject.GetComponent<Rigidbody>() == rb)
            {
                ReleaseJoint(joint, rebuild: true);
            }
        }
    }

    private void BuildJoints()
    {
        foreach (var joint in _joints)
        {
            if (joint.NeedsBuild)
            {
                TryBuildJoint(joint);
            }
        }
    }

    private void TryBuildJoint(ConfigurableJoint joint)
    {
        // Without a simulated body of its own the joint stays marked and waits for a later pass.
        var own = joint.SceneObject.GetComponent<Rigidbody>()?.State;
        if (own == null)
        {
            return;
        }
        var other = joint.ConnectedBody;
        JBody b2;
        // A missing or destroyed partner means the joint is anchored to the world through
        // NullBody. A living partner without a state only means waiting.
        if (other != null && !other.IsDestroyed)
        {
            if (other.State == null)
            {
                return;
            }
            b2 = other.State.Body;
        }
        else
        {
            b2 = _world.NullBody;
        }
        var b1 = own.Body;
        // Cleared only once both bodies are known; the early returns above must leave it set.
        joint.NeedsBuild = false;
        var t = joint.Transform;
        JVector anchor = t.TransformPoint(joint.Anchor);
        var axes = JointAxes(t, joint.Axis, joint.SecondaryAxis);
        AddLinear(joint, b1, b2, anchor, axes);
        AddAngular(joint, b1, b2, axes);
        // World-anchored joints have no second body to exclude from collision.
        if (!joint.EnableCollision && b2 != _world.NullBody)
        {
            AddIgnoredBodies(b1, b2);
            joint.IgnoredPair = (b1, b2);
        }
    }

    /// <summary>
    /// Returns three perpendicular unit axes in world space. Axis (1,0,0) with secondary (1,1,0),
    /// unrotated, gives y (0,1,0) after removing the part along x, and z (0,0,1).
    /// </summary>
    private static Vector3[] JointAxes(Transform t, Vector3 axis, Vector3 secondary)
    {
        var x = SafeNormal(t.TransformDirection(axis), Vector3.UnitX);
        var y0 = t.TransformDirection(secondary);
        var y = SafeNormal(y0 - (x * Vector3.Dot(x, y0)), MathF.Abs(x.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ);
        // The fallback for y need not be perpendicular to x, so the projection is repeated. For x
        // (0.6,0.8,0) and fallback (0,1,0) it yields (-0.8,0.6,0).
        y = SafeNormal(y - (x * Vector3.Dot(x, y)), Vector3.UnitZ);
        return new[] { x, y, Vector3.Cross(x, y) };
    }

    /// <summary>
    /// Vectors no longer than about 0.00001 take the fallback, as normalizing a zero vector would
    /// give NaN.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : fallback;

    private void AddLinear(ConfigurableJoint joint, JBody b1, JBody b2, JVector anchor, Vector3[] axes)
    {
        float limit = MathF.Max(0f, joint.LinearLimit);
        // A negative limit was raised to zero above, and a limited axis with zero room counts as
        // locked from here on.
        var motions = new[] { Effective(joint.XMotion, limit > 0f), Effective(joint.YMotion, limit > 0f), Effective(joint.ZMotion, limit > 0f) };
        int locked = motions.Count(m => m == ConfigurableJointMotion.Locked);
        if (locked == 3)
        {
            Create<BallSocket>(joint, b1, b2).Initialize(anchor);
        }
        else if (locked == 2)
        {
            int free = Array.FindIndex(motions, m => m != ConfigurableJointMotion.Locked);
            // One open axis: the anchor slides along it, either freely or within the limit on both
            // sides of the start. A limit of 0.5 allows -0.5 to 0.5.
            var range = motions[free] == ConfigurableJointMotion.Limited ? new LinearLimit(-limit, limit) : LinearLimit.Full;
            Create<PointOnLine>(joint, b1, b2).Initialize(axes[free], anchor, anchor, range);
        }
        else if (locked == 1)
        {
            int normal = Array.IndexOf(motions, ConfigurableJointMotion.Locked);
            Create<PointOnPlane>(joint, b1, b2).Initialize(axes[normal], anchor, anchor);
        }
        else if (motions.Contains(ConfigurableJointMotion.Limited))
        {
            // No axis locked but some limited: one distance holds the anchors together in a sphere
            // of radius limit. With all axes free no linear constraint is made.
            Create<DistanceLimit>(joint, b1, b2).Initialize(anchor, anchor, new LinearLimit(0f, limit));
        }
    }

    private void AddAngular(ConfigurableJoint joint, JBody b1, JBody b2, Vector3[] axes)
    {
        // The X limits may come in either order, as they are sorted below: low 30 and high -10
        // become -10 to 30 degrees. Y and Z are symmetric, so only their size counts.
        float low = joint.LowAngularXLimit;
        float high = joint.HighAngularXLimit;
        float yLimit = MathF.Abs(joint.AngularYLimit);
        float zLimit = MathF.Abs(joint.AngularZLimit);
        var motions = new[]
        {
            Effective(joint.AngularXMotion, low != 0f || high != 0f),
            Effective(joint.AngularYMotion, yLimit > 0f),
            Effective(joint.AngularZMotion, zLimit > 0f),
        };
        var limits = new[]
        {
            AngularLimit.FromDegree(MathF.Min(low, high), MathF.Max(low, high)),
            AngularLimit.FromDegree(-yLimit, yLimit),
            AngularLimit.FromDegree(-zLimit, zLimit),
        };
        int locked = motions.Count(m => m == ConfigurableJointMotion.Locked);
        if (locked == 3)
        {
            Create<FixedAngle>(joint, b1, b2).Initialize();
        }
        else if (locked == 2)
        {
            int hinge = Array.FindIndex(motions, m => m != ConfigurableJointMotion.Locked);
            var range = motions[hinge] == ConfigurableJointMotion.Limited ? limits[hinge] : AngularLimit.Full;
            Create<HingeAngle>(joint, b1, b2).Initialize(axes[hinge], range);
        }
        else if (locked == 1)
        {
            int fixedAxis = Array.IndexOf(motions, ConfigurableJointMotion.Locked);
            Create<TwistAngle>(joint, b1, b2).Initialize(axes[fixedAxis], axes[fixedAxis], AngularLimit.Fixed);
        }
        else
        {
            if (motions[1] == ConfigurableJointMotion.Limited || motions[2] == ConfigurableJointMotion.Limited)
            {
                // One round cone serves both swing axes, so it takes the wider of the two, with a
                // free axis counting as 180. Limits of 30 and 45 give 45.
                float cone = MathF.Max(motions[1] == ConfigurableJointMotion.Limited ? yLimit : 180f, motions[2] == ConfigurableJointMotion.Limited ? zLimit : 180f);
                Create<ConeLimit>(joint, b1, b2).Initialize(axes[0], AngularLimit.FromDegree(0f, cone));
            }
            // Twist about X is separate from the cone, so a joint can hold both constraints.
            if (motions[0] == ConfigurableJointMotion.Limited)
            {
                Create<TwistAngle>(joint, b1, b2).Initialize(axes[0], axes[0], limits[0]);
            }
        }
    }

    /// <summary>A limited motion with no room to move is locked.</summary>
    private static ConfigurableJointMotion Effective(ConfigurableJointMotion motion, bool hasRoom) =>
        motion == ConfigurableJointMotion.Limited && !hasRoom ? ConfigurableJointMotion.Locked : motion;

    /// <summary>
    /// The caller must still call Initialize on the result. Recording it here is what lets the
    /// joint be released and checked for breaking.
    /// </summary>
    private T Create<T>(ConfigurableJoint joint, JBody b1, JBody b2) where T : Constraint, new()
    {
        var c = _world.CreateConstraint<T>(b1, b2);
        joint.Constraints.Add(c);
        return c;
    }

    private void CheckJointBreaks(float dt)
    {
        _brokenJoints.Clear();
        foreach (var joint in _joints)
        {
            // Joints that are not built, or that cannot break by force or torque, skip the
            // summing.
            if (joint.Constraints.Count == 0 || (float.IsPositiveInfinity(joint.BreakForce) && float.IsPositiveInfinity(joint.BreakTorque)))
            {
                continue;
            }
            float linear = 0f;
            float angular = 0f;
            foreach (var c in joint.Constraints)
            {
                // Constraints made by AddLinear count towards force, those from AddAngular towards
                // torque. A new constraint type needs a case here, or its load is ignored.
                switch (c)
                {
                    case BallSocket s:
                        linear += s.Impulse.Length();
                        break;
                    case PointOnLine s:
                        linear += s.Impulse.Length();
                        break;
                    case PointOnPlane s:
                        linear += MathF.Abs(s.Impulse);
                        break;
                    case DistanceLimit s:
                        linear += MathF.Abs(s.Impulse);
                        break;
                    case FixedAngle s:
                        angular += s.Impulse.Length();
                        break;
                    case HingeAngle s:
                        angular += s.Impulse.Length();
                        break;
                    case TwistAngle s:
                        angular += MathF.Abs(s.Impulse);
                        break;
                    case ConeLimit s:
                        angular += MathF.Abs(s.Impulse);
                        break;
                }
            }
            float force = linear / dt;
            // Impulse divided by the step time gives force: 5 over 0.02 is 250, which breaks a
            // BreakForce of 200. A load equal to the limit holds. The recorded value is the linear
            // force even when torque caused the break.
            if (force > joint.BreakForce || angular / dt > joint.BreakTorque)
            {
                _brokenJoints.Add((joint, force));
            }
        }
        foreach (var (joint, force) in _brokenJoints)
        {
            // The joint leaves the solver before its object is told, and is destroyed only after
            // the callback was delivered.
            RemoveJoint(joint);
            Deliver(joint.SceneObject, PhysicsCallback.JointBreak(force));
            SceneObject.Destroy(joint);
        }
    }
}
