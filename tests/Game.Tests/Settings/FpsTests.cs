/*
 * Checks the frame-rate counter's ring of recent frames, fed by hand through Add, and the display
 * that turns its average into a tinted text.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Game.Tests.Settings;

public sealed class FpsTests
{
    [Fact]
    public void The_ring_keeps_the_last_frames_and_gives_average_highest_and_lowest()
    {
        var c = new FpsCounter { _frameRange = 4 };
        foreach (float dt in new[] { 1f / 10, 1f / 20, 1f / 40, 1f / 80 })
        {
            c.Add(dt);
        }
        // The rates 10, 20, 40 and 80 average 37.5, and the fraction is dropped.
        Assert.Equal((37, 80, 10), (c.AverageFPS, c.HighestPFS, c.LowersFPS));
        // The fifth frame overwrites the oldest slot, leaving 60, 20, 40 and 80: the average is 50
        // and the lowest 20. The write index then stands at 1.
        c.Add(1f / 60);
        Assert.Equal(0, c._fpsBufferIndex - 1);
        Assert.Equal((50, 80, 20), (c.AverageFPS, c.HighestPFS, c.LowersFPS));
    }

    [Fact]
    public void A_range_of_0_becomes_1()
    {
        var c = new FpsCounter { _frameRange = 0 };
        c.Add(0.02f);
        Assert.Equal(1, c._frameRange);
        Assert.Equal((50, 50, 50), (c.AverageFPS, c.HighestPFS, c.LowersFPS));
    }

    [Theory]
    [InlineData(0.001f, "160", "green")]
    [InlineData(1f / 45, "45", "yellow")]
    [InlineData(1f / 7, "07", "red")]
    public void The_display_clamps_to_160_pads_to_two_digits_and_tints_by_band(float dt, string shown, string colour)
    {
        using var host = GameHost.Start(_ => { });
        var colours = new Dictionary<string, Color> { ["green"] = Color.Green, ["yellow"] = Color.Yellow, ["red"] = Color.Red };
        var counter = new SceneObject("C").AddComponent<FpsCounter>();
        counter._frameRange = 1;
        var d = new SceneObject("D").AddComponent<FpsDisplay>();
        d._fpsCounter = counter;
        d._averageLabel = new SceneObject("A").AddComponent<Text>();
        // A rate of 45 misses the limit of 55 but reaches 30, so it turns yellow.
        d._fpsColors.AddRange([new FpsColor(Color.Green, 55), new FpsColor(Color.Yellow, 30), new FpsColor(Color.Red, 0)]);
        // Switched off so that the host's frame does not put its own time over the one fed in
        // below.
        counter.Enabled = false;
        counter.Add(dt);
        host.Step();
        Assert.Equal(shown, d._averageLabel.Value);
        Assert.Equal(colours[colour], d._averageLabel.Color);
        Assert.Equal(162, d._stringsFrom00To99.Length);
    }
}
