/*
 * Wraps Raylib's rectangle and scissor calls so that callers can give corner radii in pixels and
 * fractional rectangles. Rounded is the base fill, which Shadow layers three times, and Roundness
 * converts radii for both fills and outlines. Nothing is kept between calls except Raylib's own
 * scissor state.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop.UI;

/// <summary>The drawing primitives of the UI look, in Raylib pixels (y down).</summary>
internal static class UiShapes
{
    private const int Segments = 8;

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels (square when 0).</summary>
    public static void Rounded(Rectangle r, float radius, RlColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
        {
            return;
        }
        // Below half a pixel the rounding would not show, so a plain rectangle is drawn.
        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        Raylib.DrawRectangleRounded(r, Roundness(r, radius), Segments, color);
    }

    public static void RoundedOutline(Rectangle r, float radius, float thickness, RlColor color)
    {
        if (r.Width <= 0 || r.Height <= 0 || color.A == 0)
        {
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(r, radius), Segments, thickness, color);
    }

    /// <summary>A soft drop shadow: a few widening, fading rounded rectangles under <paramref name="r"/>.</summary>
    public static void Shadow(Rectangle r, float radius, float depth, float alpha)
    {
        // Goes from the widest, faintest layer to the tightest: depth 2 and alpha 0.25 grow by 3,
        // 2 and 1 pixels with alphas 14, 18 and 25, and the overlap darkens towards the middle.
        for (int i = 3; i >= 1; i--)
        {
            float grow = i * depth * 0.5f;
            var s = new Rectangle(r.X - grow + (depth * 0.2f), r.Y - grow + depth, r.Width + (2 * grow), r.Height + (2 * grow));
            Rounded(s, radius + grow, new RlColor(0, 0, 0, (int)(alpha * 255f / (i + 1.5f))));
        }
    }

    /// <summary>
    /// The caller must call Raylib.EndScissorMode afterwards, or later drawing stays clipped.
    /// </summary>
    public static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    public static Vector2 Centre(Rectangle r) => new(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));

    public static Rectangle Inset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width - (2 * dx), r.Height - (2 * dy));

    /// <summary>
    /// Raylib expects a fraction of half the shorter side: radius 8 on a 100 by 40 rectangle gives
    /// 0.4, and 20 or more gives 1. The floor of 1 avoids dividing by zero.
    /// </summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
