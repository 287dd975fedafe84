using Raylib_cs;
using RlRenderTexture = Raylib_cs.RenderTexture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The GPU side of the engine's <see cref="RenderTexture"/>s that cameras draw into. Other backend
/// parts (the UI) read the colour texture with <see cref="TryGetTexture"/>; it is upside down in
/// Raylib's 2D space, so draw it with a negative source height.
/// </summary>
public static class RenderTargets
{
    /// <summary>The colour texture a camera drew into, once drawn.</summary>
    public static bool TryGetTexture(RenderTexture target, out RlTexture texture)
    {
        if (target.BackendHandle is RlRenderTexture rt)
        {
            texture = rt.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    internal static RlRenderTexture Ensure(RenderTexture target)
    {
        if (target.BackendHandle is RlRenderTexture existing)
        {
            return existing;
        }
        var made = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        target.BackendHandle = made;
        return made;
    }
}
