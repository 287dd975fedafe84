/*
 * Checks the index lists of Mesh and the shapes built by MeshPrimitives. One test follows how
 * sub-meshes are laid end to end in the joined triangle list. The others work out facing and
 * texture coordinates from the vertex positions, so an inverted face or a mirrored texture fails.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_the_whole_list_joins_them()
    {
        var m = RenderFixtures.UnitBox();
        // The box has only sub-mesh 0, so setting number 2 also creates an empty number 1.
        m.SetTriangles([4, 5, 6], 2);
        Assert.Equal(3, m.SubMeshCount);
        Assert.Equal(12, m.GetTriangles(0).Length);
        Assert.Empty(m.GetTriangles(1));
        Assert.Equal(new[] { 4, 5, 6 }, m.GetTriangles(2));
        Assert.Equal(15, m.Triangles.Length);
        // The pair is start and length: 12 indices of sub-mesh 0 and none of sub-mesh 1 come
        // first, so sub-mesh 2 starts at 12.
        Assert.Equal((12, 3), m.GetSubMeshRange(2));
        var copy = m.Clone();
        // Assigning the whole list folds the mesh into one sub-mesh; the clone was taken before
        // and keeps its three.
        m.Triangles = [0, 1, 2];
        Assert.Equal(1, m.SubMeshCount);
        Assert.Equal(3, copy.SubMeshCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => m.GetTriangles(1));
    }

    public static TheoryData<string> Shapes => new() { "box", "sphere", "cylinder", "plane" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_faces_point_outwards_and_agree_with_their_normals(string shape)
    {
        var mesh = shape switch
        {
            "box" => MeshPrimitives.Box(2, 1, 3),
            "sphere" => MeshPrimitives.Sphere(1f, 16),
            "cylinder" => MeshPrimitives.Cylinder(0.5f, 2f, 12),
            _ => MeshPrimitives.Plane(4, 4),
        };
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        Assert.True(t.Length >= 6);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side a triangle faces by its winding;
            // swapping two indices would flip its sign.
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // For a solid around the origin, the triangle's middle taken as a vector points
            // outwards. A flat plane encloses nothing, so up is used.
            var outward = shape == "plane" ? Vector3.UnitY : mid;
            Assert.True(Vector3.Dot(cross, outward) > 0f, $"triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(cross, n[t[i]]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
        Assert.True(mesh.Bounds.Size.X > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, -1f, 1f)]
    public void Box_textures_read_left_to_right_seen_from_outside(float nx, float ny, float nz, float uAlongX)
    {
        // Seen from +Z in a left-handed frame, the viewer's right is -X; from -Z it is +X.
        var box = MeshPrimitives.Box(1f, 1f, 1f);
        var n = new Vector3(nx, ny, nz);
        var v = box.VertexSpan;
        var uv = box.UvSpan;
        var face = Enumerable.Range(0, box.VertexCount).Where(i => box.NormalSpan[i] == n).ToArray();
        Assert.Equal(4, face.Length);
        foreach (int i in face)
        {
            // X runs from -0.5 to 0.5, so with uAlongX = -1 the corner at X = 0.5 has U = 0 and
            // the one at -0.5 has U = 1.
            float expectedU = 0.5f + (uAlongX * v[i].X);
            Assert.Equal(expectedU, uv[i].X, 4);
            Assert.Equal(0.5f + v[i].Y, uv[i].Y, 4);
        }
    }
}
