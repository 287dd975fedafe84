using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The seeded detail textures of the town's surfaces. Each is mostly light grey so it multiplies the
/// vertex colour it is drawn over: the colour says what a wall is, the texture how it is made.
/// </summary>
public static class SurfaceTextures
{
    public const string Asphalt = "Asphalt";
    public const string Grass = "Grass";
    public const string Brick = "Brick";
    public const string Plaster = "Plaster";
    public const string Concrete = "Concrete";
    public const string Corrugated = "Corrugated";
    public const string Wood = "Wood";
    public const string Sand = "Sand";
    public const string RoofTiles = "RoofTiles";
    public const string Metal = "Metal";
    public const string Tread = "Tread";

    private const int Size = 128;

    /// <summary>The texture called <paramref name="name"/>, or null when it is not one of these.</summary>
    public static Texture2D? Make(string name)
    {
        Func<TileNoise, int, int, float>? shade = name switch
        {
            Asphalt => AsphaltAt,
            Grass => GrassAt,
            Brick => BrickAt,
            Plaster => PlasterAt,
            Concrete => ConcreteAt,
            Corrugated => CorrugatedAt,
            Wood => WoodAt,
            Sand => SandAt,
            RoofTiles => RoofTilesAt,
            Metal => MetalAt,
            Tread => TreadAt,
            _ => null,
        };
        if (shade == null)
        {
            return null;
        }
        var noise = new TileNoise(Size, StableSeed(name));
        var t = new Texture2D(Size, Size) { Name = name };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float v = Math.Clamp(shade(noise, x, y), 0f, 1f);
                t.SetPixel(x, y, new Color(v, v, v));
            }
        }
        t.Apply();
        return t;
    }

    // string.GetHashCode changes between runs; the textures must not.
    private static int StableSeed(string name)
    {
        int h = 17;
        foreach (char c in name)
        {
            h = unchecked((h * 31) + c);
        }
        return h & 0xFFFF;
    }

    private static float AsphaltAt(TileNoise n, int x, int y)
    {
        float grain = n.Hash(x, y);
        float patches = n.Fractal(x, y, 4, 3);
        float v = 0.78f + (grain * 0.16f) + ((patches - 0.5f) * 0.22f);
        // Fine cracks where a band of low-frequency noise crosses its middle.
        float crack = MathF.Abs(n.Smooth(x + 31, y + 57, 8) - 0.5f);
        if (crack < 0.01f)
        {
            v -= 0.1f;
        }
        return v;
    }

    private static float GrassAt(TileNoise n, int x, int y)
    {
        float blades = n.Hash(x, y / 2);
        float clumps = n.Fractal(x, y, 8, 3);
        float v = 0.7f + (blades * 0.2f) + ((clumps - 0.5f) * 0.35f);
        return v;
    }

    private static float BrickAt(TileNoise n, int x, int y)
    {
        // Four bricks across, sixteen courses up; every other course is offset by half a brick.
        const int courseH = Size / 16;
        const int brickW = Size / 4;
        int course = y / courseH;
        int shifted = x + ((course & 1) * brickW / 2);
        int brick = shifted / brickW;
        bool mortar = y % courseH == 0 || shifted % brickW == 0;
        if (mortar)
        {
            return 0.6f + (n.Hash(x, y) * 0.1f);
        }
        float perBrick = n.Hash(brick * 7, course * 13);
        return 0.8f + (perBrick * 0.18f) + ((n.Hash(x, y) - 0.5f) * 0.08f);
    }

    private static float PlasterAt(TileNoise n, int x, int y) =>
        0.88f + (n.Hash(x, y) * 0.06f) + ((n.Fractal(x, y, 8, 3) - 0.5f) * 0.12f);

    private static float ConcreteAt(TileNoise n, int x, int y)
    {
        float v = 0.8f + (n.Hash(x, y) * 0.1f) + ((n.Fractal(x, y, 4, 4) - 0.5f) * 0.18f);
        // Darker stains where the coarse noise is high; a slab joint along two edges.
        float stain = n.Fractal(x + 17, y + 91, 4, 3);
        if (stain > 0.62f)
        {
            v -= (stain - 0.62f) * 0.5f;
        }
        if (x < 2 || y < 2)
        {
            v -= 0.1f;
        }
        return v;
    }

    private static float CorrugatedAt(TileNoise n, int x, int y)
    {
        // Ridges across u; light catches one flank of each.
        float ridge = MathF.Sin(x * MathF.Tau * 8f / Size);
        return 0.8f + (ridge * 0.13f) + ((n.Fractal(x, y, 4, 2) - 0.5f) * 0.1f);
    }

    private static float WoodAt(TileNoise n, int x, int y)
    {
        // Eight boards up the texture, grain running along u.
        const int boardH = Size / 8;
        int board = y / boardH;
        if (y % boardH == 0)
        {
            return 0.55f;
        }
        float grain = n.Smooth(x * 0.25f, y * 4f, 8);
        float tone = n.Hash(board * 5, 3);
        return 0.72f + (tone * 0.16f) + ((grain - 0.5f) * 0.22f);
    }

    private static float SandAt(TileNoise n, int x, int y) =>
        0.84f + (n.Hash(x, y) * 0.12f) + ((n.Fractal(x, y, 4, 3) - 0.5f) * 0.14f);

    private static float RoofTilesAt(TileNoise n, int x, int y)
    {
        // Rows of rounded tiles: darker under each row's edge, a seam between tiles.
        const int rowH = Size / 8;
        const int tileW = Size / 8;
        int row = y / rowH;
        float along = (y % rowH) / (float)rowH;
        int shifted = x + ((row & 1) * tileW / 2);
        float across = (shifted % tileW) / (float)tileW;
        float curve = MathF.Sin(across * MathF.PI);
        float v = 0.62f + (curve * 0.22f) + (along * 0.14f) + (n.Hash(shifted / tileW, row) * 0.08f);
        return v;
    }

    private static float MetalAt(TileNoise n, int x, int y) =>
        0.86f + (n.Hash(x / 3, y) * 0.08f) + ((n.Fractal(x, y, 4, 2) - 0.5f) * 0.08f);

    private static float TreadAt(TileNoise n, int x, int y)
    {
        // Blocks of tread across the tyre's face with grooves between them.
        bool groove = x % 16 < 3 || (y % 32 < 4 && (x / 16 % 2 == 0));
        return groove ? 0.45f : 0.85f + (n.Hash(x, y) * 0.1f);
    }
}
