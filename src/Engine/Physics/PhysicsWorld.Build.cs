/*
 * Carries collider changes into the solver through two queues, one of colliders and one of bodies.
 * Flush detaches each queued collider, attaches it again if it is still enabled, then rebuilds the
 * dirty bodies and re-sorts them if needed. A collider without a host gets its own static body at
 * once, while a hosted one only joins its host's list and gets its shapes in RebuildBody. The
 * ColliderLink records what was registered, and Detach uses it to undo exactly that.
 */
using Jitter2.Dynamics;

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
        // After disposal only the link is dropped; the solver world is no longer touched.
        if (_disposed)
        {
            collider.Link = null;
            return;
        }
        Detach(collider);
    }

    public void QueueBuild(Collider collider)
    {
        // The flag keeps a collider from being queued twice. One that is disabled while waiting
        // stays queued, and Flush then does not attach it.
        if (!collider.QueuedForBuild)
        {
            collider.QueuedForBuild = true;
            _buildQueue.Add(collider);
        }
    }

    public void QueueBody(Rigidbody body)
    {
        // Queueing alone does not force a rebuild: Flush skips a body whose State is not Dirty.
        if (!_bodyQueue.Contains(body))
        {
            _bodyQueue.Add(body);
        }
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
                // The move may change the depth of each body below it, and the bodies are sorted
                // by depth.
                rb.State.Depth = DepthOf(rb.Transform);
                _bodiesUnsorted = true;
            }
        }
    }

    /// <summary>Applies queued changes: attaches colliders to their bodies and rebuilds shapes (joints are built in the step, after teleports).</summary>
    public void Flush()
    {
        if (_disposed)
        {
            return;
        }
        for (int i = 0; i < _buildQueue.Count; i++)
        {
            var c = _buildQueue[i];
            // Reset before the work, so a change made during Attach can queue the collider again;
            // the loop rereads Count and handles it in the same pass.
            c.QueuedForBuild = false;
            Detach(c);
            if (!c.IsDestroyed && c.EnabledCallbackDone)
            {
                Attach(c, FindHost(c));
            }
        }
        _buildQueue.Clear();
        // Runs after all colliders are settled, because Detach and Attach mark hosts dirty. A body
        // that gained five colliders is thus rebuilt once.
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
            // The host must already have a State. Shapes wait for RebuildBody, since their offsets
            // depend on the centre of mass of all the body's colliders.
            host.State!.Colliders.Add(c);
            host.State.Dirty = true;
            QueueBody(host);
            return;
        }
        var t = c.Transform;
        c.CreateShapes(ShapeFrame.ForStatic(t), link.Shapes);
        link.BuiltScale = t.LossyScale;
        // Taken before the Add, so it is the slot the new entry will get.
        link.StaticIndex = _statics.Count;
        _statics.Add(new StaticPose(c, t, t.Version));
        // A static collider without shapes keeps its entry in _statics but has no StaticBody.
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
        // The link is cleared here, so the local copy is passed on to the steps that still need
        // it.
        c.Link = null;
        RemoveTrigger(c, link);
        UnregisterShapes(link);
        // An index of zero or more marks a static collider.
        if (link.StaticIndex >= 0)
        {
            int last = _statics.Count - 1;
            // Fills the gap with the last entry instead of shifting the list: removing slot 1 of 4
            // moves entry 3 to slot 1. The moved collider's link must be given its new index, or
            // its own removal would hit the wrong slot.
            if (link.StaticIndex != last)
            {
                var moved = _statics[last];
                _statics[link.StaticIndex] = moved;
                moved.Collider.Link!.StaticIndex = link.StaticIndex;
            }
            _statics.RemoveAt(last);
            if (link.StaticBody != null)
            {
                _world.Remove(link.StaticBody);
            }
            return;
        }
        var state = link.Host?.State;
        // The host's body has already been removed, so there is no solver body to take shapes
        // from.
        if (state == null)
        {
            return;
        }
        state.Colliders.Remove(c);
        if (link.Shapes.Count > 0)
        {
            // The shapes leave the solver now; mass and centre of mass stay as they were until the
            // queued rebuild.
            state.Body.RemoveShapes(link.Shapes, MassInertiaUpdateMode.Preserve);
        }
        state.Dirty = true;
        QueueBody(link.Host!);
    }

    private void RemoveTrigger(Collider c, ColliderLink? link = null)
    {
        link ??= c.Link;
        // InTriggers makes a second call harmless and spares non-triggers the list search.
        if (link != null && link.InTriggers)
        {
            link.InTriggers = false;
            _triggers.Remove(c);
        }
    }

    /// <summary>
    /// Maps each ShapeId to its collider. Call it again whenever the link's shapes are recreated.
    /// </summary>
    private void RegisterShapes(Collider c, ColliderLink link)
    {
        foreach (var s in link.Shapes)
        {
            _shapeOwners[s.ShapeId] = c;
        }
    }

    /// <summary>
    /// Must run while link.Shapes still holds the registered shapes, or their entries would stay
    /// behind in _shapeOwners.
    /// </summary>
    private void UnregisterShapes(ColliderLink link)
    {
        foreach (var s in link.Shapes)
        {
            _shapeOwners.Remove(s.ShapeId);
        }
    }
}
