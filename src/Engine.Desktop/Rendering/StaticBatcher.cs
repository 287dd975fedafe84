/*
 * Keeps static geometry batched by comparing each renderer with the state it had when last placed.
 * Sync has to run before Batches and Dynamic are read for a frame: it calls Rescan when the
 * world's renderer or static set has a new version, then polls the tracked entries for changes.
 * Both steps only mark cells dirty, so the costly merge and upload in Rebuild happens once a cell
 * however many of its renderers changed. An entry sits in one cell's list until it is demoted;
 * after that its renderer goes through the dynamic list.
 */
namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Merges the meshes of static renderers by cell, material, layer and shadow flag into a few big
/// world-space meshes. A static renderer that moves or changes has its cell rebuilt; one that keeps
/// changing is drawn on its own from then on. Renderers with a transparent slot are never merged.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>
    /// Edge of a square cell on X and Z; height does not split cells.
    /// </summary>
    private const float CellSize = 64f;
    /// <summary>
    /// Counted over an entry's whole life, at most one a Sync: the first two changes rebuild the
    /// cell, the third demotes.
    /// </summary>
    private const int ChangesBeforeDemotion = 3;

    private readonly Dictionary<MeshRenderer, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int X, int Z), Cell> _cells = new();
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly GeometryBuilder _builder = new();
    private readonly HashSet<Cell> _dirty = new();
    /// <summary>
    /// Replaced by a new list after rebuilds, so a list read from Batches in an earlier frame may
    /// hold disposed batches.
    /// </summary>
    private List<StaticBatch> _all = new();
    private int _seenRenderers = -1;
    private int _seenStatics = -1;

    /// <summary>Renderers drawn one by one this frame.</summary>
    public IReadOnlyList<MeshRenderer> Dynamic => _dynamic;

    public IReadOnlyList<StaticBatch> Batches => _all;

    public int RebuildsThisFrame { get; private set; }

    public void Sync(RenderWorld world)
    {
        RebuildsThisFrame = 0;
        if (world.RendererSetVersion != _seenRenderers || world.StaticSetVersion != _seenStatics)
        {
            Rescan(world);
        }
        foreach (var e in _entries.Values)
        {
            // Demoted entries are no longer compared, so their changes cost no rebuild.
            if (e.Demoted || !e.Changed())
            {
                continue;
            }
            e.Changes++;
            // The old cell is marked before the entry leaves or moves, because its batches still
            // hold the geometry in its former state.
            _dirty.Add(e.Cell!);
            if (e.Changes >= ChangesBeforeDemotion || e.HasTransparentSlot())
            {
                e.Demoted = true;
                e.Cell!.Entries.Remove(e);
                _dynamic.Add(e.Renderer);
                continue;
            }
            // Without this the next Sync would count the same change again and soon demote the
            // renderer.
            e.Remember();
            Place(e);
        }
        if (_dirty.Count > 0)
        {
            foreach (var cell in _dirty)
            {
                Rebuild(cell);
            }
            _dirty.Clear();
            // Rebuild disposed the old batches of the dirty cells, so the flat list is gathered
            // again before it can be drawn.
            _all = _cells.Values.SelectMany(c => c.Batches).ToList();
        }
    }

    public void Dispose()
    {
        foreach (var c in _cells.Values)
        {
            c.Clear();
        }
        _cells.Clear();
        _entries.Clear();
        _all.Clear();
    }

    /// <summary>
    /// Refills the dynamic list from nothing and matches the entries to the active static
    /// renderers. A tracked renderer keeps its change count and demotion; one that went inactive or
    /// stopped being static loses its entry, and starts again at zero changes if it returns.
    /// </summary>
    private void Rescan(RenderWorld world)
    {
        _seenRenderers = world.RendererSetVersion;
        _seenStatics = world.StaticSetVersion;
        var live = new HashSet<MeshRenderer>(ReferenceEqualityComparer.Instance);
        _dynamic.Clear();
        foreach (var r in world.ActiveRenderers)
        {
            if (!r.IsStatic)
            {
                _dynamic.Add(r);
                continue;
            }
            live.Add(r);
            if (!_entries.TryGetValue(r, out var e))
            {
                e = new Entry(r);
                _entries[r] = e;
                // Recorded at once, so the polling loop later in the same Sync does not take a new
                // entry for a changed one.
                e.Remember();
                if (e.HasTransparentSlot())
                {
                    e.Demoted = true;
                }
                else
                {
                    Place(e);
                }
            }
            if (e.Demoted)
            {
                _dynamic.Add(r);
            }
        }
        foreach (var r in _entries.Keys.Where(r => !live.Contains(r)).ToList())
        {
            var e = _entries[r];
            // Remove gives false for a demoted entry, which has already left its cell's list, so
            // no needless rebuild follows.
            if (e.Cell != null && e.Cell.Entries.Remove(e))
            {
                _dirty.Add(e.Cell);
            }
            _entries.Remove(r);
        }
    }

    /// <summary>
    /// Files the entry by the centre of its bounds, so a mesh reaching over an edge still belongs
    /// to one cell. A move dirties both the cell left and the cell joined.
    /// </summary>
    private void Place(Entry e)
    {
        var c = e.Renderer.Bounds.Center;
        // Floor keeps cells even across zero: x = -10 gives -1 and x = 10 gives 0, where a plain
        // cast would put both in cell 0.
        var key = ((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = new Cell();
            _cells[key] = cell;
        }
        if (e.Cell != cell)
        {
            if (e.Cell != null && e.Cell.Entries.Remove(e))
            {
                _dirty.Add(e.Cell);
            }
            e.Cell = cell;
            cell.Entries.Add(e);
        }
        _dirty.Add(cell);
    }

    /// <summary>
    /// Frees the old batches, then groups the material slots by key and uploads each group. A cell
    /// with nothing to draw ends without batches but stays in the map.
    /// </summary>
    private void Rebuild(Cell cell)
    {
        RebuildsThisFrame++;
        cell.Clear();
        var groups = new Dictionary<(Material, int, bool), List<(Mesh Mesh, int Sub, MeshRenderer R)>>();
        foreach (var e in cell.Entries)
        {
            var mesh = e.Renderer.DrawnMesh;
            var mats = e.Renderer.SharedMaterials;
            if (mesh == null || mesh.VertexCount == 0)
            {
                continue;
            }
            for (int i = 0; i < mats.Count; i++)
            {
                var key = (mats[i], e.Renderer.SceneObject.Layer, e.Renderer.CastShadows);
                if (!groups.TryGetValue(key, out var list))
                {
                    list = new List<(Mesh, int, MeshRenderer)>();
                    groups[key] = list;
                }
                // Slots beyond the last submesh repeat it: two submeshes with three materials give
                // 0, 1, 1.
                list.Add((mesh, Math.Min(i, mesh.SubMeshCount - 1), e.Renderer));
            }
        }
        foreach (var ((material, layer, cast), parts) in groups)
        {
            foreach (var (mesh, sub, r) in parts)
            {
                var (start, count) = mesh.GetSubMeshRange(sub);
                _builder.Add(mesh, mesh.TriangleSpan.Slice(start, count), r.Transform.LocalToWorldMatrix, identity: false);
            }
            int triangles = _builder.TriangleCount;
            // All groups share one builder, so this call has to leave it empty for the next group.
            var chains = _builder.TakeGeometry().ConvertAll(static g =>
                new LodChain([GpuChunk.Upload(g.Vertices, g.Indices)], [g], MeshLevels.StaticFirstCell));
            if (chains.Count > 0)
            {
                cell.Batches.Add(new StaticBatch(material, layer, cast, chains, triangles));
            }
        }
    }

    private sealed class Cell
    {
        public List<Entry> Entries { get; } = new();

        public List<StaticBatch> Batches { get; } = new();

        public void Clear()
        {
            foreach (var b in Batches)
            {
                b.Dispose();
            }
            Batches.Clear();
        }
    }

    private sealed class Entry(MeshRenderer renderer)
    {
        private Mesh? _mesh;
        private int _meshVersion;
        private int _transformVersion;
        private int _materialsVersion;
        private int _layer;
        private bool _cast;

        public MeshRenderer Renderer { get; } = renderer;

        public Cell? Cell { get; set; }

        public int Changes { get; set; }

        public bool Demoted { get; set; }

        /// <summary>
        /// Versions are compared instead of contents, which keeps this cheap enough to run for each
        /// entry every Sync.
        /// </summary>
        public bool Changed()
        {
            var r = Renderer;
            var mesh = r.DrawnMesh;
            return mesh != _mesh || (mesh != null && mesh.Version != _meshVersion) || r.Transform.Version != _transformVersion
                || r.MaterialsVersion != _materialsVersion || r.SceneObject.Layer != _layer || r.CastShadows != _cast;
        }

        public void Remember()
        {
            var r = Renderer;
            _mesh = r.DrawnMesh;
            _meshVersion = _mesh?.Version ?? 0;
            _transformVersion = r.Transform.Version;
            _materialsVersion = r.MaterialsVersion;
            _layer = r.SceneObject.Layer;
            _cast = r.CastShadows;
        }

        public bool HasTransparentSlot()
        {
            foreach (var m in Renderer.SharedMaterials)
            {
                if (m.Transparent)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
