using Wrenchtown.Engine;

namespace Wrenchtown.App;

/// <summary>Starts the game: headless for a number of frames, or in the desktop window.</summary>
internal static class AppMain
{
    public static int Run(string[] args)
    {
        CommandLine cl;
        try
        {
            cl = CommandLine.Parse(args);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: Wrenchtown [--scene N] [--data-dir DIR] [--headless --frames N] [--script FILE] [--screenshot FILE --at-frame N] [--size WxH] [--fps]");
            return 2;
        }
        string dataDir = cl.DataDir ?? Application.DefaultDataPath();
        IReadOnlyList<SceneDefinition> scenes = [.. GameScenes.All(), .. TestScenes.CheckScenes.All()];
        if (cl.Headless)
        {
            return RunHeadless(cl, dataDir, scenes);
        }
        return DesktopLauncher.Run(cl, dataDir, scenes);
    }

    private static int RunHeadless(CommandLine cl, string dataDir, IReadOnlyList<SceneDefinition> scenes)
    {
        using var rt = new GameRuntime(new RuntimeOptions
        {
            DataPath = dataDir,
            Scenes = scenes,
            Headless = true,
            DevelopmentBuild = cl.Development,
        });
        var script = cl.Script != null ? InputScript.Load(cl.Script) : null;
        rt.LoadSceneNow(cl.Scene);
        int frames = cl.Frames < 0 ? 60 : cl.Frames;
        for (int i = 0; i < frames && !rt.QuitRequested; i++)
        {
            if (script != null && script.ApplyDue(i + 1, rt.Input).Any(c => c.Action == ScriptAction.Quit))
            {
                break;
            }
            rt.Frame(1f / 60f);
        }
        rt.SetPausedFromHost(true);
        Console.WriteLine($"headless: {frames} frames of scene {cl.Scene}, {rt.ObjectCount} objects");
        return 0;
    }
}
