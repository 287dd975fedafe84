/*
 * Checks how buttons respond to keys and the pointer, and when they must not. Most tests take a
 * host, a button and an event list from Fixture, feed input through the host, step frames and
 * compare the order of recorded events. The central rule is that a bound key clicks as it goes
 * down, while the pointer clicks when it is released over the button. Input takes effect in a
 * step, so a test that sets it directly has to step before looking at the events.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Each name has its case in Hide; one without a case would hide nothing, and the tests that
    /// use this list would fail.
    /// </summary>
    public static TheoryData<string> HidingWays => new() { "inactive", "parent inactive", "disabled", "canvas disabled", "not interactable" };

    private static void Hide(Button b, string how)
    {
        switch (how)
        {
            case "inactive": b.SceneObject.SetActive(false); break;
            // The parent is the panel made by Fixture, so the button itself stays active and is
            // hidden through its ancestor alone.
            case "parent inactive": b.Transform.Parent!.SceneObject.SetActive(false); break;
            case "disabled": b.Enabled = false; break;
            case "canvas disabled": b.Canvas!.Enabled = false; break;
            case "not interactable": b.Interactable = false; break;
        }
    }

    /// <summary>
    /// Builds a panel with one button in it and records its events in the order they fire. Key.None
    /// gives a button that only the pointer can press. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static (GameHost Host, Button Button, List<string> Events) Fixture(Key key = Key.F)
    {
        Button? b = null;
        var host = UiFixture.Start(c =>
        {
            var panel = UiBuilder.CreatePanel(c.Transform, "Panel", Vector2.Zero, new Vector2(400, 300));
            b = UiBuilder.CreateButton(panel.Transform, "Drop", "Drop", Vector2.Zero, new Vector2(200, 60), key);
        });
        var events = new List<string>();
        b!.OnPress.AddListener(() => events.Add("press"));
        b.OnClick.AddListener(() => events.Add("click"));
        b.OnRelease.AddListener(() => events.Add("release"));
        return (host, b, events);
    }

    [Fact]
    public void Its_key_presses_and_clicks_on_down_and_releases_on_up()
    {
        var (host, b, events) = Fixture();
        using var _ = host;
        host.Input.Press(Key.F);
        host.Step();
        Assert.Equal(new[] { "press", "click" }, events);
        Assert.True(b.IsHeld);
        Assert.Equal(SelectionState.Pressed, b.State);
        // The key is still down during these frames, and the count stays at 2: holding it does not
        // repeat the press or the click.
        host.Step(3);
        Assert.Equal(2, events.Count);
        host.Input.Release(Key.F);
        host.Step();
        Assert.Equal(new[] { "press", "click", "release" }, events);
        Assert.Equal("[F] Drop", b.LabelWithHint);
    }

    [Theory]
    [InlineData(Key.F, null, "[F]")]
    [InlineData(Key.Alpha2, GamepadButton.North, "[2 · Y]")]
    [InlineData(Key.None, GamepadButton.South, "[A]")]
    [InlineData(Key.None, null, "")]
    [InlineData(Key.Escape, GamepadButton.Start, "[Esc · Start]")]
    public void The_hint_names_the_key_and_the_pad_button_that_press_it(Key key, GamepadButton? pad, string hint)
    {
        // A missing half is left out together with its separator, and with neither half there are
        // no brackets. Pad buttons appear by their letters, so North gives Y and South gives A.
        Assert.Equal(hint, new KeyBinding(key, pad).HintText);
    }

    [Theory]
    [MemberData(nameof(HidingWays))]
    public void Its_key_does_nothing_while_hidden_or_not_interactable(string how)
    {
        var (host, b, events) = Fixture();
        using var _ = host;
        Hide(b, how);
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Empty(events);
        // The host's own Press helper reports a button that cannot be pressed by throwing, so a
        // test cannot miss it by accident.
        Assert.Throws<InvalidOperationException>(() => host.Press(b));
    }

    [Fact]
    public void Its_key_does_nothing_while_its_panel_is_slid_off_the_screen()
    {
        var (host, b, events) = Fixture();
        using var _ = host;
        var panel = b.Transform.Parent!.GetComponent<RectTransform>()!;
        // The panel is 400 wide, so this puts it far off the screen while it and the button remain
        // active and enabled; position alone has to stop the key.
        panel.AnchoredPosition = new Vector2(5000f, 0f);
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Empty(events);
        panel.AnchoredPosition = new Vector2(-150f, 0f);
        host.Input.Tap(Key.F);
        host.Step(2);
        Assert.Equal(new[] { "press", "click", "release" }, events);
    }

    [Fact]
    public void The_hint_goes_with_the_caption_that_is_shown()
    {
        var (host, b, _) = Fixture();
        using var _h = host;
        var second = UiBuilder.CreateLabel(b.Transform, "Other", "Hide", Vector2.Zero, new Vector2(200, 60));
        Assert.Equal("[F] Drop", b.LabelWithHint);
        // The original caption is the child named "Text"; once it is inactive, Label moves on to
        // the next caption and the hint follows it.
        b.Transform.Find("Text")!.SceneObject.SetActive(false);
        Assert.Same(second, b.Label);
        Assert.Equal("[F] Hide", b.LabelWithHint);
    }

    [Theory]
    [MemberData(nameof(HidingWays))]
    public void Hiding_a_held_button_releases_it_without_a_click(string how)
    {
        // Without a key the hold goes through the pointer, whose click would come on release. A
        // key would have clicked at once and spoilt the check.
        var (host, b, events) = Fixture(Key.None);
        using var _ = host;
        host.Hold(b);
        Assert.Equal(new[] { "press" }, events);
        Hide(b, how);
        host.Step();
        Assert.Equal(new[] { "press", "release" }, events);
        // The mouse comes up after the button has already been released by hiding, and this must
        // add neither a second release nor a late click.
        host.Input.ReleaseMouse(MouseButton.Left);
        host.Step(2);
        Assert.Equal(new[] { "press", "release" }, events);
    }

    [Fact]
    public void A_button_destroyed_while_held_goes_quietly()
    {
        var (host, b, events) = Fixture();
        using var _ = host;
        host.Hold(b);
        SceneObject.Destroy(b.SceneObject);
        host.Step();
        // Called on a button that is already destroyed; it must not throw, and no release event
        // may follow.
        host.ReleaseHold(b);
        host.Step();
        Assert.Equal(new[] { "press", "click" }, events);
    }

    [Theory]
    [InlineData(Key.G)]
    [InlineData(Key.None)]
    public void Held_buttons_press_then_release_by_key_or_pointer(Key key)
    {
        var (host, b, events) = Fixture(key);
        using var _ = host;
        host.Hold(b);
        host.Step(10);
        Assert.True(b.IsHeld);
        // Just the first event is checked here, because a key has already clicked at this point
        // and the pointer has not. After the release both give the same three events.
        Assert.Equal("press", events[0]);
        host.ReleaseHold(b);
        Assert.False(b.IsHeld);
        Assert.Equal(new[] { "press", "click", "release" }, events);
    }

    [Fact]
    public void A_pointer_click_counts_only_when_released_over_the_button()
    {
        var (host, b, events) = Fixture(Key.None);
        using var _ = host;
        var centre = UiFixture.CentreOf(b);
        host.Input.SetMousePosition(centre.X, centre.Y);
        host.Input.PressMouse(MouseButton.Left);
        host.Step();
        // Moves the pointer off the button before the mouse comes up, so the press ends in a
        // release without a click.
        host.Input.SetMousePosition(5, 5);
        host.Input.ReleaseMouse(MouseButton.Left);
        host.Step();
        Assert.Equal(new[] { "press", "release" }, events);
    }

    [Fact]
    public void The_topmost_button_bound_to_a_key_takes_it()
    {
        Button? first = null, second = null;
        using var host = UiFixture.Start(c =>
        {
            first = UiBuilder.CreateButton(c.Transform, "First", "A", new Vector2(-200, 0), new Vector2(100, 50), Key.E);
            second = UiBuilder.CreateButton(c.Transform, "Second", "B", new Vector2(200, 0), new Vector2(100, 50), Key.E);
        });
        int a = 0, bb = 0;
        first!.OnClick.AddListener(() => a++);
        second!.OnClick.AddListener(() => bb++);
        host.Press(second);
        Assert.Equal((0, 1), (a, bb));
        // This press still sends the shared key, which the second button takes. Its count
        // therefore goes from 1 to 2 although the call throws, which explains the (1, 2) at the
        // end.
        var e = Assert.Throws<InvalidOperationException>(() => host.Press(first));
        Assert.Contains("did not receive", e.Message);
        second.SceneObject.SetActive(false);
        host.Press(first);
        Assert.Equal((1, 2), (a, bb));
    }

    [Fact]
    public void Pointer_clicks_need_a_free_cursor_and_Tab_frees_it_until_a_click_in_the_view()
    {
        var (host, b, events) = Fixture(Key.None);
        using var _ = host;
        host.Input.CursorLocked = true;
        host.Click(UiFixture.CentreOf(b));
        Assert.Empty(events);

        host.Input.Tap(Key.Tab);
        host.Step();
        Assert.False(host.Input.CursorLocked);
        host.Click(UiFixture.CentreOf(b));
        Assert.Contains("click", events);
        Assert.False(host.Input.CursorLocked);

        // This point lies outside the button, so the click goes to the view and locks the cursor
        // again, unlike the click on the button before it.
        host.Click(new Vector2(3, 3));
        Assert.True(host.Input.CursorLocked);
    }

    [Fact]
    public void A_click_in_the_view_does_not_lock_a_cursor_the_game_freed()
    {
        using var host = UiFixture.Start(_ => { });
        // Here the cursor was free from the start and not released with Tab, so the same click
        // must leave it free.
        host.Click(new Vector2(3, 3));
        Assert.False(host.Input.CursorLocked);
    }

    [Fact]
    public void Press_frees_a_locked_cursor_the_way_a_player_does()
    {
        var (host, b, events) = Fixture(Key.None);
        using var _ = host;
        // Click does nothing with a locked cursor, as the test above shows, so Press has to free
        // it before it can use the pointer.
        host.Input.CursorLocked = true;
        host.Press(b);
        Assert.Equal(new[] { "press", "click", "release" }, events);
    }

    [Fact]
    public void FindButton_finds_hidden_buttons_and_fails_on_unknown_names()
    {
        var (host, b, _) = Fixture();
        using var __ = host;
        b.SceneObject.SetActive(false);
        // The lookup includes inactive buttons; it is Press that rejects them, with a message that
        // says why.
        Assert.Same(b, host.FindButton("Drop"));
        var e = Assert.Throws<InvalidOperationException>(() => host.Press(host.FindButton("Drop")));
        Assert.Contains("hidden", e.Message);
        Assert.Throws<InvalidOperationException>(() => host.FindButton("Nope"));
    }

    [Fact]
    public void A_copied_button_has_its_own_listener_list()
    {
        var (host, b, events) = Fixture(Key.None);
        using var _ = host;
        var copy = SceneObject.Instantiate(b.SceneObject, b.Transform.Parent).GetComponent<Button>()!;
        // The copy starts exactly on top of the original and would take its clicks. Both are 60
        // high, so moving it by 100 separates them.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -100);
        int copyOnly = 0;
        copy.OnClick.AddListener(() => copyOnly++);
        host.Step();
        host.Press(b);
        Assert.Equal(0, copyOnly);
        host.Press(copy);
        Assert.Equal(1, copyOnly);
        // One click comes from each button: the copy also carries the listeners of the original,
        // while a listener added to the copy stays out of the original.
        Assert.Equal(2, events.Count(e => e == "click"));
    }
}
