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
    private Light? _aimedSun;
    private Matrix4x4 _aimed;
    private float _aimedTexel;
    private ulong _drawnCasters;
    private Vector3 _sunDir;
    private static readonly float _sunStepCos = MathF.Cos(0.1f * MathF.PI / 180f);

    // The map's centre moves in steps of this many texels.
    private const float SnapTexels = 4f;

    public ShadowPass()
    {
        _depth = new ShaderProgram(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        _mvp = _depth.Location("mvp");
    }

    /// <summary>True when this frame has a map (drawn now or kept).</summary>
    public bool Ready { get; private set; }

    public int Size { get; private set; }

    public bool Soft { get; private set; }

    public float Strength { get; private set; }

    public uint DepthTexture => _texture;

    /// <summary>Metres covered by one texel of the map.</summary>
    public float TexelWorldSize { get; private set; }

    /// <summary>Metres a texel of the map aimed this frame covers (the next one drawn).</summary>
    public float AimedTexelSize => _aimedTexel;

    public Matrix4x4 LightViewProjection { get; private set; }

    public Frustum LightFrustum { get; private set; }

    /// <summary>
    /// Aims the map for this frame without drawing it; false when there is no sun shadow. The centre
    /// moves in steps of a few texels, so a walking player does not force a new map every frame.
    /// </summary>
    public bool Aim(Light? sun, CameraView main, float distance, int size)
    {
        Ready = false;
        if (sun == null || !sun.IsActiveAndEnabled || sun.Shadows == LightShadows.None || distance <= 0f)
        {
            _lastSun = null;
            return false;
        }
        EnsureTarget(size);
        if (_fbo == 0)
        {
            _lastSun = null;
            return false;
        }
        Soft = sun.Shadows == LightShadows.Soft;
        Strength = Math.Clamp(sun.ShadowStrength, 0f, 1f);
        var dir = Vector3.Normalize(RaylibSpace.Direction(sun.Transform.Forward));
        // The sun crawls with the time of day: the map follows it in steps too small to see
        // (a tenth of a degree moves a ten-metre shadow by under two centimetres).
        if (Vector3.Dot(dir, _sunDir) > _sunStepCos && sun == _aimedSun)
        {
            dir = _sunDir;
        }
        _sunDir = dir;
        float radius = distance * 0.5f;
        var centre = main.Position + (main.Forward * radius);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, dir, up);
        // Snapped to whole texels in light space so the edges do not crawl as the camera moves.
        var lc = Vector3.Transform(centre, view);
        float texel = radius * 2f / Size;
        float step = texel * SnapTexels;
        lc.X = MathF.Floor(lc.X / step) * step;
        lc.Y = MathF.Floor(lc.Y / step) * step;
        lc.Z = MathF.Floor(lc.Z / step) * step;
        view *= Matrix4x4.CreateTranslation(-lc.X, -lc.Y, -lc.Z);
        float depth = radius * 4f;
        var proj = RaylibSpace.Orthographic(radius, 1f, -depth, depth);
        var vp = view * proj;
        if (vp != _aimed || LightFrustum.IsEmpty)
        {
            _aimed = vp;
            LightFrustum = new Frustum(vp);
        }
        _aimedTexel = texel;
        _aimedSun = sun;
        return true;
    }

    /// <summary>
    /// True when the map drawn before already shows this frame (same sun, aim and casters, given as
    /// <paramref name="casters"/>, a digest of what would be drawn); the map is then reused as it is.
    /// </summary>
    public bool Reuse(ulong casters)
    {
        if (_lastSun == null || _lastSun != _aimedSun || _aimed != LightViewProjection || casters != _drawnCasters)
        {
            return false;
        }
        Ready = true;
        return true;
    }

    /// <summary>Starts drawing the aimed map.</summary>
    public void Begin(ulong casters)
    {
        _lastSun = _aimedSun;
        _drawnCasters = casters;
        LightViewProjection = _aimed;
        TexelWorldSize = _aimedTexel;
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
        _lastSun = null;
        Size = size;
        _fbo = Rlgl.LoadFramebuffer();
        _texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_fbo, _texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_fbo))
        {
            Log.Warn("Shadow map could not be created; shadows are off.");
            Release();
            return;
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
