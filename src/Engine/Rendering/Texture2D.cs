namespace Wrenchtown.Engine;

/// <summary>
/// An RGBA image. Pixel (0, 0) is the bottom-left, rows run upwards, matching texture coordinates.
/// Pixel writes are kept in memory; <see cref="Apply"/> bumps <see cref="Version"/> so the renderer uploads them.
/// </summary>
public sealed class Texture2D
{
    private readonly byte[] _rgba;

    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _rgba = new byte[Width * Height * 4];
    }

    public string Name { get; set; } = "Texture";

    public int Width { get; }

    public int Height { get; }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels as RGBA bytes, bottom row first (read-only view).</summary>
    public ReadOnlySpan<byte> RawData => _rgba;

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color color) => Write(Index(x, y), color);

    /// <summary>All pixels, bottom row first.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[Width * Height];
        for (int p = 0; p < result.Length; p++)
        {
            int i = p * 4;
            result[p] = Color.FromBytes(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
        return result;
    }

    /// <summary>Replaces all pixels, bottom row first; the array must hold Width × Height colours.</summary>
    public void SetPixels(Color[] colors)
    {
        CheckLength(colors.Length);
        for (int p = 0; p < colors.Length; p++)
        {
            Write(p * 4, colors[p]);
        }
    }

    public Color32[] GetPixels32()
    {
        var result = new Color32[Width * Height];
        for (int p = 0; p < result.Length; p++)
        {
            int i = p * 4;
            result[p] = new Color32(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
        return result;
    }

    public void SetPixels32(Color32[] colors)
    {
        CheckLength(colors.Length);
        for (int p = 0; p < colors.Length; p++)
        {
            int i = p * 4;
            _rgba[i] = colors[p].R;
            _rgba[i + 1] = colors[p].G;
            _rgba[i + 2] = colors[p].B;
            _rgba[i + 3] = colors[p].A;
        }
    }

    /// <summary>Fills the whole image with one colour.</summary>
    public void Fill(Color color)
    {
        for (int i = 0; i < _rgba.Length; i += 4)
        {
            Write(i, color);
        }
    }

    /// <summary>Marks the pixel writes as done; the renderer uploads the image again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        return ((y * Width) + x) * 4;
    }

    private void Write(int i, Color c)
    {
        Color32 b = c;
        _rgba[i] = b.R;
        _rgba[i + 1] = b.G;
        _rgba[i + 2] = b.B;
        _rgba[i + 3] = b.A;
    }

    private void CheckLength(int length)
    {
        if (length != Width * Height)
        {
            throw new ArgumentException($"Expected {Width * Height} pixels, got {length}.");
        }
    }
}
