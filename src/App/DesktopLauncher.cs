using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using Wrenchtown.Engine.Desktop.UI;

namespace Wrenchtown.App;

/// <summary>Runs the game in the desktop window, on the real clock.</summary>
internal static class DesktopLauncher
{
    public static int Run(CommandLine cl, string dataDir, IReadOnlyList<SceneDefinition> scenes)
    {
        InputScript? script = null;
        if (cl.Script != null)
        {
            try
            {
                script = InputScript.Load(cl.Script);
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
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
        var options = new DesktopOptions
        {
            Width = cl.Width,
            Height = cl.Height,
            Frames = cl.Frames,
            Screenshot = cl.Screenshot,
            ScreenshotFrame = cl.ScreenshotFrame,
            Script = script,
            ShowFrameRate = cl.ShowFrameRate,
        };
        var layers = new List<IDesktopLayer> { new DesktopInput(), new UiRenderer(), new AudioLayer() };
        if (cl.Scene == TestScenes.CheckScenes.RenderCheck)
        {
            layers.Add(new TestScenes.RenderTexturePreview());
        }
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
        using (window)
        {
            rt.LoadSceneNow(cl.Scene);
            window.Run(rt);
        }
        return 0;
    }
}
