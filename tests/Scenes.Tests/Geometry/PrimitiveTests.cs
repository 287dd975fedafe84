/*
 * Checks generated meshes by geometry instead of by stored vertex lists: each test fills a
 * MeshBuilder, turns it into a mesh and measures directions, counts or bounds. Winding is tested
 * by comparing a triangle's cross product with the direction from an inner reference point to the
 * triangle's middle. That reference is one centre for convex shapes, the nearest point of the
 * tube's circle for the torus and the centre line for the road.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Scenes.Tests.Geometry;

public class PrimitiveTests
{
    /// <summary>
    /// These names are the keys of the switch in Make, so a new shape needs an entry in both. A
    /// name without a case adds no geometry, which the triangle count check then catches. Shapes
    /// listed here must be convex, because the winding test relies on a single inner point.
    /// </summary>
    public static TheoryData<string> ConvexShapes => new() { "box", "cylinder-x", "cylinder-y", "cylinder-z", "cone", "wedge", "rounded", "prism", "tapered", "loft", "extrude" };

    /// <summary>
    /// Outline in order around the shape, clockwise with X to the right and Y up. The lower corners
    /// are cut at 0.8 and the upper ones at 0.7, so top and bottom are not mirror images.
    /// </summary>
    private static readonly Vector2[] _octagon = [new(-1, -0.3f), new(-1, 0.3f), new(-0.7f, 0.5f), new(0.7f, 0.5f), new(1, 0.3f), new(1, -0.3f), new(0.8f, -0.5f), new(-0.8f, -0.5f)];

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
            case "prism": Primitives.Prism(b, new Vector3(3, 1, 2)); break;
            case "tapered": Primitives.TaperedBox(b, new Vector3(2, 1, 3), new Vector2(0.3f, 0.5f)); break;
            case "loft": Primitives.Loft(b, _octagon, -1f, Primitives.Inset(_octagon, new Vector2(0.2f)), 1f, 0.3f); break;
            case "extrude": Primitives.Extrude(b, _octagon, -1.5f, 1.5f); break;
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
            // A wedge fills half its box, so the middle of the bounds lies on the slope, where the
            // dot product would be about zero and prove nothing. This point is moved down and
            // towards +Z, well inside the solid.
            centre = new Vector3(0, -0.25f, 0.5f);
        }
        Assert.True(t.Length > 0);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var n = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            var mid = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The cross product is not normalised, so its sign is what counts. The small negative
            // limit lets rounding errors and triangles of zero area pass.
            Assert.True(Vector3.Dot(n, mid - centre) > -1e-6f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void Stored_normals_agree_with_recalculated_ones_on_flat_faces()
    {
        var mesh = Make("box");
        var stored = mesh.Normals;
        // Recalculating on a clone leaves the mesh's own normals as built, so the two sets can be
        // compared index by index.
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
            // The inner half of a torus faces its middle, so the bounds centre cannot serve as
            // reference. Dropping X and scaling to the ring radius gives the nearest point on the
            // tube's circle: a middle at (0.05, 0.36, 0) gives (0, 0.3, 0), and the normal must
            // point along (0.05, 0.06, 0).
            var ring = new Vector3(0, mid.Y, mid.Z);
            ring = ring.Length() > 0 ? Vector3.Normalize(ring) * 0.3f : ring;
            Assert.True(Vector3.Dot(n, mid - ring) > 0, $"triangle {i / 3}");
        }
        // The outer diameter is 2 * (0.3 + 0.08) = 0.76.
        Assert.InRange(mesh.Bounds.Size.Y, 0.75f, 0.77f);
    }

    [Fact]
    public void A_road_strip_faces_up_and_its_skirts_face_outward()
    {
        var b = new MeshBuilder();
        Vector2[] path = [new(0, 0), new(0, 10), new(10, 20)];
        Primitives.Strip(b, path, 4f, 0.05f, skirt: 0.1f);
        var mesh = b.ToMesh("road");
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        int up = 0;
        // Vertices are read three at a time without the triangle list, which requires the strip to
        // store separate vertices for its triangles, in order.
        for (int i = 0; i < v.Length; i += 3)
        {
            if (n[i].Y > 0.99f)
            {
                up++;
                continue;
            }
            var mid = (v[i] + v[i + 1] + v[i + 2]) / 3f;
            var p = new Vector2(mid.X, mid.Z);
            // A skirt's normal points away from the centre line.
            var closest = PlanMath.SegmentDistance(p + (new Vector2(n[i].X, n[i].Z) * 0.5f), path[0], path[1]) > PlanMath.SegmentDistance(p, path[0], path[1])
                || PlanMath.SegmentDistance(p + (new Vector2(n[i].X, n[i].Z) * 0.5f), path[1], path[2]) > PlanMath.SegmentDistance(p, path[1], path[2]);
            Assert.True(closest, $"skirt triangle {i / 3} faces the road's middle");
        }
        // Two legs of the path, each a quad of two triangles.
        Assert.Equal(2 * 2, up);
        Assert.Equal(0.05f, mesh.Bounds.Max.Y, 0.001f);
        // The skirt hangs 0.1 down from the surface at 0.05, which gives -0.05.
        Assert.Equal(-0.05f, mesh.Bounds.Min.Y, 0.001f);
    }

    [Fact]
    public void Block_text_draws_set_pixels_only_and_centres_on_the_point()
    {
        var b = new MeshBuilder();
        BlockText.Add(b, "I I", new Vector3(0, 1, 0), 0.7f);
        var mesh = b.ToMesh("sign");
        // "I" is three runs of pixels on its top and bottom rows and one in between: 7 boxes; the space adds none.
        Assert.Equal(2 * 7 * 12 * 3, mesh.TriangleSpan.Length);
        Assert.Equal(0f, mesh.Bounds.Center.X, 0.01f);
        Assert.Equal(1f, mesh.Bounds.Center.Y, 0.01f);
        Assert.True(mesh.Bounds.Max.Z <= 0.001f, "letters stand out towards the viewer at -Z");
    }
}
