using System.Numerics;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Bloom and ambient occlusion over the drawn view (the colour grade is applied as surfaces are shaded,
/// see <see cref="ColorGrade"/>). Bloom is a bright pass at a quarter of the view's size, blurred there
/// and added back; occlusion is worked out at half size from the depth; both meet in the one pass that
/// puts the view on the window.
/// </summary>
internal sealed class ScreenEffectsPass : IDisposable
{
    private const float BloomThreshold = 0.74f;
    private const float BloomStrength = 0.5f;
    private const float OcclusionRadius = 0.9f;
    private const float OcclusionStrength = 1.6f;

    private readonly ShaderProgram _bright = new(EffectShaders.Vertex, EffectShaders.Bright);
    private readonly ShaderProgram _blur = new(EffectShaders.Vertex, EffectShaders.Blur);
    private readonly ShaderProgram _occlusion = new(EffectShaders.Vertex, EffectShaders.Occlusion);
    private readonly ShaderProgram _composite = new(EffectShaders.Vertex, EffectShaders.Composite);
    private RlRenderTexture _bloomA;
    private RlRenderTexture _bloomB;
    private RlRenderTexture _ao;

    // Raylib binds a program only when it draws its batch: uniforms are set with the program bound by hand.

    /// <summary>Puts <paramref name="color"/> on the window with the effects in <paramref name="effects"/>.</summary>
    public void Present(RlTexture color, RlTexture depth, ScreenEffects effects, Camera? camera, int screenW, int screenH)
    {
        bool bloom = (effects & ScreenEffects.Bloom) != 0;
        bool ao = (effects & ScreenEffects.AmbientOcclusion) != 0 && camera is { Orthographic: false };
        if (bloom)
        {
            Ensure(ref _bloomA, color.Width / 4, color.Height / 4);
            Ensure(ref _bloomB, _bloomA.Texture.Width, _bloomA.Texture.Height);
            DrawBloom(color);
        }
        if (ao)
        {
            Ensure(ref _ao, color.Width / 2, color.Height / 2);
            DrawOcclusion(depth, camera!, (float)color.Width / Math.Max(1, color.Height));
        }
        Rlgl.Viewport(0, 0, screenW, screenH);
        var shader = _composite.Raw;
        Raylib.BeginShaderMode(shader);
        _composite.Use();
        _composite.Set(_composite.Location("effects"), new Vector2(bloom ? BloomStrength : 0f, ao ? 1f : 0f));
        Raylib.SetShaderValueTexture(shader, _composite.Location("bloomTex"), bloom ? _bloomA.Texture : color);
        Raylib.SetShaderValueTexture(shader, _composite.Location("aoTex"), ao ? _ao.Texture : color);
        Blit(color, screenW, screenH);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Release(ref _bloomA);
        Release(ref _bloomB);
        Release(ref _ao);
        _bright.Dispose();
        _blur.Dispose();
        _occlusion.Dispose();
        _composite.Dispose();
    }

    private void DrawBloom(RlTexture color)
    {
        int w = _bloomA.Texture.Width;
        int h = _bloomA.Texture.Height;
        Raylib.BeginTextureMode(_bloomA);
        Raylib.BeginShaderMode(_bright.Raw);
        _bright.Use();
        _bright.Set(_bright.Location("texel"), new Vector2(1f / color.Width, 1f / color.Height));
        _bright.Set(_bright.Location("threshold"), BloomThreshold);
        Blit(color, w, h);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        int dir = _blur.Location("dir");
        Raylib.BeginTextureMode(_bloomB);
        Raylib.BeginShaderMode(_blur.Raw);
        _blur.Use();
        _blur.Set(dir, new Vector2(1f / w, 0f));
        Blit(_bloomA.Texture, w, h);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(_bloomA);
        Raylib.BeginShaderMode(_blur.Raw);
        _blur.Use();
        _blur.Set(dir, new Vector2(0f, 1f / h));
        Blit(_bloomB.Texture, w, h);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    private void DrawOcclusion(RlTexture depth, Camera camera, float aspect)
    {
        float near = Math.Max(0.01f, camera.NearClip);
        float far = Math.Max(near + 0.01f, camera.FarClip);
        float tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathX.Deg2Rad);
        Raylib.BeginTextureMode(_ao);
        Raylib.BeginShaderMode(_occlusion.Raw);
        _occlusion.Use();
        _occlusion.Set(_occlusion.Location("clip"), new Vector2(near, far));
        _occlusion.Set(_occlusion.Location("tanHalf"), new Vector2(tan * aspect, tan));
        _occlusion.Set(_occlusion.Location("radius"), OcclusionRadius);
        _occlusion.Set(_occlusion.Location("strength"), OcclusionStrength);
        Blit(depth, _ao.Texture.Width, _ao.Texture.Height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render textures are upside down in Raylib's 2D space: a negative source height keeps every
    // target the same way up, so one texture coordinate reads the same spot in all of them.
    private static void Blit(RlTexture source, int w, int h) =>
        Raylib.DrawTexturePro(source, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);

    private static void Ensure(ref RlRenderTexture target, int w, int h)
    {
        w = Math.Max(8, w);
        h = Math.Max(8, h);
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h)
        {
            return;
        }
        Release(ref target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Rlgl.TextureParameters(target.Texture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(target.Texture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    private static void Release(ref RlRenderTexture target)
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
