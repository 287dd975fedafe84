using System.Numerics;
using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The 3D view drawn below the window's resolution (the render-scale setting) and stretched to the
/// window with bilinear filtering; the UI is drawn afterwards at full resolution.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RlRenderTexture _target;
    private bool _loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Readies the target for this frame; false at full scale (draw straight to the window).</summary>
    public bool Begin(float scale, int screenW, int screenH)
    {
        if (scale >= 0.99f || screenW <= 0 || screenH <= 0)
        {
            return false;
        }
        int w = Math.Max(16, (int)MathF.Round(screenW * scale));
        int h = Math.Max(16, (int)MathF.Round(screenH * scale));
        if (!_loaded || w != Width || h != Height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
            Width = w;
            Height = h;
        }
        return true;
    }

    /// <summary>Draws into the target (each screen camera clears what it needs).</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_target.Id);
    }

    /// <summary>Back to the window, and the view stretched over it.</summary>
    public void Present(int screenW, int screenH)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, screenW, screenH);
        // Render textures are upside down in Raylib's 2D space.
        var src = new Rectangle(0, 0, Width, -Height);
        Raylib.DrawTexturePro(_target.Texture, src, new Rectangle(0, 0, screenW, screenH), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_target);
            _loaded = false;
        }
    }
}
