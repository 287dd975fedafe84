namespace Wrenchtown.Scenes;

/// <summary>Arabic words in the sign font: written right to left with the letters joined along the baseline.</summary>
internal static class BlockArabic
{
    public static bool IsArabic(string text) => text.Any(c => c is >= '\u0600' and <= '\u06FF');

    /// <summary>True when every letter of <paramref name="text"/> has its shapes here.</summary>
    public static bool CanWrite(string text) => text.All(BlockArabicLetters.Has);

    /// <summary>The glyphs left to right as drawn: the last letter first, each one that joins the next touching it.</summary>
    public static IReadOnlyList<BlockGlyph> Shape(string text)
    {
        var glyphs = new List<BlockGlyph>(text.Length);
        for (int k = text.Length - 1; k >= 0; k--)
        {
            char c = text[k];
            if (!BlockArabicLetters.Has(c))
            {
                glyphs.Add(BlockFont.Glyph(' '));
                continue;
            }
            bool joinsNext = k + 1 < text.Length && text[k + 1] != ' ' && BlockArabicLetters.Has(text[k + 1]) && BlockArabicLetters.JoinsNext(c);
            bool joinedFromRight = k > 0 && c != ' ' && BlockArabicLetters.JoinsNext(text[k - 1]);
            var rows = BlockArabicLetters.Shape(c, joinsNext);
            if (joinedFromRight)
            {
                rows = WithBaselineAtRight(rows);
            }
            glyphs.Add(new BlockGlyph(rows, -2, joinedFromRight ? 0 : 1));
        }
        return glyphs;
    }

    // The letter before (on the right) runs on into this one: the baseline must reach its right edge.
    private static string[] WithBaselineAtRight(string[] rows)
    {
        var row = rows[BlockArabicLetters.Baseline];
        if (row[^1] == '#')
        {
            return rows;
        }
        var copy = (string[])rows.Clone();
        copy[BlockArabicLetters.Baseline] = row[..^1] + "#";
        return copy;
    }
}
