using Wrenchtown.Engine.Desktop;
using static Wrenchtown.Engine.Desktop.KeyEdges;

namespace Wrenchtown.Engine.Tests.Desktop;

/// <summary>What the window saw of a key between two frames, and what reaches the game.</summary>
public class KeyEdgesTests
{
    [Theory]
    [InlineData(true, true, false, Edge.Press)]
    [InlineData(true, false, true, Edge.None)]
    [InlineData(false, false, true, Edge.Release)]
    [InlineData(false, false, false, Edge.None)]
    // Pressed and let go again within one frame (a 12 ms tap): gone from the down flag, kept as a tap.
    [InlineData(false, true, false, Edge.Tap)]
    // Let go and tapped again within one frame: the release now, the second tap next frame.
    [InlineData(false, true, true, Edge.ReleaseThenTap)]
    public void A_press_between_two_frames_is_never_lost(bool down, bool pressedSince, bool was, Edge expected) =>
        Assert.Equal(expected, Decide(down, pressedSince, was));

    [Fact]
    public void A_tap_sent_to_the_game_is_down_for_exactly_one_frame()
    {
        using var host = GameHost.Start(_ => { });
        var seen = new List<bool>();
        host.Input.Tap(Key.E);
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(Input.GetKeyDown(Key.E));
        }
        Assert.Equal([true, false, false], seen);
    }
}
