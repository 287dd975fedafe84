namespace Wrenchtown.Engine;

/// <summary>
/// A loaded scene: its root objects. The static lookups search every activated scene
/// (the active one and the objects kept across loads) and return active objects only.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>True once the scene's objects were awakened.</summary>
    public bool IsActivated { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    /// <summary>First active object with this name, in creation order; a path "A/B" walks down from a top-level object.</summary>
    public static SceneObject? Find(string name)
    {
        var rt = GameRuntime.Require();
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        if (slash > 0)
        {
            foreach (var root in rt.Objects.WithName(name[..slash]))
            {
                if (IsSearchable(root) && root.Transform.Parent == null)
                {
                    var t = root.Transform.Find(name[(slash + 1)..]);
                    if (t != null && t.SceneObject.ActiveInHierarchy)
                    {
                        return t.SceneObject;
                    }
                }
            }
            return null;
        }
        foreach (var o in rt.Objects.WithName(name))
        {
            if (IsSearchable(o))
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>First active object with this tag, in creation order.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in GameRuntime.Require().Objects.WithTag(tag))
        {
            if (IsSearchable(o))
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static SceneObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in GameRuntime.Require().Objects.WithTag(tag))
        {
            if (IsSearchable(o))
            {
                list.Add(o);
            }
        }
        return list.ToArray();
    }

    /// <summary>Components of type <typeparamref name="T"/> on active objects, in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in GameRuntime.Require().ComponentsInOrder())
        {
            if (c is T t && !c.IsDestroyed && c.SceneObject.Scene.IsActivated && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in GameRuntime.Require().ComponentsInOrder())
        {
            if (c is T t && !c.IsDestroyed && c.SceneObject.Scene.IsActivated && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                return t;
            }
        }
        return null;
    }

    private static bool IsSearchable(SceneObject o) => o.ActiveInHierarchy && !o.IsDestroyed && o.Scene.IsActivated;
}
