using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

/// <summary>A convex solver shape placed in its body's frame, tagged with its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    private readonly RigidBodyShape _inner;

    public ColliderShape(Collider collider, RigidBodyShape inner, in JVector translation, in JMatrix rotation)
        : base(inner, translation, rotation)
    {
        Collider = collider;
        _inner = inner;
    }

    public Collider Collider { get; }

    /// <summary>The transform is a pure rotation, so the inner shape's exact ray test can be used in its own frame.</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var o = JVector.TransposedTransform(origin - Translation, Transformation);
        var d = JVector.TransposedTransform(direction, Transformation);
        if (!_inner.LocalRayCast(o, d, out var n, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }
        normal = JVector.Transform(n, Transformation);
        return true;
    }
}
