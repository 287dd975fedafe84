/*
 * Turns label markup into styled spans in one left-to-right pass. Parse gathers plain characters
 * into a run and, at each tag TryTag accepts, ends the run under the style in force before
 * applying the tag. Strip joins the text of those same spans, so both agree on what counts as a
 * tag. The colour name table is the sole shared state and is only read after it is built.
 */
using System.Text;

namespace Wrenchtown.Engine;

/// <summary>
/// The small rich-text markup of labels: &lt;b&gt;…&lt;/b&gt;, &lt;i&gt;…&lt;/i&gt; (shown upright),
/// &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; or a colour name …&lt;/color&gt;, and &lt;size=N&gt;…&lt;/size&gt;
/// (ignored). Anything else in angle brackets is shown as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["orange"] = new(1f, 0.65f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
    };

    /// <summary>Splits marked-up text into styled spans, in order; adjacent text of one style is one span.</summary>
    public static List<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        // Colours to return to at each closing tag; null stands for the label's own colour.
        var colors = new Stack<Color?>();
        Color? color = null;
        int bold = 0;
        var run = new StringBuilder();
        void Flush()
        {
            if (run.Length > 0)
            {
                spans.Add(new TextSpan(run.ToString(), color, bold > 0));
                run.Clear();
            }
        }
        int i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<' && TryTag(markup, i, out int end, out string name, out string? arg, out bool closing))
            {
                // Must come before the switch, because Flush stamps the run with the current
                // colour and bold depth.
                Flush();
                switch (name)
                {
                    case "b":
                        // Counts nesting, so bold lasts until the outermost closing tag; a stray
                        // closing tag stays at 0.
                        bold = Math.Max(0, bold + (closing ? -1 : 1));
                        break;
                    case "color" when closing:
                        color = colors.Count > 0 ? colors.Pop() : null;
                        break;
                    case "color":
                        // Pushed even when the colour turns out to be unreadable, so the matching
                        // closing tag pops its own entry and not an outer one.
                        colors.Push(color);
                        color = ParseColor(arg) ?? color;
                        break;
                }
                i = end;
                continue;
            }
            run.Append(markup[i]);
            i++;
        }
        Flush();
        return spans;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string markup)
    {
        if (markup.IndexOf('<', StringComparison.Ordinal) < 0)
        {
            return markup;
        }
        var sb = new StringBuilder(markup.Length);
        foreach (var s in Parse(markup))
        {
            sb.Append(s.Text);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Leaves name empty and end at 0 on failure; the caller then shows the bracket as text and
    /// goes on with the next character.
    /// </summary>
    private static bool TryTag(string s, int start, out int end, out string name, out string? arg, out bool closing)
    {
        end = 0;
        name = "";
        arg = null;
        closing = false;
        // Takes the first closing bracket: in "1 < 2 <b>" the body from the first bracket is "2
        // <b", which is no known name, and the second bracket then matches as bold.
        int close = s.IndexOf('>', start + 1);
        if (close < 0)
        {
            return false;
        }
        var body = s.AsSpan(start + 1, close - start - 1).Trim();
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..];
        }
        int eq = body.IndexOf('=');
        var n = (eq >= 0 ? body[..eq] : body).Trim().ToString().ToLowerInvariant();
        if (n is not ("b" or "i" or "color" or "size"))
        {
            return false;
        }
        if (eq >= 0)
        {
            if (closing)
            {
                return false;
            }
            arg = body[(eq + 1)..].Trim().Trim('"').ToString();
        }
        else if (n == "color" && !closing)
        {
            return false;
        }
        name = n;
        // Index just past the closing bracket, where Parse resumes.
        end = close + 1;
        return true;
    }

    /// <summary>
    /// Null for a missing or unknown colour, which makes Parse keep the current one.
    /// </summary>
    private static Color? ParseColor(string? arg)
    {
        if (string.IsNullOrEmpty(arg))
        {
            return null;
        }
        if (arg[0] == '#')
        {
            return Color.TryParseHex(arg, out var c) ? c : null;
        }
        return _named.TryGetValue(arg, out var named) ? named : null;
    }
}
