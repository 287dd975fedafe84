/*
 * Plays one input script twice, each time in a newly started town, and compares as text where the
 * player's body and the objects with a Save component end up.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes.Tests.App;

/// <summary>A script steps a fixed 1/60 s a frame, so the same script gives the same town every time.</summary>
public sealed class ScriptRepeatTests
{
    private const string Walk = """
        at 30 tap Enter
        at 40 press W
        at 40 press LeftShift
        at 130 release LeftShift
        at 131 mouse 220 -60
        at 140 press D
        at 200 release D
        at 200 release W
        at 210 tap E
        at 240 tap Space
        """;

    [Fact]
    public void The_same_script_run_twice_leaves_the_player_and_the_parts_in_the_same_places()
    {
        Assert.Equal(Run(), Run());
    }

    private static string Run()
    {
        var script = InputScript.Parse(Walk);
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        Assert.Equal(1f / 60f, host.FrameTime);
        // Frames count from 1, and 300 of them make five seconds, so 60 frames still run after the
        // last scripted tap.
        for (int frame = 1; frame <= 300; frame++)
        {
            // ToList walks the whole result, so input applied lazily still reaches the host before
            // the step.
            _ = script.ApplyDue(frame, host.Input).ToList();
            host.Step();
        }
        var poses = SceneProbe.All()
            .Where(o => o.Name == PlayerRig.BodyName || o.GetComponent<Wrenchtown.Game.Assembly.Save>() != null)
            .Select(o => $"{o.Name} {Round(o.Transform.Position)} {Round(o.Transform.EulerAngles)}");
        return string.Join("\n", poses);
    }

    private static string Round(Vector3 v) => $"{v.X:F4} {v.Y:F4} {v.Z:F4}";
}
