namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// One view's draws: static chunks and moving renderers inside the view, each at the coarser level
/// its distance allows; opaque ones near to far, transparent ones by queue and far to near.
/// </summary>
internal sealed class DrawList
{
    private readonly StaticBatcher _batcher;
    private readonly MeshCache _meshes;
    private readonly LodQueue _lods;
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();

    public DrawList(StaticBatcher batcher, MeshCache meshes, LodQueue lods)
    {
        _batcher = batcher;
        _meshes = meshes;
        _lods = lods;
    }

    public List<DrawItem> Opaque => _opaque;

    public List<DrawItem> Transparent => _transparent;

    /// <summary>Gathers what <paramref name="view"/> sees, each at the level its distance allows, near to far.</summary>
    public void Collect(CameraView view, long frame)
    {
        _opaque.Clear();
        _transparent.Clear();
        int mask = view.Camera.CullingMask;
        foreach (var b in _batcher.Batches)
        {
            if ((mask & (1 << b.Layer)) == 0)
            {
                continue;
            }
            for (int i = 0; i < b.Chunks.Count; i++)
            {
                var bounds = b.Chunks[i].Bounds;
                if (!view.Frustum.Intersects(bounds))
                {
                    continue;
                }
                int level = MeshLevels.Pick(MeshLevels.AllowedCell(view.NearestDistance(bounds), view.PixelSpread), MeshLevels.StaticFirstCell);
                foreach (var chunk in b.Chains[i].Pick(level, _lods))
                {
                    Add(new DrawItem { Chunk = chunk, Material = b.Material, Identity = true, Bounds = bounds, Layer = b.Layer }, view);
                }
            }
        }
        foreach (var r in _batcher.Dynamic)
        {
            int layer = r.SceneObject.Layer;
            var mesh = r.DrawnMesh;
            if ((mask & (1 << layer)) == 0 || mesh == null)
            {
                continue;
            }
            var bounds = RaylibSpace.Box(r.Bounds);
            if (!view.Frustum.Intersects(bounds) || view.IsSpeck(bounds))
            {
                continue;
            }
            var gpu = _meshes.Get(mesh, frame);
            var model = RaylibSpace.Model(r.Transform.LocalToWorldMatrix);
            var mats = r.SharedMaterials;
            float radius = bounds.Extents.Length();
            float near = MathF.Max(0f, MathF.Sqrt(view.DistanceSquared(bounds.Center)) - radius);
            int level = MeshLevels.Pick(MeshLevels.AllowedCell(near, view.PixelSpread), radius / MeshLevels.FirstShare);
            for (int i = 0; i < mats.Count; i++)
            {
                int sub = Math.Min(i, gpu.Chains.Length - 1);
                foreach (var chunk in gpu.Chains[sub].Pick(level, _lods))
                {
                    Add(new DrawItem { Chunk = chunk, Material = mats[i], Model = model, Bounds = bounds, Layer = layer }, view);
                }
            }
        }
        // Near to far: a software rasteriser skips hidden pixels only when the nearer surface came first.
        _opaque.Sort(static (a, b) => a.SortKey.CompareTo(b.SortKey));
        _transparent.Sort(static (a, b) =>
        {
            int q = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return q != 0 ? q : b.SortKey.CompareTo(a.SortKey);
        });
    }

    private void Add(DrawItem item, CameraView view)
    {
        if (item.Material.Transparent)
        {
            item.SortKey = view.DistanceSquared(item.Bounds.Center);
            _transparent.Add(item);
        }
        else
        {
            // By the nearest point: a room's walls (whose middle can be farther than what is outside)
            // go first, so what they hide fails the depth test before it is shaded.
            item.SortKey = view.NearestDistance(item.Bounds);
            _opaque.Add(item);
        }
    }
}
