/*
 * Moves a finished triangle list into GPU memory and draws it from there. Upload creates the
 * vertex array with its vertex and index buffers, fixes the attribute layout and measures the box;
 * Draw then needs only the array handle and a shader already in use. The chunk owns its three GL
 * handles until Dispose, so these calls need the GL context current.
 */
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>A vertex array on the GPU with 16-bit indices (at most 65,535 vertices), as rlgl draws them.</summary>
internal sealed unsafe class GpuChunk : IDisposable
{
    /// <summary>
    /// A full chunk has indices 0 to 65,534, which fit a ushort. Callers split before Upload, as
    /// GeometryBuilder does.
    /// </summary>
    public const int MaxVertices = 65535;

    private uint _vao;
    private uint _vbo;
    private uint _ebo;

    private GpuChunk(uint vao, uint vbo, uint ebo, int indexCount, Bounds bounds)
    {
        _vao = vao;
        _vbo = vbo;
        _ebo = ebo;
        IndexCount = indexCount;
        Bounds = bounds;
    }

    public int IndexCount { get; }

    /// <summary>Box around the vertices in the space they were given in.</summary>
    public Bounds Bounds { get; }

    public static GpuChunk Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (GpuVertex* v = vertices)
        {
            vbo = Rlgl.LoadVertexBuffer(v, vertices.Length * GpuVertex.Stride, false);
        }
        // Byte offsets follow GpuVertex's field order: position 0, normal 12, uv 24, colour 32.
        // The locations do not: normal is 2 and uv is 1.
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, GpuVertex.Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(2, 3, Rlgl.FLOAT, false, GpuVertex.Stride, 12);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, GpuVertex.Stride, 24);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.Stride, 32);
        Rlgl.EnableVertexAttribute(3);
        uint ebo;
        // Loaded while the vertex array is still bound, because the array records the element
        // buffer that Draw relies on.
        fixed (ushort* i = indices)
        {
            ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
        return new GpuChunk(vao, vbo, ebo, indices.Length, BoundsOf(vertices));
    }

    /// <summary>Draws the chunk's triangles with whatever shader is enabled.</summary>
    public void Draw() => Draw(0, IndexCount);

    /// <summary>
    /// The range counts indices, not triangles: the triangle numbered 10 starts at index 30. After
    /// Dispose the handle is 0 and nothing is drawn.
    /// </summary>
    public void Draw(int firstIndex, int count)
    {
        if (count <= 0 || _vao == 0)
        {
            return;
        }
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(firstIndex, count, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_vao == 0)
        {
            return;
        }
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
    }

    private static Bounds BoundsOf(ReadOnlySpan<GpuVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return default;
        }
        var min = vertices[0].Position;
        var max = min;
        foreach (var v in vertices)
        {
            min = System.Numerics.Vector3.Min(min, v.Position);
            max = System.Numerics.Vector3.Max(max, v.Position);
        }
        return Bounds.FromMinMax(min, max);
    }
}
