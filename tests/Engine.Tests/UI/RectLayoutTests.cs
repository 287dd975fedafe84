/*
 * Checks how canvas scaling, anchors, pivots and offsets turn into screen rectangles, with the
 * origin at the bottom left and Y pointing up. The tests build elements in canvas units, change
 * the window size and compare against rectangles worked out by hand in pixels. One test lays out a
 * lone transform in a given parent rectangle, without a canvas. The last goes the other way, from
 * a screen point to a position, and confirms it by hit testing.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// The reference size is 1280 by 720. Match 1 follows the height alone, so 2560 by 1080 gives
    /// 1080 / 720 = 1.5 despite its width; match 0 follows the width, 1024 / 1280 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(1024, 768, 1f, 768f / 720f)]
    [InlineData(1024, 768, 0f, 0.8f)]
    [InlineData(2560, 1080, 1f, 1.5f)]
    public void Scale_follows_the_window_by_the_match_rule(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ScaleFor(w, h, match), 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Anchors_place_rects_from_the_bottom_left_at_any_window_size(int w, int h)
    {
        RectTransform? bottomLeft = null, topRight = null, stretched = null, centred = null;
        using var host = UiFixture.Start(canvas =>
        {
            bottomLeft = UiBuilder.CreateElement(canvas.Transform, "BL", new Vector2(10, 20), new Vector2(100, 50)).Anchor(Vector2.Zero);
            topRight = UiBuilder.CreateElement(canvas.Transform, "TR", new Vector2(-10, -10), new Vector2(200, 40)).Anchor(Vector2.One);
            stretched = UiBuilder.CreateStretched(canvas.Transform, "Stretch", 20);
            centred = UiBuilder.CreateElement(stretched.Transform, "Centre", new Vector2(0, 30), new Vector2(60, 60));
        });
        host.Runtime.SetScreenSize(w, h);
        float s = Canvas.ScaleFor(w, h, 1f);

        AssertRect(new Rect(10 * s, 20 * s, 100 * s, 50 * s), bottomLeft!.GetScreenRect());
        // Anchor moves the pivot to the anchored corner too, so the offset of -10 is measured from
        // the element's own top right corner: its left edge lies 10 + 200 units in from the right,
        // its bottom edge 10 + 40 down.
        AssertRect(new Rect(w - (210 * s), h - (50 * s), 200 * s, 40 * s), topRight!.GetScreenRect());
        AssertRect(new Rect(20 * s, 20 * s, w - (40 * s), h - (40 * s)), stretched!.GetScreenRect());
        // Without an Anchor call the element hangs from its parent's centre. Its offset of 30 up
        // cancels half its height, so the bottom edge falls on the middle of the window.
        AssertRect(new Rect((w / 2f) - (30 * s), (h / 2f) + (30 * s) - (30 * s), 60 * s, 60 * s), centred!.GetScreenRect());
    }

    [Fact]
    public void Offsets_round_trip_through_anchored_position_and_size()
    {
        using var host = UiFixture.Start(_ => { });
        var r = new SceneObject("r").AddComponent<RectTransform>();
        r.AnchorMin = new Vector2(0.2f, 0.1f);
        r.AnchorMax = new Vector2(0.8f, 0.3f);
        r.Pivot = new Vector2(0.25f, 0.75f);
        r.OffsetMin = new Vector2(5, 6);
        r.OffsetMax = new Vector2(-7, -8);
        var rect = r.Layout(new Rect(0, 0, 1000, 500));
        // In a 1000 by 500 parent the anchors span (200, 50) to (800, 150). Adding the offsets
        // gives (205, 56) to (793, 142), which is 588 by 86. The off-centre pivot must not affect
        // this.
        AssertRect(new Rect(205, 56, 600 - 12, 100 - 14), rect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_marker_placed_at_a_screen_point_is_drawn_and_hit_there(int w, int h)
    {
        Image? marker = null;
        using var host = UiFixture.Start(c =>
        {
            var frame = UiBuilder.CreateStretched(c.Transform, "Frame", 50);
            marker = UiBuilder.CreatePanel(frame.Transform, "Marker", Vector2.Zero, new Vector2(40, 40));
        });
        host.Runtime.SetScreenSize(w, h);
        var rect = marker!.RectTransform!;
        // The marker sits in a frame inset by 50 units, so the setter has to undo both that inset
        // and the canvas scale, which is 1.5 in the larger window.
        rect.ScreenPosition = new Vector2(300, 200);
        Assert.Equal(300f, rect.GetScreenRect().Center.X, 2);
        Assert.Equal(200f, rect.GetScreenRect().Center.Y, 2);
        host.Step();
        Assert.Equal("Marker", UiSystem.Current.HitTest(new Vector2(300, 200))?.Object.Name);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
