using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its
/// object or an ancestor (posed relative to it); without one it is static. Sizes are scaled by the
/// object's lossy scale. Disabled colliders and colliders on inactive objects take no part in physics.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private PhysicsMaterial? _material;

    /// <summary>Triggers report enter, stay and exit instead of colliding; queries pass through them unless asked.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>Surface friction and bounce; null uses the default (friction 0.6, no bounce).</summary>
    public PhysicsMaterial? Material
    {
        get => _material;
        set
        {
            _material = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigidbody this collider moves with, or null when it is static (or not simulated).</summary>
    public Rigidbody? AttachedRigidbody => Link != null ? Link.Host : PhysicsWorld.FindHost(this);

    /// <summary>World-space axis-aligned box around the collider at its transform's current pose.</summary>
    public Bounds Bounds => IsAttached ? ComputeWorldBounds() : default;

    /// <summary>Live physics state while the collider is simulated.</summary>
    internal ColliderLink? Link { get; set; }

    /// <summary>Queued for (re)building in the physics world.</summary>
    internal bool QueuedForBuild { get; set; }

    /// <summary>The closest point on the collider to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ClosestPointWorld(point);

    /// <summary>Creates the solver shapes of this collider in the host frame.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes);

    internal abstract Bounds ComputeWorldBounds();

    internal virtual Vector3 ClosestPointWorld(Vector3 point)
    {
        var b = ComputeWorldBounds();
        return Vector3.Clamp(point, b.Min, b.Max);
    }

    /// <summary>Size or placement changed: rebuild the shapes at the next physics update.</summary>
    protected void ShapeChanged()
    {
        if (Link != null)
        {
            PhysicsWorld.Current?.QueueBuild(this);
        }
    }

    internal override void EngineEnabled() => PhysicsWorld.Require().AddCollider(this);

    internal override void EngineDisabled() => PhysicsWorld.Current?.RemoveCollider(this);

    internal override void EngineDestroyed() => PhysicsWorld.Current?.RemoveCollider(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        Link = null;
        QueuedForBuild = false;
    }
}
