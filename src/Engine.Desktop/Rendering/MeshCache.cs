/*
 * Keeps one GPU copy per engine mesh, found by reference, so two meshes with equal contents still
 * get separate entries. Get returns the copy, building it first if it is missing or out of date,
 * and stamps it with the frame number. EndFrame compares those stamps with the current frame and
 * frees old entries, so both calls must be given the same running frame counter. Build cuts a mesh
 * into submeshes, uploads level 0 of each and wraps it in a LodChain.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Uploads meshes when first drawn and again whenever their <see cref="Mesh.Version"/> moves; frees those left unused.</summary>
internal sealed class MeshCache : IDisposable
{
    private const long UnusedFrames = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly GeometryBuilder _builder = new();
    private readonly List<Mesh> _stale = new();

    public int Count => _meshes.Count;

    /// <summary>Uploads this frame (a figure for the frame-rate readout).</summary>
    public int UploadsThisFrame { get; private set; }

    public GpuMesh Get(Mesh mesh, long frame)
    {
        // A moved version replaces the whole entry; the old GPU copy is disposed first because the
        // dictionary slot is about to be overwritten.
        if (!_meshes.TryGetValue(mesh, out var gpu) || gpu.Version != mesh.Version)
        {
            gpu?.Dispose();
            gpu = Build(mesh);
            _meshes[mesh] = gpu;
            UploadsThisFrame++;
        }
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Frees meshes not drawn for a while; call once a frame.</summary>
    public void EndFrame(long frame)
    {
        UploadsThisFrame = 0;
        if (frame % 120 != 0)
        {
            return;
        }
        // The sweep runs on multiples of 120, so freeing comes late: a mesh last used at frame 100
        // is 500 frames old at 600 and stays, then 620 old at 720 and goes.
        _stale.Clear();
        foreach (var (mesh, gpu) in _meshes)
        {
            if (frame - gpu.LastUsed > UnusedFrames)
            {
                _stale.Add(mesh);
            }
        }
        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            gpu.Dispose();
        }
        _meshes.Clear();
    }

    private GpuMesh Build(Mesh mesh)
    {
        int count = mesh.SubMeshCount;
        var geometry = new List<(GpuVertex[] Vertices, ushort[] Indices)>[count];
        var uploaded = new List<GpuChunk>[count];
        Bounds? box = null;
        int triangles = 0;
        for (int s = 0; s < count; s++)
        {
            var (start, length) = mesh.GetSubMeshRange(s);
            _builder.Add(mesh, mesh.TriangleSpan.Slice(start, length), Matrix4x4.Identity, identity: true);
            triangles += _builder.TriangleCount;
            geometry[s] = _builder.TakeGeometry();
            uploaded[s] = geometry[s].ConvertAll(static g => GpuChunk.Upload(g.Vertices, g.Indices));
            foreach (var c in uploaded[s])
            {
                // The first chunk's own bounds seed the box, so it is not stretched to take in the
                // origin.
                var b = box ?? c.Bounds;
                b.Encapsulate(c.Bounds);
                box = b;
            }
        }
        // All submeshes share one radius, so their grids match: radius 2.4 gives a first cell of
        // 0.1. A mesh without chunks gets 0, which makes LodChain keep level 0 only.
        float radius = box?.Extents.Length() ?? 0f;
        var chains = new LodChain[count];
        for (int s = 0; s < count; s++)
        {
            chains[s] = new LodChain(uploaded[s], geometry[s], radius / MeshLevels.FirstShare);
        }
        return new GpuMesh(mesh.Version, chains, triangles, radius);
    }
}
