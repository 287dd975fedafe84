/*
 * Creates the runtime, then the window with its input, UI and audio layers, loads the chosen scene
 * and runs until the window is done. It returns 0 after a run and 1 when the window cannot be
 * opened.
 */
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using Wrenchtown.Engine.Desktop.UI;

namespace Wrenchtown.App;

/// <summary>Runs the game in the desktop window: on the real clock, or on a fixed 1/60 s step when a script plays, so a script gives the same game every time.</summary>
internal static class DesktopLauncher
{
    public static int Run(CommandLine cl, string dataDir, IReadOnlyList<SceneDefinition> scenes, InputScript? script)
    {
        using var rt = new GameRuntime(new RuntimeOptions
        {
            DataPath = dataDir,
            Scenes = scenes,
            Headless = false,
            DevelopmentBuild = cl.Development,
            ScreenWidth = cl.Width,
            ScreenHeight = cl.Height,
            Clock = () => DateTime.Now,
        });
        // Comes before the scene is loaded, so what it sets up is in place when the scene is
        // built.
        PlayerSeeding.Apply(script != null);
        var options = new DesktopOptions
        {
            Width = cl.Width,
            Height = cl.Height,
            Frames = cl.Frames,
            Screenshot = cl.Screenshot,
            ScreenshotFrame = cl.ScreenshotFrame,
            Script = script,
            FixedFrameTime = script != null ? 1f / 60f : 0f,
            ShowFrameRate = cl.ShowFrameRate,
        };
        var layers = new List<IDesktopLayer> { new DesktopInput(), new UiRenderer(), new AudioLayer() };
        if (cl.Scene == TestScenes.CheckScenes.RenderCheck)
        {
            layers.Add(new TestScenes.RenderTexturePreview());
        }
        // Declared outside the try so that only opening the window is guarded. An
        // InvalidOperationException from the running game is not turned into exit code 1.
        DesktopWindow window;
        try
        {
            window = new DesktopWindow(options, layers);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        // The window is disposed at the end of this block, before the runtime it draws, which
        // lives until the method returns.
        using (window)
        {
            rt.LoadSceneNow(cl.Scene);
            window.Run(rt);
        }
        return 0;
    }
}
