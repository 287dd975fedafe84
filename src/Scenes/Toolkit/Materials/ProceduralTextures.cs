using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The textures the scenes draw in code, by name.</summary>
public static class ProceduralTextures
{
    /// <summary>Black and white squares, 8 by 8 (race banners, flags).</summary>
    public const string Checker = "Checker";

    /// <summary>Draws the texture called <paramref name="name"/>.</summary>
    public static Texture2D Make(string name)
    {
        switch (name)
        {
            case Checker:
                var t = new Texture2D(8, 8) { Name = Checker, FilterMode = FilterMode.Point };
                for (int y = 0; y < 8; y++)
                {
                    for (int x = 0; x < 8; x++)
                    {
                        t.SetPixel(x, y, ((x + y) & 1) == 0 ? Color.White : new Color(0.05f, 0.05f, 0.05f));
                    }
                }
                t.Apply();
                return t;
            default:
                return SurfaceTextures.Make(name) ?? throw new ArgumentException("No procedural texture named " + name, nameof(name));
        }
    }
}
