using System.Numerics;
using Raylib_cs;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using Wrenchtown.Engine.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.App.TestScenes;

/// <summary>Shows what the check scene's "Preview Camera" drew into its texture, in the bottom-right corner.</summary>
internal sealed class RenderTexturePreview : IDesktopLayer
{
    public int Order => 100;

    public void DrawOverlay(GameRuntime rt)
    {
        var target = Scene.Find("Preview Camera")?.GetComponent<Camera>()?.TargetTexture;
        if (target == null || !RenderTargets.TryGetTexture(target, out var texture))
        {
            return;
        }
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        var dest = new Rectangle(w - target.Width - 12, h - target.Height - 12, target.Width, target.Height);
        Raylib.DrawRectangle((int)dest.X - 3, (int)dest.Y - 3, target.Width + 6, target.Height + 6, new RlColor(20, 20, 20, 255));
        // GL textures are bottom-up: a negative source height turns it the right way.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, target.Width, -target.Height), dest, Vector2.Zero, 0f, RlColor.White);
    }
}
