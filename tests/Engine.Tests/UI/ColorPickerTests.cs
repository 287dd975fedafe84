/*
 * Checks that the colour picker keeps its hue, saturation and value, its hex text and its colour
 * in step, whichever of them is changed. Each test builds a picker on a canvas and drives it by
 * method calls, typed keys or clicks at points worked out from its screen rectangle. Rejected text
 * must leave the colour as it was and raise no change event.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class ColorPickerTests
{
    /// <summary>
    /// The picker is created inside the start callback, so it is set by the time Start returns. The
    /// caller disposes the host.
    /// </summary>
    private static (GameHost, ColorPicker) Fixture()
    {
        ColorPicker? p = null;
        var host = UiFixture.Start(c => p = UiBuilder.CreateColorPicker(c.Transform, "Picker", new Vector2(0, 40), new Vector2(300, 200)));
        return (host, p!);
    }

    [Theory]
    [InlineData("3A7BD5", "3A7BD5")]
    [InlineData("#ff8000", "FF8000")]
    [InlineData("000000", "000000")]
    [InlineData("FFFFFF", "FFFFFF")]
    [InlineData(" 12ab34 ", "12AB34")]
    public void Hex_round_trips_through_the_colour(string hex, string shown)
    {
        var (host, p) = Fixture();
        using var _ = host;
        Assert.True(p.SetHex(hex));
        Assert.Equal(shown, p.Hex);
        Assert.Equal(shown, p.HexField!.Text);
        // Rebuilds the colour from the three stored components to show that they lose nothing at
        // eight bits per channel. The slice keeps the six digits that Hex shows.
        var again = ColorPicker.FromHsv(p.Hue, p.Saturation, p.Value);
        Assert.Equal(shown, again.ToHex()[..6]);
    }

    [Theory]
    [InlineData("GGHHII")]
    [InlineData("12345")]
    [InlineData("1234567")]
    [InlineData("")]
    [InlineData("#12 345")]
    public void Bad_hex_changes_nothing(string hex)
    {
        var (host, p) = Fixture();
        using var _ = host;
        // Sets a known colour before the listener is added, so this change is not counted.
        p.SetHex("336699");
        int changes = 0;
        p.OnColorChanged.AddListener(_ => changes++);
        Assert.False(p.SetHex(hex));
        Assert.Equal("336699", p.Hex);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Typing_in_the_field_sets_the_colour_and_a_bad_text_is_put_back()
    {
        var (host, p) = Fixture();
        using var _ = host;
        p.SetHex("336699");
        var field = p.HexField!;
        host.Click(UiFixture.CentreOf(field));
        // The field holds six characters; the seventh Backspace meets an empty field and must do
        // no harm.
        for (int i = 0; i < 7; i++)
        {
            host.Input.Tap(Key.Backspace);
            host.Step(2);
        }
        host.Input.TypeText("C0FFEE");
        host.Step(2);
        Assert.Equal("C0FFEE", p.Hex);

        // Leaves "C0FFE", which the Z then makes invalid. Enter ends the edit, and the field
        // returns to the last good colour.
        host.Input.Tap(Key.Backspace);
        host.Step(2);
        host.Input.TypeText("Z");
        host.Step();
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Equal("C0FFEE", p.Hex);
        Assert.Equal("C0FFEE", field.Text);
    }

    [Fact]
    public void Game_code_sets_the_text_and_the_picker_rereads_it()
    {
        var (host, p) = Fixture();
        using var _ = host;
        Color seen = default;
        p.OnColorChanged.AddListener(c => seen = c);
        p.HexText = "FF0000";
        // The new text takes effect through this call. When it fails, as with "nonsense" below,
        // the text goes back to the current colour.
        Assert.True(p.ApplyHexText());
        Assert.Equal(Color.Red, seen);
        p.HexText = "nonsense";
        Assert.False(p.ApplyHexText());
        Assert.Equal("FF0000", p.HexText);
    }

    [Fact]
    public void Dragging_in_the_square_and_the_strip_sets_saturation_value_and_hue()
    {
        var (host, p) = Fixture();
        using var _ = host;
        var rect = p.RectTransform!.GetScreenRect();
        var sq = ColorPicker.SquareRect(rect);
        // Half a pixel inside the far corner, so the click still lands in the square while both
        // values round to 1.
        host.Click(new Vector2(sq.XMax - 0.5f, sq.YMax - 0.5f));
        Assert.Equal(1f, p.Saturation, 2);
        Assert.Equal(1f, p.Value, 2);
        var hue = ColorPicker.HueRect(rect);
        // A third of the strip is 360 / 3 = 120 degrees, which is pure green; the range allows for
        // pixel rounding.
        host.Click(new Vector2(hue.Center.X, hue.Y + (hue.Height / 3f)));
        Assert.InRange(p.Hue, 119f, 121f);
        Assert.True(p.Color.G > 0.99f && p.Color.R < 0.02f && p.Color.B < 0.02f, p.Hex);
    }

    [Fact]
    public void A_grey_colour_keeps_the_chosen_hue()
    {
        var (host, p) = Fixture();
        using var _ = host;
        p.SetHsv(200f, 1f, 1f);
        // Grey has no hue of its own, so the picker has to keep the 200 set before instead of
        // falling back to 0.
        p.Color = Color.Gray;
        Assert.Equal(200f, p.Hue);
        Assert.Equal(0f, p.Saturation);
    }
}
