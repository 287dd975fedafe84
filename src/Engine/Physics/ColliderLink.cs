using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wrenchtown.Engine;

/// <summary>A collider's place in the physics world: its shapes and the body that carries them.</summary>
internal sealed class ColliderLink
{
    public ColliderLink(Rigidbody? host)
    {
        Host = host;
    }

    /// <summary>The rigidbody the shapes are on; null for a static collider with its own body.</summary>
    public Rigidbody? Host { get; }

    /// <summary>The static body of a collider without a rigidbody.</summary>
    public JBody? StaticBody { get; set; }

    public List<RigidBodyShape> Shapes { get; } = new();

    public Vector3 BuiltScale { get; set; }

    /// <summary>Pose relative to the host rigidbody when the shapes were built (for colliders on child objects).</summary>
    public Vector3 RelativePosition { get; set; }

    public Quaternion RelativeRotation { get; set; } = Quaternion.Identity;

    /// <summary>Index in the world's list of static colliders, or -1.</summary>
    public int StaticIndex { get; set; } = -1;

    /// <summary>Listed among the triggers the world tests each step.</summary>
    public bool InTriggers { get; set; }

    /// <summary>Component count of the collider's and host's objects when <see cref="HasCollisionListener"/> was worked out.</summary>
    public int ListenerStamp { get; set; } = -1;

    public bool HasCollisionListener { get; set; }

    /// <summary>The solver body carrying the shapes, if any.</summary>
    public JBody? Body => StaticBody ?? Host?.State?.Body;
}
