/*
 * Makes accented glyphs by stacking the two rows of a mark onto the rows of a base glyph. AddTo
 * walks the table and writes each result into the caller's dictionary, reading the base from that
 * same dictionary, so the plain letters have to be loaded first.
 */
namespace Wrenchtown.Scenes;

/// <summary>The accented capitals of the sign words, built from a base letter and a mark two rows above or below it.</summary>
internal static class BlockAccents
{
    /// <summary>
    /// The marks must stay declared above the table: static fields initialise in textual order, and
    /// the table would otherwise capture nulls. Rows run top to bottom, five columns wide; a mark
    /// above becomes the glyph's first row, from which BlockGlyph takes its Width.
    /// </summary>
    private static readonly string[] _acute = ["...#.", "..#.."];
    private static readonly string[] _grave = [".#...", "..#.."];
    private static readonly string[] _circumflex = ["..#..", ".#.#."];
    private static readonly string[] _tilde = [".##.#", "#..#."];
    private static readonly string[] _diaeresis = [".....", ".#.#."];
    private static readonly string[] _dot = [".....", "..#.."];
    private static readonly string[] _breve = ["#...#", ".###."];
    private static readonly string[] _cedilla = ["..#..", ".##.."];
    private static readonly string[] _ogonek = ["...#.", "....#"];

    // Letter, base, mark, mark below.
    private static readonly (char Letter, char Base, string[] Mark, bool Below)[] _table =
    [
        ('Á', 'A', _acute, false), ('À', 'A', _grave, false), ('Â', 'A', _circumflex, false), ('Ã', 'A', _tilde, false), ('Ä', 'A', _diaeresis, false),
        ('É', 'E', _acute, false), ('È', 'E', _grave, false), ('Ê', 'E', _circumflex, false), ('Ë', 'E', _diaeresis, false),
        ('Í', 'I', _acute, false), ('Î', 'I', _circumflex, false), ('Ï', 'I', _diaeresis, false), ('İ', 'I', _dot, false),
        ('Ó', 'O', _acute, false), ('Ô', 'O', _circumflex, false), ('Õ', 'O', _tilde, false), ('Ö', 'O', _diaeresis, false),
        ('Ú', 'U', _acute, false), ('Û', 'U', _circumflex, false), ('Ü', 'U', _diaeresis, false),
        ('Ñ', 'N', _tilde, false), ('Ń', 'N', _acute, false), ('Ś', 'S', _acute, false), ('Ć', 'C', _acute, false), ('Ź', 'Z', _acute, false),
        ('Ż', 'Z', _dot, false), ('Ğ', 'G', _breve, false), ('Ç', 'C', _cedilla, true), ('Ş', 'S', _cedilla, true),
        ('Ą', 'A', _ogonek, true), ('Ę', 'E', _ogonek, true),
        ('Й', 'И', _breve, false), ('Ё', 'Е', _diaeresis, false), ('Ї', 'І', _diaeresis, false),
    ];

    /// <summary>Adds every accented letter whose base is already in <paramref name="glyphs"/>.</summary>
    public static void AddTo(Dictionary<char, BlockGlyph> glyphs)
    {
        foreach (var (letter, baseLetter, mark, below) in _table)
        {
            // The indexer throws when a base is missing, so the Latin and Cyrillic bases in the
            // table must all be present.
            var b = glyphs[baseLetter];
            // A mark above lifts Top by its two rows to keep the base in place: seven rows at Top
            // 0 become nine at Top -2. A mark below leaves Top alone. Both build a new row array,
            // leaving the base's own untouched.
            glyphs[letter] = below ? new BlockGlyph([.. b.Rows, .. mark], b.Top) : new BlockGlyph([.. mark, .. b.Rows], b.Top - mark.Length);
        }
    }
}
