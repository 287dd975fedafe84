namespace Wrenchtown.Engine;

/// <summary>
/// One run of the game: objects, components, clock, input, store, scenes and the frame loop.
/// One run is current at a time; the platform's statics are views of it.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    private const int MaxFixedStepsPerFrame = 8;

    private static GameRuntime? _current;

    private readonly List<IRuntimeSystem> _systems = new();
    private long _order;
    private int _deferAwake;

    public GameRuntime(RuntimeOptions options)
    {
        if (_current != null)
        {
            throw new InvalidOperationException("Another run of the game is still current; dispose it first.");
        }
        _current = this;
        Options = options;
        DataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "wrenchtown-memory");
        AssetPath = options.AssetPath;
        Headless = options.Headless;
        DevelopmentBuild = options.DevelopmentBuild;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Time.Clock = options.Clock;
        Routines = new RoutineScheduler(this);
        Statics.ResetAll();
        Log.BeginRun(options.DataPath);
        Prefs = options.DataPath != null ? PreferencesDatabase.Open(options.DataPath) : PreferencesDatabase.InMemory();
        Input.Keys.Load(Prefs);
        Scenes = new SceneDirector(this, options.Scenes);
    }

    /// <summary>The current run, if any.</summary>
    public static GameRuntime? Current => _current;

    public RuntimeOptions Options { get; }

    public string DataPath { get; }

    public string AssetPath { get; }

    public bool Headless { get; }

    public bool DevelopmentBuild { get; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public bool FullScreen { get; set; }

    public bool Paused { get; private set; }

    public bool QuitRequested { get; set; }

    public InputState Input { get; } = new();

    public PreferencesDatabase Prefs { get; }

    internal TimeState Time { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal ObjectRegistry Objects { get; } = new();

    internal SceneDirector Scenes { get; }

    internal bool AwakeDeferred => _deferAwake > 0;

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    internal Scene SceneForNewObjects => Scenes.Building ?? Scenes.Active;

    internal static GameRuntime Require() =>
        _current ?? throw new InvalidOperationException("No game is running: start a GameHost or a GameRuntime first.");

    internal long NextOrder() => ++_order;

    /// <summary>Sets the surface size (the desktop window reports its size here).</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Adds a platform service to the frame; returns the existing one of that type if present.</summary>
    public T GetOrAddSystem<T>(Func<T> create) where T : class, IRuntimeSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        var made = create();
        _systems.Add(made);
        return made;
    }

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Loads a scene whole, now (used at start-up).</summary>
    public void LoadSceneNow(int buildIndex) => Scenes.LoadNow(buildIndex);

    /// <summary>Builds a fixture scene with <paramref name="builder"/> and activates it now.</summary>
    public void LoadFixtureNow(Action<Scene> builder) => Scenes.LoadNow(new SceneDefinition(-1, "Fixture", builder));

    /// <summary>Sends pause from the host (window focus, quit).</summary>
    public void SetPausedFromHost(bool paused) => SetPaused(paused);

    internal void SetPaused(bool paused)
    {
        Paused = paused;
        foreach (var b in BehavioursInOrder())
        {
            if (b.Awakened && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy)
            {
                Guard(b, () => b.OnApplicationPause(paused));
            }
        }
        Prefs.Save();
        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].OnPause(paused);
        }
    }

    internal void DeferAwake() => _deferAwake++;

    internal void ResumeAwake() => _deferAwake--;

    internal void Guard(Component c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!Options.RethrowExceptions)
        {
            LogFault(c, e);
        }
    }

    internal static void LogFault(Component c, Exception e) => Log.Error($"{c.GetType().Name} on '{(c.IsAttached ? c.Name : "?")}': {e}");

    public void Dispose()
    {
        foreach (var s in _systems)
        {
            s.OnShutdown();
        }
        Scenes.UnloadAll();
        Routines.Clear();
        Prefs.Save();
        Prefs.Dispose();
        Log.EndRun();
        if (_current == this)
        {
            _current = null;
        }
    }
}
