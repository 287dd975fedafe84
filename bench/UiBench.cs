/*
 * Builds four canvases of eight panels, each panel with eight buttons and a slider, then times
 * whole frames and bare hit tests with the mouse resting at one fixed point.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Bench;

/// <summary>The UI event pass on a busy HUD: several canvases, panels, buttons with keys, sliders.</summary>
internal static class UiBench
{
    public static void Run()
    {
        using var host = GameHost.Start(_ =>
        {
            for (int c = 0; c < 4; c++)
            {
                var canvas = UiBuilder.CreateCanvas("Canvas" + c, c);
                for (int p = 0; p < 8; p++)
                {
                    var panel = UiBuilder.CreatePanel(canvas.Transform, "Panel", new Vector2((p * 120) - 480, 0), new Vector2(110, 600));
                    // Steps of 60 against a height of 50 leave 10 between buttons. The last sits
                    // at 7 * 60 - 240 = 180, clear of the slider at 280.
                    for (int b = 0; b < 8; b++)
                    {
                        // Every panel uses the same eight consecutive keys, so each key belongs to
                        // 32 buttons.
                        UiBuilder.CreateButton(panel.Transform, "Button", "Label", new Vector2(0, (b * 60) - 240), new Vector2(100, 50), Key.A + b);
                    }
                    UiBuilder.CreateSlider(panel.Transform, "Slider", new Vector2(0, 280), new Vector2(100, 20));
                }
            }
        });
        host.Input.SetMousePosition(640, 360);
        var ui = UiSystem.Current;
        var elements = new List<UiElement>();
        ui.CollectElements(elements);
        Console.WriteLine($"ui.elements: {elements.Count} count");
        BenchTimer.Report("ui.frame.headless", 2000, () => host.Step());
        BenchTimer.Report("ui.hittest", 2000, () => ui.HitTest(new Vector2(640, 360)));
    }
}
