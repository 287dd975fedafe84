namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// One glyph from shaping, in font units: its glyph id, the index of the first character it stands
/// for, and its advance and offsets (y up). Glyphs of a right-to-left run come in visual order.
/// </summary>
public readonly record struct ShapedGlyph(uint GlyphId, int Cluster, int XAdvance, int XOffset, int YOffset);
