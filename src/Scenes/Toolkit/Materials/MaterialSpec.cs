using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// How a surface should look, as a value: two equal specs give the same shared material in a run,
/// so the whole town needs only a handful of materials.
/// </summary>
public sealed record MaterialSpec(string Name, Color Color, float Metallic = 0f, float Glossiness = 0.2f)
{
    /// <summary>Light the surface gives off by itself (lamps, screens); black for none.</summary>
    public Color Emission { get; init; } = Color.Black;

    /// <summary>Blended by the colour's alpha (glass, ghosts).</summary>
    public bool Transparent { get; init; }

    /// <summary>"Standard" (lit) or "Unlit".</summary>
    public string Shader { get; init; } = "Standard";

    /// <summary>A procedural texture by name (<see cref="ProceduralTextures"/>), or null for flat colour.</summary>
    public string? Texture { get; init; }

    /// <summary>Tiling of the texture.</summary>
    public float TextureScale { get; init; } = 1f;

    /// <summary>Metres one repeat of the texture covers, laid on each face by its main axis; 0 uses the mesh's uv.</summary>
    public float TextureMetres { get; init; }

    public bool Emits => Emission != Color.Black;
}
