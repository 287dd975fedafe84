using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// One <see cref="Material"/> per <see cref="MaterialSpec"/> for the run, so every renderer of a
/// look shares it (and the renderer can batch them). A new run starts with fresh materials.
/// </summary>
public static class MaterialCache
{
    private static readonly Dictionary<MaterialSpec, Material> _materials = new();
    private static readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    static MaterialCache()
    {
        Statics.Register(() =>
        {
            _materials.Clear();
            _textures.Clear();
        });
    }

    /// <summary>How many materials this run made so far.</summary>
    public static int Count => _materials.Count;

    /// <summary>The run's material for <paramref name="look"/>, made on first use.</summary>
    public static Material Get(MaterialSpec look)
    {
        if (_materials.TryGetValue(look, out var m))
        {
            return m;
        }
        m = new Material(look.Name)
        {
            Color = look.Color,
            Transparent = look.Transparent,
            Shader = look.Shader,
        };
        m.SetFloat(Material.MetallicProperty, look.Metallic);
        m.SetFloat(Material.GlossinessProperty, look.Glossiness);
        if (look.Emits)
        {
            m.SetColor(Material.EmissionColorProperty, look.Emission);
            m.EnableKeyword(Material.EmissionKeyword);
        }
        if (look.Texture != null)
        {
            m.MainTexture = Texture(look.Texture);
            m.MainTextureScale = new System.Numerics.Vector2(look.TextureScale, look.TextureScale);
            m.SetFloat(Material.WorldUvProperty, look.TextureMetres);
        }
        _materials[look] = m;
        return m;
    }

    /// <summary>The run's procedural texture of that name (see <see cref="ProceduralTextures"/>).</summary>
    public static Texture2D Texture(string name)
    {
        if (!_textures.TryGetValue(name, out var t))
        {
            t = ProceduralTextures.Make(name);
            _textures[name] = t;
        }
        return t;
    }
}
