/*
 * Turns a text request into glyphs at pixel positions. Get looks in the cache and builds the
 * spans, Layout joins them into one string and splits it at line feeds, LayParagraph breaks each
 * paragraph into lines, and LayLine emits the glyphs. Text is shaped twice: per paragraph to
 * measure characters, then per line to place them. Indices refer to the joined string, but levels
 * and advances start at the paragraph, hence the subtractions of its start. Every shaping pass
 * refills one shared list, so an instance can run only one layout at a time.
 */
namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Lays text out: rich-text spans, paragraphs at line breaks, bidirectional levels, greedy wrapping at
/// spaces (a word longer than the line is cut), runs shaped with HarfBuzz and put in visual order.
/// Layouts are cached by request. Needs no window.
/// </summary>
public sealed class TextLayoutEngine
{
    /// <summary>The colour of key hints in front of button labels.</summary>
    public static readonly Color HintColor = new(1f, 0.85f, 0.45f);

    private const int CacheLimit = 4096;

    private readonly FontFace _face;
    private readonly Dictionary<TextRequest, TextLayout> _cache = new();
    private readonly List<ShapedGlyph> _shaped = new();

    public TextLayoutEngine(FontFace face)
    {
        _face = face;
    }

    public FontFace Face => _face;

    public int CachedCount => _cache.Count;

    /// <summary>The cached layout of <paramref name="request"/>, laid out on first use.</summary>
    public TextLayout Get(TextRequest request)
    {
        if (_cache.TryGetValue(request, out var cached))
        {
            return cached;
        }
        // A full cache is dropped whole, and only on a miss. A repeated request then yields a new
        // TextLayout object, so TextRenderer, whose keys hold the layout object, places that text
        // again.
        if (_cache.Count >= CacheLimit)
        {
            _cache.Clear();
        }
        var spans = request.Rich ? RichText.Parse(request.Text) : [new TextSpan(request.Text)];
        if (request.Hint.Length > 0)
        {
            // The hint becomes an ordinary first span, so it is wrapped and ordered together with
            // the text. The separating space is left out when there is no text to separate.
            spans.Insert(0, new TextSpan(request.Hint + (request.Text.Length > 0 ? " " : ""), HintColor, true));
        }
        var layout = Layout(spans, request.SizePx, request.WrapWidth, request.LineSpacing, request.Bold);
        _cache[request] = layout;
        return layout;
    }

