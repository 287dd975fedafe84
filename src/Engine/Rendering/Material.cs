using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// How a surface looks: a colour, named float/colour/texture parameters and keywords. A material is
/// shared by every renderer that holds it unless a renderer makes its own instance
/// (<see cref="MeshRenderer.Material"/>). Every change bumps <see cref="Version"/>.
/// </summary>
/// <remarks>
/// Known parameters: "_Color" (= <see cref="Color"/>), "_MainTex" (= <see cref="MainTexture"/>),
/// "_Metallic" (0..1, default 0), "_Glossiness" (0..1, default 0.5), "_EmissionColor" (drawn while the
/// "_EMISSION" keyword is on). Sky materials use "_Tex", "_Tex1" and "_SkyBlend".
/// </remarks>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTexProperty = "_MainTex";
    public const string MetallicProperty = "_Metallic";
    public const string GlossinessProperty = "_Glossiness";
    public const string EmissionColorProperty = "_EmissionColor";
    public const string EmissionKeyword = "_EMISSION";

    /// <summary>The shader of a transparent, unlit surface that adds its colour (times its alpha) to what lies behind, as light does.</summary>
    public const string AdditiveShader = "Unlit/Additive";

    /// <summary>Metres one repeat of the main texture covers, laid along each face's main axis; 0 (default) uses the mesh's uv.</summary>
    public const string WorldUvProperty = "_WorldUV";

    private static readonly string[] _builtIn = [ColorProperty, MainTexProperty, MetallicProperty, GlossinessProperty, EmissionColorProperty];

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private string _name;
    private bool _transparent;
    private Vector2 _textureScale = Vector2.One;
    private Vector2 _textureOffset;

    public Material(string name = "Material")
    {
        _name = name;
        _colors[ColorProperty] = Color.White;
        _colors[EmissionColorProperty] = Color.Black;
        _floats[MetallicProperty] = 0f;
        _floats[GlossinessProperty] = 0.5f;
    }

    /// <summary>A new material with the colour and every parameter, keyword and texture reference of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _name = source._name;
        Shader = source.Shader;
        _transparent = source._transparent;
        _textureScale = source._textureScale;
        _textureOffset = source._textureOffset;
        RenderQueue = source.RenderQueue;
        foreach (var kv in source._floats)
        {
            _floats[kv.Key] = kv.Value;
        }
        foreach (var kv in source._colors)
        {
            _colors[kv.Key] = kv.Value;
        }
        foreach (var kv in source._textures)
        {
            _textures[kv.Key] = kv.Value;
        }
        _keywords.UnionWith(source._keywords);
    }

    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            Version++;
        }
    }

    /// <summary>A name for the kind of shading; "Standard" (lit), "Unlit" or "Skybox". The desktop renderer treats unknown names as "Standard".</summary>
    public string Shader { get; set; } = "Standard";

    /// <summary>Bumped on every change; the renderer compares it.</summary>
    public int Version { get; private set; }

    /// <summary>Drawn after opaque surfaces, back to front, blended by the colour's alpha.</summary>
    public bool Transparent
    {
        get => _transparent;
        set
        {
            _transparent = value;
            Version++;
        }
    }

    /// <summary>Draw order among transparent materials (higher draws later); opaque ones ignore it.</summary>
    public int RenderQueue { get; set; } = 2000;

    /// <summary>The "_Color" parameter.</summary>
    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The "_MainTex" parameter.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTexProperty);
        set => SetTexture(MainTexProperty, value);
    }

    /// <summary>Tiling of the main texture.</summary>
    public Vector2 MainTextureScale
    {
        get => _textureScale;
        set
        {
            _textureScale = value;
            Version++;
        }
    }

    /// <summary>Offset of the main texture.</summary>
    public Vector2 MainTextureOffset
    {
        get => _textureOffset;
        set
        {
            _textureOffset = value;
            Version++;
        }
    }

    /// <summary>The keywords switched on.</summary>
    public IReadOnlyCollection<string> Keywords => _keywords;

    /// <summary>True for the built-in parameters and any parameter set on this material.</summary>
    public bool HasProperty(string name) =>
        Array.IndexOf(_builtIn, name) >= 0 || _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>The float parameter, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    /// <summary>The colour parameter, or transparent black when it was never set.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture2D? texture)
    {
        _textures[name] = texture;
        Version++;
    }

    /// <summary>The texture parameter, or null.</summary>
    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(keyword))
        {
            Version++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            Version++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Copies every parameter, keyword and flag of <paramref name="other"/> into this material (the name stays).</summary>
    public void CopyPropertiesFrom(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var copy = new Material(other);
        _floats.Clear();
        _colors.Clear();
        _textures.Clear();
        _keywords.Clear();
        foreach (var kv in copy._floats)
        {
            _floats[kv.Key] = kv.Value;
        }
        foreach (var kv in copy._colors)
        {
            _colors[kv.Key] = kv.Value;
        }
        foreach (var kv in copy._textures)
        {
            _textures[kv.Key] = kv.Value;
        }
        _keywords.UnionWith(copy._keywords);
        Shader = copy.Shader;
        _transparent = copy._transparent;
        _textureScale = copy._textureScale;
        _textureOffset = copy._textureOffset;
        RenderQueue = copy.RenderQueue;
        Version++;
    }

    public override string ToString() => _name;
}
