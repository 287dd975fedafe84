using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop.UI;

/// <summary>
/// Draws every enabled canvas over the 3D view, in the order the UI system hit-tests them:
/// panels and images (with fill), texts, buttons with their state looks and key hints, sliders,
/// toggles, input fields with a caret, and colour pickers.
/// </summary>
public sealed partial class UiRenderer : IDesktopLayer, IDisposable
{
    private static readonly Color _accent = new(0.35f, 0.68f, 1f);

    private readonly List<UiElement> _elements = new();
    private TextRenderer? _text;
    private bool _textFailed;
    private int _screenHeight;
    private float _time;
    private InputField? _caretField;
    private string _caretText = "";
    private float _caretSince;

    /// <summary>The text renderer, once loaded (after the first drawn frame).</summary>
    public TextRenderer? Text => _text;

    /// <summary>Loads the font now (needs the window); otherwise it loads with the first drawn frame.</summary>
    public void LoadText(string assetPath)
    {
        if (_text != null || _textFailed)
        {
            return;
        }
        try
        {
            _text = TextRenderer.Load(assetPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _textFailed = true;
            Log.Error($"UI font could not be loaded from {Path.Combine(assetPath, TextRenderer.FontFile)}: {e.Message}; using the fallback font.");
        }
    }

    /// <summary>Before the frame: nothing to do; the UI reads its input inside the frame.</summary>
    public void BeforeFrame(GameRuntime rt)
    {
    }

    /// <summary>On top of the 3D view: the same as <see cref="Draw"/>.</summary>
    public void DrawOverlay(GameRuntime rt) => Draw(rt);

    /// <summary>Draws the UI of <paramref name="rt"/>; call between BeginDrawing and EndDrawing, after the 3D view.</summary>
    public void Draw(GameRuntime rt)
    {
        var ui = rt.GetSystem<UiSystem>();
        if (ui == null)
        {
            return;
        }
        LoadText(rt.AssetPath);
        _screenHeight = rt.ScreenHeight;
        _time = Time.UnscaledTime;
        ui.CollectElements(_elements);
        foreach (var e in _elements)
        {
            DrawElement(e);
        }
    }

    public void Dispose()
    {
        _text?.Dispose();
        _text = null;
        _sprites.Dispose();
    }

    /// <summary>The UI draws on top of the 3D view and the debug readouts below it.</summary>
    public int Order => 500;

    private Rectangle ToScreen(Rect r) => UiConvert.ToRaylib(r, _screenHeight);

    private void DrawElement(UiElement e)
    {
        var o = e.Object;
        var selectable = o.GetComponent<Selectable>();
        if (selectable != null && !selectable.IsActiveAndEnabled)
        {
            selectable = null;
        }
        if (o.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
        {
            bool target = selectable != null && selectable.TargetGraphic == image;
            DrawImage(image, e, target ? selectable : null);
        }
        switch (selectable)
        {
            case Slider slider:
                DrawSlider(slider, e);
                break;
            case Toggle toggle:
                DrawToggle(toggle, e);
                break;
            case InputField field:
                DrawInputField(field, e);
                break;
            case ColorPicker picker:
                DrawColorPicker(picker, e);
                break;
        }
        if (o.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
        {
            DrawLabel(text, e);
        }
    }

    private void DrawImage(Image image, UiElement e, Selectable? owner)
    {
        var color = image.Color * (owner?.StateTint ?? Color.White);
        if (color.A <= 0.004f || image.FillAmount <= 0f)
        {
            return;
        }
        float s = e.Canvas.ScaleFactor;
        var r = ToScreen(e.ScreenRect);
        float radius = image.CornerRadius * s;
        if (owner?.State == SelectionState.Pressed)
        {
            r.Y += MathF.Max(1f, s);
        }
        if (image.Sprite != null && DrawSprite(image, e, r, UiConvert.ToRaylib(color)))
        {
            return;
        }
        if (image.FillAmount >= 1f && radius > 0f && color.A > 0.6f)
        {
            UiShapes.Shadow(r, radius, MathF.Max(2f, 3f * s), owner != null ? 0.35f : 0.22f);
        }
        var c = UiConvert.ToRaylib(color);
        if (image.FillAmount >= 1f)
        {
            UiShapes.Rounded(r, radius, c);
            return;
        }
        DrawFilled(image, r, radius, c);
    }

    private static void DrawFilled(Image image, Rectangle r, float radius, RlColor c)
    {
        float f = image.FillAmount;
        Rectangle clip = image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == 1 => new Rectangle(r.X + (r.Width * (1f - f)), r.Y, r.Width * f, r.Height),
            FillMethod.Horizontal => new Rectangle(r.X, r.Y, r.Width * f, r.Height),
            FillMethod.Vertical when image.FillOrigin == 1 => new Rectangle(r.X, r.Y, r.Width, r.Height * f),
            FillMethod.Vertical => new Rectangle(r.X, r.Y + (r.Height * (1f - f)), r.Width, r.Height * f),
            _ => r,
        };
        if (image.FillMethod == FillMethod.Radial360)
        {
            // Raylib's angles run clockwise on screen from +x.
            float start = (image.FillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
            float sweep = 360f * f;
            var (a, b) = image.FillClockwise ? (start, start + sweep) : (start - sweep, start);
            int segments = Math.Max(12, (int)(64 * f));
            float half = MathF.Min(r.Width, r.Height) * 0.5f;
            if (radius >= half - 0.5f)
            {
                // Rounded all the way: a disc, swept.
                Raylib.DrawCircleSector(UiShapes.Centre(r), half, a, b, segments, c);
                return;
            }
            UiShapes.Scissor(r);
            float reach = (MathF.Sqrt((r.Width * r.Width) + (r.Height * r.Height)) * 0.5f) + 1f;
            Raylib.DrawCircleSector(UiShapes.Centre(r), reach, a, b, segments, c);
            Raylib.EndScissorMode();
            return;
        }
        UiShapes.Scissor(clip);
        UiShapes.Rounded(r, radius, c);
        Raylib.EndScissorMode();
    }

    private void DrawLabel(Text text, UiElement e)
    {
        var button = text.GetComponentInParent<Button>();
        string hint = button != null && button.Label == text ? button.HintText : "";
        if (text.Value.Length == 0 && hint.Length == 0)
        {
            return;
        }
        var owner = text.GetComponentInParent<Selectable>();
        var tint = owner is { Interactable: false } ? new Color(1f, 1f, 1f, 0.5f) : Color.White;
        var box = ToScreen(e.ScreenRect);
        if (owner?.State == SelectionState.Pressed && owner.TargetGraphic != null)
        {
            box.Y += MathF.Max(1f, e.Canvas.ScaleFactor);
        }
        float sizePx = MathF.Round(text.FontSize * e.Canvas.ScaleFactor * 2f) / 2f;
        if (_text == null)
        {
            DrawFallback((hint.Length > 0 ? hint + " " : "") + text.DisplayText, box, sizePx, text.Color * tint);
            return;
        }
        float wrap = text.Wrap ? MathF.Floor(e.ScreenRect.Width) : 0f;
        var layout = _text.Layouts.Get(new TextRequest(text.Value, text.Rich, hint, sizePx, wrap, text.LineSpacing, text.Bold));
        // A caption that wraps out of its button (long words in some languages) steps down until it fits.
        for (int i = 0; button != null && i < 4 && layout.Lines.Count > 1 && layout.Height > box.Height; i++)
        {
            sizePx = MathF.Round(sizePx * 0.88f * 2f) / 2f;
            layout = _text.Layouts.Get(new TextRequest(text.Value, text.Rich, hint, sizePx, wrap, text.LineSpacing, text.Bold));
        }
        _text.Draw(layout, box, text.Alignment, text.Color, tint, text.Shadow);
    }

    private static void DrawFallback(string s, Rectangle box, float sizePx, Color color) =>
        Raylib.DrawText(s, (int)box.X, (int)(box.Y + ((box.Height - sizePx) * 0.5f)), (int)sizePx, UiConvert.ToRaylib(color));
}
