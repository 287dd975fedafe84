namespace Wrenchtown.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_the_whole_list_joins_them()
    {
        var m = RenderFixtures.UnitBox();
        m.SetTriangles([4, 5, 6], 2);
        Assert.Equal(3, m.SubMeshCount);
        Assert.Equal(12, m.GetTriangles(0).Length);
        Assert.Empty(m.GetTriangles(1));
        Assert.Equal(new[] { 4, 5, 6 }, m.GetTriangles(2));
        Assert.Equal(15, m.Triangles.Length);
        Assert.Equal((12, 3), m.GetSubMeshRange(2));
        var copy = m.Clone();
        m.Triangles = [0, 1, 2];
        Assert.Equal(1, m.SubMeshCount);
        Assert.Equal(3, copy.SubMeshCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => m.GetTriangles(1));
    }
}
