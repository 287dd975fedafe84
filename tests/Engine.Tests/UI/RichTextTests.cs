/*
 * Checks how markup is parsed into styled spans and how Strip reduces it to the text that is
 * shown.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.UI;

public class RichTextTests
{
    [Fact]
    public void Bold_and_colour_tags_make_styled_spans_and_nest()
    {
        // Closing the inner colour must bring back the outer red, not the default, so " never" is
        // red again.
        var spans = RichText.Parse("Pay <b>100$</b> <color=#FF0000>now <color=#00FF00>or</color> never</color>!");
        Assert.Equal(
            new[]
            {
                new TextSpan("Pay "),
                new TextSpan("100$", null, true),
                new TextSpan(" "),
                new TextSpan("now ", Color.Red),
                new TextSpan("or", Color.Green),
                new TextSpan(" never", Color.Red),
                new TextSpan("!"),
            },
            spans);
    }

    /// <summary>
    /// A known tag with an unreadable value is still removed. A colour tag with no value at all is
    /// not recognised and stays as text, though its closing tag goes.
    /// </summary>
    [Theory]
    [InlineData("a <i>b</i> <size=30>c</size>", "a b c")]
    [InlineData("1 < 2 and <x> stays", "1 < 2 and <x> stays")]
    [InlineData("<color=#zz>bad</color> colour", "bad colour")]
    [InlineData("<b>unclosed", "unclosed")]
    [InlineData("<color>no value</color>", "<color>no value")]
    public void Strip_removes_known_tags_only(string markup, string shown)
    {
        Assert.Equal(shown, RichText.Strip(markup));
    }
}
