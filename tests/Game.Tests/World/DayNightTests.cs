/*
 * Checks the twelve-hour label of DayNight at midnight, after midnight and in the afternoon.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Tests.World;

public sealed class DayNightTests
{
    [Theory]
    [InlineData(0f, "12:00 AM")]
    [InlineData(63f, "1:03 AM")]
    [InlineData(13.5f * 60f, "1:30 PM")]
    public void The_twelve_hour_clock(float seconds, string shown)
    {
        // A day of 24 real minutes: one real second is one game minute.
        DayNight clock = null!;
        using var host = GameHost.Start(_ =>
        {
            clock = new SceneObject("Clock").AddComponent<DayNight>();
            clock.timeText = new SceneObject("Text").AddComponent<Text>();
        });
        host.Step();
        // Set one frame short, because the next step adds a frame's time before the label is read.
        // 810 seconds then stand for 13:30 and show as "1:30 PM".
        clock.currentTime = seconds - host.FrameTime;
        host.Step();
        Assert.Equal(shown, clock.timeText!.Value);
    }
}
