using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Small helpers for building scenes in code: empty groups, drawn solids, colliders, names, tags
/// and layers. Everything that attaches renderers or colliders goes through here.
/// </summary>
public static class SceneKit
{
    /// <summary>An empty object at a local position and heading (degrees about +Y).</summary>
    public static SceneObject Group(string name, Transform? parent = null, Vector3 position = default, float yaw = 0f) =>
        Group(name, parent, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad));

    public static SceneObject Group(string name, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        return o;
    }

    /// <summary>
    /// An object drawing <paramref name="mesh"/> in <paramref name="material"/>; with
    /// <paramref name="collider"/> it also gets a box collider fitted to the mesh's bounds.
    /// </summary>
    public static SceneObject Solid(string name, Mesh mesh, MaterialSpec material, Transform? parent = null, bool collider = false, Vector3 position = default, Quaternion? rotation = null)
    {
        var o = Group(name, parent, position, rotation ?? Quaternion.Identity);
        SetModel(o, mesh, material);
        if (collider)
        {
            Box(o, mesh.Bounds.Center, mesh.Bounds.Size);
        }
        return o;
    }

    /// <summary>Gives <paramref name="o"/> a mesh to draw (replacing any), in the run's shared material of <paramref name="material"/>.</summary>
    public static void SetModel(SceneObject o, Mesh mesh, MaterialSpec material)
    {
        var filter = o.GetComponent<MeshFilter>() ?? o.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        var renderer = o.GetComponent<MeshRenderer>() ?? o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = MaterialCache.Get(material);
    }

    /// <summary>The mesh <paramref name="o"/> draws, or null.</summary>
    public static Mesh? MeshOf(SceneObject o) => o.GetComponent<MeshFilter>()?.SharedMesh;

    /// <summary>A box collider in the object's local frame.</summary>
    public static BoxCollider Box(SceneObject o, Vector3 center, Vector3 size, bool trigger = false)
    {
        var b = o.AddComponent<BoxCollider>();
        b.Center = center;
        b.Size = size;
        b.IsTrigger = trigger;
        return b;
    }

    /// <summary>The box colliders of <paramref name="o"/> as (centre, size, trigger).</summary>
    public static IReadOnlyList<(Vector3 Center, Vector3 Size, bool Trigger)> BoxesOf(SceneObject o) =>
        o.GetComponents<BoxCollider>().Select(b => (b.Center, b.Size, b.IsTrigger)).ToArray();

    /// <summary>Marks every drawn mesh at and below <paramref name="o"/> as never moving, so the renderer batches it.</summary>
    public static void MarkStatic(SceneObject o)
    {
        foreach (var m in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            m.IsStatic = true;
        }
    }

    /// <summary>True when the object's mesh is marked static.</summary>
    public static bool IsStatic(SceneObject o) => o.GetComponent<MeshRenderer>()?.IsStatic ?? false;

    /// <summary>Sets the tag and, when given, the layer; returns the object for chaining.</summary>
    public static SceneObject Tagged(this SceneObject o, string tag, int? layer = null)
    {
        o.Tag = tag;
        if (layer is int l)
        {
            o.Layer = l;
        }
        return o;
    }

    /// <summary>Sets the layer of the object and all its descendants.</summary>
    public static SceneObject OnLayer(this SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children)
        {
            child.SceneObject.OnLayer(layer);
        }
        return o;
    }

    /// <summary>The first descendant (depth first) named <paramref name="name"/>, including inactive ones.</summary>
    public static SceneObject? Descendant(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }
            var deeper = Descendant(child.SceneObject, name);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }
}
