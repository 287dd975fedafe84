namespace Wrenchtown.Engine;

/// <summary>
/// A component with callbacks and an enabled flag. Awake runs once when the object is first active
/// in the hierarchy, even when disabled; Start runs once before the first Update in which it is
/// enabled and active. Callbacks of one phase run in creation order.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Started { get; set; }

    internal bool EnabledCallbackDone { get; set; }

    /// <summary>Enabled behaviours on active objects get their per-frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (IsAttached && Awakened && SceneObject.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                {
                    RaiseEnable();
                }
                else
                {
                    RaiseDisable();
                }
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void FixedUpdate()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public virtual void OnTriggerEnter(Collider other)
    {
    }

    public virtual void OnTriggerStay(Collider other)
    {
    }

    public virtual void OnTriggerExit(Collider other)
    {
    }

    public virtual void OnCollisionEnter(Collision collision)
    {
    }

    public virtual void OnCollisionStay(Collision collision)
    {
    }

    public virtual void OnCollisionExit(Collision collision)
    {
    }

    public virtual void OnApplicationPause(bool paused)
    {
    }

    internal void RaiseEnable()
    {
        if (EnabledCallbackDone)
        {
            return;
        }
        EnabledCallbackDone = true;
        EngineEnabled();
        OnEnable();
    }

    internal void RaiseDisable()
    {
        if (!EnabledCallbackDone)
        {
            return;
        }
        EnabledCallbackDone = false;
        EngineDisabled();
        OnDisable();
    }

    /// <summary>Engine hook: the behaviour became enabled and active.</summary>
    internal virtual void EngineEnabled()
    {
    }

    /// <summary>Engine hook: the behaviour stopped being enabled and active.</summary>
    internal virtual void EngineDisabled()
    {
    }

    internal override void ResetForClone()
    {
        Started = false;
        EnabledCallbackDone = false;
        ResetRoutinesForClone();
    }
}
