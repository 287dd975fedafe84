/*
 * Holds an object's identity, components and activity. Name and tag changes are passed on to the
 * runtime's registry, and component lookups scan the list in attachment order, skipping destroyed
 * entries. Whether the object is active in the hierarchy is cached: SetActive and
 * Transform.SetParent both lead to HierarchyChanged, which pushes the new state down the tree and
 * has the runtime activate or deactivate components. Constructing an object requires a current
 * GameRuntime.
 */
namespace Wrenchtown.Engine;

/// <summary>
/// An object of a scene: name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// A new object joins the scene that is being built, or else the active scene.
/// </summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// The constructor puts the Transform at index 0; other components follow in the order they
    /// were attached.
    /// </summary>
    private readonly List<Component> _components = new();
    private string _name;
    private string _tag = "Untagged";
    private int _layer;
    private bool _activeSelf = true;
    /// <summary>
    /// Cached so that reading it needs no walk up the ancestors; UpdateActivity keeps it current.
    /// </summary>
    private bool _activeInHierarchy;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
    {
        Runtime = GameRuntime.Require();
        _name = name;
        // Objects and components draw from one sequence, and the transform shares its object's
        // number.
        Id = Runtime.NextOrder();
        Transform = new Transform();
        Transform.Order = Id;
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = Runtime.SceneForNewObjects;
        // The object starts as a root even when a parent is given, because SetParent takes it out
        // of the root list again.
        Scene.AddRoot(this);
        Runtime.Objects.Register(this);
        // Set before SetParent, which lowers it again if the parent is inactive.
        _activeInHierarchy = true;
        if (parent != null)
        {
            Transform.SetParent(parent, false);
        }
    }

    internal GameRuntime Runtime { get; }

    /// <summary>Creation sequence number.</summary>
    internal long Id { get; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value)
            {
                return;
            }
            string old = _name;
            // The field changes before the registry is told, since Renamed files the object under
            // its current name.
            _name = value;
            Runtime.Objects.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            // Null and empty both mean "Untagged", so clearing an untagged object's tag changes
            // nothing.
            string v = string.IsNullOrEmpty(value) ? "Untagged" : value;
            if (_tag == v)
            {
                return;
            }
            string old = _tag;
            _tag = v;
            Runtime.Objects.Retagged(this, old);
        }
    }

    /// <summary>Layer 0..31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get => _layer;
        // Out-of-range values are clamped, 40 to 31 and -1 to 0, so the layer is a valid bit
        // position in a mask.
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => _tag == tag;

    public override string ToString() => _name;

    /// <summary>Activates or deactivates the object; Awake, OnEnable and OnDisable follow for it and its descendants.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        // The flag is kept even under an inactive ancestor; no callback follows then until that
        // ancestor becomes active.
        _activeSelf = value;
        HierarchyChanged();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor and must derive from Component, or the
    /// creation or the cast throws.
    /// </summary>
    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException("Cannot create " + type));
        return AddComponent(c);
    }

    /// <summary>Attaches an already constructed component (its fields may be set first).</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        // A component has one owner for life, so attaching it a second time is refused.
        if (component.IsAttached)
        {
            throw new InvalidOperationException("Component is attached already.");
        }
        component.Order = Runtime.NextOrder();
        component.Attach(this);
        _components.Add(component);
        Runtime.Register(component);
        // On an inactive object activation waits for UpdateActivity. While the scene is not
        // activated or Awake is deferred, the component is only registered here.
        if (_activeInHierarchy && Scene.IsActivated && !Runtime.AwakeDeferred)
        {
            Runtime.Activate(component);
        }
        return component;
    }

    /// <summary>
    /// T may be an interface as well as a component type. Destroyed components can still be in the
    /// list, hence the check.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    /// <summary>First match on this object or its descendants (depth first); inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, as its descendants are
        // inactive too.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores activity, so inactive ancestors can match.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Adds an object's own matches before those of its children, sharing one list across the
    /// recursion.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>
    /// Only unlinks the component from the list; it raises no callback.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Each object stores its scene, so a move between scenes must reach all descendants. The root
    /// lists are handled by Transform.SetParent.
    /// </summary>
    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }

    /// <summary>Recomputes the hierarchy activity after SetActive or SetParent and raises the callbacks.</summary>
    internal void HierarchyChanged()
    {
        // The parent's cached flag already accounts for its own ancestors; a top-level object
        // counts as having an active parent.
        bool parentActive = Transform.Parent?.SceneObject._activeInHierarchy ?? true;
        UpdateActivity(parentActive);
    }

    private void UpdateActivity(bool parentActive)
    {
        // With an active parent and ActiveSelf false this gives false, and the children receive
        // false even if their own flag is true.
        bool now = parentActive && _activeSelf && !IsDestroyed;
        bool changed = now != _activeInHierarchy;
        // Stored before the callbacks run, so they read the new state.
        _activeInHierarchy = now;
        // During a deferral or in a scene not yet activated only the flags are updated.
        if (changed && Scene.IsActivated && !Runtime.AwakeDeferred)
        {
            if (now)
            {
                // Iterates over a snapshot because callbacks may add or remove components.
                foreach (var c in _components.ToArray())
                {
                    Runtime.Activate(c);
                }
            }
            else
            {
                foreach (var c in _components.ToArray())
                {
                    Runtime.Deactivate(c);
                }
            }
        }
        // Children follow after this object's own callbacks; one whose state stays the same raises
        // none.
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.UpdateActivity(now);
        }
    }
}
