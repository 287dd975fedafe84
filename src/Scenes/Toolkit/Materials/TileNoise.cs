namespace Wrenchtown.Scenes;

/// <summary>
/// Seeded value noise that wraps at the texture's edge, so a texture made with it tiles without a seam.
/// Coordinates are in texels of a square texture of <see cref="Size"/>.
/// </summary>
public sealed class TileNoise
{
    private readonly int _seed;

    public TileNoise(int size, int seed)
    {
        Size = size;
        _seed = seed;
    }

    public int Size { get; }

    /// <summary>A value in [0, 1) for a lattice point, the same for every run with the same seed.</summary>
    public float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (_seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth noise in [0, 1] with <paramref name="cells"/> lattice cells across the texture.</summary>
    public float Smooth(float x, float y, int cells)
    {
        float fx = x * cells / Size;
        float fy = y * cells / Size;
        int x0 = (int)MathF.Floor(fx);
        int y0 = (int)MathF.Floor(fy);
        float tx = Fade(fx - x0);
        float ty = Fade(fy - y0);
        float a = Lattice(x0, y0, cells);
        float b = Lattice(x0 + 1, y0, cells);
        float c = Lattice(x0, y0 + 1, cells);
        float d = Lattice(x0 + 1, y0 + 1, cells);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>Octaves of <see cref="Smooth"/> from <paramref name="cells"/> up, each twice as fine and half as strong.</summary>
    public float Fractal(float x, float y, int cells, int octaves)
    {
        float sum = 0f;
        float weight = 0.5f;
        float total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Smooth(x, y, cells << o) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    private float Lattice(int x, int y, int cells) => Hash(Wrap(x, cells), Wrap(y, cells));

    private static int Wrap(int v, int n) => ((v % n) + n) % n;

    private static float Fade(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
