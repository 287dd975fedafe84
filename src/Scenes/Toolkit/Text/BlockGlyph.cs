namespace Wrenchtown.Scenes;

/// <summary>
/// One letter of <see cref="BlockFont"/>: its rows ('#' set), the first of them <see cref="Top"/> rows below the
/// cap line (negative for accents above), and the empty columns before the next letter (none where letters join).
/// </summary>
public readonly record struct BlockGlyph(string[] Rows, int Top = 0, int Gap = 1)
{
    public int Width => Rows.Length == 0 ? 0 : Rows[0].Length;
}
