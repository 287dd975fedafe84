using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Raised letters for signs, from <see cref="BlockFont"/>: each run of set pixels in a row is one box.</summary>
public static class BlockText
{
    /// <summary>
    /// Adds <paramref name="text"/> centred on <paramref name="center"/>, facing -Z (towards a viewer
    /// standing in front of a sign whose face looks along -Z), letters <paramref name="height"/> tall.
    /// </summary>
    public static void Add(MeshBuilder b, string text, Vector3 center, float height, float depth = 0.05f)
    {
        float px = height / BlockFont.Height;
        float advance = (BlockFont.Width + 1) * px;
        float width = (text.Length * advance) - px;
        // Seen from -Z, +X is to the viewer's right, so the text runs along +X.
        float x0 = center.X - (width * 0.5f);
        float yTop = center.Y + (height * 0.5f);
        for (int i = 0; i < text.Length; i++)
        {
            var rows = BlockFont.Glyph(text[i]);
            float gx = x0 + (i * advance);
            for (int r = 0; r < BlockFont.Height; r++)
            {
                string row = rows[r];
                int c = 0;
                while (c < BlockFont.Width)
                {
                    if (row[c] != '#')
                    {
                        c++;
                        continue;
                    }
                    int start = c;
                    while (c < BlockFont.Width && row[c] == '#')
                    {
                        c++;
                    }
                    float cx = gx + ((start + c) * 0.5f * px);
                    float cy = yTop - ((r + 0.5f) * px);
                    Primitives.Box(b, new Vector3((c - start) * px, px, depth), new Vector3(cx, cy, center.Z - (depth * 0.5f)));
                }
            }
        }
    }

    /// <summary>The width <paramref name="text"/> takes at <paramref name="height"/>.</summary>
    public static float Width(string text, float height)
    {
        float px = height / BlockFont.Height;
        return (text.Length * (BlockFont.Width + 1) * px) - px;
    }
}
