using System.Numerics;
using Raylib_cs;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: one depth render from the sun around the main camera, read back by the lit
/// shader. Off below the quality level that asks for shadows.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    private readonly ShaderProgram _depth;
    private readonly int _mvp;
    private uint _fbo;
    private uint _texture;
    private Light? _lastSun;

    public ShadowPass()
    {
        _depth = new ShaderProgram(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _mvp = _depth.Location("mvp");
    }

    /// <summary>True when this frame's map was drawn.</summary>
    public bool Ready { get; private set; }

    public int Size { get; private set; }

    public bool Soft { get; private set; }

    public float Strength { get; private set; }

    public uint DepthTexture => _texture;

    /// <summary>Metres covered by one texel of the map.</summary>
    public float TexelWorldSize { get; private set; }

    public Matrix4x4 LightViewProjection { get; private set; }

    public Frustum LightFrustum { get; private set; }

    /// <summary>Keeps last frame's map (with its own light matrix, so lookups stay right); false when it cannot.</summary>
    public bool Reuse(Light? sun, int size)
    {
        if (_lastSun == null || sun != _lastSun || !sun.IsActiveAndEnabled || sun.Shadows == LightShadows.None || size != Size || _fbo == 0)
        {
            return false;
        }
        Soft = sun.Shadows == LightShadows.Soft;
        Strength = Math.Clamp(sun.ShadowStrength, 0f, 1f);
        Ready = true;
        return true;
    }

    /// <summary>Aims the map for this frame; false when there is nothing to do.</summary>
    public bool Begin(Light? sun, CameraView main, float distance, int size)
    {
        Ready = false;
        _lastSun = null;
        if (sun == null || !sun.IsActiveAndEnabled || sun.Shadows == LightShadows.None || distance <= 0f)
        {
            return false;
        }
        _lastSun = sun;
        EnsureTarget(size);
        if (_fbo == 0)
        {
            return false;
        }
        Soft = sun.Shadows == LightShadows.Soft;
        Strength = Math.Clamp(sun.ShadowStrength, 0f, 1f);
        var dir = Vector3.Normalize(RaylibSpace.Direction(sun.Transform.Forward));
        float radius = distance * 0.5f;
        var centre = main.Position + (main.Forward * radius);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        // Snap the centre to whole texels in light space so the edges do not crawl as the camera moves.
        var lc = Vector3.Transform(centre, view);
        float texel = radius * 2f / Size;
        TexelWorldSize = texel;
        lc.X = MathF.Floor(lc.X / texel) * texel;
        lc.Y = MathF.Floor(lc.Y / texel) * texel;
        view *= Matrix4x4.CreateTranslation(-lc.X, -lc.Y, -lc.Z);
        float depth = radius * 4f;
        var proj = RaylibSpace.Orthographic(radius, 1f, -depth, depth);
        LightViewProjection = view * proj;
        LightFrustum = new Frustum(LightViewProjection);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_fbo);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        _depth.Use();
        return true;
    }

    /// <summary>Draws one caster into the map.</summary>
    public void Draw(in DrawItem item)
    {
        var mvp = item.Identity ? LightViewProjection : item.Model * LightViewProjection;
        _depth.SetGl(_mvp, RaylibSpace.ToGl(mvp));
        item.Chunk.Draw();
    }

    public void End(int screenWidth, int screenHeight)
    {
        Rlgl.DisableShader();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.EnableColorBlend();
        Ready = true;
    }

    public void Dispose()
    {
        Release();
        _depth.Dispose();
    }

    private void EnsureTarget(int size)
    {
        if (_fbo != 0 && Size == size)
        {
            return;
        }
        Release();
        Size = size;
        _fbo = Rlgl.LoadFramebuffer();
        _texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_fbo, _texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_fbo))
        {
            Log.Warn("Shadow map could not be created; shadows are off.");
            Release();
        }
        else
        {
            Rlgl.TextureParameters(_texture, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(_texture, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
            Rlgl.TextureParameters(_texture, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(_texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            GlNative.CompareDepth(_texture);
        }
    }

    private void Release()
    {
        if (_texture != 0)
        {
            Rlgl.UnloadTexture(_texture);
            _texture = 0;
        }
        if (_fbo != 0)
        {
            Rlgl.UnloadFramebuffer(_fbo);
            _fbo = 0;
        }
    }
}
