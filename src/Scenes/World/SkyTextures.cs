/*
 * Paints sky panoramas in memory from a Look, a small set of colours and strengths. Make visits
 * each pixel and asks Pixel for its colour; Pixel mixes the gradient and the glow band, then lays
 * clouds over them from Clouds, which sums Value noise built on Hash. Stars are stamped on
 * afterwards, because they blend with the finished pixels. Nothing is kept between calls, and the
 * seed moves only the stars: the cloud pattern is the same for every Look, so clouds hold their
 * place while two panoramas fade. SkyTint reads the same Looks for its fog and sky colours.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The four sky panoramas the clock fades between: day, evening glow, night with stars, the grey before dawn.</summary>
public static class SkyTextures
{
    /// <summary>
    /// Must divide evenly by each noise cell (64, 32, 16, 8), or the clouds would show a seam where
    /// the right edge meets the left.
    /// </summary>
    private const int W = 512;
    private const int H = 256;

    /// <summary>
    /// Stars runs from 0 to 1 and sets both how many stars are drawn and how strongly each one
    /// covers the sky. Clouds scales cloud cover, and Glow colours only the band near the horizon.
    /// </summary>
    public readonly record struct Look(Color Top, Color Horizon, Color Glow, float Stars, float Clouds);

    public static readonly Look Day = new(Color.FromBytes(84, 140, 214), Color.FromBytes(196, 214, 232), Color.FromBytes(250, 246, 230), 0f, 0.55f);
    public static readonly Look Sunrise = new(Color.FromBytes(70, 82, 150), Color.FromBytes(244, 150, 86), Color.FromBytes(255, 196, 120), 0f, 0.4f);
    public static readonly Look Night = new(Color.FromBytes(6, 9, 26), Color.FromBytes(22, 30, 58), Color.FromBytes(30, 38, 70), 1f, 0.15f);
    public static readonly Look Sunless = new(Color.FromBytes(30, 40, 78), Color.FromBytes(150, 120, 140), Color.FromBytes(190, 140, 150), 0.3f, 0.3f);

    public static Texture2D Make(string name, Look look, int seed)
    {
        var t = new Texture2D(W, H) { Name = name, WrapMode = TextureWrapMode.Repeat };
        var rng = new Random(seed);
        var pixels = new Color[W * H];
        // The half-pixel offset keeps up off exact zero: row 127 gives about -0.004, row 128 about
        // +0.004, and row 255 about 0.996.
        for (int y = 0; y < H; y++)
        {
            // Row 0 looks straight down, the middle row at the horizon.
            float up = ((y + 0.5f) / H * 2f) - 1f;
            for (int x = 0; x < W; x++)
            {
                pixels[(y * W) + x] = Pixel(look, up, x, y);
            }
        }
        if (look.Stars > 0f)
        {
            // Night (1) gets 900 stars and Sunless (0.3) gets 270; two may land on the same pixel.
            int stars = (int)(900 * look.Stars);
            for (int i = 0; i < stars; i++)
            {
                int x = rng.Next(W);
                // Gives rows 134 to 255, so the six rows just above the horizon stay free of
                // stars.
                int y = (H / 2) + 6 + rng.Next((H / 2) - 6);
                float b = 0.35f + (0.5f * (float)rng.NextDouble());
                // A Stars value of 0.3 keeps 70% of the sky colour under the star, so stars look
                // faint as well as few.
                pixels[(y * W) + x] = Color.Lerp(pixels[(y * W) + x], new Color(b, b, b * 0.95f), look.Stars);
            }
        }
        t.SetPixels(pixels);
        t.Apply();
        return t;
    }

    private static Color Pixel(Look look, float up, int x, int y)
    {
        // Handling the lower half first also keeps a negative up away from the square root below,
        // which would give NaN. The fade is complete a third of the way down: up = -0.1 gives 30%.
        if (up < 0f)
        {
            // Below the horizon the town hides the sky; a dim band keeps the far edge from a hard line.
            return Color.Lerp(look.Horizon, look.Top * 0.6f, MathF.Min(-up * 3f, 1f));
        }
        // The square root leaves the horizon colour quickly: at up = 0.25 the mix is already half
        // Top.
        var sky = Color.Lerp(look.Horizon, look.Top, MathF.Sqrt(up));
        // A warm band all round the horizon (the sun's own disc moves, the band stays).
        float band = MathF.Exp(-up * 9f);
        sky = Color.Lerp(sky, look.Glow, band * 0.35f);
        float cloud = Clouds(x, y);
        // Noise under 0.45 leaves clear sky, and clouds thin out below up = 1/6 so they do not cut
        // the horizon. With Day's 0.55, noise of 0.75 higher up gives 0.55 * 0.3 * 2.2, about
        // 0.36.
        float amount = look.Clouds * MathF.Max(0f, cloud - 0.45f) * 2.2f * MathF.Min(up * 6f, 1f);
        var cloudColour = Color.Lerp(look.Horizon, Color.White, 0.5f);
        return Color.Lerp(sky, cloudColour, MathF.Min(amount, 0.85f));
    }

    // Soft value noise, wrapping round the panorama.
    private static float Clouds(int x, int y)
    {
        float v = 0f;
        float amp = 0.55f;
        int cell = 64;
        // Four layers with cells of 64, 32, 16 and 8 and weights halving from 0.55; the sum can
        // reach about 1.03, slightly over 1.
        for (int o = 0; o < 4; o++)
        {
            // Doubling y halves the height of each noise cell, so clouds come out wider than tall.
            v += amp * Value(x, y * 2, cell);
            amp *= 0.5f;
            cell /= 2;
        }
        return v;
    }

    private static float Value(int x, int y, int cell)
    {
        int cx = x / cell;
        int cy = y / cell;
        float fx = (x % cell) / (float)cell;
        float fy = (y % cell) / (float)cell;
        // Counts the cells across the picture so the last column blends into the first: at x = 511
        // with cell 64, cx is 7 and its right neighbour is 8 % 8 = 0. Rows do not wrap.
        int wrap = W / cell;
        float a = Hash(cx % wrap, cy);
        float b = Hash((cx + 1) % wrap, cy);
        float c = Hash(cx % wrap, cy + 1);
        float d = Hash((cx + 1) % wrap, cy + 1);
        // Eases the fraction so the slope is zero at cell edges and the grid does not show as
        // creases: 0.25 becomes about 0.16, while 0.5 stays put.
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        return MathX.Lerp(MathX.Lerp(a, b, fx), MathX.Lerp(c, d, fx), fy);
    }

    private static float Hash(int x, int y)
    {
        // Relies on integer overflow wrapping round; in a checked context large coordinates would
        // throw instead. The same cell corner gives the same value each time, which is what lets
        // neighbouring cells meet.
        uint h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
