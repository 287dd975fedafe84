/*
 * Drives the routines that behaviours start, from their first step to their end. Start runs a
 * routine at once up to its first wait. After that the frame loop calls ResumeFixed after each
 * fixed step and ResumeFrame once after Update, and both go through Resume, which asks IsDue and
 * then Advance. Advance records the next wait on the handle, so the handle carries all state
 * between calls. Ending a routine only sets IsDone; the list entry is swept at the end of the next
 * Resume.
 */
using System.Collections;

namespace Wrenchtown.Engine;

/// <summary>Resumes routines at their waits, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Summed frame times can land just short of the wake time: with WakeTime 1.0, a clock at
    /// 0.999995 already counts as due.
    /// </summary>
    private const double TimeEpsilon = 1e-5;

    private readonly List<RoutineHandle> _running = new();
    private readonly List<RoutineHandle> _snapshot = new();
    private readonly GameRuntime _runtime;

    public RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes ended routines until the next sweep.
    /// </summary>
    public int Count => _running.Count;

    public void Start(RoutineHandle handle)
    {
        _running.Add(handle);
        Advance(handle);
    }

    /// <summary>Phase after the fixed step: resumes routines that wait for it.</summary>
    public void ResumeFixed() => Resume(fixedPhase: true);

    /// <summary>Phase after Update: resumes next-frame, timed and conditional waits.</summary>
    public void ResumeFrame() => Resume(fixedPhase: false);

    private void Resume(bool fixedPhase)
    {
        // The pass walks a copy because a resumed routine may start others, which adds to
        // _running; those have already had their first step and wait for a later pass.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            if (r.IsDone)
            {
                continue;
            }
            // Checked even when the wait is not due. Being disabled is not tested, so a disabled
            // behaviour's routines keep running.
            if (!r.Owner.IsAttached || r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                Finish(r);
                continue;
            }
            if (IsDue(r, fixedPhase))
            {
                Advance(r);
            }
        }
        _running.RemoveAll(r => r.IsDone);
    }

    private bool IsDue(RoutineHandle r, bool fixedPhase)
    {
        if (fixedPhase)
        {
            return r.Kind == RoutineHandle.WaitKind.FixedStep;
        }
        // A wait set in frame 10 is looked at from frame 11 on, so even a zero-second wait costs a
        // frame. Fixed waits skip this test and can resume in several steps of one frame.
        if (_runtime.Time.FrameCount <= r.FrameStarted)
        {
            return false;
        }
        return r.Kind switch
        {
            RoutineHandle.WaitKind.NextFrame => true,
            RoutineHandle.WaitKind.ScaledTime => _runtime.Time.Time + TimeEpsilon >= r.WakeTime,
            RoutineHandle.WaitKind.RealTime => _runtime.Time.UnscaledTime + TimeEpsilon >= r.WakeTime,
            RoutineHandle.WaitKind.Condition => r.Condition!(),
            RoutineHandle.WaitKind.Routine => r.Awaited!.IsDone,
            _ => false,
        };
    }

    private void Advance(RoutineHandle r)
    {
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0)
            {
                Finish(r);
                return;
            }
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of '{r.Owner.GetType().Name}' failed: {e}");
                Finish(r);
                return;
            }
            // The body may have stopped its own routine while it ran; returning here keeps what it
            // yielded from becoming a new wait.
            if (r.IsDone)
            {
                return;
            }
            // A finished nested enumerator hands control back to the one below it in the same
            // frame; an empty stack ends the routine.
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            r.FrameStarted = _runtime.Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Kind = RoutineHandle.WaitKind.NextFrame;
                    return;
                case Wait.SecondsWait s:
                    r.Kind = s.RealTime ? RoutineHandle.WaitKind.RealTime : RoutineHandle.WaitKind.ScaledTime;
                    r.WakeTime = (s.RealTime ? _runtime.Time.UnscaledTime : _runtime.Time.Time) + s.Duration;
                    return;
                case Wait.FixedStepWait:
                    r.Kind = RoutineHandle.WaitKind.FixedStep;
                    return;
                case Wait.UntilWait u:
                    r.Kind = RoutineHandle.WaitKind.Condition;
                    r.Condition = u.Condition;
                    return;
                case RoutineHandle other:
                    // Waiting on an ended routine costs no frame; the loop simply steps on.
                    if (other.IsDone)
                    {
                        continue;
                    }
                    r.Kind = RoutineHandle.WaitKind.Routine;
                    r.Awaited = other;
                    return;
                // The nested body takes its first step right away, and the outer one stays beneath
                // it on the stack.
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Kind = RoutineHandle.WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>
    /// Leaves _running alone, since Resume may be in the middle of a pass.
    /// </summary>
    private static void Finish(RoutineHandle r)
    {
        r.IsDone = true;
        r.Owner.ForgetRoutine(r);
    }

    public void Clear()
    {
        foreach (var r in _running)
        {
            r.IsDone = true;
        }
        _running.Clear();
    }
}
