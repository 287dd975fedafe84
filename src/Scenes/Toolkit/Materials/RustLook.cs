using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Rust on painted steel: a mottled brown-orange texture with flaking edges, and irregular patches
/// laid a few millimetres over a panel so that a clean paint material in their slot hides them.
/// </summary>
public static class RustLook
{
    public const int TextureSize = 128;

    /// <summary>How far a patch stands off its panel, enough to stay in front of it at any distance.</summary>
    public const float Standoff = 0.004f;

    private static Material? _material;

    static RustLook() => Statics.Register(() => _material = null);

    /// <summary>The run's rust material.</summary>
    public static Material Material()
    {
        if (_material != null)
        {
            return _material;
        }
        var m = new Material("Rust") { Color = Color.White, MainTexture = Texture() };
        m.SetFloat(Engine.Material.MetallicProperty, 0.05f);
        m.SetFloat(Engine.Material.GlossinessProperty, 0.08f);
        _material = m;
        return m;
    }

    /// <summary>Seeded mottled rust: dark pits, brown scale and orange bloom, tiling.</summary>
    public static Texture2D Texture()
    {
        var t = new Texture2D(TextureSize, TextureSize) { Name = "Rust" };
        var dark = Color.FromBytes(74, 36, 20);
        var brown = Color.FromBytes(128, 62, 28);
        var orange = Color.FromBytes(186, 98, 40);
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                float n = (Noise(x, y, 8, 11) * 0.6f) + (Noise(x, y, 24, 23) * 0.3f) + (Noise(x, y, 64, 37) * 0.1f);
                var c = n < 0.5f ? Color.Lerp(dark, brown, n * 2f) : Color.Lerp(brown, orange, (n - 0.5f) * 2f);
                t.SetPixel(x, y, c);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Irregular patches on one flat face of a panel, in the panel's own space: the face's centre,
    /// its outward normal and its two in-plane axes, each patch a noisy disc given by its centre (in
    /// axis units) and radius.
    /// </summary>
    public static Mesh Patches(string name, Vector3 faceCentre, Vector3 normal, Vector3 across, Vector3 up, IReadOnlyList<(Vector2 At, float Radius)> patches, int seed)
    {
        var b = new MeshBuilder();
        var lift = Vector3.Normalize(normal) * Standoff;
        const int rim = 12;
        for (int p = 0; p < patches.Count; p++)
        {
            var (at, radius) = patches[p];
            var centre = faceCentre + lift + (across * at.X) + (up * at.Y);
            var points = new Vector3[rim];
            var uvs = new Vector2[rim];
            for (int i = 0; i < rim; i++)
            {
                float a = i * MathF.Tau / rim;
                float r = radius * (0.65f + (0.6f * Hash(seed + (p * 31) + i)));
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                points[i] = centre + (across * d.X) + (up * d.Y);
                uvs[i] = new Vector2(0.5f + (d.X / (2f * radius)), 0.5f + (d.Y / (2f * radius)));
            }
            for (int i = 0; i < rim; i++)
            {
                int j = (i + 1) % rim;
                // The builder's front is where its winding's normal points: along the panel's.
                if (Vector3.Dot(Vector3.Cross(points[i] - centre, points[j] - centre), normal) > 0f)
                {
                    b.Triangle(centre, points[i], points[j], new Vector2(0.5f, 0.5f), uvs[i], uvs[j]);
                }
                else
                {
                    b.Triangle(centre, points[j], points[i], new Vector2(0.5f, 0.5f), uvs[j], uvs[i]);
                }
            }
        }
        return b.ToMesh(name);
    }

    private static float Noise(int x, int y, int cells, int seed)
    {
        float fx = x * cells / (float)TextureSize;
        float fy = y * cells / (float)TextureSize;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
        float Corner(int cx, int cy) => Hash(((cx % cells) * 73856093) ^ ((cy % cells) * 19349663) ^ seed);
        float top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        float bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Hash(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
