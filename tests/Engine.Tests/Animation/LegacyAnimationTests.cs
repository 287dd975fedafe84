/*
 * Checks the older Animation component, which plays clips by name without a state machine. Start
 * puts it on a Window with a Glass child and gives it the two-second clip "Open"; tests then
 * either set a clip state's time and call Sample, or call Play and step the host. A clip state,
 * reached through the indexer, keeps its time and speed between calls, so what was set before Play
 * decides where playback starts.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Animation;

public class LegacyAnimationTests
{
    /// <summary>
    /// Glass rises by 1 and tilts by 40 degrees over the clip, so its height equals the normalized
    /// time and its tilt is 40 times that.
    /// </summary>
    private static GameHost Start(out Wrenchtown.Engine.Animation anim, out Transform glass, bool playAutomatically = false)
    {
        Wrenchtown.Engine.Animation? a = null;
        var host = GameHost.Start(_ =>
        {
            var window = new SceneObject("Window");
            new SceneObject("Glass", window.Transform);
            a = new Wrenchtown.Engine.Animation { PlayAutomatically = playAutomatically };
            a.Clip = AnimationClip.Create("Open", 2f)
                .Position("Glass", 0, Vector3.Zero).Position("Glass", 2, new Vector3(0, 1, 0))
                .Rotation("Glass", 0, Vector3.Zero).Rotation("Glass", 2, new Vector3(40, 0, 0));
            window.AddComponent(a);
        });
        anim = a!;
        glass = anim.Transform.Find("Glass")!;
        return host;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 10f)]
    [InlineData(0.6f, 0.6f, 24f)]
    [InlineData(1f, 1f, 40f)]
    public void Sampling_at_a_normalized_time_gives_the_interpolated_pose(float normalized, float height, float tilt)
    {
        using var host = Start(out var anim, out var glass);
        anim["Open"]!.NormalizedTime = normalized;
        anim.Sample();
        Assert.Equal(height, glass.LocalPosition.Y, 4);
        Assert.Equal(tilt, glass.LocalEulerAngles.X, 2);
        // Sampling does not start playback, so further steps must leave the pose where it was put.
        host.Step(5);
        Assert.Equal(height, glass.LocalPosition.Y, 4);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void Playing_runs_to_the_end_holds_the_pose_and_starts_over_when_played_again()
    {
        using var host = Start(out var anim, out var glass, playAutomatically: true);
        host.StepSeconds(1f);
        Assert.True(anim.IsPlaying);
        Assert.InRange(glass.LocalPosition.Y, 0.49f, 0.51f);
        host.StepSeconds(1.5f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(1f, glass.LocalPosition.Y, 4);

        // Playback ran past its end, so Play must begin again at 0: half a second into the
        // two-second clip gives a height of 0.25, not the held 1.
        Assert.True(anim.Play("Open"));
        host.StepSeconds(0.5f);
        Assert.InRange(glass.LocalPosition.Y, 0.24f, 0.26f);
    }

    [Fact]
    public void A_negative_speed_plays_back_to_the_start()
    {
        using var host = Start(out var anim, out var glass);
        var open = anim["Open"]!;
        // Reverse playback needs a start at the end. At speed -2, half a second moves from 2 s
        // back to 1 s, height 0.5; the next second passes 0, where playback stops and holds the
        // first pose.
        open.NormalizedTime = 1f;
        open.Speed = -2f;
        anim.Play("Open");
        host.StepSeconds(0.5f);
        Assert.InRange(glass.LocalPosition.Y, 0.49f, 0.51f);
        host.StepSeconds(1f);
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, glass.LocalPosition.Y, 4);
    }

    [Fact]
    public void Events_fire_once_when_played_through_and_never_when_sampled()
    {
        using var host = Start(out var anim, out _);
        int calls = 0;
        anim.AddClip(AnimationClip.Create("Latch", 0.5f).Event(0.25f, _ => calls++));
        // 0.9 of the half-second clip is 0.45 s, beyond the event at 0.25 s, yet sampling there
        // must not call it.
        anim["Latch"]!.NormalizedTime = 0.9f;
        anim.Sample();
        Assert.Equal(0, calls);
        // Stop rewinds the clip. Without it, Play would go on from 0.45 s and never pass the
        // event.
        anim.Stop("Latch");
        anim.Play("Latch");
        host.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.False(anim.IsPlaying);
    }
}
