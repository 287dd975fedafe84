using Raylib_cs;
using Wrenchtown.Engine.Desktop.UI;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Draws UI text with the bundled font: layouts come from the cached <see cref="TextLayoutEngine"/>,
/// glyphs from the <see cref="GlyphAtlas"/>. Light text gets a soft shadow so it reads over the 3D view.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>The bundled font, relative to the assets folder.</summary>
    public const string FontFile = "fonts/DejaVuSans.ttf";

    private readonly FontFace _face;
    private readonly GlyphAtlas _atlas;

    private TextRenderer(FontFace face, GlyphAtlas atlas)
    {
        _face = face;
        _atlas = atlas;
        Layouts = new TextLayoutEngine(face);
    }

    public TextLayoutEngine Layouts { get; }

    public GlyphAtlas Atlas => _atlas;

    /// <summary>Loads the bundled font from <paramref name="assetPath"/>; needs a window.</summary>
    public static TextRenderer Load(string assetPath)
    {
        var face = FontFace.Load(Path.Combine(assetPath, FontFile));
        return new TextRenderer(face, GlyphAtlas.Load(face));
    }

    /// <summary>
    /// Draws <paramref name="layout"/> aligned inside <paramref name="box"/> (Raylib pixels, y down);
    /// glyphs without a colour of their own take <paramref name="color"/>; every colour is multiplied by <paramref name="tint"/>.
    /// </summary>
    public void Draw(TextLayout layout, Rectangle box, TextAnchor alignment, Color color, Color tint, bool shadow)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float top = row switch
        {
            0 => box.Y,
            1 => box.Y + ((box.Height - layout.Height) * 0.5f),
            _ => box.Y + box.Height - layout.Height,
        };
        top = MathF.Round(top);
        if (shadow && UiConvert.Luminance(color) > 0.5f)
        {
            float d = MathF.Max(1f, MathF.Round(layout.SizePx / 22f));
            var shade = new Color(0f, 0f, 0f, 0.5f * color.A * tint.A);
            DrawGlyphs(layout, box, column, top, d, shade, color, tint);
        }
        DrawGlyphs(layout, box, column, top, 0f, null, color, tint);
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _face.Dispose();
    }

    /// <summary>Draws every glyph offset by <paramref name="offset"/>, all in <paramref name="flat"/> when given (the shadow pass).</summary>
    private void DrawGlyphs(TextLayout layout, Rectangle box, int column, float top, float offset, Color? flat, Color color, Color tint)
    {
        float boldShift = MathF.Max(0.6f, layout.SizePx * 0.035f);
        var glyphs = layout.Glyphs;
        int line = -1;
        float left = 0f;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.Line != line)
            {
                line = g.Line;
                float w = layout.Lines[line].Width;
                left = MathF.Round(column switch
                {
                    0 => box.X,
                    1 => box.X + ((box.Width - w) * 0.5f),
                    _ => box.X + box.Width - w,
                });
            }
            if (g.Codepoint <= 0x20)
            {
                continue;
            }
            RlColor c = UiConvert.ToRaylib(flat ?? ((g.Color ?? color) * tint));
            if (c.A == 0)
            {
                continue;
            }
            float x = left + g.X + offset;
            float y = top + g.Y + offset;
            _atlas.Draw(g.Codepoint, x, y, layout.SizePx, c);
            if (g.Bold)
            {
                _atlas.Draw(g.Codepoint, x + boldShift, y, layout.SizePx, c);
            }
        }
    }
}
