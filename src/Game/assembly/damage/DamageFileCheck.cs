using System.Numerics;

namespace Wrenchtown.Game.Assembly;

/// <summary>Whether a parsed damage file fits the car it is loaded onto; nothing is applied unless all of it does.</summary>
internal static class DamageFileCheck
{
    /// <summary>Why <paramref name="file"/> does not fit a car with these meshes and <paramref name="partCount"/> parts, or null when it does.</summary>
    public static string? Fault(DamageFileDto file, IReadOnlyList<Vector3[]> originals, int partCount)
    {
        var meshes = file.DeformedMeshes ?? new();
        if (meshes.Count != originals.Count)
        {
            return $"{meshes.Count} meshes for a car with {originals.Count}";
        }
        for (int i = 0; i < meshes.Count; i++)
        {
            string? fault = MeshFault(meshes[i], originals[i]);
            if (fault != null)
            {
                return $"mesh {i}: {fault}";
            }
        }
        var parts = file.DetachedParts ?? new();
        // No parts at all is an older record of the meshes only.
        if (parts.Count != 0 && parts.Count != partCount)
        {
            return $"{parts.Count} parts for a car with {partCount}";
        }
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not { } p || !float.IsFinite(p.Strength))
            {
                return $"part {i} has no valid strength";
            }
        }
        return null;
    }

    private static string? MeshFault(MeshEntryDto? entry, Vector3[] original)
    {
        if (entry?.Vertices is not { } vertices)
        {
            return "no vertices";
        }
        if (vertices.Count != original.Length)
        {
            return $"{vertices.Count} vertices for a mesh with {original.Length}";
        }
        // A dent moves a vertex a little; one thrown further than the mesh is big is not a dent.
        float reach = Math.Max(1f, 2f * Size(original));
        for (int i = 0; i < vertices.Count; i++)
        {
            if (vertices[i] is not { } v || !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            {
                return $"vertex {i} is not a number";
            }
            if (Vector3.Distance(new Vector3(v.X, v.Y, v.Z), original[i]) > reach)
            {
                return $"vertex {i} is far outside the mesh";
            }
        }
        return null;
    }

    private static float Size(Vector3[] vertices)
    {
        if (vertices.Length == 0)
        {
            return 0f;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return Vector3.Distance(min, max);
    }
}
