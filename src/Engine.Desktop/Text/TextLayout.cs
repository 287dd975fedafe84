namespace Wrenchtown.Engine.Desktop;

/// <summary>A shaped, wrapped and ordered text block at one pixel size; immutable, so it can be cached.</summary>
public sealed class TextLayout
{
    public TextLayout(IReadOnlyList<LaidGlyph> glyphs, IReadOnlyList<TextLine> lines, float lineHeight, float sizePx)
    {
        Glyphs = glyphs;
        Lines = lines;
        LineHeight = lineHeight;
        SizePx = sizePx;
        Width = lines.Count == 0 ? 0f : lines.Max(static l => l.Width);
        Height = lines.Count * lineHeight;
    }

    public IReadOnlyList<LaidGlyph> Glyphs { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    public float LineHeight { get; }

    /// <summary>The em size in pixels.</summary>
    public float SizePx { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    public float Height { get; }
}
