/*
 * Turns the arguments into a running game and an exit code. Run parses them, checks the scene
 * number and loads the script before handing over to RunHeadless or DesktopLauncher, so bad input
 * is reported before a runtime exists. Bad input gives 2, while help and a completed headless run
 * give 0.
 */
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
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        Log.ConsoleShowsInfo = cl.Verbose;
        // Parsing has already finished here, so a bad option beside --help still gives the error
        // and not the usage text.
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // The check scenes can be picked with --scene just like the game's own.
        IReadOnlyList<SceneDefinition> scenes = [.. GameScenes.All(), .. TestScenes.CheckScenes.All()];
        if (!scenes.Any(s => s.BuildIndex == cl.Scene))
        {
            Console.Error.WriteLine($"--scene: there is no scene {cl.Scene}; the scenes are {string.Join(", ", scenes.Select(s => s.BuildIndex).Order())}");
            return 2;
        }
        InputScript? script = null;
        if (cl.Script != null)
        {
            script = ScriptFile.Load(cl.Script, out string? error);
            if (script == null)
            {
                Console.Error.WriteLine(error);
                return 2;
            }
        }
        string dataDir = cl.DataDir ?? Application.DefaultDataPath();
        if (cl.Headless)
        {
            return RunHeadless(cl, dataDir, scenes, script);
        }
        return DesktopLauncher.Run(cl, dataDir, scenes, script);
    }

    private static int RunHeadless(CommandLine cl, string dataDir, IReadOnlyList<SceneDefinition> scenes, InputScript? script)
    {
        using var rt = new GameRuntime(new RuntimeOptions
        {
            DataPath = dataDir,
            Scenes = scenes,
            Headless = true,
            DevelopmentBuild = cl.Development,
        });
        rt.LoadSceneNow(cl.Scene);
        // A negative count, which is also the default, means 60 frames, one second at this step.
        // An explicit 0 runs none.
        int frames = cl.Frames < 0 ? 60 : cl.Frames;
        for (int i = 0; i < frames && !rt.QuitRequested; i++)
        {
            // The script counts frames from 1. Its commands are applied before the frame runs, so
            // a quit due at frame 10 ends the loop after nine.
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
