/*
 * Files objects under their current name and tag in two dictionaries whose lists are sorted by Id.
 * SceneObject registers itself on construction and reports each rename or retag after the change,
 * passing the old key so that the entry can be moved.
 */
namespace Wrenchtown.Engine;

/// <summary>Indexes the live objects of a run by name and tag, each list in creation order.</summary>
internal sealed class ObjectRegistry
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public void Register(SceneObject o)
    {
        Insert(_byName, o.Name, o);
        Insert(_byTag, o.Tag, o);
        Count++;
    }

    /// <summary>
    /// Looks the object up by its present name and tag, so pending changes must have been reported
    /// first.
    /// </summary>
    public void Unregister(SceneObject o)
    {
        Remove(_byName, o.Name, o);
        Remove(_byTag, o.Tag, o);
        Count--;
    }

    public void Renamed(SceneObject o, string oldName)
    {
        Remove(_byName, oldName, o);
        Insert(_byName, o.Name, o);
    }

    public void Retagged(SceneObject o, string oldTag)
    {
        Remove(_byTag, oldTag, o);
        Insert(_byTag, o.Tag, o);
    }

    /// <summary>
    /// Returns the live list, not a copy; renaming or unregistering a listed object during
    /// enumeration invalidates the enumerator.
    /// </summary>
    public IReadOnlyList<SceneObject> WithName(string name) =>
        _byName.TryGetValue(name, out var list) ? list : Array.Empty<SceneObject>();

    public IReadOnlyList<SceneObject> WithTag(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<SceneObject>();

    public void Clear()
    {
        _byName.Clear();
        _byTag.Clear();
        Count = 0;
    }

    private static void Insert(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (!index.TryGetValue(key, out var list))
        {
            list = new List<SceneObject>(1);
            index[key] = list;
        }
        // Keep creation order: a renamed old object goes before newer ones.
        int i = list.Count;
        // Scans from the end, where new objects belong: Id 5 put into [3, 9] stops at index 1.
        while (i > 0 && list[i - 1].Id > o.Id)
        {
            i--;
        }
        list.Insert(i, o);
    }

    private static void Remove(Dictionary<string, List<SceneObject>> index, string key, SceneObject o)
    {
        if (index.TryGetValue(key, out var list))
        {
            list.Remove(o);
            // Dropping empty lists keeps the index from growing with names no longer in use.
            if (list.Count == 0)
            {
                index.Remove(key);
            }
        }
    }
}
