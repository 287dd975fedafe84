using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The small pieces that make a box read as a building: gutters along the eaves with downpipes, steps at
/// the doors, signs hung out over the street. Drawn into the building's own static model, so they cost no draws.
/// </summary>
public static class BuildingTrim
{
    private const float Pipe = 0.1f;

    // From a wall's centre line to a downpipe's: half a wall, a hand's gap, half a pipe.
    private const float WallGap = 0.3f;

    /// <summary>
    /// Gutters along the front (-Z) and back (+Z) eaves of a footprint of <paramref name="size"/> whose roof edge is at
    /// <paramref name="eaveY"/>, <paramref name="overhang"/> out from the walls, and a downpipe from each.
    /// </summary>
    public static void Gutters(StaticModel m, Color tint, Vector2 size, float eaveY, float overhang = 0.3f)
    {
        float hx = size.X * 0.5f;
        float hz = size.Y * 0.5f;
        float reach = overhang + 0.08f;
        foreach (float side in new[] { -1f, 1f })
        {
            float z = side * (hz + reach);
            // The trough: a floor and an outer lip, open at the top.
            m.Box(tint, new Vector3(size.X + (2 * overhang), 0.03f, 0.16f), new Vector3(0, eaveY - 0.1f, z));
            m.Box(tint, new Vector3(size.X + (2 * overhang), 0.14f, 0.03f), new Vector3(0, eaveY - 0.04f, z + (side * 0.08f)));
            // One pipe an eave, at opposite corners: enough to read, half the cost.
            float x = side * (hx - 0.25f);
            Downpipe(m, tint, new Vector3(x, eaveY - 0.1f, z), new Vector3(x, 0, side * (hz + WallGap)), side);
        }
    }

    /// <summary>A pipe from the gutter's outlet at <paramref name="top"/> back to the wall and down to <paramref name="foot"/>, with a shoe that turns out.</summary>
    public static void Downpipe(StaticModel m, Color tint, Vector3 top, Vector3 foot, float outward)
    {
        var b = m.Paint(Palette.Scenery, tint);
        float bend = top.Y - 0.35f;
        var wallTop = new Vector3(foot.X, bend - 0.25f, foot.Z);
        CarKit.Bar(b, top, new Vector3(top.X, bend, top.Z), Pipe);
        CarKit.Bar(b, new Vector3(top.X, bend, top.Z), wallTop, Pipe);
        CarKit.Bar(b, wallTop, foot + new Vector3(0, 0.3f, 0), Pipe);
        CarKit.Bar(b, foot + new Vector3(0, 0.3f, 0), foot + new Vector3(0, 0.08f, outward * 0.22f), Pipe);
        // Brackets holding it to the wall.
        for (float y = 1.2f; y < wallTop.Y - 0.3f; y += 2f)
        {
            Primitives.Box(b, new Vector3(Pipe + 0.04f, 0.04f, 0.22f), new Vector3(foot.X, y, foot.Z - (outward * 0.08f)));
        }
    }

    /// <summary>
    /// Steps up to a doorway on a wall facing <paramref name="facing"/> (-1: -Z, 1: +Z), centred at <paramref name="door"/>
    /// on the wall's outer face at ground level, climbing to <paramref name="floor"/>. Only drawn: the floor's own edge is what the feet meet.
    /// </summary>
    public static void Steps(StaticModel m, Color tint, Vector3 door, float width, float floor, float facing, int count = 2, float tread = 0.32f)
    {
        for (int i = 0; i < count; i++)
        {
            float top = floor * (count - i) / (count + 1);
            float depth = tread * (i + 1);
            m.Box(tint, new Vector3(width + (0.2f * (i + 1)), top, depth), door + new Vector3(0, top * 0.5f, facing * depth * 0.5f));
        }
    }

    /// <summary>
    /// A sign hung on an arm out from a wall facing <paramref name="facing"/> (-1: -Z, 1: +Z), at <paramref name="wall"/> on
    /// its outer face, read from along the street: a board with <paramref name="symbol"/> drawn on both faces.
    /// </summary>
    public static void BladeSign(StaticModel m, Vector3 wall, float facing, Color board, Color ink, Action<MeshBuilder, Color> symbol)
    {
        const float reach = 0.95f;
        const float size = 0.7f;
        var centre = wall + new Vector3(0, -0.45f, facing * (reach * 0.55f));
        var arm = m.Paint(Palette.Scenery, Palette.Tints.SteelDark);
        CarKit.Bar(arm, wall, wall + new Vector3(0, 0, facing * reach), 0.05f);
        foreach (float z in new[] { 0.3f, 0.8f })
        {
            var at = wall + new Vector3(0, 0, facing * z);
            CarKit.Bar(arm, at, at + new Vector3(0, -0.1f, 0), 0.015f);
        }
        m.Box(board, new Vector3(0.06f, size, size), centre);
        var saved = m.Placement;
        foreach (float side in new[] { -1f, 1f })
        {
            // The symbol's own -Z face turned to look along +X or -X, reading the right way round from either side.
            var turn = Matrix4x4.CreateRotationY(-side * MathF.PI * 0.5f);
            m.Placement = turn * Matrix4x4.CreateTranslation(centre + new Vector3(side * 0.03f, 0, 0)) * saved;
            symbol(m.Paint(Palette.Scenery, ink), board);
        }
        m.Placement = saved;
    }
}
