/*
 * Keeps the run's component lists and takes each component from registration to destruction.
 * Register files a component under creation order and under the phases its type overrides;
 * Activate later awakens it, queues its Start and enables it, and Deactivate undoes the enabling.
 * Destruction is normally queued and carried out by ProcessDestroys late in the frame, through
 * DestroyNow. Destroyed components stay in the lists, flagged, until CompactIfNeeded removes them,
 * so code that walks the lists must check the flag.
 */
using System.Reflection;

namespace Wrenchtown.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Shared by successive runs, so reflection is needed once per type; access goes through the
    /// lock in OverridesOf.
    /// </summary>
    private static readonly Dictionary<Type, (bool Fixed, bool Update, bool Late)> _overrides = new();

    private readonly List<Component> _all = new();
    private readonly List<Behaviour> _fixedList = new();
    private readonly List<Behaviour> _updateList = new();
    private readonly List<Behaviour> _lateList = new();
    private readonly List<Behaviour> _startQueue = new();
    /// <summary>
    /// Due is in scaled game time, so a time scale of zero holds delayed destroys back.
    /// </summary>
    private readonly List<(object Target, double Due)> _destroyQueue = new();
    private int _destroyedSinceCompact;

    /// <summary>Live components in creation order (destroyed ones may linger until compaction).</summary>
    internal IReadOnlyList<Component> ComponentsInOrder() => _all;

    internal IEnumerable<Behaviour> BehavioursInOrder()
    {
        // Walks by index because a callback may register components while the caller enumerates;
        // those are then visited too.
        for (int i = 0; i < _all.Count; i++)
        {
            if (_all[i] is Behaviour b && !b.IsDestroyed)
            {
                yield return b;
            }
        }
    }

    public int ObjectCount => Objects.Count;

    internal void Register(Component c)
    {
        _all.Add(c);
        if (c is not Behaviour b)
        {
            return;
        }
        var o = OverridesOf(b.GetType());
        if (o.Fixed)
        {
            _fixedList.Add(b);
        }
        if (o.Update)
        {
            _updateList.Add(b);
        }
        if (o.Late)
        {
            _lateList.Add(b);
        }
    }

    /// <summary>Awake (once), then the engine hook and OnEnable if enabled.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (!c.Awakened)
        {
            // Set before the callback, so that an Awake which causes another activation of this
            // component does not run twice.
            c.Awakened = true;
            if (c is Behaviour nb)
            {
                // Queued ahead of Awake, so behaviours activated from inside it get their Start
                // after this one.
                _startQueue.Add(nb);
                Guard(nb, nb.Awake);
            }
        }
        // Awake may have destroyed the component or deactivated its object, in which case enabling
        // must not follow.
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        c.EngineActivated();
        if (c is Behaviour b && b.Enabled)
        {
            Guard(b, b.RaiseEnable);
        }
    }

    internal void Deactivate(Component c)
    {
        if (!c.Awakened)
        {
            return;
        }
        if (c is Behaviour b)
        {
            if (b.EnabledCallbackDone)
            {
                Guard(b, b.RaiseDisable);
            }
            // Comes after RaiseDisable so that a routine started there is stopped as well.
            b.StopAllRoutines();
        }
        c.EngineDeactivated();
    }

    /// <summary>Awakens every component of a freshly built scene in creation order.</summary>
    internal void ActivateScene(Scene scene)
    {
        scene.IsActivated = true;
        // Awake can create components, which changes _all; the copy keeps the loop valid and
        // leaves newcomers out of it.
        var snapshot = _all.ToArray();
        foreach (var c in snapshot)
        {
            if (!c.IsDestroyed && c.SceneObject.Scene == scene && c.SceneObject.ActiveInHierarchy)
            {
                Activate(c);
            }
        }
    }

    internal void QueueDestroy(object target, float delay)
    {
        // A negative delay counts as zero. Queued at time 2.0 with delay 0.5, the target goes at
        // the end of the first frame whose time reaches 2.5.
        _destroyQueue.Add((target, Time.Time + Math.Max(0f, delay)));
    }

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }
        // Due targets are taken off the queue before any is destroyed, because OnDestroy may queue
        // more; those wait for the next frame, even with no delay.
        var due = new List<object>();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i].Due <= Time.Time + 1e-6)
            {
                due.Add(_destroyQueue[i].Target);
                _destroyQueue.RemoveAt(i);
                i--;
            }
        }
        foreach (var target in due)
        {
            DestroyNow(target);
        }
    }

    internal void DestroyNow(object target)
    {
        switch (target)
        {
            case SceneObject o:
                DestroyObject(o);
                break;
            case Transform t:
                DestroyObject(t.SceneObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }
        // Children go first, each with its whole subtree. The copy is needed because a destroyed
        // child detaches itself from this list.
        foreach (var child in o.Transform.Children.ToArray())
        {
            DestroyObject(child.SceneObject);
        }
        foreach (var c in o.Components.ToArray())
        {
            if (o.ActiveInHierarchy && o.Scene.IsActivated)
            {
                Deactivate(c);
            }
            FinishComponent(c);
        }
        o.IsDestroyed = true;
        // Must be asked before the detach below, while a root can still be told from a child.
        if (o.Transform.Parent == null)
        {
            o.Scene.RemoveRoot(o);
        }
        o.Transform.DetachFromParentForDestroy();
        Objects.Unregister(o);
    }

    private void DestroyComponent(Component c)
    {
        // A transform is not removed on its own; DestroyNow turns that request into destroying the
        // whole object.
        if (c.IsDestroyed || c is Transform)
        {
            return;
        }
        if (c.SceneObject.ActiveInHierarchy && c.SceneObject.Scene.IsActivated)
        {
            Deactivate(c);
        }
        FinishComponent(c);
        c.SceneObject.RemoveComponent(c);
    }

    /// <summary>
    /// OnDestroy reaches only behaviours that were awakened, and runs before IsDestroyed is set, so
    /// the component still counts as live inside it.
    /// </summary>
    private void FinishComponent(Component c)
    {
        if (c.Awakened && c is Behaviour b)
        {
            Guard(b, b.OnDestroy);
        }
        c.EngineDestroyed();
        c.IsDestroyed = true;
        _destroyedSinceCompact++;
    }

    private void CompactIfNeeded()
    {
        // Compacts at 64 destroyed components or at an eighth of the list, whichever comes first:
        // with 100 listed, 12 are left (96 < 100) and 13 trigger it (104).
        if (_destroyedSinceCompact < 64 && _destroyedSinceCompact * 8 < _all.Count)
        {
            return;
        }
        _destroyedSinceCompact = 0;
        _all.RemoveAll(static c => c.IsDestroyed);
        _fixedList.RemoveAll(static c => c.IsDestroyed);
        _updateList.RemoveAll(static c => c.IsDestroyed);
        _lateList.RemoveAll(static c => c.IsDestroyed);
    }

    private static (bool Fixed, bool Update, bool Late) OverridesOf(Type type)
    {
        lock (_overrides)
        {
            if (!_overrides.TryGetValue(type, out var o))
            {
                o = (Overrides(type, nameof(Behaviour.FixedUpdate)), Overrides(type, nameof(Behaviour.Update)), Overrides(type, nameof(Behaviour.LateUpdate)));
                _overrides[type] = o;
            }
            return o;
        }
    }

    /// <summary>
    /// The lookup finds the most derived version, so a method overridden in an intermediate base
    /// class counts for its subclasses too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
