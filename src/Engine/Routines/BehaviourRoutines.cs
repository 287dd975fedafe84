using System.Collections;

namespace Wrenchtown.Engine;

public abstract partial class Behaviour
{
    private List<RoutineHandle>? _routines;

    /// <summary>
    /// Starts a timed routine: it runs at once up to its first yield, then is resumed by the platform.
    /// Deactivating or destroying the object ends it; disabling this behaviour does not.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(this, routine);
        if (!IsAttached || IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warn($"Routine not started: '{(IsAttached ? Name : GetType().Name)}' is inactive.");
            handle.IsDone = true;
            return handle;
        }
        (_routines ??= new List<RoutineHandle>()).Add(handle);
        GameRuntime.Require().Routines.Start(handle);
        return handle;
    }

    /// <summary>Stops one routine of this behaviour.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle == null || handle.Owner != this)
        {
            return;
        }
        handle.IsDone = true;
        _routines?.Remove(handle);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines()
    {
        if (_routines == null)
        {
            return;
        }
        foreach (var r in _routines)
        {
            r.IsDone = true;
        }
        _routines.Clear();
    }

    internal void ForgetRoutine(RoutineHandle handle) => _routines?.Remove(handle);

    private void ResetRoutinesForClone() => _routines = null;
}
