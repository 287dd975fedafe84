using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Triangle geometry. Arrays are read and written whole (assigning bumps <see cref="Version"/> so the
/// renderer uploads again); after writing vertices, call <see cref="RecalculateNormals"/> and
/// <see cref="RecalculateBounds"/> as needed.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private int[] _triangles = Array.Empty<int>();
    private int[] _subMeshStarts = [0];

    public string Name { get; set; } = "Mesh";

    /// <summary>Bumped on every change; backends compare it to know when to upload.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    /// <summary>A copy of the vertices; assign to change them.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            _vertices = (Vector3[])value.Clone();
            Version++;
        }
    }

    public Vector3[] Normals
    {
        get => (Vector3[])_normals.Clone();
        set
        {
            _normals = (Vector3[])value.Clone();
            Version++;
        }
    }

    public Vector2[] Uv
    {
        get => (Vector2[])_uv.Clone();
        set
        {
            _uv = (Vector2[])value.Clone();
            Version++;
        }
    }

    public Color[] Colors
    {
        get => (Color[])_colors.Clone();
        set
        {
            _colors = (Color[])value.Clone();
            Version++;
        }
    }

    /// <summary>
    /// Vertex indices, three per triangle, clockwise seen from the front (left-handed): every sub-mesh
    /// one after another. Assigning makes a single sub-mesh.
    /// </summary>
    public int[] Triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            _triangles = (int[])value.Clone();
            _subMeshStarts = [0];
            Version++;
        }
    }

    /// <summary>Triangle lists drawn with their own material slot (slot i of the renderer draws sub-mesh i).</summary>
    public int SubMeshCount
    {
        get => _subMeshStarts.Length;
        set
        {
            int count = Math.Max(1, value);
            var lists = new int[count][];
            for (int i = 0; i < count; i++)
            {
                lists[i] = i < _subMeshStarts.Length ? GetTriangles(i) : Array.Empty<int>();
            }
            SetSubMeshes(lists);
        }
    }

    /// <summary>The triangles of one sub-mesh.</summary>
    public int[] GetTriangles(int subMesh)
    {
        var (start, count) = GetSubMeshRange(subMesh);
        return _triangles.AsSpan(start, count).ToArray();
    }

    /// <summary>Replaces the triangles of one sub-mesh, adding sub-meshes up to it when needed.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subMesh);
        int count = Math.Max(subMesh + 1, _subMeshStarts.Length);
        var lists = new int[count][];
        for (int i = 0; i < count; i++)
        {
            lists[i] = i == subMesh ? triangles : i < _subMeshStarts.Length ? GetTriangles(i) : Array.Empty<int>();
        }
        SetSubMeshes(lists);
    }

    /// <summary>Where a sub-mesh's indices sit in <see cref="TriangleSpan"/>.</summary>
    public (int Start, int Count) GetSubMeshRange(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshStarts.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"The mesh has {_subMeshStarts.Length} sub-meshes.");
        }
        int start = _subMeshStarts[subMesh];
        int end = subMesh + 1 < _subMeshStarts.Length ? _subMeshStarts[subMesh + 1] : _triangles.Length;
        return (start, end - start);
    }

    /// <summary>Read-only views without copying (renderer, physics, benchmarks).</summary>
    public ReadOnlySpan<Vector3> VertexSpan => _vertices;

    public ReadOnlySpan<Vector3> NormalSpan => _normals;

    public ReadOnlySpan<Vector2> UvSpan => _uv;

    public ReadOnlySpan<Color> ColorSpan => _colors;

    public ReadOnlySpan<int> TriangleSpan => _triangles;

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i];
            int b = _triangles[i + 1];
            int c = _triangles[i + 2];
            // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points out of the front.
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }
        _normals = n;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>An independent copy (for deforming one car without touching the shared model).</summary>
    public Mesh Clone() => new()
    {
        Name = Name,
        _vertices = (Vector3[])_vertices.Clone(),
        _normals = (Vector3[])_normals.Clone(),
        _uv = (Vector2[])_uv.Clone(),
        _colors = (Color[])_colors.Clone(),
        _triangles = (int[])_triangles.Clone(),
        _subMeshStarts = (int[])_subMeshStarts.Clone(),
        Bounds = Bounds,
    };

    private void SetSubMeshes(int[][] lists)
    {
        var starts = new int[lists.Length];
        var all = new List<int>();
        for (int i = 0; i < lists.Length; i++)
        {
            starts[i] = all.Count;
            all.AddRange(lists[i]);
        }
        _triangles = all.ToArray();
        _subMeshStarts = starts;
        Version++;
    }
}
