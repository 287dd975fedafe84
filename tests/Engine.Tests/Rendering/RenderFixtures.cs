/*
 * Builds the small box mesh and the ready-made renderer object that the rendering tests share,
 * with a new mesh for each object so that changes to one cannot reach another.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Rendering;

internal static class RenderFixtures
{
    public static Mesh UnitBox()
    {
        var m = new Mesh { Name = "box" };
        m.Vertices =
        [
            new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
            new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
        ];
        // Only the faces at z = -0.5 and z = 0.5 get triangles, which makes the 12 indices that
        // MeshTests counts on.
        m.Triangles = [0, 2, 1, 0, 3, 2, 4, 5, 6, 4, 6, 7];
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }

    public static MeshRenderer Box(string name, Material material, Vector3 position = default, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        o.AddComponent<MeshFilter>().SharedMesh = UnitBox();
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }
}
