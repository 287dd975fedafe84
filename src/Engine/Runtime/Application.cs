namespace Wrenchtown.Engine;

/// <summary>Paths, pause and quit of the running game.</summary>
public static class Application
{
    /// <summary>The writable data folder ($XDG_DATA_HOME/Wrenchtown, ~/.local/share/Wrenchtown, or as overridden).</summary>
    public static string PersistentDataPath => GameRuntime.Require().DataPath;

    /// <summary>The read-only assets folder beside the executable.</summary>
    public static string AssetPath => GameRuntime.Require().AssetPath;

    public static bool IsPaused => GameRuntime.Require().Paused;

    /// <summary>True when no window draws the game.</summary>
    public static bool IsHeadless => GameRuntime.Require().Headless;

    /// <summary>Development builds enable test keys and diagnostics.</summary>
    public static bool IsDevelopmentBuild => GameRuntime.Require().DevelopmentBuild;

    public static bool QuitRequested => GameRuntime.Require().QuitRequested;

    /// <summary>Sends OnApplicationPause to every awakened behaviour on an active object, then commits the store.</summary>
    public static void Pause(bool paused) => GameRuntime.Require().SetPaused(paused);

    /// <summary>Asks the game to end after this frame.</summary>
    public static void Quit() => GameRuntime.Require().QuitRequested = true;

    /// <summary>The default data folder when nothing overrides it.</summary>
    public static string DefaultDataPath()
    {
        string? env = Environment.GetEnvironmentVariable("WRENCHTOWN_DATA");
        if (!string.IsNullOrEmpty(env))
        {
            return env;
        }
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "Wrenchtown");
    }
}
