/*
 * Turns a mesh into solver shapes: a single hull when convex or on a rigidbody, otherwise one
 * ColliderTriangleShape per triangle of a TriangleMesh obtained from PhysicsWorld. Changing the
 * mesh or the convex flag calls ShapeChanged. World bounds come from the mesh's own box and the
 * transform, not from the shapes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

/// <summary>
/// A collider from a mesh. Static, it is the mesh's triangles; <see cref="Convex"/> (or on a rigidbody,
/// which needs a closed volume) it is the convex hull of the mesh's vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    private const int HullPointLimit = 96;

    private Mesh? _sharedMesh;
    private bool _convex;

    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            ShapeChanged();
        }
    }

    public bool Convex
    {
        get => _convex;
        set
        {
            _convex = value;
            ShapeChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> shapes)
    {
        var mesh = _sharedMesh;
        // Without vertices no shape is added, and PhysicsWorld then creates no solver body for a
        // static collider.
        if (mesh == null || mesh.VertexCount == 0)
        {
            return;
        }
        if (_convex || frame.OnRigidbody)
        {
            shapes.Add(CreateHull(mesh, frame));
            return;
        }
        var triangles = PhysicsWorld.Require().TriangleMeshFor(mesh, frame);
        for (int i = 0; i < triangles.Indices.Length; i++)
        {
            shapes.Add(new ColliderTriangleShape(this, triangles, i));
        }
    }

    internal override Bounds ComputeWorldBounds()
    {
        var mesh = _sharedMesh;
        if (mesh == null || mesh.VertexCount == 0)
        {
            return new Bounds(Transform.Position, Vector3.Zero);
        }
        var m = Transform.LocalToWorldMatrix;
        var local = mesh.Bounds;
        var b = new Bounds(Vector3.Transform(local.Center, m), Vector3.Zero);
        // The three low bits of i choose min or max for X, Y and Z: i = 5 (binary 101) gives
        // Max.X, Min.Y, Max.Z.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            b.Encapsulate(Vector3.Transform(corner, m));
        }
        return b;
    }

    private ColliderShape CreateHull(Mesh mesh, in ShapeFrame frame)
    {
        var points = new JVector[mesh.VertexCount];
        var source = mesh.VertexSpan;
        for (int i = 0; i < points.Length; i++)
        {
            // The frame is applied to the points themselves, so the finished hull needs no
            // translation or rotation of its own.
            points[i] = frame.Point(source[i]);
        }
        RigidBodyShape inner;
        try
        {
            // Up to 96 vertices are used as they are; beyond that SampleHull supplies a reduced
            // set and Distinct drops its repeated points.
            inner = points.Length > HullPointLimit
                ? new PointCloudShape(ShapeHelper.SampleHull(points, 2).Distinct().ToArray())
                : new PointCloudShape(points);
        }
        catch (ArgumentException)
        {
            // A flat mesh has no volume: use a thin box around its vertices instead.
            var min = points.Aggregate(JVector.MaxValue, (a, p) => JVector.Min(a, p));
            var max = points.Aggregate(JVector.MinValue, (a, p) => JVector.Max(a, p));
            var size = JVector.Max(max - min, new JVector(PhysicsWorld.MinimumExtent));
            // BoxShape is centred on its own origin, so the translation is the midpoint: X from 1
            // to 3 gives size 2, centre 2. An axis with no extent gets MinimumExtent.
            return new ColliderShape(this, new BoxShape(size), (min + max) * 0.5f, JMatrix.Identity);
        }
        return new ColliderShape(this, inner, JVector.Zero, JMatrix.Identity);
    }
}
