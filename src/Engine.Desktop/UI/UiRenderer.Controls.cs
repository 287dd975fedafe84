/*
 * Paints the interactive part of sliders, toggles, input fields and colour pickers as immediate
 * Raylib calls, so each later shape covers the earlier ones and statement order is layer order.
 * DrawElement picks one of these methods by the control's type, after the element's own image and
 * before its label. They rely on Draw having stored the screen height, which ToScreen uses, and
 * the frame time, which the caret blink uses. Fade and Lift turn a control's state into opacity
 * and colour, while the caret fields carry the blink phase from frame to frame.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop.UI;

public sealed partial class UiRenderer
{
    private static float Fade(Selectable s) => s.Interactable ? 1f : 0.45f;

    /// <summary>
    /// Changes only the highlighted and pressed looks; a control that is not interactable is dimmed
    /// separately, by multiplying its alpha with Fade.
    /// </summary>
    private static Color Lift(Selectable s, Color c) => s.State switch
    {
        SelectionState.Highlighted => Color.Lerp(c, Color.White, 0.2f),
        SelectionState.Pressed => c * new Color(0.85f, 0.85f, 0.85f),
        _ => c,
    };

    private void DrawSlider(Slider slider, UiElement e)
    {
        var rect = e.ScreenRect;
        var r = ToScreen(rect);
        float fade = Fade(slider);
        // The span is used directly as screen x; only the vertical position and height come from
        // the converted rectangle.
        var (left, right) = Slider.TrackSpan(rect);
        float cy = r.Y + (r.Height * 0.5f);
        float trackH = MathF.Max(4f, r.Height * 0.28f);
        // Half a thickness is added at each end, so the centres of the round caps sit on left and
        // right, the handle's extreme positions.
        var track = new Rectangle(left - (trackH * 0.5f), cy - (trackH * 0.5f), right - left + trackH, trackH);
        UiShapes.Rounded(track, trackH * 0.5f, UiConvert.ToRaylib(slider.TrackColor.WithAlpha(slider.TrackColor.A * fade)));
        float hx = left + ((right - left) * Math.Clamp(slider.NormalizedValue, 0f, 1f));
        // With left 100, right 300, trackH 10 and value 0.25, hx is 150 and the fill runs from 95
        // to 155. At value 0 it is still one cap wide, centred under the handle.
        var fill = track with { Width = hx - track.X + (trackH * 0.5f) };
        UiShapes.Rounded(fill, trackH * 0.5f, UiConvert.ToRaylib(slider.FillColor.WithAlpha(slider.FillColor.A * fade)));
        float radius = r.Height * 0.42f;
        var centre = new Vector2(hx, cy);
        // The handle's shadow is one pixel larger and slightly lower, so it has to be drawn before
        // the handle.
        Raylib.DrawCircleV(centre + new Vector2(0f, MathF.Max(1f, radius * 0.12f)), radius + 1f, new RlColor(0, 0, 0, (int)(90 * fade)));
        var handle = Lift(slider, slider.HandleColor);
        Raylib.DrawCircleV(centre, radius, UiConvert.ToRaylib(handle.WithAlpha(handle.A * fade)));
        if (slider.State is SelectionState.Highlighted or SelectionState.Pressed)
        {
            Raylib.DrawRing(centre, radius - 1.5f, radius + 1.5f, 0f, 360f, 32, UiConvert.ToRaylib(_accent));
        }
    }

    private void DrawToggle(Toggle toggle, UiElement e)
    {
        var r = ToScreen(e.ScreenRect);
        float fade = Fade(toggle);
        float side = MathF.Min(r.Height, r.Width) * 0.8f;
        // Both offsets use the height, which keeps the box at the left with equal margins: a 200
        // by 40 control gets a 32 pixel box inset by 4 on both axes.
        var box = new Rectangle(r.X + ((r.Height - side) * 0.5f), r.Y + ((r.Height - side) * 0.5f), side, side);
        var fill = Lift(toggle, toggle.IsOn ? toggle.OnColor : toggle.OffColor);
        UiShapes.Shadow(box, side * 0.22f, MathF.Max(1.5f, side * 0.06f), 0.25f * fade);
        UiShapes.Rounded(box, side * 0.22f, UiConvert.ToRaylib(fill.WithAlpha(fill.A * fade)));
        if (!toggle.IsOn)
        {
            UiShapes.RoundedOutline(box, side * 0.22f, MathF.Max(1f, side * 0.06f), new RlColor(200, 206, 214, (int)(200 * fade)));
        }
        else if (toggle.Checkmark == null)
        {
            float t = MathF.Max(2f, side * 0.12f);
            var white = new RlColor(255, 255, 255, (int)(255 * fade));
            var a = new Vector2(box.X + (side * 0.24f), box.Y + (side * 0.52f));
            var b = new Vector2(box.X + (side * 0.43f), box.Y + (side * 0.72f));
            var c = new Vector2(box.X + (side * 0.78f), box.Y + (side * 0.3f));
            Raylib.DrawLineEx(a, b, t, white);
            Raylib.DrawLineEx(b, c, t, white);
            // Two thick lines leave a notch where they meet; a disc of the same thickness fills
            // the corner of the tick.
            Raylib.DrawCircleV(b, t * 0.5f, white);
        }
    }

    private void DrawInputField(InputField field, UiElement e)
    {
        float s = e.Canvas.ScaleFactor;
        var r = ToScreen(e.ScreenRect);
        float radius = (field.GetComponent<Image>()?.CornerRadius ?? 8f) * s;
        // An enabled Image on the same object was already painted by DrawElement, so a background
        // is drawn here only when there is none.
        if (field.GetComponent<Image>() is not { IsActiveAndEnabled: true })
        {
            UiShapes.Rounded(r, radius, UiConvert.ToRaylib(UiBuilder.FieldColor));
        }
        if (field.IsFocused)
        {
            UiShapes.RoundedOutline(r, radius, MathF.Max(1.5f, 2f * s), UiConvert.ToRaylib(_accent));
        }
        var area = UiShapes.Inset(r, 10f * s, 2f);
        bool empty = field.Text.Length == 0;
        // An empty field that has focus must get past this exit, or its caret would not be drawn.
        if (_text == null || (empty && field.IsFocused == false && field.Placeholder.Length == 0))
        {
            if (_text == null)
            {
                DrawFallback(empty ? field.Placeholder : field.Text, area, field.FontSize * s, empty ? field.PlaceholderColor : field.TextColor);
            }
            return;
        }
        // Rounds to the nearest half pixel: 18.2 becomes 18 and 18.3 becomes 18.5.
        float sizePx = MathF.Round(field.FontSize * s * 2f) / 2f;
        string shown = empty && !field.IsFocused ? field.Placeholder : field.Text;
        var layout = _text.Layouts.Get(new TextRequest(shown, false, "", sizePx, 0f));
        bool rtl = layout.Lines.Count > 0 && layout.Lines[0].RightToLeft;
        bool overflow = layout.Width > area.Width;
        // Text that fits starts at its reading side; text that overflows is anchored at its end,
        // where the caret stands. Left-to-right text thus goes left when it fits and right when
        // too long, and right-to-left text the opposite.
        var align = overflow != rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var color = (empty ? field.PlaceholderColor : field.TextColor).WithAlpha(Fade(field));
        UiShapes.Scissor(area);
        _text.Draw(layout, area, align, color, Color.White, shadow: false);
        Raylib.EndScissorMode();
        if (field.IsFocused && CaretOn(field))
        {
            float textRight = align == TextAnchor.MiddleRight ? area.X + area.Width : area.X + MathF.Min(layout.Width, area.Width);
            // The caret follows the end of the text. In an area from 10 to 210, 80 pixels of
            // left-to-right text put it at 90 and right-to-left text at 130; overflowing text puts
            // it at 210 or 10.
            float x = empty ? area.X : rtl ? area.X + area.Width - MathF.Min(layout.Width, area.Width) : textRight;
            float h = sizePx * 1.15f;
            Raylib.DrawRectangleRec(new Rectangle(MathF.Round(x + 1f), area.Y + ((area.Height - h) * 0.5f), MathF.Max(1.5f, 2f * s), h), UiConvert.ToRaylib(field.TextColor));
        }
    }

    /// <summary>The caret blinks, but shows steadily for a moment after focusing or typing.</summary>
    private bool CaretOn(InputField field)
    {
        if (field != _caretField || field.Text != _caretText)
        {
            _caretField = field;
            _caretText = field.Text;
            _caretSince = _time;
        }
        // A 1.1 second cycle with the caret visible for the first 0.6; resetting _caretSince above
        // restarts it in the visible part.
        return ((_time - _caretSince) % 1.1f) < 0.6f;
    }

    private void DrawColorPicker(ColorPicker picker, UiElement e)
    {
        var rect = e.ScreenRect;
        float fade = Fade(picker);
        var sq = ToScreen(ColorPicker.SquareRect(rect));
        var hue = ToScreen(ColorPicker.HueRect(rect));
        byte a = (byte)(255 * fade);
        var pure = UiConvert.ToRaylib(ColorPicker.FromHsv(picker.Hue, 1f, 1f).WithAlpha(fade));
        var white = new RlColor((byte)255, (byte)255, (byte)255, a);
        UiShapes.Shadow(sq, 4f, 3f, 0.3f * fade);
        Raylib.DrawRectangleGradientH((int)sq.X, (int)sq.Y, (int)sq.Width, (int)sq.Height, white, pure);
        // Darkening over the white-to-hue gradient makes saturation grow to the right and value
        // grow upwards, matching where the marker is placed below.
        Raylib.DrawRectangleGradientV((int)sq.X, (int)sq.Y, (int)sq.Width, (int)sq.Height, new RlColor((byte)0, (byte)0, (byte)0, (byte)0), new RlColor((byte)0, (byte)0, (byte)0, a));
        UiShapes.Shadow(hue, 4f, 3f, 0.3f * fade);
        for (int i = 0; i < 6; i++)
        {
            // Hue 0 at the bottom: segment i spans hues 60i..60(i+1), drawn from its top down.
            float y0 = hue.Y + (hue.Height * (5 - i) / 6f);
            float y1 = hue.Y + (hue.Height * (6 - i) / 6f);
            // The remainder brings the top of the last segment from 360 back to 0, so the strip
            // ends in the hue it began with.
            var top = UiConvert.ToRaylib(ColorPicker.FromHsv(60f * (i + 1) % 360f, 1f, 1f).WithAlpha(fade));
            var bottom = UiConvert.ToRaylib(ColorPicker.FromHsv(60f * i, 1f, 1f).WithAlpha(fade));
            // Flooring the top and rounding the height up lets neighbouring segments touch or
            // overlap by a pixel instead of leaving a gap.
            Raylib.DrawRectangleGradientV((int)hue.X, (int)MathF.Floor(y0), (int)hue.Width, (int)MathF.Ceiling(y1 - y0), top, bottom);
        }
        // Screen y grows downwards, so value is inverted: saturation 0.25 and value 0.75 in a 200
        // pixel square give an offset of 50, 50.
        var mark = new Vector2(sq.X + (sq.Width * picker.Saturation), sq.Y + (sq.Height * (1f - picker.Value)));
        float ring = MathF.Max(5f, sq.Height * 0.04f);
        Raylib.DrawRing(mark, ring, ring + 2.5f, 0f, 360f, 24, white);
        // A thin dark ring around the white one keeps the marker visible over pale colours.
        Raylib.DrawRing(mark, ring + 2.5f, ring + 3.5f, 0f, 360f, 24, new RlColor((byte)0, (byte)0, (byte)0, (byte)(160 * fade)));
        float hy = hue.Y + (hue.Height * (1f - (picker.Hue / 360f)));
        var bar = new Rectangle(hue.X - 3f, hy - 3f, hue.Width + 6f, 6f);
        UiShapes.RoundedOutline(bar, 3f, 2f, white);
    }
}
