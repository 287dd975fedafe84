namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// A glyph placed in a text block, in pixels: <see cref="X"/> from the left of its line,
/// <see cref="Y"/> its baseline from the top of the block (y down). <see cref="Codepoint"/> is what
/// the atlas draws (0 draws nothing); a null colour is the label's own colour.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, float X, float Y, int Line, Color? Color, bool Bold);
