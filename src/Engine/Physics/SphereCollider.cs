/*
 * Supplies a sphere to the physics code as a collision shape, world bounds and a closest-point
 * query, all sized by WorldRadius so they agree. Setting the centre or radius calls ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; the radius scales with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Callers pass absolute scales, since a negative axis would lose the maximum; radius 0.5 at
    /// scale (1, 3, 2) gives 1.5, with MinimumExtent as the floor.
    /// </summary>
    internal float WorldRadius(Vector3 scale) => MathF.Max(PhysicsWorld.MinimumExtent, MathF.Abs(_radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes) =>
        shapes.Add(new ColliderShape(this, new SphereShape(WorldRadius(frame.Scale)), frame.Point(_center), Jitter2.LinearMath.JMatrix.Identity));

    internal override Bounds ComputeWorldBounds()
    {
        float r = WorldRadius(Vector3.Abs(Transform.LossyScale));
        return new Bounds(Transform.TransformPoint(_center), new Vector3(2 * r));
    }

    internal override Vector3 ClosestPointWorld(Vector3 point)
    {
        var c = Transform.TransformPoint(_center);
        float r = WorldRadius(Vector3.Abs(Transform.LossyScale));
        var d = point - c;
        float len = d.Length();
        // Inside points, the centre included, return unchanged, so a zero length never reaches the
        // division; with r 2 and length 5, d is scaled by 0.4.
        return len <= r ? point : c + (d * (r / len));
    }
}
