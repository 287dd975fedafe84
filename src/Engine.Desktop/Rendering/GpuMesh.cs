namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>A mesh on the GPU: its chunks per sub-mesh, in the mesh's own (mirrored) space.</summary>
internal sealed class GpuMesh : IDisposable
{
    public GpuMesh(int version, List<GpuChunk>[] subMeshes, int triangleCount)
    {
        Version = version;
        SubMeshes = subMeshes;
        TriangleCount = triangleCount;
    }

    public int Version { get; }

    public List<GpuChunk>[] SubMeshes { get; }

    public int TriangleCount { get; }

    /// <summary>The frame it was last drawn (unused meshes are freed).</summary>
    public long LastUsed { get; set; }

    public void Dispose()
    {
        foreach (var list in SubMeshes)
        {
            foreach (var c in list)
            {
                c.Dispose();
            }
        }
    }
}
