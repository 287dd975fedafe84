using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Collects triangles into GPU-ready chunks of at most 65,535 vertices, mirroring Z and reversing the
/// winding on the way (the mirror turns the engine's clockwise front faces into GL's counter-clockwise ones).
/// </summary>
internal sealed class GeometryBuilder
{
    private readonly List<(GpuVertex[] Vertices, ushort[] Indices)> _done = new();
    private readonly List<GpuVertex> _vertices = new();
    private readonly List<ushort> _indices = new();
    private readonly Dictionary<int, ushort> _remap = new();

    public int TriangleCount { get; private set; }

    /// <summary>
    /// Adds the triangles <paramref name="triangles"/> of a mesh, its vertices taken through
    /// <paramref name="engineToWorld"/> (engine space) before the mirror.
    /// </summary>
    public void Add(Mesh mesh, ReadOnlySpan<int> triangles, Matrix4x4 engineToWorld, bool identity)
    {
        Matrix4x4 normalMatrix = Matrix4x4.Identity;
        if (!identity)
        {
            var m = engineToWorld;
            m.M41 = 0;
            m.M42 = 0;
            m.M43 = 0;
            normalMatrix = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
        }
        _remap.Clear();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (_vertices.Count + 3 > GpuChunk.MaxVertices)
            {
                Flush();
            }
            // Reversed order: a, c, b.
            Emit(mesh, triangles[t], engineToWorld, normalMatrix, identity);
            Emit(mesh, triangles[t + 2], engineToWorld, normalMatrix, identity);
            Emit(mesh, triangles[t + 1], engineToWorld, normalMatrix, identity);
            TriangleCount++;
        }
    }

    /// <summary>Uploads what was collected and starts empty again.</summary>
    public List<GpuChunk> Upload()
    {
        var parts = TakeGeometry();
        var chunks = new List<GpuChunk>(parts.Count);
        foreach (var (v, i) in parts)
        {
            chunks.Add(GpuChunk.Upload(v, i));
        }
        return chunks;
    }

    /// <summary>What was collected, as vertex and index arrays of at most 65,535 vertices each; starts empty again.</summary>
    public List<(GpuVertex[] Vertices, ushort[] Indices)> TakeGeometry()
    {
        Flush();
        var parts = new List<(GpuVertex[], ushort[])>(_done);
        _done.Clear();
        TriangleCount = 0;
        return parts;
    }

    private void Emit(Mesh mesh, int i, in Matrix4x4 toWorld, in Matrix4x4 normalMatrix, bool identity)
    {
        var pos = mesh.VertexSpan;
        if ((uint)i >= (uint)pos.Length)
        {
            i = 0;
        }
        if (!_remap.TryGetValue(i, out ushort index))
        {
            var nrm = mesh.NormalSpan;
            var uv = mesh.UvSpan;
            var col = mesh.ColorSpan;
            var p = identity ? pos[i] : Vector3.Transform(pos[i], toWorld);
            var n = i < nrm.Length ? nrm[i] : Vector3.UnitY;
            if (!identity)
            {
                n = Vector3.TransformNormal(n, normalMatrix);
                float len = n.Length();
                n = len > 1e-12f ? n / len : Vector3.UnitY;
            }
            index = (ushort)_vertices.Count;
            _vertices.Add(new GpuVertex
            {
                Position = RaylibSpace.Point(p),
                Normal = RaylibSpace.Direction(n),
                Uv = i < uv.Length ? uv[i] : Vector2.Zero,
                Color = i < col.Length ? GpuVertex.Pack(col[i]) : 0xFFFFFFFFu,
            });
            _remap[i] = index;
        }
        _indices.Add(index);
    }

    private void Flush()
    {
        if (_indices.Count > 0)
        {
            _done.Add((_vertices.ToArray(), _indices.ToArray()));
        }
        _vertices.Clear();
        _indices.Clear();
        _remap.Clear();
    }
}
