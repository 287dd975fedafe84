namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Geometry and its coarser copies for distance: level 0 is the geometry as given, each level up
/// merges vertices on a grid twice as coarse. Each level is made when first asked for, a few a frame
/// through <see cref="LodQueue"/>; until then the nearest level made so far is drawn.
/// </summary>
internal sealed class LodChain : IDisposable
{
    public const int Levels = 5;

    /// <summary>Geometry with fewer triangles than this is not worth simplifying.</summary>
    public const int MinTriangles = 48;

    private readonly List<(GpuVertex[] Vertices, ushort[] Indices)>? _source;
    private readonly List<GpuChunk>?[] _levels = new List<GpuChunk>?[Levels];
    private readonly float _firstCell;
    private int _queued;
    private bool _disposed;

    /// <param name="chunks">Level 0, already uploaded (the chain owns it).</param>
    /// <param name="source">The vertices and indices of level 0; null or small keeps level 0 only.</param>
    /// <param name="firstCell">The grid cell of level 1, in the geometry's own units.</param>
    public LodChain(List<GpuChunk> chunks, List<(GpuVertex[] Vertices, ushort[] Indices)>? source, float firstCell)
    {
        _levels[0] = chunks;
        int triangles = source?.Sum(static p => p.Indices.Length / 3) ?? 0;
        _source = triangles >= MinTriangles && firstCell > 0f ? source : null;
        _firstCell = firstCell;
        Triangles = triangles;
    }

    public List<GpuChunk> Base => _levels[0]!;

    /// <summary>Triangles of level 0 (what making a level costs).</summary>
    public int Triangles { get; }

    public float CellOf(int level) => _firstCell * (1 << (level - 1));

    /// <summary>The chunks of the wanted level, or the nearest finer one made so far (asking queues the wanted one).</summary>
    public List<GpuChunk> Pick(int level, LodQueue queue)
    {
        if (_source == null || level <= 0)
        {
            return Base;
        }
        level = Math.Min(level, Levels - 1);
        if (_levels[level] is { } wanted)
        {
            return wanted;
        }
        if ((_queued & (1 << level)) == 0)
        {
            _queued |= 1 << level;
            queue.Add(this, level);
        }
        for (int l = level - 1; l > 0; l--)
        {
            if (_levels[l] is { } made)
            {
                return made;
            }
        }
        return Base;
    }

    /// <summary>Makes one level; called by the queue.</summary>
    public void Build(int level)
    {
        _queued &= ~(1 << level);
        if (_source == null || _disposed || _levels[level] != null)
        {
            return;
        }
        var chunks = new List<GpuChunk>(_source.Count);
        foreach (var (v, i) in _source)
        {
            var (sv, si) = MeshSimplifier.Simplify(v, i, CellOf(level));
            if (si.Length > 0)
            {
                chunks.Add(GpuChunk.Upload(sv, si));
            }
        }
        _levels[level] = chunks;
    }

    public void Dispose()
    {
        _disposed = true;
        foreach (var level in _levels)
        {
            if (level == null)
            {
                continue;
            }
            foreach (var c in level)
            {
                c.Dispose();
            }
        }
        Array.Clear(_levels);
    }
}
