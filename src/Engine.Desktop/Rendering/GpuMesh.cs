namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>A mesh on the GPU: its chunks per sub-mesh with their coarser levels, in the mesh's own (mirrored) space.</summary>
internal sealed class GpuMesh : IDisposable
{
    public GpuMesh(int version, LodChain[] subMeshes, int triangleCount, float radius)
    {
        Version = version;
        Chains = subMeshes;
        SubMeshes = Array.ConvertAll(subMeshes, static c => c.Base);
        TriangleCount = triangleCount;
        Radius = radius;
    }

    public int Version { get; }

    /// <summary>Each sub-mesh's chunks at full detail.</summary>
    public List<GpuChunk>[] SubMeshes { get; }

    public LodChain[] Chains { get; }

    public int TriangleCount { get; }

    /// <summary>Half the diagonal of the mesh's own box: the levels' cells are shares of it.</summary>
    public float Radius { get; }

    /// <summary>The frame it was last drawn (unused meshes are freed).</summary>
    public long LastUsed { get; set; }

    public void Dispose()
    {
        foreach (var chain in Chains)
        {
            chain.Dispose();
        }
    }
}
