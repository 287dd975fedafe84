using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Walls with openings, signs and roofs for the town's buildings, added to a <see cref="StaticModel"/>.</summary>
public static class BuildingKit
{
    /// <summary>
    /// A wall running along +X from <paramref name="start"/> (its left end, at floor level, on the wall's centre plane),
    /// <paramref name="length"/> long, with openings measured from the start. Solid parts get colliders.
    /// </summary>
    public static void WallX(StaticModel m, Color tint, Vector3 start, float length, float height, float thickness, params Opening[] openings) =>
        Wall(m, tint, start, length, height, thickness, alongX: true, openings);

    /// <summary>As <see cref="WallX"/>, running along +Z.</summary>
    public static void WallZ(StaticModel m, Color tint, Vector3 start, float length, float height, float thickness, params Opening[] openings) =>
        Wall(m, tint, start, length, height, thickness, alongX: false, openings);

    /// <summary>
    /// A board with raised letters on its front (local -Z side), centred on <paramref name="center"/>. A word the game
    /// has in every language becomes a <see cref="WordSign"/> that follows the chosen language; other text (prices,
    /// names) is merged into the model.
    /// </summary>
    public static void Sign(StaticModel m, string text, Vector3 center, Vector2 size, Color board, Color letters, float depth = 0.12f)
    {
        m.Box(board, new Vector3(size.X, size.Y, depth), center);
        var face = center - new Vector3(0, 0, depth * 0.5f);
        if (UiWords.TryGet(text, out var words))
        {
            var placement = m.Placement;
            m.Attach(root => WordSign.Build(root, words, face, placement, size, letters));
            return;
        }
        BlockText.Add(m.Paint(Palette.Scenery, letters), text, face, WordSign.FitHeight(text, size), 0.04f);
    }

    /// <summary>A flat roof slab with an overhang, a low parapet, and gutters with downpipes front and back.</summary>
    public static void FlatRoof(StaticModel m, Color tint, Vector2 size, float height, float overhang = 0.3f, float parapet = 0.4f)
    {
        BuildingTrim.Gutters(m, Palette.Tints.Steel, size, height + 0.2f, overhang);
        var s = new Vector3(size.X + (2 * overhang), 0.3f, size.Y + (2 * overhang));
        m.Box(tint, s, new Vector3(0, height + 0.15f, 0), solid: true);
        if (parapet > 0)
        {
            float y = height + 0.3f + (parapet * 0.5f);
            m.Box(tint, new Vector3(s.X, parapet, 0.2f), new Vector3(0, y, (s.Z * 0.5f) - 0.1f));
            m.Box(tint, new Vector3(s.X, parapet, 0.2f), new Vector3(0, y, (-s.Z * 0.5f) + 0.1f));
            m.Box(tint, new Vector3(0.2f, parapet, s.Z), new Vector3((s.X * 0.5f) - 0.1f, y, 0));
            m.Box(tint, new Vector3(0.2f, parapet, s.Z), new Vector3((-s.X * 0.5f) + 0.1f, y, 0));
        }
    }

    /// <summary>A floor slab whose top is at <paramref name="top"/>, tagged for footsteps.</summary>
    public static void Floor(StaticModel m, Color tint, Vector2 size, float top, Vector2 center = default, string tag = GameTags.Concrete)
    {
        var c = new Vector3(center.X, top * 0.5f, center.Y);
        var s = new Vector3(size.X, top, size.Y);
        m.Box(tint, s, c);
        m.Collider(c, s, tag, GameLayers.Ground);
    }

    private static void Wall(StaticModel m, Color tint, Vector3 start, float length, float height, float thickness, bool alongX, Opening[] openings)
    {
        void Piece(float a0, float a1, float y0, float y1, MaterialSpec look, Color color, bool solid, float thick)
        {
            if (a1 - a0 < 1e-3f || y1 - y0 < 1e-3f)
            {
                return;
            }
            float mid = (a0 + a1) * 0.5f;
            var center = start + (alongX ? new Vector3(mid, (y0 + y1) * 0.5f, 0) : new Vector3(0, (y0 + y1) * 0.5f, mid));
            var size = alongX ? new Vector3(a1 - a0, y1 - y0, thick) : new Vector3(thick, y1 - y0, a1 - a0);
            m.Box(look, color, size, center, solid);
        }
        var sorted = openings.OrderBy(o => o.Center).ToArray();
        float cursor = 0f;
        foreach (var o in sorted)
        {
            float o0 = o.Center - (o.Width * 0.5f);
            float o1 = o.Center + (o.Width * 0.5f);
            Piece(cursor, o0, 0, height, Palette.Scenery, tint, true, thickness);
            Piece(o0, o1, 0, o.Bottom, Palette.Scenery, tint, true, thickness);
            Piece(o0, o1, o.Top, height, Palette.Scenery, tint, true, thickness);
            if (o.Pane)
            {
                Piece(o0, o1, o.Bottom, o.Top, Palette.WindowPane, Color.White, true, thickness * 0.3f);
                Piece(o0 - 0.08f, o1 + 0.08f, o.Bottom - 0.08f, o.Bottom, Palette.Scenery, Palette.Tints.White, false, thickness + 0.1f);
                // A lintel over the window, less proud than the sill.
                Piece(o0 - 0.05f, o1 + 0.05f, o.Top, MathF.Min(o.Top + 0.12f, height), Palette.Scenery, Palette.Tints.White, false, thickness + 0.05f);
            }
            cursor = o1;
        }
        Piece(cursor, length, 0, height, Palette.Scenery, tint, true, thickness);
    }
}
