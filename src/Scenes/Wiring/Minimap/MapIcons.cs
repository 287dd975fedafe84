using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The map's icon pictures, drawn in code: an arrow for the player, a dot for a place, a small car.</summary>
public static class MapIcons
{
    public const int Size = 32;

    /// <summary>An arrow pointing up (north on the map) with a dark rim, white to be tinted.</summary>
    public static Sprite Arrow() => Paint("MapArrow", (x, y) =>
    {
        // Inside a triangle from the tip (16, 30) to the base corners (4, 2) and (28, 2), notched at the back.
        float half = (30f - y) * 12f / 28f;
        float dx = MathF.Abs(x - 15.5f);
        bool inside = y >= 2 && y <= 30 && dx <= half && !(y < 10 && dx < (10 - y) * 0.9f);
        bool rim = !inside && y >= 1 && y <= 31 && dx <= half + 1.6f && !(y < 9 && dx < (9 - y) * 0.9f);
        return inside ? 2 : rim ? 1 : 0;
    });

    /// <summary>A round dot with a dark rim.</summary>
    public static Sprite Dot() => Paint("MapDot", (x, y) =>
    {
        float d = MathF.Sqrt(((x - 15.5f) * (x - 15.5f)) + ((y - 15.5f) * (y - 15.5f)));
        return d <= 11f ? 2 : d <= 14f ? 1 : 0;
    });

    /// <summary>A car seen from above, nose up.</summary>
    public static Sprite Car() => Paint("MapCar", (x, y) =>
    {
        bool body = x >= 9 && x <= 22 && y >= 3 && y <= 28;
        bool glass = x >= 11 && x <= 20 && y >= 17 && y <= 21;
        bool rim = !body && x >= 7 && x <= 24 && y >= 1 && y <= 30;
        return glass ? 1 : body ? 2 : rim ? 1 : 0;
    });

    // 0 clear, 1 dark rim, 2 white (tinted by the icon's colour).
    private static Sprite Paint(string name, Func<int, int, int> shade)
    {
        var t = new Texture2D(Size, Size) { Name = name, WrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                t.SetPixel(x, y, shade(x, y) switch
                {
                    2 => Color.White,
                    1 => new Color(0.08f, 0.08f, 0.1f, 1f),
                    _ => new Color(0f, 0f, 0f, 0f),
                });
            }
        }
        t.Apply();
        return new Sprite(t, name);
    }
}
