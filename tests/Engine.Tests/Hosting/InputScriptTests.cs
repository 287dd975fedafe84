/*
 * Checks the timed input scripts at three levels. A whole script is run through a GameHost while
 * KeyWatcher notes the frames on which input showed up, bad lines are parsed to read their error
 * text, and ApplyDue is called by hand without a host. KeyWatcher reads the static Input and Time,
 * so the frames it lists are the ones a Behaviour really sees in Update.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Hosting;

public class InputScriptTests
{
    private sealed class KeyWatcher : Behaviour
    {
        public readonly List<long> EDown = new();
        public readonly List<long> WHeld = new();
        public readonly List<(long Frame, Vector2 Pos)> Clicks = new();

        public override void Update()
        {
            if (Input.GetKeyDown(Key.E))
            {
                EDown.Add(Time.FrameCount);
            }
            if (Input.GetKey(Key.W))
            {
                WHeld.Add(Time.FrameCount);
            }
            if (Input.GetMouseButtonDown(0))
            {
                Clicks.Add((Time.FrameCount, Input.MousePosition));
            }
        }
    }

    [Fact]
    public void Commands_land_on_their_frames_and_quit_ends_the_run()
    {
        // Out of order on purpose, with a comment, a blank line and a lower-case key, so the
        // parser has to sort by frame and skip what is no command.
        const string text = """
            # a walk
            at 5 press W
            at 3 tap e
            at 8 release W
            at 6 click 640 360

            at 10 quit
            at 20 tap E
            """;
        KeyWatcher w = null!;
        using var host = GameHost.Start(_ => w = new SceneObject("w").AddComponent<KeyWatcher>());
        var script = InputScript.Parse(text);
        Assert.Equal(new long[] { 3, 5, 6, 8, 10, 20 }, script.Commands.Select(c => c.Frame));
        script.Run(host, 100);
        Assert.Equal(new long[] { 3 }, w.EDown);
        // The release at 8 already counts on frame 8, so the key is held for 5, 6 and 7.
        Assert.Equal(new long[] { 5, 6, 7 }, w.WHeld);
        Assert.Equal((6L, new Vector2(640, 360)), Assert.Single(w.Clicks));
        // Quit at 10 ends the run before frame 10 is counted, so the tap at 20 is never seen.
        Assert.Equal(9, Time.FrameCount);
        Assert.True(host.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("at x tap E", ":1:")]
    [InlineData("at 3 tap Banana", "unknown key")]
    [InlineData("\nat 3 jump", ":2: unknown command")]
    [InlineData("at 3 mouse 10", "mouse 10")]
    [InlineData("tap E", "expected")]
    public void A_bad_line_names_its_line(string text, string expected)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text, "demo.txt"));
        Assert.Contains(expected, e.Message);
        Assert.StartsWith("demo.txt:", e.Message);
    }

    [Fact]
    public void Host_commands_are_handed_back_and_text_keeps_its_spaces()
    {
        var script = InputScript.Parse("at 1 type hello  world\nat 1 screenshot out dir/shot.png\nat 2 scroll -1.5");
        var input = new InputState();
        var host = script.ApplyDue(1, input);
        Assert.Equal("out dir/shot.png", Assert.Single(host).Text);
        Assert.Equal("hello  world", script.Commands[0].Text);
        Assert.False(script.Finished);
        // Frame 2 holds just a scroll, which goes into the input state, so nothing is handed back.
        Assert.Empty(script.ApplyDue(2, input));
        Assert.True(script.Finished);
    }
}
