/*
 * Ties one triangle of a TriangleMesh, picked by its index, to its collider, so code holding only
 * the shape can reach the collider.
 */
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class ColliderTriangleShape : TriangleShape, IColliderShape
{
    public ColliderTriangleShape(Collider collider, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Collider = collider;
    }

    public Collider Collider { get; }
}
