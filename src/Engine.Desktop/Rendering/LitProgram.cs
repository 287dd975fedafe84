/*
 * Builds one shader program from the shared lit sources, with shadows, fog and lights switched on
 * by defines, and looks up its uniform locations once so that drawing needs no name lookups.
 * LitPass caches one instance per flag combination and writes values through these locations while
 * Program is in use.
 */
namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>One compiled variant of the surface shader with its uniform locations.</summary>
internal sealed class LitProgram : IDisposable
{
    public LitProgram(bool shadows, bool fog, bool lights)
    {
        var defines = new List<string>();
        if (shadows)
        {
            defines.Add("SHADOWS");
        }
        if (fog)
        {
            defines.Add("FOG");
        }
        if (lights)
        {
            defines.Add("LIGHTS");
        }
        // Both stages get the same defines, so they switch features together; LitPass key 5 (1 +
        // 4) gives SHADOWS and LIGHTS.
        Program = new ShaderProgram(ShaderSources.WithDefines(ShaderSources.LitVertex, defines), ShaderSources.WithDefines(ShaderSources.LitFragment, defines));
        var p = Program;
        // Locations belong to this linked program, so never use them with another variant. The
        // names must match the shader's uniforms exactly.
        Mvp = p.Location("mvp");
        Model = p.Location("matModel");
        Normal = p.Location("matNormal");
        LightVp = p.Location("lightVP");
        ShadowOffset = p.Location("shadowOffset");
        Uv = p.Location("uvTransform");
        WorldUv = p.Location("worldUv");
        Diffuse = p.Location("colDiffuse");
        Emission = p.Location("emission");
        Surface = p.Location("surface");
        F0 = p.Location("f0");
        Unlit = p.Location("unlit");
        ViewPos = p.Location("viewPos");
        SunDir = p.Location("sunDir");
        SunColor = p.Location("sunColor");
        Ambient = p.Location("ambient");
        SkyTop = p.Location("skyTop");
        SkyHorizon = p.Location("skyHorizon");
        Reflection = p.Location("reflection");
        LightPos = p.Location("lightPos");
        LightColor = p.Location("lightColor");
        LightDir = p.Location("lightDir");
        Fog = p.Location("fogParams");
        FogColor = p.Location("fogColor");
        Shadow = p.Location("shadowParams");
        Tex0 = p.Location("texture0");
        ShadowMap = p.Location("shadowMap");
    }

    public ShaderProgram Program { get; }

    public int Mvp { get; }

    public int Model { get; }

    public int Normal { get; }

    public int LightVp { get; }

    public int ShadowOffset { get; }

    public int Uv { get; }

    public int WorldUv { get; }

    public int Diffuse { get; }

    public int Emission { get; }

    /// <summary>
    /// Packed as shininess, highlight scale, metallic, gloss. Gloss 0.5 gives shininess 2^6 = 64
    /// and scale 72 / 25.1327, about 2.86.
    /// </summary>
    public int Surface { get; }

    public int F0 { get; }

    public int Unlit { get; }

    public int ViewPos { get; }

    public int SunDir { get; }

    public int SunColor { get; }

    public int Ambient { get; }

    public int SkyTop { get; }

    public int SkyHorizon { get; }

    public int Reflection { get; }

    public int LightPos { get; }

    public int LightColor { get; }

    /// <summary>
    /// The w part is the cosine of half the spot angle (60 degrees gives about 0.866), or -1 for a
    /// point light.
    /// </summary>
    public int LightDir { get; }

    /// <summary>
    /// Start distance, end distance, density, then mode: 1 linear, 2 exponential, 3 otherwise.
    /// </summary>
    public int Fog { get; }

    public int FogColor { get; }

    /// <summary>
    /// Strength, one over the map size, and 1 for soft edges; written only when shadows are on.
    /// </summary>
    public int Shadow { get; }

    public int Tex0 { get; }

    public int ShadowMap { get; }

    public void Dispose() => Program.Dispose();
}
