using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Collects never-moving scenery (a building, a stretch of road) and emits it as one drawn object
/// per material plus plain collider objects, so a building costs a few draw calls whatever its detail.
/// Coordinates are local to the model; <see cref="Placement"/> moves what is added next.
/// </summary>
public sealed class StaticModel
{
    private readonly List<(MaterialSpec Look, MeshBuilder Builder)> _layers = new();
    private readonly List<ColliderBox> _colliders = new();
    private readonly List<Action<Transform>> _attached = new();

    public StaticModel(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Applied to every shape and collider added after it is set.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>
    /// Faces of boxes added after it is set are cut into squares of about this many metres, so lamps
    /// (lit per vertex) fall off across a floor or a wall; infinite (the default) keeps one quad a face.
    /// </summary>
    public float Cell { get; set; } = float.PositiveInfinity;

    public int TriangleCount => _layers.Sum(l => l.Builder.VertexCount / 3);

    /// <summary>The builder of <paramref name="look"/>, placed and tinted for what comes next; plain scenery in a surface's colour takes that surface's texture.</summary>
    public MeshBuilder Paint(MaterialSpec look, Color tint)
    {
        if (look == Palette.Scenery)
        {
            look = Surfaces.For(tint);
        }
        MeshBuilder? b = null;
        foreach (var (s, builder) in _layers)
        {
            if (s == look)
            {
                b = builder;
                break;
            }
        }
        if (b == null)
        {
            b = new MeshBuilder();
            _layers.Add((look, b));
        }
        b.Placement = Placement;
        b.Tint = tint;
        return b;
    }

    /// <summary>A scenery-coloured box; <paramref name="solid"/> adds a matching collider on the building layer.</summary>
    public void Box(Color tint, Vector3 size, Vector3 center, bool solid = false) => Box(Palette.Scenery, tint, size, center, solid);

    public void Box(MaterialSpec look, Color tint, Vector3 size, Vector3 center, bool solid = false)
    {
        Primitives.Box(Paint(look, tint), size, center, Cell);
        if (solid)
        {
            Collider(center, size);
        }
    }

    /// <summary>A box collider (through the current placement) with its own tag and layer.</summary>
    public void Collider(Vector3 center, Vector3 size, string tag = "Untagged", int layer = GameLayers.Building, bool trigger = false)
    {
        Matrix4x4.Decompose(Placement, out _, out var rotation, out _);
        var c = Vector3.Transform(center, Placement);
        _colliders.Add(new ColliderBox(c, size, rotation, tag, layer, trigger));
    }

    /// <summary>A small object of its own that changes after building (a sign's letters), made under the root when the model is built and left out of the static merge.</summary>
    public void Attach(Action<Transform> build) => _attached.Add(build);

    /// <summary>Emits the model under <paramref name="parent"/> at a position and heading; returns its root.</summary>
    public SceneObject Build(Transform? parent = null, Vector3 position = default, float yaw = 0f)
    {
        var root = SceneKit.Group(Name, parent, position, yaw);
        foreach (var (look, builder) in _layers)
        {
            if (builder.VertexCount == 0)
            {
                continue;
            }
            var part = SceneKit.Solid(Name + "_" + look.Name, builder.ToMesh(Name + "_" + look.Name), look, root.Transform);
            part.Layer = GameLayers.Building;
        }
        int i = 0;
        foreach (var c in _colliders)
        {
            var o = SceneKit.Group(Name + "_Collider" + i++, root.Transform, c.Center, c.Rotation);
            o.Tag = c.Tag;
            o.Layer = c.Layer;
            SceneKit.Box(o, Vector3.Zero, c.Size, c.Trigger);
        }
        SceneKit.MarkStatic(root);
        root.Layer = GameLayers.Building;
        foreach (var build in _attached)
        {
            build(root.Transform);
        }
        return root;
    }

    private readonly record struct ColliderBox(Vector3 Center, Vector3 Size, Quaternion Rotation, string Tag, int Layer, bool Trigger);
}
