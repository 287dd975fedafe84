namespace Wrenchtown.Engine;

/// <summary>Something attached to a <see cref="SceneObject"/>. Plain components have no callbacks; see <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The owning object's name.</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>The owning object's tag.</summary>
    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creation sequence number; callbacks run in this order.</summary>
    internal long Order { get; set; }

    internal bool Awakened { get; set; }

    internal bool IsAttached => _owner != null;

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Shallow copy used by <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>; references are remapped afterwards.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.IsDestroyed = false;
        copy.Awakened = false;
        copy.ResetForClone();
        return copy;
    }

    /// <summary>Engine components clear their run-time state (bodies, handles, timers) here when copied.</summary>
    internal virtual void ResetForClone()
    {
    }

    /// <summary>Engine hook: the component's object became active in the hierarchy (or the component was added to an active one).</summary>
    internal virtual void EngineActivated()
    {
    }

    /// <summary>Engine hook: the component's object stopped being active in the hierarchy.</summary>
    internal virtual void EngineDeactivated()
    {
    }

    /// <summary>Engine hook: the component is being destroyed.</summary>
    internal virtual void EngineDestroyed()
    {
    }

    /// <summary>Engine hook: the object's parent changed.</summary>
    internal virtual void EngineParentChanged()
    {
    }
}
