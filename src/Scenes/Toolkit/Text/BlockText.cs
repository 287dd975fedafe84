using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Raised letters for signs, from <see cref="BlockFont"/>: each run of set pixels in a row is one box.</summary>
public static class BlockText
{
    /// <summary>
    /// Adds <paramref name="text"/> centred on <paramref name="center"/>, facing -Z (towards a viewer
    /// standing in front of a sign whose face looks along -Z), capitals <paramref name="height"/> tall.
    /// </summary>
    public static void Add(MeshBuilder b, string text, Vector3 center, float height, float depth = 0.05f)
    {
        float px = height / BlockFont.Height;
        var glyphs = Layout(text);
        // Seen from -Z, +X is to the viewer's right, so the text runs along +X.
        float x = center.X - (Columns(glyphs) * px * 0.5f);
        float yTop = center.Y + (height * 0.5f);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            for (int r = 0; r < g.Rows.Length; r++)
            {
                string row = g.Rows[r];
                int c = 0;
                while (c < row.Length)
                {
                    if (row[c] != '#')
                    {
                        c++;
                        continue;
                    }
                    int start = c;
                    while (c < row.Length && row[c] == '#')
                    {
                        c++;
                    }
                    float cx = x + ((start + c) * 0.5f * px);
                    float cy = yTop - ((g.Top + r + 0.5f) * px);
                    Primitives.Box(b, new Vector3((c - start) * px, px, depth), new Vector3(cx, cy, center.Z - (depth * 0.5f)));
                }
            }
            x += (g.Width + (i < glyphs.Count - 1 ? g.Gap : 0)) * px;
        }
    }

    /// <summary>The width <paramref name="text"/> takes at <paramref name="height"/>.</summary>
    public static float Width(string text, float height) => Columns(Layout(text)) * height / BlockFont.Height;

    /// <summary>The glyphs of <paramref name="text"/> left to right as drawn: right-to-left words come out reversed and joined.</summary>
    public static IReadOnlyList<BlockGlyph> Layout(string text) =>
        BlockArabic.IsArabic(text) ? BlockArabic.Shape(text) : text.Select(BlockFont.Glyph).ToList();

    private static int Columns(IReadOnlyList<BlockGlyph> glyphs)
    {
        int n = 0;
        for (int i = 0; i < glyphs.Count; i++)
        {
            n += glyphs[i].Width + (i < glyphs.Count - 1 ? glyphs[i].Gap : 0);
        }
        return n;
    }
}
