/*
 * Drives text fields through a running host with simulated typing, keys and mouse clicks, then
 * checks the text they keep and what they report when an edit ends. Fixture builds a canvas
 * holding one field and an "Ok" button bound to the O key, and the tests use that button to see
 * how key bindings and typing compete. Input is queued on the host and takes effect only when the
 * host steps, so the tests step between sending input and asserting. Each test owns its host and
 * disposes it.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The field is created inside the scene callback and captured in a local, so it is set by the
    /// time the host has started. The listener is attached afterwards, so the returned list holds
    /// only what OnEndEdit reports from then on.
    /// </summary>
    private static (GameHost, InputField, List<string>) Fixture(InputContentType type, int limit)
    {
        InputField? f = null;
        var host = UiFixture.Start(c =>
        {
            f = UiBuilder.CreateInputField(c.Transform, "Amount", Vector2.Zero, new Vector2(300, 48), "Amount");
            f.ContentType = type;
            f.CharacterLimit = limit;
            UiBuilder.CreateButton(c.Transform, "Ok", "Ok", new Vector2(0, -100), new Vector2(120, 48), Key.O);
        });
        var ended = new List<string>();
        f!.OnEndEdit.AddListener(ended.Add);
        return (host, f, ended);
    }

    /// <summary>
    /// A limit of 0 means no limit. In "-12a3-4" only the leading minus survives, and "1.5.2x"
    /// loses its second point and the letter. In "#3a7B-d5FF" the refused characters do not count
    /// towards the limit of 6, so the field is full after d5. The Standard field takes letters of
    /// any script but drops the tab.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.5.2x", "1.52")]
    [InlineData(InputContentType.Alphanumeric, 6, "#3a7B-d5FF", "3a7Bd5")]
    [InlineData(InputContentType.Standard, 0, "Zażółć İğ\tغ", "Zażółć İğغ")]
    public void Typing_keeps_the_characters_the_field_accepts(InputContentType type, int limit, string typed, string expected)
    {
        var (host, f, _) = Fixture(type, limit);
        using var _h = host;
        host.Click(UiFixture.CentreOf(f));
        Assert.True(f.IsFocused);
        // One character per step makes the field judge each against the text already accepted, as
        // with real typing.
        foreach (char c in typed)
        {
            host.Input.TypeText(c.ToString());
            host.Step();
        }
        Assert.Equal(expected, f.Text);
    }

    [Fact]
    public void Typing_needs_focus_and_Backspace_and_Enter_edit_and_end()
    {
        var (host, f, ended) = Fixture(InputContentType.Standard, 0);
        using var _ = host;
        // Text typed without focus is dropped, not kept for later: after the click below, "abc"
        // less one character gives exactly "ab".
        host.Input.TypeText("ignored");
        host.Step();
        Assert.Equal("", f.Text);

        host.Click(UiFixture.CentreOf(f));
        host.Input.TypeText("abc");
        host.Step();
        host.Input.Tap(Key.Backspace);
        host.Step(2);
        Assert.Equal("ab", f.Text);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.False(f.IsFocused);
        Assert.Equal(new[] { "ab" }, ended);
    }

    [Fact]
    public void Esc_restores_the_text_from_before_the_edit()
    {
        var (host, f, ended) = Fixture(InputContentType.Standard, 0);
        using var _ = host;
        f.Text = "keep";
        host.Click(UiFixture.CentreOf(f));
        host.Input.TypeText("XYZ");
        host.Step();
        Assert.Equal("keepXYZ", f.Text);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        // Escape also raises OnEndEdit, and with the restored text rather than the abandoned
        // "keepXYZ".
        Assert.Equal("keep", f.Text);
        Assert.Equal(new[] { "keep" }, ended);
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_and_key_bindings_wait_while_typing()
    {
        var (host, f, ended) = Fixture(InputContentType.Standard, 0);
        using var _ = host;
        var ok = host.FindButton("Ok");
        int clicks = 0;
        ok.OnClick.AddListener(() => clicks++);
        host.Click(UiFixture.CentreOf(f));
        // A real keystroke arrives both as a key press and as text, so both are sent. The focused
        // field takes the letter and the button bound to O must not click.
        host.Input.Tap(Key.O);
        host.Input.TypeText("o");
        host.Step(2);
        Assert.Equal(0, clicks);
        Assert.Equal("o", f.Text);

        host.Click(new Vector2(2, 2));
        Assert.False(f.IsFocused);
        Assert.Equal(new[] { "o" }, ended);
        host.Press(ok);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Setting_the_text_honours_the_limit()
    {
        var (host, f, _) = Fixture(InputContentType.Standard, 4);
        using var __ = host;
        f.Text = "abcdefg";
        Assert.Equal("abcd", f.Text);
        // Lowering the limit cuts text that is already there, without waiting for the next edit.
        f.CharacterLimit = 2;
        Assert.Equal("ab", f.Text);
    }

    [Fact]
    public void A_button_held_by_its_key_still_lets_go_while_a_field_is_focused()
    {
        var (host, f, _) = Fixture(InputContentType.Standard, 0);
        using var __ = host;
        var ok = host.FindButton("Ok");
        int released = 0;
        ok.OnRelease.AddListener(() => released++);
        // The key goes down before the field has focus and comes up after. If focus blocked the
        // release as it blocks new presses, the button would stay held.
        host.Input.Press(Key.O);
        host.Step();
        Assert.True(ok.IsHeld);
        host.Click(UiFixture.CentreOf(f));
        host.Input.Release(Key.O);
        host.Step();
        Assert.False(ok.IsHeld);
        Assert.Equal(1, released);
    }
}
