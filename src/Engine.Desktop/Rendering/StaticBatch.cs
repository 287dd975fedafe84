namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Static geometry of one cell merged for one material and layer, already in world (Raylib) space.</summary>
internal sealed class StaticBatch : IDisposable
{
    public StaticBatch(Material material, int layer, bool castShadows, List<GpuChunk> chunks, int triangles)
    {
        Material = material;
        Layer = layer;
        CastShadows = castShadows;
        Chunks = chunks;
        Triangles = triangles;
    }

    public Material Material { get; }

    public int Layer { get; }

    public bool CastShadows { get; }

    public List<GpuChunk> Chunks { get; }

    public int Triangles { get; }

    public void Dispose()
    {
        foreach (var c in Chunks)
        {
            c.Dispose();
        }
    }
}
