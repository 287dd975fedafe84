/*
 * Checks the step from the engine's left-handed world to the mirrored right-handed space used for
 * drawing. One test projects random points through the mirrored view matrix and compares the
 * pixels with the camera's own answer, and also tries the frustum from inside and outside. The
 * others run meshes through the geometry builder and check winding, normals and the split into
 * chunks small enough for 16-bit indices.
 */
using System.Numerics;
using Wrenchtown.Engine.Desktop.Rendering;

namespace Wrenchtown.Engine.Tests.Desktop;

public class RaylibSpaceTests
{
    /// <summary>
    /// Each row gives pitch, yaw and roll in degrees, the field of view and whether the camera is
    /// orthographic, so both kinds of projection are covered.
    /// </summary>
    public static TheoryData<float, float, float, float, bool> Poses => new()
    {
        { 0f, 0f, 0f, 60f, false },
        { 20f, 135f, 0f, 45f, false },
        { -35f, 290f, 10f, 75f, false },
        { 10f, 60f, -5f, 60f, true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_mirrored_view_puts_points_where_the_camera_says_they_are(float pitch, float yaw, float roll, float fov, bool ortho)
    {
        Camera cam = null!;
        using var host = GameHost.Start(_ =>
        {
            cam = new SceneObject("cam").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(3f, 2f, -4f);
            cam.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
            cam.FieldOfView = fov;
            cam.Orthographic = ortho;
        });
        var view = new CameraView(cam, 1280, 720);
        // A fixed seed, so a failing point turns up again on the next run.
        var rng = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            // X lies in -2 to 2, Y in -1 to 1 and Z in 2 to 22, which keeps the points in front of
            // the camera.
            var local = new Vector3((float)rng.NextDouble() * 4f - 2f, (float)rng.NextDouble() * 2f - 1f, 2f + ((float)rng.NextDouble() * 20f));
            var world = cam.Transform.TransformPoint(local);
            var expected = cam.WorldToScreenPoint(world);
            // The point has to be mirrored before the matrix is applied, because the view is built
            // for mirrored space.
            var clip = Vector4.Transform(new Vector4(RaylibSpace.Point(world), 1f), view.ViewProjection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            // Maps -1 to 1 onto the width in pixels, so 0 becomes 640. Y is mapped the same way
            // with no flip, and both are compared to one decimal place.
            Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f * 1280f, 1);
            Assert.Equal(expected.Y, (ndc.Y + 1f) * 0.5f * 720f, 1);
            // Depth runs from -1 to 1 as in GL, not from 0 to 1.
            Assert.InRange(ndc.Z, -1f, 1f);
            Assert.True(view.Frustum.Intersects(new Bounds(RaylibSpace.Point(world), new Vector3(0.01f))));
        }
        // Boxes 5 units behind the camera and 10 past the far plane are clear of the frustum by
        // more than their own size.
        var behind = cam.Transform.TransformPoint(new Vector3(0, 0, -5f));
        Assert.False(view.Frustum.Intersects(new Bounds(RaylibSpace.Point(behind), new Vector3(0.5f))));
        var beyondFar = cam.Transform.TransformPoint(new Vector3(0, 0, cam.FarClip + 10f));
        Assert.False(view.Frustum.Intersects(new Bounds(RaylibSpace.Point(beyondFar), new Vector3(0.5f))));
    }

    [Fact]
    public void Mirrored_triangles_wind_counter_clockwise_around_their_outward_normals()
    {
        using var host = GameHost.Start(_ => { });
        var mesh = MeshPrimitives.Box(1f, 2f, 3f);
        var builder = new GeometryBuilder();
        // Row-vector matrices apply from left to right: scale, turn, move. The uneven scale
        // matters because it tilts normals differently from positions.
        var turn = Matrix4x4.CreateScale(1f, 2f, 0.5f) * Matrix4x4.CreateFromQuaternion(MathX.Euler(10f, 70f, 0f)) * Matrix4x4.CreateTranslation(5f, 0f, 9f);
        builder.Add(mesh, mesh.TriangleSpan, turn, identity: false);
        var (vertices, indices) = Assert.Single(builder.TakeGeometry());
        // The box is centred on its origin, so its mirrored centre is the reference for telling
        // outward from inward.
        var centre = RaylibSpace.Point(Vector3.Transform(Vector3.Zero, turn));
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            // GL's front faces are counter-clockwise in a right-handed frame: the plain cross product points out.
            var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(cross, a.Normal) > 0f, $"triangle {i / 3} is wound against its normal");
            // Compares with position instead of the stored normal, so a normal and a winding
            // flipped together are still caught.
            Assert.True(Vector3.Dot(cross, ((a.Position + b.Position + c.Position) / 3f) - centre) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_mesh_past_sixteen_bit_indices_is_split_into_chunks()
    {
        using var host = GameHost.Start(_ => { });
        var sphere = MeshPrimitives.Sphere(1f, 400);
        // Guards the test itself: a sphere that fitted in one chunk would prove nothing about
        // splitting.
        Assert.True(sphere.VertexCount > GpuChunk.MaxVertices);
        var builder = new GeometryBuilder();
        builder.Add(sphere, sphere.TriangleSpan, Matrix4x4.Identity, identity: true);
        var parts = builder.TakeGeometry();
        Assert.True(parts.Count >= 2);
        Assert.All(parts, p => Assert.True(p.Vertices.Length <= GpuChunk.MaxVertices));
        // The index total must match the source, so the split neither drops triangles nor adds any
        // to the count.
        Assert.Equal(sphere.TriangleSpan.Length, parts.Sum(p => p.Indices.Length));
    }
}