    /// <summary>Lays out <paramref name="spans"/> without caching.</summary>
    public TextLayout Layout(IReadOnlyList<TextSpan> spans, float sizePx, float wrapWidth, float lineSpacing = 1f, bool bold = false)
    {
        var text = string.Concat(spans.Select(static s => s.Text));
        // Holds the span index of each character, so a glyph finds its colour and weight through
        // its cluster: spans "ab" and "c" give 0, 0, 1.
        var style = new int[text.Length];
        for (int s = 0, at = 0; s < spans.Count; s++)
        {
            Array.Fill(style, s, at, spans[s].Text.Length);
            at += spans[s].Text.Length;
        }
        float scale = sizePx / _face.UnitsPerEm;
        // The descender is negative, so subtracting it adds its depth. With 2000 units per em,
        // ascender 1900, descender -500, no gap and 20 px, the scale is 0.01 and the line height
        // 24 px.
        float lineHeight = (_face.Ascender - _face.Descender + _face.LineGap) * scale * lineSpacing;
        float ascent = _face.Ascender * scale;
        var glyphs = new List<LaidGlyph>();
        var lines = new List<TextLine>();
        int start = 0;
        // Start may equal the length, so empty text still gives one line and "a\n" gives two, the
        // second empty.
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            LayParagraph(text, start, end, style, spans, bold, scale, wrapWidth, lineHeight, ascent, glyphs, lines);
            start = end + 1;
        }
        return new TextLayout(glyphs, lines, lineHeight, sizePx);
    }

    private void LayParagraph(string text, int start, int end, int[] style, IReadOnlyList<TextSpan> spans, bool bold,
        float scale, float wrapWidth, float lineHeight, float ascent, List<LaidGlyph> glyphs, List<TextLine> lines)
    {
        // Levels are resolved over the whole paragraph before wrapping, because the direction of a
        // character can depend on text that ends up on another line.
        var levels = Bidi.ResolveLevels(text.AsSpan(start, end - start), out byte paragraphLevel);
        var advances = Advances(text, start, end, levels, scale);
        int lineStart = start;
        // The body runs at least once, so an empty paragraph still takes up a line. The loop ends
        // because FitLine returns a position beyond the line's start whenever characters remain.
        do
        {
            int lineEnd = wrapWidth > 0f ? FitLine(text, lineStart, end, advances, start, wrapWidth) : end;
            // Trailing whitespace is left out of the drawn line and its width, yet the next line
            // starts at lineEnd, so those spaces appear on neither line.
            int trimmed = lineEnd;
            while (trimmed > lineStart && char.IsWhiteSpace(text[trimmed - 1]))
            {
                trimmed--;
            }
            // The count of lines finished so far, over all paragraphs, is this line's index, so it
            // must be read before the line is added.
            float baseline = (lines.Count * lineHeight) + ascent;
            float width = LayLine(text, lineStart, trimmed, levels, start, style, spans, bold, scale, baseline, lines.Count, glyphs);
            lines.Add(new TextLine(width, paragraphLevel == 1));
            lineStart = lineEnd;
        }
        while (lineStart < end);
    }

    /// <summary>Each character's advance in pixels, shaped per level run so joined forms are measured.</summary>
    private float[] Advances(string text, int start, int end, byte[] levels, float scale)
    {
        var adv = new float[end - start];
        foreach (var (runStart, runEnd, level) in Runs(levels, start, start, end))
        {
            _face.Shape(text, runStart, runEnd - runStart, (level & 1) == 1, _shaped);
            foreach (var g in _shaped)
            {
                // Several glyphs can share a cluster, such as a letter and its mark, so advances
                // add up. A ligature's whole advance lands on its first character and the others
                // stay at 0.
                adv[g.Cluster - start] += g.XAdvance * scale;
            }
        }
        return adv;
    }

    /// <summary>
    /// Returns where the next line starts. With a width of 50 and every character 10 wide, "abc
    /// defg" overflows at "e" and breaks after the space, at 4; "abcdefg" has no space and is cut
    /// at 5. Whitespace never causes a break itself, so it may hang past the width.
    /// </summary>
    private static int FitLine(string text, int from, int end, float[] adv, int paragraphStart, float maxWidth)
    {
        float x = 0f;
        int lastBreak = -1;
        for (int i = from; i < end; i++)
        {
            float a = adv[i - paragraphStart];
            if (char.IsWhiteSpace(text[i]))
            {
                x += a;
                lastBreak = i + 1;
                continue;
            }
            // The first character is accepted even when it is too wide; otherwise the line would
            // be empty and LayParagraph would never advance.
            if (x + a > maxWidth && i > from)
            {
                if (lastBreak > from)
                {
                    return lastBreak;
                }
                // A cut between the two halves of a surrogate pair moves back by one, provided the
                // line keeps at least one character.
                return char.IsLowSurrogate(text[i]) && i - 1 > from ? i - 1 : i;
            }
            x += a;
        }
        return end;
    }

    private float LayLine(string text, int from, int to, byte[] levels, int paragraphStart, int[] style, IReadOnlyList<TextSpan> spans,
        bool bold, float scale, float baseline, int line, List<LaidGlyph> glyphs)
    {
        // Runs are cut again for this line, since a wrap can fall inside a run, and they are put
        // in visual order per line. The pen then moves from left to right, and its final position
        // is the line's width.
        var runs = Runs(levels, paragraphStart, from, to).ToList();
        var order = Bidi.VisualOrder(runs.Select(static r => r.Level).ToList());
        float x = 0f;
        foreach (int r in order)
        {
            var (runStart, runEnd, level) = runs[r];
            _face.Shape(text, runStart, runEnd - runStart, (level & 1) == 1, _shaped);
            foreach (var g in _shaped)
            {
                int cp = _face.CodepointOf(g.GlyphId);
                // A glyph that no known codepoint maps to falls back to its source character. Half
                // of a surrogate pair is no codepoint, so it stays 0: nothing is drawn, but the
                // advance still counts.
                if (cp == 0 && !char.IsSurrogate(text[g.Cluster]))
                {
                    cp = text[g.Cluster];
                }
                var span = spans[style[g.Cluster]];
                // Font offsets point up while layout y points down, so the vertical offset is
                // subtracted.
                glyphs.Add(new LaidGlyph(cp, x + (g.XOffset * scale), baseline - (g.YOffset * scale), line, span.Color, bold || span.Bold));
                x += g.XAdvance * scale;
            }
        }
        return x;
    }

    /// <summary>Maximal runs of one level within [from, to); levels are indexed from <paramref name="paragraphStart"/>.</summary>
    private static IEnumerable<(int Start, int End, byte Level)> Runs(byte[] levels, int paragraphStart, int from, int to)
    {
        // Levels 0 0 1 1 0 over the full range give (0, 2, 0), (2, 4, 1) and (4, 5, 0); an empty
        // range gives nothing.
        int i = from;
        while (i < to)
        {
            byte level = levels[i - paragraphStart];
            int j = i + 1;
            while (j < to && levels[j - paragraphStart] == level)
            {
                j++;
            }
            yield return (i, j, level);
            i = j;
        }
    }
}
