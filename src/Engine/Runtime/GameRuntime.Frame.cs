/*
 * Advances the clocks and runs one frame in a fixed order on which the callbacks depend. Frame
 * calls RunStarts around FixedSteps, then runs Update, routines and LateUpdate, and leaves
 * destroys, scene changes, saving and list compaction to the end, when no phase is walking the
 * lists. RunPhase calls only behaviours that RunStarts has marked as started.
 */
namespace Wrenchtown.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Runs one frame of <paramref name="deltaSeconds"/>: input sample, fixed steps (FixedUpdate,
    /// physics, callbacks, fixed waits), Update, routines, LateUpdate, destroys, scene loads.
    /// </summary>
    public void Frame(float deltaSeconds)
    {
        var t = Time;
        float unscaled = Math.Clamp(deltaSeconds, 0f, TimeState.MaximumDeltaTime);
        t.UnscaledDeltaTime = unscaled;
        // At time scale zero no scaled time passes and no fixed time builds up, while unscaled
        // time goes on.
        t.DeltaTime = unscaled * t.TimeScale;
        t.FrameCount++;
        t.Time += t.DeltaTime;
        t.UnscaledTime += unscaled;
        Input.Sample(unscaled);

        RunStarts();
        FixedSteps();
        // Behaviours activated during the fixed steps get their Start before this frame's Update.
        RunStarts();
        // By index: a system may be created by a callback of another one.
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnBeforeUpdate();
        }
        RunPhase(_updateList, static b => b.Update());
        Routines.ResumeFrame();
        RunPhase(_lateList, static b => b.LateUpdate());
        ProcessDestroys();
        Scenes.EndOfFrame();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnFrameEnd();
        }
        Prefs.Save();
        CompactIfNeeded();
    }

    private void FixedSteps()
    {
        var t = Time;
        t.FixedAccumulator += t.DeltaTime;
        int steps = 0;
        // With a step of 0.02 and 0.05 accumulated, two steps run and 0.01 carries over to the
        // next frame.
        while (t.FixedAccumulator + 1e-7 >= t.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            t.FixedAccumulator -= t.FixedDeltaTime;
            steps++;
            t.InFixedStep = true;
            t.FixedTime += t.FixedDeltaTime;
            RunPhase(_fixedList, static b => b.FixedUpdate());
            for (int i = 0; i < _systems.Count; i++)
            {
                _systems[i].OnFixedStep(t.FixedDeltaTime);
            }
            Routines.ResumeFixed();
            t.InFixedStep = false;
        }
        // At the cap the remaining time is dropped, so one slow frame does not burden the
        // following ones with catching up.
        if (steps == MaxFixedStepsPerFrame)
        {
            t.FixedAccumulator = 0;
        }
    }

    private void RunPhase(List<Behaviour> list, Action<Behaviour> call)
    {
        // The count is taken once, so behaviours registered during the phase wait for the next
        // one.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.Started && b.IsActiveAndEnabled)
            {
                try
                {
                    call(b);
                }
                catch (Exception e) when (!Options.RethrowExceptions)
                {
                    Log.Error($"{b.GetType().Name} on '{b.Name}': {e}");
                }
            }
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        // The count is read again each round, so behaviours activated by a Start are handled in
        // this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            if (b.IsDestroyed)
            {
                _startQueue[i] = null!;
                continue;
            }
            // Stays queued until it is active and enabled.
            if (!b.IsActiveAndEnabled)
            {
                continue;
            }
            _startQueue[i] = null!;
            // Set before the call, so a Start that throws is not repeated and the behaviour still
            // gets its updates.
            b.Started = true;
            Guard(b, b.Start);
        }
        _startQueue.RemoveAll(static b => b == null);
    }
}
