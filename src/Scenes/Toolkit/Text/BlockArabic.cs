namespace Wrenchtown.Scenes;

/// <summary>Arabic words in the sign font: written right to left with the letters joined along the baseline.</summary>
internal static class BlockArabic
{
    public static bool IsArabic(string text) => text.Any(c => c is >= '\u0600' and <= '\u06FF');

    /// <summary>True when every letter of <paramref name="text"/> has its shapes here.</summary>
    public static bool CanWrite(string text) => false;

    /// <summary>The glyphs left to right as drawn.</summary>
    public static IReadOnlyList<BlockGlyph> Shape(string text) => [];
}
