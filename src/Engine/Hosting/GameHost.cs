namespace Wrenchtown.Engine;

/// <summary>
/// The headless harness: runs the real frame loop on a data folder with a fixed frame time,
/// for tests, benchmarks and headless runs. Dispose it (or let <see cref="Restart"/> replace it)
/// before starting another.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly Func<GameRuntime, Action> _loader;
    private readonly RuntimeOptions _options;
    private bool _disposed;

    private GameHost(RuntimeOptions options, Func<GameRuntime, Action> loader, bool ownsDataDir)
    {
        _options = options;
        _loader = loader;
        DeletesDataDirOnDispose = ownsDataDir;
        Runtime = new GameRuntime(options);
        loader(Runtime)();
    }

    public GameRuntime Runtime { get; private set; }

    /// <summary>True when disposing the host deletes its data folder: a folder the host made itself, or one handed over to it.</summary>
    public bool DeletesDataDirOnDispose { get; set; }

    /// <summary>The data folder of this host.</summary>
    public string DataDir => _options.DataPath!;

    /// <summary>Seconds of one stepped frame (default 1/60).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public InputState Input => Runtime.Input;

    public PreferencesDatabase Prefs => Runtime.Prefs;

    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>
    /// Starts scene <paramref name="sceneIndex"/> of <paramref name="scenes"/> on <paramref name="dataDir"/>; when null,
    /// on a fresh temporary folder that belongs to this host and is deleted when it is disposed.
    /// </summary>
    public static GameHost Start(IReadOnlyList<SceneDefinition> scenes, int sceneIndex, string? dataDir = null, bool developmentBuild = false) =>
        new(Options(scenes, dataDir, developmentBuild), rt => () => rt.LoadSceneNow(sceneIndex), dataDir == null);

    /// <summary>Starts a fixture scene built by <paramref name="builder"/>; a temporary data folder it makes itself is deleted on dispose.</summary>
    public static GameHost Start(Action<Scene> builder, string? dataDir = null) =>
        new(Options(Array.Empty<SceneDefinition>(), dataDir, false), rt => () => rt.LoadFixtureNow(builder), dataDir == null);

    /// <summary>A fresh, empty temporary data folder; the caller deletes it (a host given it keeps it, so a second run can read it).</summary>
    public static string NewDataDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "wrenchtown-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    public SceneObject? Find(string name) => Scene.Find(name);

    /// <summary>Finds an object or fails with its name.</summary>
    public SceneObject Get(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");

    /// <summary>
    /// Presses and releases <paramref name="button"/> the way a player does (its key when it has one,
    /// else a left click at its centre), stepping two frames. Throws when the button is hidden, not
    /// interactable, or covered so that the press does not reach it.
    /// </summary>
    public void Press(Button button) => UiTestDriver.Press(this, button);

    /// <summary>Holds <paramref name="button"/> down (its key or the pointer) and steps one frame; throws when it cannot be held.</summary>
    public void Hold(Button button) => UiTestDriver.Hold(this, button);

    /// <summary>Lets go of a button held with <see cref="Hold"/> and steps one frame.</summary>
    public void ReleaseHold(Button button) => UiTestDriver.ReleaseHold(this, button);

    /// <summary>A left click at <paramref name="screenPoint"/> (pixels, origin bottom-left), stepping two frames.</summary>
    public void Click(System.Numerics.Vector2 screenPoint) => UiTestDriver.Click(this, screenPoint);

    /// <summary>The button on the object named <paramref name="objectName"/>, a shown one first, hidden ones too; throws when there is none.</summary>
    public Button FindButton(string objectName) => UiTestDriver.FindButton(objectName);

    /// <summary>Sends pause (as the window does on focus loss and before quitting).</summary>
    public void Pause(bool paused = true) => Runtime.SetPaused(paused);

    /// <summary>Ends this run and starts a new one of the same scene on the same data folder.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Runtime = new GameRuntime(_options);
        _loader(Runtime)();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Runtime.Dispose();
        if (DeletesDataDirOnDispose)
        {
            DeleteFolder(DataDir);
        }
    }

    /// <summary>Deletes a temporary data folder and all in it; a folder already gone is fine.</summary>
    public static void DeleteFolder(string dir)
    {
        try
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        catch (IOException)
        {
            // Something still holds a file open; the system's temporary folder is cleaned in time.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }

    private static RuntimeOptions Options(IReadOnlyList<SceneDefinition> scenes, string? dataDir, bool dev) => new()
    {
        DataPath = dataDir ?? NewDataDir(),
        Scenes = scenes,
        Headless = true,
        DevelopmentBuild = dev,
        RethrowExceptions = true,
    };
}
