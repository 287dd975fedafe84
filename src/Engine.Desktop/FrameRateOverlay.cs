using Raylib_cs;
using Wrenchtown.Engine.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// The F3 readout: frames per second, frame time and what the renderer drew. It sits left of the middle,
/// just right of the map window's zoom buttons and under the driving screen's indicator row, where no game
/// text or button is: the wallet, fuel gauge and map down the left, the buttons on the right and along the bottom.
/// </summary>
public sealed class FrameRateOverlay : IDesktopLayer
{
    private readonly SceneRenderer _renderer;
    private double _smoothedMs = 16.7;

    public FrameRateOverlay(SceneRenderer renderer, bool visible)
    {
        _renderer = renderer;
        Visible = visible;
    }

    public bool Visible { get; set; }

    private const int FontSize = 14;
    private const int Pad = 6;

    /// <summary>The readout's box in window pixels (top-left origin): right of the map window, a little above the middle.</summary>
    public static (int X, int Y, int Width, int Height) Place(int textWidth, int lines, int screenHeight)
    {
        int w = textWidth + (2 * Pad);
        int h = (lines * (FontSize + 4)) + (2 * Pad);
        // The game's screens are laid out on a 720-line reference: the map's zoom buttons end at 336, the tuning switches at 194.
        float scale = screenHeight / 720f;
        return ((int)MathF.Round(344f * scale), (int)MathF.Round(204f * scale), w, h);
    }

    private static (int X, int Y, int Width, int Height) Box(string text, int screenHeight)
    {
        var lines = text.Split('\n');
        int width = lines.Max(l => Raylib.MeasureText(l, FontSize));
        return Place(width, lines.Length, screenHeight);
    }

    public int Order => 1000;

    public void BeforeFrame(GameRuntime rt)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            Visible = !Visible;
        }
    }

    public void DrawOverlay(GameRuntime rt)
    {
        _smoothedMs += ((Raylib.GetFrameTime() * 1000.0) - _smoothedMs) * 0.1;
        if (!Visible)
        {
            return;
        }
        var s = _renderer.Stats;
        string text = $"{Raylib.GetFPS()} fps  {_smoothedMs:0.0} ms\n" +
            $"draws {s.DrawCalls}  tris {s.Triangles / 1000}k  batches {s.StaticBatches}  dynamic {s.DynamicRenderers}\n" +
            $"shadow draws {s.ShadowDraws}  billboards {s.Billboards}  cameras {s.Cameras}  quality {QualitySettings.GetQualityLevel()}";
        var (x, y, w, h) = Box(text, rt.ScreenHeight);
        Raylib.DrawRectangle(x, y, w, h, new RlColor(0, 0, 0, 150));
        Raylib.DrawText(text, x + Pad, y + Pad, FontSize, new RlColor(255, 255, 255, 255));
    }
}
