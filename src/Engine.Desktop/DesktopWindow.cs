using Raylib_cs;
using Wrenchtown.Engine.Desktop.Rendering;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// The desktop window and its frame loop: input layers, the game's frame with the real frame time,
/// every camera, overlay layers, then the picture. Focus loss and minimising send pause to the game,
/// focus regained sends resume; closing sends pause and then ends the run.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly List<IDesktopLayer> _layers;
    private readonly List<string> _shots = new();
    private bool _focused = true;
    private bool _minimised;
    private int _appliedFps = int.MinValue;
    private int _appliedVSync = -1;
    private bool _open;

    /// <summary>Opens the window; <paramref name="layers"/> (input, audio, UI, ...) run around each frame in their order and are disposed with the window.</summary>
    public DesktopWindow(DesktopOptions options, IEnumerable<IDesktopLayer>? layers = null)
    {
        _options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(320, options.Width), Math.Max(240, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Could not open the game window (is there a display? under CI use xvfb-run).");
        }
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        _open = true;
        Renderer = new SceneRenderer();
        var extra = new List<IDesktopLayer>(layers ?? []) { new FrameRateOverlay(Renderer, options.ShowFrameRate) };
        _layers = extra.Select((l, i) => (l, i)).OrderBy(p => p.l.Order).ThenBy(p => p.i).Select(p => p.l).ToList();
    }

    public SceneRenderer Renderer { get; }

    public IReadOnlyList<IDesktopLayer> Layers => _layers;

    /// <summary>Frames drawn so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs frames until the window closes, the game quits, the script quits or the frame limit is reached; then sends pause.</summary>
    public void Run(GameRuntime rt)
    {
        while (Step(rt))
        {
        }
        rt.SetPausedFromHost(true);
    }

    /// <summary>Milliseconds the last frame's game update took (behaviours, physics, UI logic), for the benchmarks.</summary>
    public double UpdateMs { get; private set; }

    /// <summary>Runs and draws one frame; false when the run should end.</summary>
    public bool Step(GameRuntime rt)
    {
        if (FrameCount == 0)
        {
            _focused = Raylib.IsWindowFocused();
        }
        if (Raylib.WindowShouldClose())
        {
            return false;
        }
        long frame = FrameCount + 1;
        ApplyFrameRate();
        HandleWindowKeys(rt);
        HandleFocus(rt);
        foreach (var layer in _layers)
        {
            layer.BeforeFrame(rt);
        }
        _shots.Clear();
        if (_options.Script != null)
        {
            foreach (var c in _options.Script.ApplyDue(frame, rt.Input))
            {
                if (c.Action == ScriptAction.Quit)
                {
                    return false;
                }
                if (c.Action == ScriptAction.Screenshot && c.Text != null)
                {
                    _shots.Add(c.Text);
                }
            }
        }
        int w = Raylib.GetScreenWidth();
        int h = Raylib.GetScreenHeight();
        rt.SetScreenSize(w, h);
        long updateStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        rt.Frame(_options.FixedFrameTime > 0f ? _options.FixedFrameTime : Raylib.GetFrameTime());
        UpdateMs = System.Diagnostics.Stopwatch.GetElapsedTime(updateStarted).TotalMilliseconds;
        FrameCount = frame;
        FollowGameWindowRequests(rt, w, h);

        Raylib.BeginDrawing();
        Renderer.Render(rt, _layers);
        foreach (var layer in _layers)
        {
            layer.DrawOverlay(rt);
        }
        if (_options.Screenshot != null && frame == ShotFrame)
        {
            _shots.Add(_options.Screenshot);
        }
        foreach (var file in _shots)
        {
            Screenshot.Save(file);
        }
        Raylib.EndDrawing();
        return !rt.QuitRequested && !(_options.Frames > 0 && frame >= _options.Frames);
    }

    private int ShotFrame => _options.ScreenshotFrame >= 0 ? _options.ScreenshotFrame : _options.Frames > 0 ? _options.Frames : 60;

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        // Layers hold GPU and audio resources: free them while the context still exists.
        foreach (var layer in _layers)
        {
            (layer as IDisposable)?.Dispose();
        }
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void ApplyFrameRate()
    {
        int fps = _options.Unthrottled ? 0 : Math.Max(0, Time.TargetFrameRate);
        if (fps != _appliedFps)
        {
            _appliedFps = fps;
            Raylib.SetTargetFPS(fps);
        }
        int vsync = _options.Unthrottled ? 0 : Time.VSyncCount;
        if (vsync != _appliedVSync)
        {
            _appliedVSync = vsync;
            if (vsync > 0)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    private static void HandleWindowKeys(GameRuntime rt)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
            rt.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
    }

    private void HandleFocus(GameRuntime rt)
    {
        bool focused = Raylib.IsWindowFocused();
        bool minimised = Raylib.IsWindowMinimized();
        bool wasAway = !_focused || _minimised;
        bool isAway = !focused || minimised;
        _focused = focused;
        _minimised = minimised;
        if (isAway != wasAway)
        {
            if (isAway)
            {
                rt.Input.ReleaseAll();
            }
            rt.SetPausedFromHost(isAway);
        }
    }

    /// <summary>The game may ask for full screen or another size through <see cref="Screen"/>; the window follows.</summary>
    private static void FollowGameWindowRequests(GameRuntime rt, int w, int h)
    {
        bool borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (rt.FullScreen != borderless)
        {
            Raylib.ToggleBorderlessWindowed();
        }
        else if (!borderless && (rt.ScreenWidth != w || rt.ScreenHeight != h))
        {
            Raylib.SetWindowSize(rt.ScreenWidth, rt.ScreenHeight);
        }
    }
}
