using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// The glyphs of the game's character set rasterised once into one Raylib texture (mipmapped and
/// trilinear, so one size serves every text size) and drawn by codepoint at any pixel size.
/// Needs a window (a GL context).
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    private readonly Font _font;
    private readonly Dictionary<int, int> _index = new();
    private readonly float _atlasScale;
    private readonly int _ascentPx;

    private GlyphAtlas(FontFace face, int pixelHeight)
    {
        var sw = Stopwatch.StartNew();
        int[] codepoints = face.CoveredCodepoints.ToArray();
        _font = Raylib.LoadFontFromMemory(".ttf", face.Data, pixelHeight, codepoints, codepoints.Length);
        var texture = _font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _font.Texture = texture;
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            _index.TryAdd(_font.Glyphs[i].Value, i);
        }
        // Raylib sizes glyphs by pixel height (ascender to descender) and puts the ascent into each offset.
        _atlasScale = pixelHeight / (float)(face.Ascender - face.Descender);
        _ascentPx = (int)(face.Ascender * _atlasScale);
        UnitsPerEm = face.UnitsPerEm;
        LoadMilliseconds = sw.Elapsed.TotalMilliseconds;
    }

    public int GlyphCount => _font.GlyphCount;

    public int TextureWidth => _font.Texture.Width;

    public int TextureHeight => _font.Texture.Height;

    public double LoadMilliseconds { get; }

    private int UnitsPerEm { get; }

    /// <summary>Rasterises every covered codepoint of <paramref name="face"/> at <paramref name="pixelHeight"/>.</summary>
    public static GlyphAtlas Load(FontFace face, int pixelHeight = 48) => new(face, pixelHeight);

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>The atlas texture and one glyph's source and screen rectangles, or false when it draws nothing.</summary>
    public bool Place(int codepoint, float penX, float baselineY, float sizePx, out Rectangle src, out Rectangle dst)
    {
        src = default;
        dst = default;
        if (!_index.TryGetValue(codepoint, out int i))
        {
            return false;
        }
        var rec = _font.Recs[i];
        if (rec.Width <= 0 || rec.Height <= 0)
        {
            return false;
        }
        var glyph = _font.Glyphs[i];
        float k = sizePx / UnitsPerEm / _atlasScale;
        float pad = _font.GlyphPadding;
        src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
        dst = new Rectangle(
            penX + ((glyph.OffsetX - pad) * k),
            baselineY + ((glyph.OffsetY - _ascentPx - pad) * k),
            src.Width * k,
            src.Height * k);
        return true;
    }

    public Raylib_cs.Texture2D Texture => _font.Texture;

    /// <summary>Draws one glyph with its pen at <paramref name="penX"/> on the baseline <paramref name="baselineY"/> (Raylib pixels, y down).</summary>
    public void Draw(int codepoint, float penX, float baselineY, float sizePx, RlColor tint)
    {
        if (Place(codepoint, penX, baselineY, sizePx, out var src, out var dst))
        {
            Raylib.DrawTexturePro(_font.Texture, src, dst, Vector2.Zero, 0f, tint);
        }
    }

    public void Dispose() => Raylib.UnloadFont(_font);
}
