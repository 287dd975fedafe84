using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    public void AddCollider(Collider collider)
    {
        if (!_disposed)
        {
            QueueBuild(collider);
        }
    }

    /// <summary>Takes the collider out at once, so queries stop hitting it before the next step.</summary>
    public void RemoveCollider(Collider collider)
    {
        if (_disposed)
        {
            collider.Link = null;
            return;
        }
        Detach(collider);
    }

    public void QueueBuild(Collider collider)
    {
        if (!collider.QueuedForBuild)
        {
            collider.QueuedForBuild = true;
            _buildQueue.Add(collider);
        }
    }

    public void QueueBody(Rigidbody body)
    {
        if (!_bodyQueue.Contains(body))
        {
            _bodyQueue.Add(body);
        }
    }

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
        state.CenterOfMass = rb.CustomCenterOfMass ? rb.ConfiguredCenterOfMass : Vector3.Zero;
        body.Position = t.Position + Vector3.Transform(state.CenterOfMass, t.Rotation);
        body.Orientation = t.Rotation;
        ApplyMotionType(rb);
        _bodies.Add(rb);
        _bodiesUnsorted = true;
        QueueBody(rb);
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
        rb.State = null;
        _bodies.Remove(rb);
        _bodyQueue.Remove(rb);
        foreach (var c in state.Colliders)
        {
            if (c.Link != null)
            {
                UnregisterShapes(c.Link);
                RemoveTrigger(c);
                c.Link = null;
            }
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
        var state = rb.State!;
        var body = state.Body;
        state.HasKinematicPose = false;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            return;
        }
        body.MotionType = MotionType.Dynamic;
        var (v, w) = rb.InitialVelocity();
        body.Velocity = v;
        body.AngularVelocity = w;
        body.SetActivationState(true);
    }

    /// <summary>An object changed parent: its colliders may now belong to another body.</summary>
    public void HierarchyChanged(Transform moved)
    {
        if (_disposed || (_bodies.Count == 0 && _statics.Count == 0 && _buildQueue.Count == 0))
        {
            return;
        }
        foreach (var c in moved.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.EnabledCallbackDone)
            {
                QueueBuild(c);
            }
        }
        foreach (var rb in moved.SceneObject.GetComponentsInChildren<Rigidbody>())
        {
            if (rb.State != null)
            {
                rb.State.Depth = DepthOf(rb.Transform);
                _bodiesUnsorted = true;
            }
        }
    }

    /// <summary>Applies queued changes: attaches colliders to their bodies, rebuilds shapes and joints.</summary>
    public void Flush()
    {
        if (_disposed)
        {
            return;
        }
        for (int i = 0; i < _buildQueue.Count; i++)
        {
            var c = _buildQueue[i];
            c.QueuedForBuild = false;
            Detach(c);
            if (!c.IsDestroyed && c.EnabledCallbackDone)
            {
                Attach(c, FindHost(c));
            }
        }
        _buildQueue.Clear();
        for (int i = 0; i < _bodyQueue.Count; i++)
        {
            var rb = _bodyQueue[i];
            if (rb.State != null && rb.State.Dirty)
            {
                RebuildBody(rb);
            }
        }
        _bodyQueue.Clear();
        if (_bodiesUnsorted)
        {
            SortBodies();
        }
        BuildJoints();
    }

    private static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            depth++;
        }
        return depth;
    }

    private void SortBodies()
    {
        _bodiesUnsorted = false;
        var sorted = _bodies.OrderBy(b => b.State!.Depth).ThenBy(b => b.Order).ToList();
        _bodies.Clear();
        _bodies.AddRange(sorted);
    }

    private void Attach(Collider c, Rigidbody? host)
    {
        var link = new ColliderLink(host);
        c.Link = link;
        if (c.IsTrigger)
        {
            link.InTriggers = true;
            _triggers.Add(c);
        }
        if (host != null)
        {
            host.State!.Colliders.Add(c);
            host.State.Dirty = true;
            QueueBody(host);
            return;
        }
        var t = c.Transform;
        c.CreateShapes(ShapeFrame.ForStatic(t), link.Shapes);
        link.PoseVersion = t.Version;
        link.BuiltScale = t.LossyScale;
        link.StaticIndex = _statics.Count;
        _statics.Add(c);
        if (link.Shapes.Count == 0)
        {
            return;
        }
        var body = _world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        body.AddShapes(link.Shapes, MassInertiaUpdateMode.Preserve);
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        ApplyMaterial(body, c.Material);
        link.StaticBody = body;
        RegisterShapes(c, link);
    }

    private void Detach(Collider c)
    {
        var link = c.Link;
        if (link == null)
        {
            return;
        }
        c.Link = null;
        RemoveTrigger(c, link);
        UnregisterShapes(link);
        if (link.StaticIndex >= 0)
        {
            int last = _statics.Count - 1;
            if (link.StaticIndex != last)
            {
                var moved = _statics[last];
                _statics[link.StaticIndex] = moved;
                moved.Link!.StaticIndex = link.StaticIndex;
            }
            _statics.RemoveAt(last);
            if (link.StaticBody != null)
            {
                _world.Remove(link.StaticBody);
            }
            return;
        }
        var state = link.Host?.State;
        if (state == null)
        {
            return;
        }
        state.Colliders.Remove(c);
        if (link.Shapes.Count > 0)
        {
            state.Body.RemoveShapes(link.Shapes, MassInertiaUpdateMode.Preserve);
        }
        state.Dirty = true;
        QueueBody(link.Host!);
    }

    private void RemoveTrigger(Collider c, ColliderLink? link = null)
    {
        link ??= c.Link;
        if (link != null && link.InTriggers)
        {
            link.InTriggers = false;
            _triggers.Remove(c);
        }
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
        var com = rb.CustomCenterOfMass ? rb.ConfiguredCenterOfMass : SolidCentroid(state);
        foreach (var shape in all)
        {
            if (shape is ColliderShape cs)
            {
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
        body.SetMassInertia(SolidInertia(state, rb.Mass), rb.Mass);
        body.Position = position + Vector3.Transform(com, rotation);
        body.Orientation = rotation;
        ApplyMaterial(body, FirstSolid(state)?.Material);
        state.Dirty = false;
        state.WrittenVersion = t.Version;
        state.PreviousPosition = state.CurrentPosition = position;
        state.PreviousRotation = state.CurrentRotation = rotation;
        state.HasKinematicPose = false;
    }

    private static Collider? FirstSolid(BodyState state) => state.Colliders.FirstOrDefault(c => !c.IsTrigger && c.Link!.Shapes.Count > 0);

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
        if (unitMass < 1e-12f || inertia.Determinant() < 1e-30f)
        {
            // No volume to go by: treat it like a solid sphere of half a metre.
            return JSymmetricMatrix.Identity * (0.1f * mass);
        }
        return inertia * (mass / unitMass);
    }

    private static void ApplyMaterial(RigidBody body, PhysicsMaterial? material)
    {
        body.Friction = material != null ? MathF.Max(material.DynamicFriction, material.StaticFriction) : 0.6f;
        body.Restitution = material?.Bounciness ?? 0f;
    }

    private void RegisterShapes(Collider c, ColliderLink link)
    {
        foreach (var s in link.Shapes)
        {
            _shapeOwners[s.ShapeId] = c;
        }
    }

    private void UnregisterShapes(ColliderLink link)
    {
        foreach (var s in link.Shapes)
        {
            _shapeOwners.Remove(s.ShapeId);
        }
    }
}
