using Wrenchtown.Engine;

namespace Wrenchtown.App;

/// <summary>Runs the game in the desktop window.</summary>
internal static class DesktopLauncher
{
    public static int Run(CommandLine cl, string dataDir, IReadOnlyList<SceneDefinition> scenes)
    {
        Console.Error.WriteLine("The desktop window is not available in this build yet; use --headless.");
        return 1;
    }
}
