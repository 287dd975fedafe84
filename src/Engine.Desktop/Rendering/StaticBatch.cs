namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Static geometry of one cell merged for one material and layer, already in world (Raylib) space.</summary>
internal sealed class StaticBatch : IDisposable
{
    public StaticBatch(Material material, int layer, bool castShadows, List<LodChain> chains, int triangles)
    {
        Material = material;
        Layer = layer;
        CastShadows = castShadows;
        Chains = chains;
        Chunks = chains.ConvertAll(static c => c.Base[0]);
        Triangles = triangles;
    }

    public Material Material { get; }

    public int Layer { get; }

    public bool CastShadows { get; }

    /// <summary>Each chunk at full detail (one a chain).</summary>
    public List<GpuChunk> Chunks { get; }

    /// <summary>Each chunk with its coarser levels, in the order of <see cref="Chunks"/>.</summary>
    public List<LodChain> Chains { get; }

    public int Triangles { get; }

    public void Dispose()
    {
        foreach (var c in Chains)
        {
            c.Dispose();
        }
    }
}
