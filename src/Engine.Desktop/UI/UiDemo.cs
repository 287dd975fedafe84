/*
 * Opens a window, loads the showcase scene into a game runtime and draws it until the window is
 * closed or the frame limit is reached. Each pass of the loop in Run gathers input, lets Script
 * add its own, steps the runtime, then paints the backdrop and the UI over it. The window has to
 * exist before the UI text is loaded, because the glyph atlas is a GL texture, and the renderer is
 * disposed before the window closes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Wrenchtown.Engine.Desktop.UI;

/// <summary>
/// A window with the UI showcase over a stand-in 3D view, for looking at the UI renderer on its own:
/// <c>--screenshot FILE</c>, <c>--frames N</c> (then exit), <c>--size WxH</c>. Unless <c>--interactive</c>,
/// the first frames hover one button, hold another by its key and type into a field, so every look appears.
/// </summary>
public static class UiDemo
{
    public static int Run(string[] args)
    {
        string? shot = null;
        int frames = -1, width = 1280, height = 720;
        bool scripted = !args.Contains("--interactive");
        // Options handled here take a value, so the last argument is never read as an option and
        // one without its value is ignored. The inner ++i steps over the value.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            switch (args[i])
            {
                case "--screenshot": shot = args[++i]; break;
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--size":
                    var wh = args[++i].Split('x');
                    width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
            }
        }
        // The picture is taken on the last frame, so a screenshot needs a finite count; 20 leaves
        // room for the scripted steps, which end at frame 8.
        if (shot != null && frames < 0)
        {
            frames = 20;
        }
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Wrenchtown UI");
        Raylib.SetTargetFPS(60);
        using var rt = new GameRuntime(new RuntimeOptions { Headless = false, ScreenWidth = width, ScreenHeight = height });
        rt.LoadFixtureNow(UiDemoScene.Build);
        var input = new DesktopInput();
        var ui = new UiRenderer();
        var sw = Stopwatch.StartNew();
        ui.LoadText(rt.AssetPath);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ui.text.load: {sw.Elapsed.TotalMilliseconds:0.0} ms"));
        if (ui.Text != null)
        {
            var atlas = ui.Text.Atlas;
            Console.WriteLine($"ui.atlas: {atlas.GlyphCount} glyphs, {atlas.TextureWidth}x{atlas.TextureHeight} px");
        }
        for (int frame = 0; frames < 0 || frame < frames; frame++)
        {
            if (Raylib.WindowShouldClose())
            {
                break;
            }
            input.BeforeFrame(rt);
            // Scripted input goes in before the runtime steps, so the same frame can react to it.
            if (scripted)
            {
                Script(rt, frame);
            }
            rt.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            rt.Frame(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            DrawBackdrop(rt.ScreenWidth, rt.ScreenHeight);
            ui.DrawOverlay(rt);
            if (shot != null && frame == frames - 1)
            {
                // Raylib queues its draws, so the batch is flushed before the pixels are read
                // back; otherwise the latest shapes could be missing from the image.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, Path.GetFullPath(shot));
                Raylib.UnloadImage(image);
                Console.WriteLine("screenshot: " + Path.GetFullPath(shot));
            }
            Raylib.EndDrawing();
        }
        ui.Dispose(); // the atlas goes before the GL context does
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Key G belongs to the Pump button and is not released here, so the button stays held. The
    /// click on the Amount field must come before the typing, which needs a focused field. The
    /// pointer moves to Fit last, so that its hover look remains.
    /// </summary>
    private static void Script(GameRuntime rt, int frame)
    {
        var input = rt.Input;
        // An object that can't be found gives (0, 0) instead of an exception, so a renamed control
        // makes the script point at the corner.
        Vector2 Centre(string name) => Scene.Find(name)?.GetComponent<RectTransform>()?.GetScreenRect().Center ?? Vector2.Zero;
        switch (frame)
        {
            case 2:
                input.Press(Key.G);
                break;
            case 4:
                var amount = Centre("Amount");
                input.SetMousePosition(amount.X, amount.Y);
                input.Click();
                break;
            case 6:
                input.TypeText("2500");
                break;
            case 8:
                var fit = Centre("Fit");
                input.SetMousePosition(fit.X, fit.Y);
                break;
        }
    }

    /// <summary>
    /// The lower half takes h - h / 2, so an odd height leaves no gap: 721 splits into 360 and 361.
    /// The seven blocks stand on that horizon, with heights cycling through 90, 110 and 130.
    /// </summary>
    private static void DrawBackdrop(int w, int h)
    {
        Raylib.ClearBackground(new RlColor(120, 170, 220, 255));
        Raylib.DrawRectangleGradientV(0, 0, w, h / 2, new RlColor(92, 148, 214, 255), new RlColor(186, 214, 236, 255));
        Raylib.DrawRectangleGradientV(0, h / 2, w, h - (h / 2), new RlColor(104, 126, 92, 255), new RlColor(62, 78, 58, 255));
        for (int i = 0; i < 7; i++)
        {
            int x = (i * w / 7) + 40;
            Raylib.DrawRectangle(x, (h / 2) - 90 - (i % 3 * 20), 110, 90 + (i % 3 * 20), new RlColor(150, 140, 128, 255));
            Raylib.DrawRectangle(x + 20, (h / 2) - 60, 30, 30, new RlColor(230, 220, 160, 255));
        }
    }
}
