using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The surface shader: the variant for this view (shadows, fog, point lights compiled in only when
/// needed), frame-wide uniforms once per view, then material, lights and matrices per draw.
/// </summary>
internal sealed class LitPass : IDisposable
{
    private readonly TextureCache _textures;
    private readonly LitProgram?[] _variants = new LitProgram?[8];
    private LitProgram _v = null!;
    private LitProgram _plain = null!;
    private LitProgram? _withLights;
    private bool _lightsOn;
    private Material? _boundMaterial;
    private int _boundVersion = -1;
    private Matrix4x4 _viewProjection;

    public LitPass(TextureCache textures) => _textures = textures;

    public LightPicker Lights { get; } = new();

    /// <summary>Sets everything that is the same for every draw of this view.</summary>
    public void BeginView(RenderWorld world, CameraView view, ShadowPass? shadow)
    {
        Lights.BeginView(world, view);
        bool shadows = shadow != null && shadow.Ready;
        _lightsOn = Lights.CandidateCount > 0 && QualitySettings.PixelLightCount > 0;
        int key = (shadows ? 1 : 0) | (world.Fog && view.Camera.Fog ? 2 : 0);
        _viewProjection = view.ViewProjection;
        // Draws no lamp reaches take the variant without the light loop: on a software rasteriser
        // the loop costs every pixel even when it runs no times.
        _plain = Variant(key);
        SetViewUniforms(_plain, world, view, shadow, shadows);
        _withLights = null;
        if (_lightsOn)
        {
            _withLights = Variant(key | 4);
            SetViewUniforms(_withLights, world, view, shadow, shadows);
        }
        Use(_plain);
        if (shadows)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(shadow!.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
    }

    private LitProgram Variant(int key) =>
        _variants[key] ??= new LitProgram((key & 1) != 0, (key & 2) != 0, (key & 4) != 0);

    private void Use(LitProgram v)
    {
        if (ReferenceEquals(v, _v))
        {
            return;
        }
        _v = v;
        v.Program.Use();
        _boundMaterial = null;
    }

    private static void SetViewUniforms(LitProgram v, RenderWorld world, CameraView view, ShadowPass? shadow, bool shadows)
    {
        var p = v.Program;
        p.Use();
        p.Set(v.Tex0, 0);
        p.Set(v.ShadowMap, 1);
        p.Set(v.ViewPos, view.Position);
        var sun = RenderSettings.Sun;
        if (sun != null && sun.IsActiveAndEnabled)
        {
            p.Set(v.SunDir, -Vector3.Normalize(RaylibSpace.Direction(sun.Transform.Forward)));
            p.Set(v.SunColor, SkyColors.Rgb(sun.Color) * sun.Intensity);
        }
        else
        {
            p.Set(v.SunDir, Vector3.UnitY);
            p.Set(v.SunColor, Vector3.Zero);
        }
        p.Set(v.Ambient, SkyColors.Rgb(world.AmbientLight) * world.AmbientIntensity);
        var sky = SkyColors.From(world.Skybox);
        p.Set(v.SkyTop, sky.Top * world.AmbientIntensity);
        p.Set(v.SkyHorizon, sky.Horizon * world.AmbientIntensity);
        p.Set(v.Reflection, world.ReflectionIntensity);
        float mode = world.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        p.Set(v.Fog, new Vector4(world.FogStartDistance, world.FogEndDistance, world.FogDensity, mode));
        p.Set(v.FogColor, SkyColors.Rgb(world.FogColor));
        ColorGrade.Set(p, world.ScreenEffects);
        if (shadows)
        {
            p.Set(v.Shadow, new Vector3(shadow!.Strength, 1f / shadow.Size, shadow.Soft ? 1f : 0f));
            p.SetGl(v.LightVp, RaylibSpace.ToGl(shadow.LightViewProjection));
            p.Set(v.ShadowOffset, shadow.TexelWorldSize * 1.5f);
        }
        else
        {
            p.SetGl(v.LightVp, Matrix4x4.Identity);
            p.Set(v.ShadowOffset, 0f);
        }
    }

    /// <summary>
    /// Compiles every variant and draws <paramref name="chunk"/> once with each, opaque and blended,
    /// with each texture of <paramref name="textures"/>, into one pixel that the view's clear will
    /// cover: a software rasteriser builds its code for a state on first use, which would otherwise
    /// stall the first frames that meet it.
    /// </summary>
    public void Warm(GpuChunk chunk, IEnumerable<Texture2D?> textures, ShadowPass shadow)
    {
        var ids = textures.Select(_textures.Get).Distinct().ToList();
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, 1, 1);
        Rlgl.EnableDepthTest();
        for (int key = 0; key < _variants.Length; key++)
        {
            var v = Variant(key);
            v.Program.Use();
            v.Program.Set(v.Tex0, 0);
            v.Program.Set(v.ShadowMap, 1);
            v.Program.SetGl(v.Mvp, Matrix4x4.Identity);
            v.Program.SetGl(v.Model, Matrix4x4.Identity);
            v.Program.SetGl(v.Normal, Matrix4x4.Identity);
            if ((key & 1) != 0 && shadow.DepthTexture != 0)
            {
                Rlgl.ActiveTextureSlot(1);
                Rlgl.EnableTexture(shadow.DepthTexture);
                Rlgl.ActiveTextureSlot(0);
            }
            foreach (bool blend in new[] { false, true })
            {
                if (blend)
                {
                    Rlgl.EnableColorBlend();
                    Rlgl.SetBlendMode(BlendMode.Alpha);
                    Rlgl.DisableDepthMask();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                    Rlgl.EnableDepthMask();
                }
                foreach (uint id in ids)
                {
                    Rlgl.EnableTexture(id);
                    chunk.Draw();
                }
            }
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        EndView();
    }

    /// <summary>Draws one item with the lights nearest to it.</summary>
    public void Draw(in DrawItem item, int maxLights)
    {
        if (_withLights != null)
        {
            Lights.Pick(item.Bounds, item.Layer, maxLights);
            Use(Lights.Count > 0 ? _withLights : _plain);
        }
        var p = _v.Program;
        BindMaterial(item.Material);
        if (ReferenceEquals(_v, _withLights))
        {
            // Every slot is shaded; the ones left over carry no colour.
            Lights.ClearUnused();
            p.Set(_v.LightPos, Lights.Positions);
            p.Set(_v.LightColor, Lights.Colors);
            p.Set(_v.LightDir, Lights.Directions);
        }
        if (item.Identity)
        {
            p.SetGl(_v.Mvp, RaylibSpace.ToGl(_viewProjection));
            p.SetGl(_v.Model, Matrix4x4.Identity);
            p.SetGl(_v.Normal, Matrix4x4.Identity);
        }
        else
        {
            p.SetGl(_v.Mvp, RaylibSpace.ToGl(item.Model * _viewProjection));
            p.SetGl(_v.Model, RaylibSpace.ToGl(item.Model));
            p.SetGl(_v.Normal, RaylibSpace.NormalMatrixGl(item.Model));
        }
        item.Chunk.Draw();
    }

    public void EndView()
    {
        GlNative.BlendAdditive(false);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _v = null!;
    }

    public void Dispose()
    {
        foreach (var v in _variants)
        {
            v?.Dispose();
        }
    }

    private void BindMaterial(Material m)
    {
        if (ReferenceEquals(m, _boundMaterial) && m.Version == _boundVersion)
        {
            return;
        }
        var p = _v.Program;
        _boundMaterial = m;
        _boundVersion = m.Version;
        var c = m.Color;
        p.Set(_v.Diffuse, new Vector4(c.R, c.G, c.B, c.A));
        var e = m.IsKeywordEnabled(Material.EmissionKeyword) ? m.GetColor(Material.EmissionColorProperty) : Color.Black;
        p.Set(_v.Emission, new Vector3(e.R, e.G, e.B));
        float metallic = Math.Clamp(m.GetFloat(Material.MetallicProperty), 0f, 1f);
        float gloss = Math.Clamp(m.GetFloat(Material.GlossinessProperty), 0f, 1f);
        // Normalised Blinn-Phong: the highlight tightens and brightens as gloss rises.
        float shininess = MathF.Pow(2f, (gloss * 10f) + 1f);
        p.Set(_v.Surface, new Vector4(shininess, (shininess + 8f) / 25.1327f, metallic, gloss));
        // Polished paint reads as polished: a glossy clear coat reflects more of the sky than plain 4 %.
        p.Set(_v.F0, Vector3.Lerp(new Vector3(0.04f + (0.12f * gloss * gloss)), new Vector3(c.R, c.G, c.B), metallic));
        p.Set(_v.Unlit, m.Shader.StartsWith("Unlit", StringComparison.OrdinalIgnoreCase) ? 1 : 0);
        if (m.Transparent)
        {
            // Light that falls on a surface (a lamp's pool) adds to what lies beneath instead of covering it.
            GlNative.BlendAdditive(string.Equals(m.Shader, Material.AdditiveShader, StringComparison.OrdinalIgnoreCase));
        }
        p.Set(_v.Uv, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
        p.Set(_v.WorldUv, Math.Max(0f, m.GetFloat(Material.WorldUvProperty)));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.Get(m.MainTexture));
    }
}
