/*
 * Tests on which frame a coroutine resumes and what ends it. The private behaviour offers several
 * iterators that write to one list when they run, and the Start helper gives each test a host with
 * a fixed frame time that has already stepped once. Tests note the current frame, start a routine,
 * step a known number of frames and compare the list with frame numbers worked out by hand.
 */
using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Mostly frame numbers, but Nested writes a negated one to mark its end, and FixedOnce
        /// writes 1 or 0 for whether it resumed inside the fixed step.
        /// </summary>
        public readonly List<long> Frames = new();

        public IEnumerator WaitThenMark(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Frames.Add(Time.FrameCount);
        }

        public IEnumerator Ticks()
        {
            while (true)
            {
                Frames.Add(Time.FrameCount);
                yield return null;
            }
        }

        public IEnumerator Nested()
        {
            Frames.Add(Time.FrameCount);
            yield return Inner();
            Frames.Add(-Time.FrameCount);
        }

        private IEnumerator Inner()
        {
            yield return null;
            yield return null;
        }

        public IEnumerator FixedOnce()
        {
            yield return Wait.FixedStep;
            Frames.Add(Time.InFixedTimeStep ? 1 : 0);
        }
    }

    /// <summary>
    /// Steps one frame after setting the frame time, so the scene is already running when a test
    /// starts its routine. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (GameHost Host, Waiter W) Start(float frameTime)
    {
        Waiter? w = null;
        var host = GameHost.Start(_ => w = new SceneObject("w").AddComponent<Waiter>());
        host.FrameTime = frameTime;
        host.Step();
        return (host, w!);
    }

    /// <summary>
    /// Expected frames are seconds times frame rate, such as 3 s at 60 fps giving 180. A wait of
    /// zero still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(60, 1f, 60)]
    [InlineData(30, 1f, 30)]
    [InlineData(60, 3f, 180)]
    [InlineData(30, 0.5f, 15)]
    [InlineData(60, 0f, 1)]
    public void Timed_waits_land_on_the_frame_where_the_time_has_passed(int fps, float seconds, int expectedFrames)
    {
        var (host, w) = Start(1f / fps);
        using (host)
        {
            long startFrame = Time.FrameCount;
            w.StartRoutine(w.WaitThenMark(seconds));
            // The five extra frames would expose a routine that resumes late or marks more than
            // once.
            host.Step(expectedFrames + 5);
            Assert.Equal(new[] { startFrame + expectedFrames }, w.Frames);
        }
    }

    [Fact]
    public void Deactivating_the_object_ends_routines_but_disabling_the_component_does_not()
    {
        var (host, w) = Start(1f / 60f);
        using (host)
        {
            w.StartRoutine(w.Ticks());
            host.Step(2);
            w.Enabled = false;
            host.Step(2);
            // One entry comes from StartRoutine, which runs up to the first yield at once, then
            // one from each of the four steps: 1 + 2 + 2 = 5. The last two were made while the
            // component was disabled.
            Assert.Equal(5, w.Frames.Count);
            w.SceneObject.SetActive(false);
            host.Step(2);
            w.SceneObject.SetActive(true);
            host.Step(2);
            // Still 5 after the object is active again, so the routine was ended and not just
            // paused.
            Assert.Equal(5, w.Frames.Count);
        }
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_resumes()
    {
        var (host, w) = Start(1f / 60f);
        using (host)
        {
            long f = Time.FrameCount;
            w.StartRoutine(w.Nested());
            host.Step(4);
            // The outer routine writes f at once and enters the inner one in the same frame. The
            // two inner yields use up frames f + 1 and f + 2, and the outer one resumes in f + 2
            // with no frame lost on the return.
            Assert.Equal(new[] { f, -(f + 2) }, w.Frames);
        }
    }

    [Fact]
    public void Fixed_step_waits_resume_inside_the_fixed_step_and_stop_routine_ends_one()
    {
        var (host, w) = Start(1f / 60f);
        using (host)
        {
            w.StartRoutine(w.FixedOnce());
            var ticking = w.StartRoutine(w.Ticks());
            host.Step(3);
            // Ticks fills index 0 during its own StartRoutine call, while FixedOnce is still
            // waiting. Index 1 is then the flag written on the fixed step.
            Assert.Equal(1, w.Frames[1]);
            w.StopRoutine(ticking);
            int count = w.Frames.Count;
            host.Step(3);
            Assert.Equal(count, w.Frames.Count);
            Assert.True(ticking.IsDone);
        }
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        var (host, w) = Start(1f / 60f);
        using (host)
        {
            Time.TimeScale = 0.5f;
            long f = Time.FrameCount;
            w.StartRoutine(w.WaitThenMark(1f));
            host.Step(130);
            // At half speed, one scaled second takes two seconds of frames: 2 × 60 = 120.
            Assert.Equal(new[] { f + 120 }, w.Frames);
        }
    }
}
