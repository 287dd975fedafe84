using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>The box around a part model's meshes (its own and its children's), in the model's local space.</summary>
internal static class PartBounds
{
    public static Bounds Local(SceneObject model)
    {
        var toModel = model.Transform.WorldToLocalMatrix;
        Bounds? total = null;
        foreach (var filter in model.GetComponentsInChildren<MeshFilter>(includeInactive: true))
        {
            var mesh = filter.SharedMesh;
            if (mesh == null || mesh.VertexCount == 0)
            {
                continue;
            }
            var local = mesh.Bounds.Size == Vector3.Zero ? Measure(mesh) : mesh.Bounds;
            var b = MeshRenderer.WorldBounds(local, filter.Transform.LocalToWorldMatrix * toModel);
            if (total is Bounds t)
            {
                t.Encapsulate(b);
                total = t;
            }
            else
            {
                total = b;
            }
        }
        // Without any mesh the collider keeps the platform's unit box.
        return total ?? new Bounds(Vector3.Zero, Vector3.One);
    }

    private static Bounds Measure(Mesh mesh)
    {
        var v = mesh.VertexSpan;
        var min = v[0];
        var max = v[0];
        foreach (var p in v)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
