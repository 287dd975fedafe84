using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Scenes.Tests.Geometry;

public class PrimitiveTests
{
    public static TheoryData<string> ConvexShapes => new() { "box", "cylinder-x", "cylinder-y", "cylinder-z", "cone", "wedge", "rounded" };

    private static Mesh Make(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": Primitives.Box(b, new Vector3(2, 1, 3)); break;
            case "cylinder-x": Primitives.Cylinder(b, 0.4f, 0.3f, 12, 0); break;
            case "cylinder-y": Primitives.Cylinder(b, 0.4f, 2f, 12, 1); break;
            case "cylinder-z": Primitives.Cylinder(b, 0.4f, 1f, 12, 2); break;
            case "cone": Primitives.Frustum(b, 0.5f, 0f, 1f, 10, 1); break;
            case "wedge": Primitives.Wedge(b, new Vector3(1, 1, 2)); break;
            case "rounded": Primitives.RoundedBox(b, new Vector3(2, 1, 1), 0.1f); break;
        }
        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Every_face_of_a_convex_shape_winds_outward(string shape)
    {
        var mesh = Make(shape);
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        var centre = mesh.Bounds.Center;
        if (shape == "wedge")
        {
            centre = new Vector3(0, -0.25f, 0.5f);
        }
        Assert.True(t.Length > 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var n = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            var mid = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(n, mid - centre) > -1e-6f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void Stored_normals_agree_with_recalculated_ones_on_flat_faces()
    {
        var mesh = Make("box");
        var stored = mesh.Normals;
        var copy = mesh.Clone();
        copy.RecalculateNormals();
        for (int i = 0; i < stored.Length; i++)
        {
            Assert.True(Vector3.Dot(stored[i], copy.NormalSpan[i]) > 0.99f);
        }
        Assert.Equal(new Vector3(2, 1, 3), mesh.Bounds.Size);
    }

    [Fact]
    public void A_torus_faces_away_from_its_tube_centre()
    {
        var b = new MeshBuilder();
        Primitives.Torus(b, 0.3f, 0.08f, 16, 6, axis: 0);
        var mesh = b.ToMesh("tyre");
        var v = mesh.VertexSpan;
        var t = mesh.TriangleSpan;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var n = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            var mid = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            var ring = new Vector3(0, mid.Y, mid.Z);
            ring = ring.Length() > 0 ? Vector3.Normalize(ring) * 0.3f : ring;
            Assert.True(Vector3.Dot(n, mid - ring) > 0, $"triangle {i / 3}");
        }
        Assert.InRange(mesh.Bounds.Size.Y, 0.75f, 0.77f);
    }
}
