/*
 * Checks which UI element receives the pointer when several overlap. Tests build small layouts and
 * then either click through the host and count listener calls, or ask the UI system directly what
 * lies at a point. Canvas sort order outranks creation order, and among siblings the later one is
 * on top. An element can also be hit without anything there to handle the click.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_later_sibling_is_on_top_and_takes_the_click()
    {
        Button? under = null, over = null;
        using var host = UiFixture.Start(c =>
        {
            under = UiBuilder.CreateButton(c.Transform, "Under", "Under", Vector2.Zero, new Vector2(200, 80));
            over = UiBuilder.CreateButton(c.Transform, "Over", "Over", new Vector2(50, 0), new Vector2(200, 80));
        });
        int underClicks = 0, overClicks = 0;
        under!.OnClick.AddListener(() => underClicks++);
        over!.OnClick.AddListener(() => overClicks++);

        // Across the shared centre line, Under covers -100 to 100 and Over covers -50 to 150, so
        // an offset of -80 reaches Under alone.
        host.Click(UiFixture.CentreOf(under) + new Vector2(-80, 0)); // only the lower one here
        host.Click(UiFixture.CentreOf(over)); // both overlap here
        Assert.Equal((1, 1), (underClicks, overClicks));
    }

    [Fact]
    public void A_higher_sort_order_canvas_covers_one_created_after_it()
    {
        Button? low = null;
        Image? blocker = null;
        // Starts the plain host because the test needs two canvases of its own. The one with the
        // higher order is created first, so creation order would give the opposite result.
        using var host = GameHost.Start(_ =>
        {
            var top = UiBuilder.CreateCanvas("Top", sortOrder: 5);
            blocker = UiBuilder.CreatePanel(top.Transform, "Blocker", Vector2.Zero, new Vector2(400, 400));
            var bottom = UiBuilder.CreateCanvas("Bottom", sortOrder: 0);
            low = UiBuilder.CreateButton(bottom.Transform, "Low", "Low", Vector2.Zero, new Vector2(100, 50));
        });
        host.Step();
        int clicks = 0;
        low!.OnClick.AddListener(() => clicks++);

        var hit = UiSystem.Current.HitTest(UiFixture.CentreOf(low));
        Assert.Equal("Blocker", hit?.Object.Name);
        // Press goes through the same hit test, so a covered button makes it throw instead of
        // clicking through the blocker.
        Assert.Throws<InvalidOperationException>(() => host.Press(low));

        blocker!.SceneObject.SetActive(false);
        host.Press(low);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Labels_do_not_block_but_a_raycast_label_does()
    {
        Button? b = null;
        Text? label = null;
        using var host = UiFixture.Start(c =>
        {
            b = UiBuilder.CreateButton(c.Transform, "B", "", Vector2.Zero, new Vector2(200, 80));
            // A later sibling of the same size, so it lies over the whole button and not inside
            // it.
            label = UiBuilder.CreateLabel(c.Transform, "Over", "words", Vector2.Zero, new Vector2(200, 80));
        });
        Assert.Equal(b, UiSystem.Current.HitTest(UiFixture.CentreOf(b!))?.Handler);
        label!.RaycastTarget = true;
        // The label now takes the hit, but neither it nor a parent handles clicks, so the handler
        // is null and the button below gets nothing.
        Assert.Null(UiSystem.Current.HitTest(UiFixture.CentreOf(b!))?.Handler);
    }

    [Fact]
    public void Clicking_the_label_of_a_button_clicks_the_button()
    {
        Button? b = null;
        using var host = UiFixture.Start(c => b = UiBuilder.CreateButton(c.Transform, "B", "Go", Vector2.Zero, new Vector2(200, 80)));
        // This label is the button's own, so a hit on it is passed up to the button, unlike the
        // separate label in the test above.
        b!.Label!.RaycastTarget = true;
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        host.Click(UiFixture.CentreOf(b));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Nothing_is_hit_outside_every_rect()
    {
        using var host = UiFixture.Start(c => UiBuilder.CreateButton(c.Transform, "B", "", Vector2.Zero, new Vector2(100, 50)));
        // The button covers 100 by 50 around the centre, so a point near the corner returns no hit
        // at all, not a hit without a handler.
        Assert.Null(UiSystem.Current.HitTest(new Vector2(5, 5)));
        Assert.False(UiSystem.Current.PointerOverUi);
    }
}
