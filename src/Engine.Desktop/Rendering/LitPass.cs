using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>The lit (and unlit) surface shader: frame-wide uniforms once per view, then material, lights and matrices per draw.</summary>
internal sealed class LitPass : IDisposable
{
    private readonly ShaderProgram _p;
    private readonly TextureCache _textures;
    private readonly int _mvp, _model, _normal, _lightVp, _uv, _diffuse, _emission, _metallic, _gloss, _unlit;
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _skyTop, _skyHorizon, _reflection;
    private readonly int _lightCount, _lightPos, _lightColor, _lightDir, _fog, _fogColor, _shadow, _tex0, _shadowMap;
    private Material? _boundMaterial;
    private int _boundVersion = -1;
    private Matrix4x4 _viewProjection;

    public LitPass(TextureCache textures)
    {
        _textures = textures;
        _p = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment);
        _mvp = _p.Location("mvp");
        _model = _p.Location("matModel");
        _normal = _p.Location("matNormal");
        _lightVp = _p.Location("lightVP");
        _uv = _p.Location("uvTransform");
        _diffuse = _p.Location("colDiffuse");
        _emission = _p.Location("emission");
        _metallic = _p.Location("metallic");
        _gloss = _p.Location("gloss");
        _unlit = _p.Location("unlit");
        _viewPos = _p.Location("viewPos");
        _sunDir = _p.Location("sunDir");
        _sunColor = _p.Location("sunColor");
        _ambient = _p.Location("ambient");
        _skyTop = _p.Location("skyTop");
        _skyHorizon = _p.Location("skyHorizon");
        _reflection = _p.Location("reflection");
        _lightCount = _p.Location("lightCount");
        _lightPos = _p.Location("lightPos");
        _lightColor = _p.Location("lightColor");
        _lightDir = _p.Location("lightDir");
        _fog = _p.Location("fogParams");
        _fogColor = _p.Location("fogColor");
        _shadow = _p.Location("shadowParams");
        _tex0 = _p.Location("texture0");
        _shadowMap = _p.Location("shadowMap");
    }

    public LightPicker Lights { get; } = new();

    /// <summary>Sets everything that is the same for every draw of this view.</summary>
    public void BeginView(RenderWorld world, CameraView view, ShadowPass? shadow)
    {
        _p.Use();
        _viewProjection = view.ViewProjection;
        _boundMaterial = null;
        _p.Set(_tex0, 0);
        _p.Set(_shadowMap, 1);
        _p.Set(_viewPos, view.Position);
        var sun = RenderSettings.Sun;
        if (sun != null && sun.IsActiveAndEnabled)
        {
            _p.Set(_sunDir, -Vector3.Normalize(RaylibSpace.Direction(sun.Transform.Forward)));
            _p.Set(_sunColor, SkyColors.Rgb(sun.Color) * sun.Intensity);
        }
        else
        {
            _p.Set(_sunDir, Vector3.UnitY);
            _p.Set(_sunColor, Vector3.Zero);
        }
        _p.Set(_ambient, SkyColors.Rgb(world.AmbientLight) * world.AmbientIntensity);
        var sky = SkyColors.From(world.Skybox);
        _p.Set(_skyTop, sky.Top * world.AmbientIntensity);
        _p.Set(_skyHorizon, sky.Horizon * world.AmbientIntensity);
        _p.Set(_reflection, world.ReflectionIntensity);
        float mode = !world.Fog ? 0f : world.FogMode switch
        {
            FogMode.Linear => 1f,
            FogMode.Exponential => 2f,
            _ => 3f,
        };
        _p.Set(_fog, new Vector4(world.FogStartDistance, world.FogEndDistance, world.FogDensity, mode));
        _p.Set(_fogColor, SkyColors.Rgb(world.FogColor));
        if (shadow != null && shadow.Ready)
        {
            _p.Set(_shadow, new Vector3(shadow.Strength, 1f / shadow.Size, shadow.Soft ? 1f : 0f));
            _p.SetGl(_lightVp, RaylibSpace.ToGl(shadow.LightViewProjection));
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(shadow.DepthTexture);
            Rlgl.ActiveTextureSlot(0);
        }
        else
        {
            _p.Set(_shadow, Vector3.Zero);
            _p.SetGl(_lightVp, Matrix4x4.Identity);
        }
        Lights.BeginView(world, view);
    }

    /// <summary>Draws one item with the lights nearest to it.</summary>
    public void Draw(in DrawItem item, int maxLights)
    {
        BindMaterial(item.Material);
        Lights.Pick(item.Bounds, item.Layer, maxLights);
        _p.Set(_lightCount, Lights.Count);
        if (Lights.Count > 0)
        {
            _p.Set(_lightPos, Lights.Positions.AsSpan(0, Lights.Count));
            _p.Set(_lightColor, Lights.Colors.AsSpan(0, Lights.Count));
            _p.Set(_lightDir, Lights.Directions.AsSpan(0, Lights.Count));
        }
        if (item.Identity)
        {
            _p.SetGl(_mvp, RaylibSpace.ToGl(_viewProjection));
            _p.SetGl(_model, Matrix4x4.Identity);
            _p.SetGl(_normal, Matrix4x4.Identity);
        }
        else
        {
            _p.SetGl(_mvp, RaylibSpace.ToGl(item.Model * _viewProjection));
            _p.SetGl(_model, RaylibSpace.ToGl(item.Model));
            _p.SetGl(_normal, RaylibSpace.NormalMatrixGl(item.Model));
        }
        item.Chunk.Draw();
    }

    public void EndView()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => _p.Dispose();

    private void BindMaterial(Material m)
    {
        if (ReferenceEquals(m, _boundMaterial) && m.Version == _boundVersion)
        {
            return;
        }
        _boundMaterial = m;
        _boundVersion = m.Version;
        var c = m.Color;
        _p.Set(_diffuse, new Vector4(c.R, c.G, c.B, c.A));
        var e = m.IsKeywordEnabled(Material.EmissionKeyword) ? m.GetColor(Material.EmissionColorProperty) : Color.Black;
        _p.Set(_emission, new Vector3(e.R, e.G, e.B));
        _p.Set(_metallic, Math.Clamp(m.GetFloat(Material.MetallicProperty), 0f, 1f));
        _p.Set(_gloss, Math.Clamp(m.GetFloat(Material.GlossinessProperty), 0f, 1f));
        _p.Set(_unlit, m.Shader.StartsWith("Unlit", StringComparison.OrdinalIgnoreCase) ? 1 : 0);
        _p.Set(_uv, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_textures.Get(m.MainTexture));
    }
}
