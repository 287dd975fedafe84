using System.Runtime.CompilerServices;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// A running digest of what the shadow map would draw: the static batch list and each moving caster
/// with the versions of its pose, mesh and materials. Equal digests mean the same map.
/// </summary>
internal struct CasterDigest
{
    private const ulong Prime = 1099511628211UL;

    public CasterDigest(IReadOnlyList<StaticBatch> batches)
    {
        Value = 14695981039346656037UL;
        Mix((ulong)RuntimeHelpers.GetHashCode(batches));
        Mix((ulong)batches.Count);
    }

    public ulong Value { get; private set; }

    public void Add(MeshRenderer r, Mesh mesh)
    {
        Mix((ulong)RuntimeHelpers.GetHashCode(r));
        Mix((ulong)(uint)r.Transform.Version);
        Mix((ulong)RuntimeHelpers.GetHashCode(mesh));
        Mix((ulong)(uint)mesh.Version);
        Mix((ulong)(uint)r.MaterialsVersion);
    }

    private void Mix(ulong v) => Value = (Value ^ v) * Prime;
}
