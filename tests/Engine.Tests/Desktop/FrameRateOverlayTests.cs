using Wrenchtown.Engine.Desktop;

namespace Wrenchtown.Engine.Tests.Desktop;

/// <summary>The F3 readout keeps clear of the wallet, fuel gauge and map window on the left, the driving screen's top row and the crosshair.</summary>
public class FrameRateOverlayTests
{
    [Theory]
    [InlineData(720)]
    [InlineData(1080)]
    public void The_readout_sits_right_of_the_map_window_above_the_crosshair(int screenHeight)
    {
        var (x, y, w, h) = FrameRateOverlay.Place(330, 3, screenHeight);
        float scale = screenHeight / 720f;
        Assert.True(x > 336 * scale, $"left edge {x} is over the map's zoom buttons");
        Assert.True(y > 194 * scale, $"top {y} is over the indicator row and the tuning switches");
        Assert.True(y + h < (screenHeight / 2) - 8, $"bottom {y + h} reaches the crosshair");
    }
}
