using System.Runtime.CompilerServices;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// A running digest of what the shadow map would draw: the static batch list and each moving caster
/// with its pose, mesh and materials. Equal digests mean the same map. A pose counts in steps of
/// half a shadow texel: parked bodies settle by hundredths of a millimetre every physics step, which
/// would otherwise redraw the map every frame for nothing a pixel could show.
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

    /// <summary>Adds a moving caster; <paramref name="step"/> is how many metres it must move to count as moved.</summary>
    public void Add(MeshRenderer r, Mesh mesh, float step)
    {
        Mix((ulong)RuntimeHelpers.GetHashCode(r));
        var m = r.Transform.LocalToWorldMatrix;
        float inv = 1f / Math.Max(step, 1e-4f);
        Mix(Step(m.M41 * inv));
        Mix(Step(m.M42 * inv));
        Mix(Step(m.M43 * inv));
        // The basis in thousandths: a tenth of a degree, a few millimetres at a car's ends.
        Mix(Step(m.M11 * 1000f));
        Mix(Step(m.M12 * 1000f));
        Mix(Step(m.M13 * 1000f));
        Mix(Step(m.M21 * 1000f));
        Mix(Step(m.M22 * 1000f));
        Mix(Step(m.M23 * 1000f));
        Mix(Step(m.M31 * 1000f));
        Mix(Step(m.M32 * 1000f));
        Mix(Step(m.M33 * 1000f));
        Mix((ulong)RuntimeHelpers.GetHashCode(mesh));
        Mix((ulong)(uint)mesh.Version);
        Mix((ulong)(uint)r.MaterialsVersion);
    }

    private static ulong Step(float v) => float.IsFinite(v) ? (ulong)(long)MathF.Round(v) : 0UL;

    private void Mix(ulong v) => Value = (Value ^ v) * Prime;
}
