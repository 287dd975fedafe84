using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// One <see cref="Material"/> per <see cref="MaterialSpec"/> for the run, so every renderer of a
/// spec shares it (and the renderer can batch them). A new run starts with fresh materials.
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

    /// <summary>The run's material for <paramref name="spec"/>, made on first use.</summary>
    public static Material Get(MaterialSpec spec)
    {
        if (_materials.TryGetValue(spec, out var m))
        {
            return m;
        }
        m = new Material(spec.Name)
        {
            Color = spec.Color,
            Transparent = spec.Transparent,
            Shader = spec.Shader,
        };
        m.SetFloat(Material.MetallicProperty, spec.Metallic);
        m.SetFloat(Material.GlossinessProperty, spec.Glossiness);
        if (spec.Emits)
        {
            m.SetColor(Material.EmissionColorProperty, spec.Emission);
            m.EnableKeyword(Material.EmissionKeyword);
        }
        if (spec.Texture != null)
        {
            m.MainTexture = Texture(spec.Texture);
            m.MainTextureScale = new System.Numerics.Vector2(spec.TextureScale, spec.TextureScale);
        }
        _materials[spec] = m;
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
