using System.Numerics;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The 3D view drawn off screen: below the window's resolution (the render-scale setting) and stretched
/// to the window with bilinear filtering, or at full size when bloom or ambient occlusion is on, which
/// are applied as it goes onto the window. The UI is drawn afterwards at full resolution.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private readonly Lazy<ScreenEffectsPass> _effectsPass = new(() => new ScreenEffectsPass());
    private uint _fbo;
    private RlTexture _color;
    private RlTexture _depth;
    private ScreenEffects _effects;
    private bool _nearest;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Readies the target for this frame; false at full scale without effects (draw straight to the window).</summary>
    public bool Begin(float scale, int screenW, int screenH, ScreenEffects effects = ScreenEffects.None)
    {
        // The grade is applied as surfaces are shaded: only bloom and occlusion need the view off screen.
        _effects = effects & (ScreenEffects.Bloom | ScreenEffects.AmbientOcclusion);
        if ((scale >= 0.99f && _effects == ScreenEffects.None) || screenW <= 0 || screenH <= 0)
        {
            return false;
        }
        scale = Math.Min(scale, 1f);
        int w = Math.Max(16, (int)MathF.Round(screenW * scale));
        int h = Math.Max(16, (int)MathF.Round(screenH * scale));
        if (_fbo == 0 || w != Width || h != Height)
        {
            Release();
            if (!Load(w, h))
            {
                return false;
            }
        }
        // Drawn one to one, the copy onto the window needs no filtering, which a software rasteriser does faster.
        bool nearest = w == screenW && h == screenH;
        if (nearest != _nearest)
        {
            _nearest = nearest;
            Raylib.SetTextureFilter(_color, nearest ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        return true;
    }

    /// <summary>Draws into the target (each screen camera clears what it needs).</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_fbo);
    }

    /// <summary>Back to the window, and the view stretched over it with the frame's effects.</summary>
    public void Present(int screenW, int screenH, Camera? camera = null)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenW, screenH);
        if (_effects != ScreenEffects.None)
        {
            _effectsPass.Value.Present(_color, _depth, _effects, camera, screenW, screenH);
        }
        else
        {
            // Render textures are upside down in Raylib's 2D space.
            var src = new Rectangle(0, 0, Width, -Height);
            Raylib.DrawTexturePro(_color, src, new Rectangle(0, 0, screenW, screenH), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        Release();
        if (_effectsPass.IsValueCreated)
        {
            _effectsPass.Value.Dispose();
        }
    }

    // Depth as a texture rather than a render buffer: ambient occlusion reads it back.
    private bool Load(int w, int h)
    {
        _fbo = Rlgl.LoadFramebuffer();
        uint color;
        unsafe
        {
            color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        uint depth = Rlgl.LoadTextureDepth(w, h, false);
        Rlgl.FramebufferAttach(_fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(_fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        _color = new RlTexture { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _depth = new RlTexture { Id = depth, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!Rlgl.FramebufferComplete(_fbo))
        {
            Log.Warn("The off-screen view could not be created; the view is drawn straight to the window.");
            Release();
            return false;
        }
        Raylib.SetTextureFilter(_color, TextureFilter.Bilinear);
        _nearest = false;
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(color, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Width = w;
        Height = h;
        return true;
    }

    private void Release()
    {
        if (_color.Id != 0)
        {
            Rlgl.UnloadTexture(_color.Id);
            _color = default;
        }
        if (_depth.Id != 0)
        {
            Rlgl.UnloadTexture(_depth.Id);
            _depth = default;
        }
        if (_fbo != 0)
        {
            Rlgl.UnloadFramebuffer(_fbo);
            _fbo = 0;
        }
    }
}
