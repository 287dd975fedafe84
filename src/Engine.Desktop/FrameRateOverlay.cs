using Raylib_cs;
using Wrenchtown.Engine.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop;

/// <summary>The F3 readout: frames per second, frame time and what the renderer drew.</summary>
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
        Raylib.DrawRectangle(6, 6, 470, 66, new RlColor(0, 0, 0, 150));
        Raylib.DrawText(text, 12, 12, 16, new RlColor(255, 255, 255, 255));
    }
}
