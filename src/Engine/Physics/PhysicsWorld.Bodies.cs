/*
 * Keeps a solver body in step with each Rigidbody: AddBody creates it, RemoveBody takes it out and
 * RebuildBody gives it shapes, mass and pose. AddBody only queues the colliders; Flush later
 * attaches them and calls RebuildBody for bodies marked dirty. The solver body's origin is the
 * centre of mass, not the transform's position, so shape offsets and body position are both
 * shifted by it. A body in _bodies must have a State, because sorting reads it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    public void AddBody(Rigidbody rb)
    {
        if (_disposed || rb.State != null)
        {
            return;
        }
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        var state = new BodyState(body) { Depth = DepthOf(rb.Transform) };
        rb.State = state;
        // Gravity and drag are applied by the sync before each step, not by the solver.
        body.AffectedByGravity = false;
        body.Damping = (0f, 0f);
        body.AllowedMotion = rb.AllowedMotion();
        var t = rb.Transform;
        // No collider is attached yet, so only a configured centre can be used; RebuildBody works
        // out the centroid of the shapes.
        state.CenterOfMass = rb.CustomCenterOfMass ? rb.ConfiguredCenterOfMass : Vector3.Zero;
        body.Position = t.Position + Vector3.Transform(state.CenterOfMass, t.Rotation);
        body.Orientation = t.Rotation;
        ApplyMotionType(rb);
        _bodies.Add(rb);
        _bodiesUnsorted = true;
        QueueBody(rb);
        // These colliders may so far be static or belong to another body; queueing them makes
        // Flush look up their host again.
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            QueueBuild(c);
        }
        MarkJointsOf(rb);
    }

    public void RemoveBody(Rigidbody rb)
    {
        var state = rb.State;
        if (state == null)
        {
            return;
        }
        // Cleared first, so that from here on the body counts as not added and a queued rebuild
        // would skip it.
        rb.State = null;
        _bodies.Remove(rb);
        _bodyQueue.Remove(rb);
        foreach (var c in state.Colliders)
        {
            if (c.Link != null)
            {
                UnregisterShapes(c.Link);
                // Must come before the link is cleared, because RemoveTrigger reads c.Link when no
                // link is passed.
                RemoveTrigger(c);
                c.Link = null;
            }
            // Colliders that outlive the body are queued so that Flush can attach them to another
            // host or make them static.
            if (!c.IsDestroyed && c.EnabledCallbackDone)
            {
                QueueBuild(c);
            }
        }
        if (!_disposed)
        {
            MarkJointsOf(rb);
            _world.Remove(state.Body);
        }
    }

    /// <summary>Dynamic or kinematic after <see cref="Rigidbody.IsKinematic"/> changed.</summary>
    public void ApplyMotionType(Rigidbody rb)
    {
        // Needs a body that has been added; AddBody sets State before calling this.
        var state = rb.State!;
        var body = state.Body;
        state.HasKinematicPose = false;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            return;
        }
        body.MotionType = MotionType.Dynamic;
        // A body turning dynamic takes its velocities from InitialVelocity and is woken, so it
        // does not stay asleep.
        var (v, w) = rb.InitialVelocity();
        body.Velocity = v;
        body.AngularVelocity = w;
        body.SetActivationState(true);
    }

    /// <summary>
    /// Counts the ancestors: a root gives 0, its grandchild 2.
    /// </summary>
    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            depth++;
        }
        return depth;
    }

    /// <summary>
    /// Puts ancestors before their descendants, with Order settling equal depths.
    /// </summary>
    private void SortBodies()
    {
        _bodiesUnsorted = false;
        var sorted = _bodies.OrderBy(b => b.State!.Depth).ThenBy(b => b.Order).ToList();
        _bodies.Clear();
        _bodies.AddRange(sorted);
    }

    /// <summary>Recreates the shapes of every collider on the body, the centre of mass and the inertia.</summary>
    private void RebuildBody(Rigidbody rb)
    {
        var state = rb.State!;
        var body = state.Body;
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var invRotation = Quaternion.Inverse(rotation);
        var all = new List<RigidBodyShape>();
        foreach (var c in state.Colliders)
        {
            var link = c.Link!;
            if (link.Shapes.Count > 0)
            {
                // The owners are looked up through link.Shapes, so they must be unregistered
                // before the list is cleared.
                UnregisterShapes(link);
                body.RemoveShapes(link.Shapes, MassInertiaUpdateMode.Preserve);
                link.Shapes.Clear();
            }
            c.CreateShapes(new ShapeFrame(c.Transform, position, rotation, true), link.Shapes);
            link.RelativePosition = Vector3.Transform(c.Transform.Position - position, invRotation);
            link.RelativeRotation = Quaternion.Normalize(invRotation * c.Transform.Rotation);
            link.BuiltScale = c.Transform.LossyScale;
            all.AddRange(link.Shapes);
        }
        // The centroid has to be taken while the shapes are still placed relative to the
        // transform, before the shift below.
        var com = rb.CustomCenterOfMass ? rb.ConfiguredCenterOfMass : SolidCentroid(state);
        foreach (var shape in all)
        {
            if (shape is ColliderShape cs)
            {
                // Moves the shape so that the centre of mass is the origin. With the centre at Y
                // 1, a shape at Y 1.5 goes to 0.5; adding the rotated centre to body.Position
                // below leaves its place in the world unchanged.
                cs.Translation -= com;
            }
        }
        state.CenterOfMass = com;
        if (all.Count > 0)
        {
            body.AddShapes(all, MassInertiaUpdateMode.Preserve);
        }
        foreach (var c in state.Colliders)
        {
            RegisterShapes(c, c.Link!);
        }
        // Comes after the shift, so the inertia is taken about the centre of mass. The Preserve
        // updates above leave mass alone, which makes this the place where it is set.
        body.SetMassInertia(SolidInertia(state, rb.Mass), rb.Mass);
        body.Position = position + Vector3.Transform(com, rotation);
        body.Orientation = rotation;
        ApplyMaterial(body, FirstSolid(state)?.Material);
        state.Dirty = false;
        state.WrittenVersion = t.Version;
        // Previous and current pose are made equal, so no movement is left between them after a
        // rebuild.
        state.PreviousPosition = state.CurrentPosition = position;
        state.PreviousRotation = state.CurrentRotation = rotation;
        state.HasKinematicPose = false;
    }

    private static Collider? FirstSolid(BodyState state) => state.Colliders.FirstOrDefault(c => !c.IsTrigger && c.Link!.Shapes.Count > 0);

    /// <summary>
    /// Average of the shape centres weighted by shape mass, with triggers left out: mass 1 at X 0
    /// and mass 3 at X 4 give X 3. Rigidbody.Mass plays no part, and a total near zero gives the
    /// transform's origin.
    /// </summary>
    private static Vector3 SolidCentroid(BodyState state)
    {
        var sum = Vector3.Zero;
        float mass = 0f;
        foreach (var c in state.Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }
            foreach (var shape in c.Link!.Shapes)
            {
                shape.CalculateMassInertia(out _, out var centre, out float m);
                sum += (Vector3)centre * m;
                mass += m;
            }
        }
        return mass > 1e-12f ? sum / mass : Vector3.Zero;
    }

    /// <summary>Inertia of the solid shapes about the body origin, scaled to <paramref name="mass"/>.</summary>
    private static JSymmetricMatrix SolidInertia(BodyState state, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float unitMass = 0f;
        foreach (var c in state.Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }
            foreach (var shape in c.Link!.Shapes)
            {
                shape.CalculateMassInertia(out var i, out _, out float m);
                inertia += i;
                unitMass += m;
            }
        }
        // Also catches a tensor too close to singular to be inverted. The 0.1 is 2/5 · r² with r =
        // 0.5.
        if (unitMass < 1e-12f || inertia.Determinant() < 1e-30f)
        {
            // No volume to go by: treat it like a solid sphere of half a metre.
            return JSymmetricMatrix.Identity * (0.1f * mass);
        }
        // Shape masses only set the proportions: shapes totalling 4 on a body of mass 1200 have
        // their inertia multiplied by 300.
        return inertia * (mass / unitMass);
    }

    private static void ApplyMaterial(RigidBody body, PhysicsMaterial? material)
    {
        // The larger friction wins, so 0.4 sliding and 0.7 at rest give 0.7. Without a material
        // the values equal a new PhysicsMaterial's defaults.
        body.Friction = material != null ? MathF.Max(material.DynamicFriction, material.StaticFriction) : 0.6f;
        body.Restitution = material?.Bounciness ?? 0f;
    }
}
