using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>Rectangles of the map and the remapping between the world's and the map's.</summary>
public static class MapUtils
{
    /// <summary>The ground rectangle between two opposite corners, in (x, z).</summary>
    public static Rect CalculateBorders(Vector3 start, Vector3 end) =>
        new(MathF.Min(start.X, end.X), MathF.Min(start.Z, end.Z), MathF.Abs(end.X - start.X), MathF.Abs(end.Z - start.Z));

    public static float Remap(float min1, float max1, float min2, float max2, float value) =>
        min2 + ((value - min1) * (max2 - min2) / (max1 - min1));

    /// <summary><paramref name="position"/> in <paramref name="from"/> carried to the same place in <paramref name="to"/>.</summary>
    public static Vector2 GetRemappedRectPosition(Rect from, Rect to, Vector2 position) => new(
        Remap(from.XMin, from.XMax, to.XMin, to.XMax, position.X),
        Remap(from.YMin, from.YMax, to.YMin, to.YMax, position.Y));

    /// <summary>Splits <paramref name="borders"/> into n × n equal cells, column by column: cell (i, j) at index i × n + j.</summary>
    public static void CalculateSubRects(Rect[] rects, int subdivideCount, Rect borders)
    {
        int n = subdivideCount;
        float w = borders.Width / n;
        float h = borders.Height / n;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                rects[(i * n) + j] = new Rect(borders.XMin + (i * w), borders.YMin + (j * h), w, h);
            }
        }
    }
}
