/*
 * Supplies the capsule form of a collider, treated as a straight segment with a radius around it.
 * WorldSize turns the local sizes into world radius and half length, and the solver shape, bounds
 * and closest point all depend on it. Segment places the end points in the world for the last two,
 * while CreateShapes works in the host frame.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wrenchtown.Engine;

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) and <see cref="Radius"/> around <see cref="Center"/>,
/// along the local axis <see cref="Direction"/> (0: X, 1: Y, 2: Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    /// <summary>0: X, 1: Y, 2: Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            // Out-of-range values go to the nearest axis, so 7 becomes 2 (Z).
            _direction = Math.Clamp(value, 0, 2);
            ShapeChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var (radius, half) = WorldSize(frame.Scale);
        // The solver's capsule takes the length of the straight part without caps; when that is
        // practically zero, a sphere has the same form.
        RigidBodyShape inner = half > 1e-5f ? new CapsuleShape(radius, 2 * half) : new SphereShape(radius);
        shapes.Add(new ColliderShape(this, inner, frame.Point(_center), frame.RotationMatrix(AxisFromY())));
    }

    internal override Bounds ComputeWorldBounds()
    {
        var (radius, _) = WorldSize(Vector3.Abs(Transform.LossyScale));
        var (a, b) = Segment();
        // A box around both end points, widened by the radius on each side, encloses the round
        // caps too.
        var bounds = Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        return bounds;
    }

    internal override Vector3 ClosestPointWorld(Vector3 point)
    {
        var (radius, _) = WorldSize(Vector3.Abs(Transform.LossyScale));
        var (a, b) = Segment();
        var ab = b - a;
        // Projects the point onto the segment, with t from 0 at a to 1 at b; a sphere-like capsule
        // has no length to divide by and uses a.
        float t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        var c = a + (ab * t);
        var d = point - c;
        float len = d.Length();
        // Past this test len is above a non-negative radius, so the division is never by zero.
        return len <= radius ? point : c + (d * (radius / len));
    }

    /// <summary>World radius and half length of the straight part.</summary>
    private (float Radius, float HalfLength) WorldSize(Vector3 scale)
    {
        float axisScale = _direction == 0 ? scale.X : _direction == 1 ? scale.Y : scale.Z;
        // The cross-section stays round under uneven scale by taking the larger side scale. With
        // direction Y, radius 0.5, height 2 and scale (1, 3, 2), the radius is 1 and the half
        // length 3 - 1 = 2.
        float sideScale = _direction == 0 ? MathF.Max(scale.Y, scale.Z) : _direction == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float radius = MathF.Max(PhysicsWorld.MinimumExtent, MathF.Abs(_radius) * sideScale);
        float half = MathF.Max(0f, (MathF.Abs(_height) * axisScale * 0.5f) - radius);
        return (radius, half);
    }

    /// <summary>The world end points of the capsule's straight part.</summary>
    private (Vector3 A, Vector3 B) Segment()
    {
        var (_, half) = WorldSize(Vector3.Abs(Transform.LossyScale));
        var c = Transform.TransformPoint(_center);
        // Normalized because half is already a world length; any scale left in the axis would
        // count twice.
        var axis = Vector3.Normalize(Transform.TransformDirection(Axis()));
        return (c - (axis * half), c + (axis * half));
    }

    /// <summary>
    /// Must agree with AxisFromY, or bounds and closest points would follow another axis than the
    /// solver shape.
    /// </summary>
    private Vector3 Axis() => _direction == 0 ? Vector3.UnitX : _direction == 1 ? Vector3.UnitY : Vector3.UnitZ;

    /// <summary>The solver's capsule runs along Y; this turns it onto the chosen axis.</summary>
    private Quaternion AxisFromY() => _direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };
}
