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

    private const int PlacedLimit = 2048;

    private readonly FontFace _face;
    private readonly GlyphAtlas _atlas;
    private readonly Dictionary<PlacedKey, GlyphQuad[]> _placed = new();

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
        var key = new PlacedKey(layout, box.X, box.Y, box.Width, box.Height, alignment, color, tint, shadow);
        if (!_placed.TryGetValue(key, out var placed))
        {
            if (_placed.Count >= PlacedLimit)
            {
                _placed.Clear();
            }
            placed = Place(layout, box, alignment, color, tint, shadow);
            _placed[key] = placed;
        }
        DrawQuads(placed);
    }

    /// <summary>Texts placed so far and kept for the next frames.</summary>
    public int PlacedCount => _placed.Count;

    public void Dispose()
    {
        _atlas.Dispose();
        _face.Dispose();
    }

    // A label that stays the same from frame to frame (most of the HUD) is placed once: its glyph
    // quads are kept and only handed to the GPU batch each frame.
    private GlyphQuad[] Place(TextLayout layout, Rectangle box, TextAnchor alignment, Color color, Color tint, bool shadow)
    {
        var quads = new List<GlyphQuad>();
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
            PlaceGlyphs(quads, layout, box, column, top, d, shade, color, tint);
        }
        PlaceGlyphs(quads, layout, box, column, top, 0f, null, color, tint);
        return quads.ToArray();
    }

    private void DrawQuads(GlyphQuad[] quads)
    {
        if (quads.Length == 0)
        {
            return;
        }
        var tex = _atlas.Texture;
        float tw = tex.Width;
        float th = tex.Height;
        Rlgl.CheckRenderBatchLimit(quads.Length * 4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var q in quads)
        {
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Rlgl.Normal3f(0f, 0f, 1f);
            float u0 = q.Src.X / tw;
            float v0 = q.Src.Y / th;
            float u1 = (q.Src.X + q.Src.Width) / tw;
            float v1 = (q.Src.Y + q.Src.Height) / th;
            float x0 = q.Dst.X;
            float y0 = q.Dst.Y;
            float x1 = q.Dst.X + q.Dst.Width;
            float y1 = q.Dst.Y + q.Dst.Height;
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x1, y0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Places every glyph offset by <paramref name="offset"/>, all in <paramref name="flat"/> when given (the shadow pass).</summary>
    private void PlaceGlyphs(List<GlyphQuad> quads, TextLayout layout, Rectangle box, int column, float top, float offset, Color? flat, Color color, Color tint)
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
            if (_atlas.Place(g.Codepoint, x, y, layout.SizePx, out var src, out var dst))
            {
                quads.Add(new GlyphQuad(src, dst, c));
                if (g.Bold)
                {
                    quads.Add(new GlyphQuad(src, new Rectangle(dst.X + boldShift, dst.Y, dst.Width, dst.Height), c));
                }
            }
        }
    }

    private readonly record struct GlyphQuad(Rectangle Src, Rectangle Dst, RlColor Color);

    private readonly record struct PlacedKey(TextLayout Layout, float X, float Y, float W, float H, TextAnchor Alignment, Color Color, Color Tint, bool Shadow);
}
