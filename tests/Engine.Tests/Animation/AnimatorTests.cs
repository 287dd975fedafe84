/*
 * Runs an Animator inside a GameHost and checks its states, parameters, events and poses. Start
 * builds a Car with a Door child, an Animator and a Repairer; a test then sets parameters, steps
 * the host and reads the state name or the Door's transform. Parameter changes act on the state
 * machine at the next step, so the order of setting, stepping and asserting matters. The expected
 * numbers rest on 60 steps to a second of game time.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Receives the clip event named "Repair". It sits on the same object as the Animator and
    /// records the frame number of each call, so a test can check both how often and when the event
    /// fired.
    /// </summary>
    private sealed class Repairer : Behaviour
    {
        public readonly List<long> Frames = new();

        public void Repair() => Frames.Add(Time.FrameCount);
    }

    /// <summary>
    /// A single key at time 0 is held for the whole clip, so the Door's X is constant within a
    /// state and shows which state's pose is being applied.
    /// </summary>
    private static AnimationClip Pose(string name, float x) =>
        AnimationClip.Create(name, 1f).Position("Door", 0, new Vector3(x, 0, 0));

    /// <summary>A "Car" with a child "Door" and an animator running <paramref name="controller"/>.</summary>
    private static GameHost Start(AnimatorController controller, out Animator animator, out Transform door)
    {
        // A lambda cannot capture an out parameter, so the component is built into a local and
        // handed over once the host has started.
        Animator? a = null;
        var host = GameHost.Start(_ =>
        {
            var car = new SceneObject("Car");
            new SceneObject("Door", car.Transform);
            a = new Animator { Controller = controller };
            car.AddComponent(a);
            car.AddComponent<Repairer>();
        });
        animator = a!;
        door = animator.Transform.Find("Door")!;
        return host;
    }

    /// <summary>
    /// The state added first, Closed, is the one the machine starts in. Slam is tested only on the
    /// way out of Opened, so a test must get there before the trigger can act. The transition from
    /// Slammed has no condition and is taken when its one-second clip ends.
    /// </summary>
    private static AnimatorController DoorController()
    {
        var c = new AnimatorController("Door").AddBool("Open").AddTrigger("Slam");
        c.AddState("Closed", Pose("Closed", 0)).AddTransition("Opened").If("Open");
        var opened = c.AddState("Opened", Pose("Opened", 1));
        opened.AddTransition("Closed").IfNot("Open");
        opened.AddTransition("Slammed").If("Slam");
        c.AddState("Slammed", Pose("Slammed", 2)).AddTransition("Closed");
        return c;
    }

    [Fact]
    public void A_bool_moves_the_state_machine_both_ways_and_the_pose_follows()
    {
        using var host = Start(DoorController(), out var animator, out var door);
        // The first step enters the starting state; the assertions on later moves need that
        // baseline.
        host.Step();
        Assert.Equal("Closed", animator.GetCurrentStateName());

        animator.SetBool("Open", true);
        host.Step();
        Assert.Equal("Opened", animator.GetCurrentStateName());
        Assert.Equal(1f, door.LocalPosition.X);

        animator.SetBool("Open", false);
        host.Step();
        Assert.Equal("Closed", animator.GetCurrentStateName());
        Assert.Equal(0f, door.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires()
    {
        using var host = Start(DoorController(), out var animator, out _);
        animator.SetBool("Open", true);
        host.Step();
        // Open was stepped first because only Opened has a transition on Slam. The same step that
        // takes the transition must also clear the trigger.
        animator.SetTrigger("Slam");
        host.Step();
        Assert.Equal("Slammed", animator.GetCurrentStateName());
        Assert.False(animator.GetTrigger("Slam"));

        // The clip ends, the state falls back to Closed, Open takes it to Opened; the spent trigger does not slam again.
        host.StepSeconds(1.1f);
        Assert.Equal("Opened", animator.GetCurrentStateName());
        host.StepSeconds(0.5f);
        Assert.Equal("Opened", animator.GetCurrentStateName());

        // Set and reset happen with no step between them, so the state machine must not see the
        // trigger although Opened could act on it.
        animator.SetTrigger("Slam");
        animator.ResetTrigger("Slam");
        host.Step();
        Assert.Equal("Opened", animator.GetCurrentStateName());
    }

    /// <summary>
    /// The rows where value equals threshold expect no move for Greater and Less, which pins both
    /// comparisons as strict.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 3f, 3f, false)]
    public void Number_conditions_compare_with_their_threshold(
        AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        // The parameter starts where the condition fails.
        float start = mode switch
        {
            AnimatorConditionMode.Greater => threshold - 100,
            AnimatorConditionMode.NotEqual => threshold,
            _ => threshold + 100,
        };
        // With Greater 0.5 the parameter starts at -99.5, with Less 0.5 at 100.5 and with Equals 3
        // at 103. The first step must therefore stay in A, and a later move can only come from the
        // value set afterwards.
        var c = type == AnimatorParameterType.Int ? new AnimatorController().AddInt("P", (int)start) : new AnimatorController().AddFloat("P", start);
        c.AddState("A", Pose("A", 0)).AddTransition("B").When(new AnimatorCondition("P", mode, threshold));
        c.AddState("B", Pose("B", 1));
        using var host = Start(c, out var animator, out _);
        host.Step();
        Assert.Equal("A", animator.GetCurrentStateName());
        if (type == AnimatorParameterType.Int)
        {
            animator.SetInteger("P", (int)value);
        }
        else
        {
            animator.SetFloat("P", value);
        }
        host.Step();
        Assert.Equal(moves ? "B" : "A", animator.GetCurrentStateName());
    }

    [Fact]
    public void An_exit_time_below_one_on_a_looping_state_is_checked_as_each_loop_passes_it()
    {
        var c = new AnimatorController().AddBool("Go");
        c.AddState("Spin", Pose("Spin", 0).Looping()).AddTransition("Stop").If("Go").AfterExitTime(0.5f);
        c.AddState("Stop", Pose("Stop", 1));
        using var host = Start(c, out var animator, out _);
        host.StepSeconds(0.7f);
        // At 0.7 s the first loop has already passed its exit point, so setting Go now must not
        // leave at once, even though the normalized time is above 0.5.
        animator.SetBool("Go", true);
        host.StepSeconds(0.7f); // 1.4 s: the next pass of 0.5 is still ahead
        Assert.Equal("Spin", animator.GetCurrentStateName());
        // This brings playback to 1.55 s, just past the second loop's exit point at 1.5 s, where
        // Go is found true and the transition is taken.
        host.StepSeconds(0.15f);
        Assert.Equal("Stop", animator.GetCurrentStateName());
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        var c = DoorController();
        c.AddState("Broken", Pose("Broken", 9));
        // Closed has its own transition on Open, yet the test expects Broken after a single step,
        // so the any-state transition must not lose to it.
        c.AddAnyStateTransition("Broken").If("Open");
        using var host = Start(c, out var animator, out _);
        host.Step();
        animator.SetBool("Open", true);
        host.Step();
        Assert.Equal("Broken", animator.GetCurrentStateName());
        // Open stays true, so the any-state condition still holds in each of these frames. If it
        // could re-enter Broken, the normalized time would keep falling back to 0 instead of
        // reaching about 0.5 in the one-second clip.
        host.StepSeconds(0.5f);
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);
    }

    /// <summary>
    /// Expected frames are counted at 60 a second over 186 steps. An event at 0.51 s lies at frame
    /// 30.6 and fires in frame 31, then 60 frames later in each loop: 91 and 151. An event at 0
    /// fires in the first frame and again at each wrap, at 60, 120 and 180. One at the very end of
    /// a clip that does not loop still fires, in frame 60.
    /// </summary>
    [Theory]
    [InlineData(true, 0.51f, new long[] { 31, 91, 151 })]
    [InlineData(false, 0.51f, new long[] { 31 })]
    [InlineData(true, 0f, new long[] { 1, 60, 120, 180 })]
    [InlineData(false, 1f, new long[] { 60 })]
    public void An_event_calls_its_method_once_per_pass_in_the_frame_playback_passes_it(bool loop, float at, long[] frames)
    {
        var c = new AnimatorController();
        c.AddState("Swing", AnimationClip.Create("Swing", 1f, loop).Event(at, "Repair"));
        using var host = Start(c, out var animator, out _);
        host.StepSeconds(3.1f);
        Assert.Equal(frames, animator.GetComponent<Repairer>()!.Frames);
    }

    [Fact]
    public void Poses_between_keys_are_interpolated_and_active_flags_step_with_their_keys()
    {
        var clip = AnimationClip.Create("Open", 1f)
            .Position("Door", 0, Vector3.Zero).Position("Door", 1, new Vector3(0, 0, 2))
            .Rotation("Door", 0, Vector3.Zero).Rotation("Door", 1, new Vector3(0, 80, 0))
            .Active("Door/Light", 0, false).Active("Door/Light", 0.5f, true);
        var c = new AnimatorController();
        c.AddState("Open", clip);
        using var host = Start(c, out _, out var door);
        // The light is created after the host has started but before the first step, and must
        // still be found by its path "Door/Light".
        var light = new SceneObject("Light", door);
        // 15 steps are 0.25 s: a quarter of 2 gives Z 0.5 and a quarter of 80 gives 20 degrees.
        // The light's next key is at 0.5 s, so it stays off; active flags do not blend. The 30
        // steps below reach 0.75 s, beyond that key.
        host.Step(15);
        Assert.Equal(0.5f, door.LocalPosition.Z, 4);
        Assert.Equal(20f, door.LocalEulerAngles.Y, 2);
        Assert.False(light.ActiveSelf);
        host.Step(30);
        Assert.Equal(1.5f, door.LocalPosition.Z, 4);
        Assert.True(light.ActiveSelf);
    }

    [Fact]
    public void A_crossfade_blends_the_two_poses_over_its_duration()
    {
        var c = new AnimatorController().AddTrigger("Go");
        c.AddState("A", Pose("A", 0)).AddTransition("B").If("Go").WithDuration(0.5f);
        c.AddState("B", Pose("B", 10));
        using var host = Start(c, out var animator, out var door);
        host.Step();
        animator.SetTrigger("Go");
        // This step starts the transition but adds no blend time, which is why exactly 15 more
        // steps (0.25 s of the 0.5 s) give the midpoint between 0 and 10.
        host.Step();
        Assert.True(animator.IsInTransition);
        host.Step(15);
        Assert.Equal(5f, door.LocalPosition.X, 3);
        // During the blend the target is reported as the next state; it becomes the current state
        // only when the duration has run out.
        Assert.Equal("B", animator.GetNextStateName());
        host.Step(15);
        Assert.False(animator.IsInTransition);
        Assert.Equal("B", animator.GetCurrentStateName());
        Assert.Equal(10f, door.LocalPosition.X, 4);
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalized_time()
    {
        using var host = Start(DoorController(), out var animator, out _);
        host.Step();
        animator.Play("Slammed", 0.5f);
        // The step after Play also advances the clip by one frame, to about 0.517, hence the
        // narrow range above 0.5.
        host.Step();
        Assert.Equal("Slammed", animator.GetCurrentStateName());
        Assert.InRange(animator.NormalizedTime, 0.5f, 0.52f);
        // An unknown name must leave the current state alone and write a message to the log rather
        // than throw.
        animator.Play("Nowhere");
        Assert.Equal("Slammed", animator.GetCurrentStateName());
        Assert.True(Log.Contains("no state named 'Nowhere'"));
    }

    [Fact]
    public void A_copied_object_animates_its_own_children()
    {
        var c = new AnimatorController();
        c.AddState("Open", AnimationClip.Create("Open", 1f).Position("Door", 0, Vector3.Zero).Position("Door", 1, Vector3.UnitX));
        using var host = Start(c, out var animator, out var door);
        host.Step(30);
        // The copy is taken while the original is at 0.5. Its own playback must begin at 0, so 12
        // more steps (0.2 s) put the original's door at 0.7 and the copy's at 0.2. Equal values
        // would mean a shared clock or a copy still driving the original's door.
        var copy = SceneObject.Instantiate(animator.SceneObject);
        var copyDoor = copy.Transform.Find("Door")!;
        host.Step(12);
        Assert.Equal(0.7f, door.LocalPosition.X, 3);
        Assert.Equal(0.2f, copyDoor.LocalPosition.X, 3);
    }

    [Fact]
    public void A_part_replaced_under_the_animator_is_animated_too()
    {
        var c = new AnimatorController();
        // Both keys hold the same value, so the result does not depend on where in the loop the
        // new part is picked up.
        c.AddState("Open", AnimationClip.Create("Open", 1f, loop: true).Position("Door", 0, Vector3.UnitY).Position("Door", 1, Vector3.UnitY));
        using var host = Start(c, out var animator, out var door);
        host.Step(5);
        SceneObject.Destroy(door.SceneObject);
        // This step runs the animator while no Door exists, so the track has to cope with a
        // missing target and later bind to the new object of the same name.
        host.Step();
        var fitted = new SceneObject("Door", animator.Transform);
        host.StepSeconds(1f);
        Assert.Equal(Vector3.UnitY, fitted.Transform.LocalPosition);
    }

    [Fact]
    public void Disabling_resets_the_state_and_parameters_unless_asked_to_keep_them()
    {
        using var host = Start(DoorController(), out var animator, out _);
        animator.SetBool("Open", true);
        host.Step(2);
        // Switching the component off and on is enough to reset it: Open reads false before any
        // step, and the next step enters Closed again.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.False(animator.GetBool("Open"));
        host.Step();
        Assert.Equal("Closed", animator.GetCurrentStateName());

        animator.KeepStateOnDisable = true;
        animator.SetBool("Open", true);
        host.Step();
        // Here the whole object is deactivated, which counts as disabling too. With
        // KeepStateOnDisable the parameter and the state are both checked without a step, so they
        // must survive rather than be worked out again.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.True(animator.GetBool("Open"));
        Assert.Equal("Opened", animator.GetCurrentStateName());
    }
}
