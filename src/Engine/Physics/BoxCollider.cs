/*
 * Supplies the box form of a collider: a solver shape for simulation, and world bounds and closest
 * points worked out from the transform. The setters go through ShapeChanged, which queues a
 * rebuild only while the collider is linked to the physics world.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        // Negative sizes are mirrored and thin sides raised to the minimum extent, so the solver
        // gets no flat box.
        var size = Vector3.Max(Vector3.Abs(_size) * frame.Scale, new Vector3(PhysicsWorld.MinimumExtent));
        shapes.Add(new ColliderShape(this, new BoxShape(size), frame.Point(_center), frame.RotationMatrix(Quaternion.Identity)));
    }

    internal override Bounds ComputeWorldBounds()
    {
        var m = Transform.LocalToWorldMatrix;
        var half = _size * 0.5f;
        var b = new Bounds(Vector3.Transform(_center, m), Vector3.Zero);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the sign per axis: i = 5 gives +X, -Y, +Z.
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            b.Encapsulate(Vector3.Transform(_center + corner, m));
        }
        return b;
    }

    internal override Vector3 ClosestPointWorld(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        // Abs keeps the lower clamp corner below the upper one when a size is negative.
        var half = Vector3.Abs(_size) * 0.5f;
        var clamped = Vector3.Clamp(local, _center - half, _center + half);
        return Transform.TransformPoint(clamped);
    }
}
