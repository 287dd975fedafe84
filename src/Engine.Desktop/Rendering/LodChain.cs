namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Geometry and its coarser copies for distance: level 0 is the geometry as given, each level up
/// merges vertices on a grid twice as coarse. Levels are made when first asked for, a few a frame
/// through <see cref="LodQueue"/>; until then the finest level made so far is drawn.
/// </summary>
internal sealed class LodChain : IDisposable
{
    public const int Levels = 5;

    /// <summary>Geometry with fewer triangles than this is not worth simplifying.</summary>
    public const int MinTriangles = 48;

    private readonly List<(GpuVertex[] Vertices, ushort[] Indices)>? _source;
    private readonly List<GpuChunk>?[] _levels = new List<GpuChunk>?[Levels];
    private readonly float _firstCell;
    private bool _queued;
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

    /// <summary>Every level above 0 has been made (or none can be).</summary>
    public bool Complete => _source == null || _levels[Levels - 1] != null;

    public float CellOf(int level) => _firstCell * (1 << (level - 1));

    /// <summary>The chunks of the wanted level, or the nearest finer one made so far (asking queues the rest).</summary>
    public List<GpuChunk> Pick(int level, LodQueue queue)
    {
        if (_source == null || level <= 0)
        {
            return Base;
        }
        level = Math.Min(level, Levels - 1);
        for (int l = level; l > 0; l--)
        {
            if (_levels[l] is { } made)
            {
                if (l < level)
                {
                    Queue(queue);
                }
                return made;
            }
        }
        Queue(queue);
        return Base;
    }

    /// <summary>Makes the missing levels; called by the queue.</summary>
    public void BuildMissing()
    {
        _queued = false;
        if (_source == null || _disposed)
        {
            return;
        }
        for (int l = 1; l < Levels; l++)
        {
            if (_levels[l] != null)
            {
                continue;
            }
            var chunks = new List<GpuChunk>(_source.Count);
            foreach (var (v, i) in _source)
            {
                var (sv, si) = MeshSimplifier.Simplify(v, i, CellOf(l));
                if (si.Length > 0)
                {
                    chunks.Add(GpuChunk.Upload(sv, si));
                }
            }
            _levels[l] = chunks;
        }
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

    private void Queue(LodQueue queue)
    {
        if (!_queued)
        {
            _queued = true;
            queue.Add(this);
        }
    }
}
