/*
 * Checks the path from a string to placed glyphs: direction levels, Arabic joining, visual order,
 * font coverage, line wrapping and rich colours. Lay runs one plain span through a new layout
 * engine, and VisualCodepoints reads the result as the eye meets it, left to right on each line.
 * One test calls the level resolver directly, and the last goes through the engine's request
 * method, which also keeps its results.
 */
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;

namespace Wrenchtown.Engine.Tests.UI;

/// <summary>Shaping and ordering with the bundled font; HarfBuzz needs no window.</summary>
public sealed class TextShapingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each loads its own face and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly FontFace _face = FontFace.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));

    public void Dispose() => _face.Dispose();

    private TextLayout Lay(string text, float wrap = 0f) => new TextLayoutEngine(_face).Layout([new TextSpan(text)], 32f, wrap);

    /// <summary>
    /// Sorting by X within a line makes the result independent of the order in which the layout
    /// stores its glyphs.
    /// </summary>
    private static int[] VisualCodepoints(TextLayout layout) =>
        layout.Glyphs.OrderBy(g => g.Line).ThenBy(g => g.X).Select(g => g.Codepoint).ToArray();

    [Fact]
    public void Arabic_letters_join_and_read_right_to_left()
    {
        // سلام: seen takes its initial form, lam and alef become one ligature, meem after alef stands alone.
        var layout = Lay("سلام");
        // Four letters yield three glyphs, listed from the left, so the last letter read comes
        // first.
        Assert.Equal(new[] { 0x0645, 0xFEFC, 0xFEB3 }, VisualCodepoints(layout));
        Assert.True(layout.Lines[0].RightToLeft);
    }

    [Fact]
    public void Every_letter_of_the_hood_in_arabic_gets_a_joined_form()
    {
        // غطاء المحرك; the visual order is the reverse of the reading order.
        var cps = VisualCodepoints(Lay("غطاء المحرك"));
        // Letters that join appear as presentation forms from the 0xFE range, while those standing
        // alone, such as 0x0627 and 0x0621, keep their basic codepoints.
        Assert.Equal(new[] { 0x0643, 0xFEAE, 0xFEA4, 0xFEE4, 0xFEDF, 0x0627, 0x20, 0x0621, 0xFE8E, 0xFEC4, 0xFECF }, cps);
    }

    [Fact]
    public void Latin_and_digits_inside_arabic_stay_left_to_right()
    {
        var layout = Lay("غطاء Hood 123");
        var glyphs = layout.Glyphs.OrderBy(g => g.X).ToList();
        string latin = new(glyphs.Where(g => g.Codepoint < 0x80).Select(g => (char)g.Codepoint).ToArray());
        // The space between the Arabic word and "Hood" belongs to the right-to-left flow, so it
        // lands to the right of the digits.
        Assert.Equal("Hood 123 ", latin);
        float lastLatin = glyphs.Where(g => g.Codepoint is > 0x20 and < 0x80).Max(g => g.X);
        float firstArabic = glyphs.Where(g => g.Codepoint > 0x600).Min(g => g.X);
        Assert.True(firstArabic > lastLatin, "the Arabic word reads first, so it stands at the right");
    }

    [Fact]
    public void A_number_after_arabic_in_a_latin_line_sits_left_of_the_arabic()
    {
        // The line runs left to right, but a number after Arabic belongs to the Arabic run. That
        // run is read from the right, so the number is placed before the word.
        var glyphs = Lay("Hood غطاء 12").Glyphs.OrderBy(g => g.X).Select(g => g.Codepoint).ToList();
        Assert.Equal(new[] { 'H', 'o', 'o', 'd', ' ', '1', '2', ' ' }, glyphs.Where(c => c < 0x80).Select(c => (char)c));
        Assert.True(glyphs.IndexOf('2') < glyphs.FindIndex(c => c > 0x600));
    }

    /// <summary>
    /// One digit per character of the string: 0 is left to right, 1 is right to left and 2 is a
    /// left-to-right piece inside right-to-left text. Digits take 2 after Arabic but stay 0 after
    /// Latin, and the point in 1.5 counts as part of the number.
    /// </summary>
    [Theory]
    [InlineData("abc", "000")]
    [InlineData("ab سل", "00011")]
    [InlineData("سل ab", "11122")]
    [InlineData("سل 12", "11122")]
    [InlineData("سل 1.5 ك", "11122211")]
    [InlineData("ab 12 cd", "00000000")]
    [InlineData("ab سل 12", "00011122")]
    [InlineData("(سل)", "1111")]
    public void Levels_follow_the_bidirectional_rules(string text, string expected)
    {
        var levels = Bidi.ResolveLevels(text, out _);
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    [Theory]
    [InlineData("Капот")]
    [InlineData("Zażółć gęślą jaźń")]
    [InlineData("Kaputu İğneli şöğüt")]
    [InlineData("Капот Україна ґ є ї")]
    [InlineData("Capô ação ñ ü ß é")]
    [InlineData("غطاء المحرك")]
    public void The_font_covers_every_language_of_the_game(string text)
    {
        var layout = Lay(text);
        // The check runs on the shaped codepoints, so the font must also hold the joined Arabic
        // forms, not just the letters as typed.
        Assert.All(layout.Glyphs, g => Assert.True(g.Codepoint != 0 && _face.HasGlyph(g.Codepoint), $"U+{g.Codepoint:X4}"));
    }

    [Fact]
    public void Lines_wrap_at_spaces_and_a_long_word_is_cut()
    {
        var layout = Lay("The quick brown fox jumps over the lazy dog", wrap: 200f);
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200f, l.Width.ToString()));
        // Each line is rebuilt and trimmed, and the lines are joined with single spaces. The
        // result equals the input only if breaks fell at spaces and no letter was lost.
        var words = layout.Glyphs.GroupBy(g => g.Line).Select(g => new string(g.OrderBy(x => x.X).Select(x => (char)x.Codepoint).ToArray()).Trim());
        Assert.Equal("The quick brown fox jumps over the lazy dog", string.Join(" ", words));

        // With no space to break at, the word itself has to be split to keep within the width.
        var cut = Lay(new string('W', 40), wrap: 200f);
        Assert.True(cut.Lines.Count > 1);
        Assert.All(cut.Lines, l => Assert.True(l.Width <= 200f));
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_rich_colours_reach_the_glyphs()
    {
        var engine = new TextLayoutEngine(_face);
        var layout = engine.Get(new TextRequest("one\n<color=#FF0000>two</color>", Rich: true, Hint: "[F]", SizePx: 20f, WrapWidth: 0f));
        Assert.Equal(2, layout.Lines.Count);
        Assert.All(layout.Glyphs.Where(g => g.Line == 1), g => Assert.Equal(Color.Red, g.Color));
        Assert.Equal(TextLayoutEngine.HintColor, layout.Glyphs.First(g => g.Codepoint == 'F').Color);
        // The second request is a new object with equal contents, so getting the same layout back
        // shows that results are kept by value.
        Assert.Same(layout, engine.Get(new TextRequest("one\n<color=#FF0000>two</color>", true, "[F]", 20f, 0f)));
    }
}
