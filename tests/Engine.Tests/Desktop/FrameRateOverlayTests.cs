using Wrenchtown.Engine.Desktop;

namespace Wrenchtown.Engine.Tests.Desktop;

/// <summary>The F3 readout keeps clear of the wallet, the left-hand buttons and map window, and the buttons along the bottom and right.</summary>
public class FrameRateOverlayTests
{
    [Theory]
    [InlineData(720)]
    [InlineData(1080)]
    public void The_readout_sits_at_the_left_edge_between_the_wallet_and_the_left_hand_buttons(int screenHeight)
    {
        var (x, y, w, h) = FrameRateOverlay.Place(330, 3, screenHeight);
        float scale = screenHeight / 720f;
        Assert.True(x < 20 && x + w < 360 * scale + 20, $"{x}..{x + w} reaches into the middle");
        Assert.True(y > 70 * scale, $"top {y} is over the wallet");
        Assert.True(y + h < 170 * scale, $"bottom {y + h} is over the way-home button and the map window");
    }
}
