/*
 * Starts a new game from the menu on a temporary data folder, carries the trunk lid about two
 * metres away and then watches the round counter of the periodic save. The counter must hold still
 * through a pause longer than one interval, then rise once play resumes. The lid's stored X is
 * compared with its real position only after that rise.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Without any pause, a part moved about the garage is written down within a minute of play, and not while the pause panel is up.</summary>
public sealed class PeriodicSaveTests
{
    [Fact]
    public void A_moved_part_is_saved_by_the_clock_within_a_minute_and_paused_time_does_not_count()
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        PressIntoTown(host, "NewGameButton");
        var trunk = Loose("Trunk");
        var save = trunk.GetComponent<Save>()!;
        host.Step(2);
        // NaN stands for a key not stored yet, so the movement check below accepts that as well as
        // a shift above 0.5.
        float stored = host.Prefs.GetFloat(save.X_Pos, float.NaN);

        AimAt(host, trunk.Transform.Position);
        Use(host);
        StandAt(host, Root(PlayerRig.BodyName).Transform.Position + new Vector3(2f, 0f, 0f), 90f, 20f);
        host.Press(host.FindButton("FirstDropButton"));
        host.Press(host.FindButton("DropButton"));
        host.StepSeconds(2f);
        float now = trunk.Transform.Position.X;
        Assert.True(MathF.Abs(now - stored) > 0.5f || float.IsNaN(stored), "the trunk lid did not move");

        var clock = Root("PeriodicSave").GetComponent<PeriodicSave>()!;
        int rounds = clock.Rounds;
        // Paused: the clock stands still with the game.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.StepSeconds(clock.Interval + 5f);
        Assert.Equal(rounds, clock.Rounds);
        host.Input.Tap(Key.Escape);
        host.Step(2);

        // StepUntil counts frames, so seconds are divided by the frame time: an interval of 60 and
        // a frame of 0.02 would allow about 3100 steps.
        Assert.True(host.StepUntil(() => clock.Rounds > rounds, (int)((clock.Interval + 2f) / host.FrameTime)), "no save came within the interval");
        Assert.Equal(trunk.Transform.Position.X, host.Prefs.GetFloat(save.X_Pos, float.NaN), 3);
    }
}
