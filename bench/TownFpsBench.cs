using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>
/// The town drawn in the desktop window at 1280×720 and 1920×1080, unthrottled, with the player on the avenue
/// looking along it across the town. Needs a display (xvfb-run).
/// </summary>
internal static class TownFpsBench
{
    private const int Warmup = 90;
    private const int Measured = 120;
    private const int Rounds = 5;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("town.fps: skipped (no display; run under xvfb-run)");
            return;
        }
        Log.EchoToConsole = false;
        Run(1280, 720, "town");
        // Full HD needs a screen that large: xvfb-run -s "-screen 0 1920x1080x24".
        // TOWN_SIZES=720 measures only the smaller window.
        if (Environment.GetEnvironmentVariable("TOWN_SIZES") != "720")
        {
            Run(1920, 1080, "town.1080");
        }
    }

    private static void Run(int width, int height, string label)
    {
        using var rt = new GameRuntime(new RuntimeOptions
        {
            DataPath = GameHost.NewDataDir(),
            Scenes = GameScenes.All(),
            Headless = false,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        using var window = new DesktopWindow(new DesktopOptions
        {
            Width = width,
            Height = height,
            Unthrottled = true,
            Title = "town.fps",
            // TOWN_SHOT writes the view as measured, for looking at what was timed.
            Screenshot = Environment.GetEnvironmentVariable("TOWN_SHOT") is { } shot ? $"{shot}_{height}.png" : null,
            ScreenshotFrame = Warmup,
        });
        rt.LoadSceneNow(TownScene.BuildIndex);
        var body = Scene.Find(PlayerRig.BodyName)!;
        // On the avenue's sidewalk west of the garage, looking east along the avenue; TOWN_VIEW picks
        // one of the development viewpoints by name instead ("spawn" keeps the player's start).
        string? view = Environment.GetEnvironmentVariable("TOWN_VIEW");
        if (view == null)
        {
            body.Transform.Position = new Vector3(-140f, 0.2f, -8f);
            body.Transform.Rotation = MathX.Euler(0f, 88f, 0f);
        }
        else if (view != "spawn")
        {
            int index = DevViewpoints.Views.ToList().FindIndex(v => v.Name == view);
            Scene.FindObjectOfType<DevViewpoints>()?.Show(index);
        }
        foreach (var name in (Environment.GetEnvironmentVariable("TOWN_HIDE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var root in SceneManager.ActiveScene.RootObjects.ToArray())
            {
                foreach (var t in root.GetComponentsInChildren<Transform>(true).Where(t => t.SceneObject.Name == name).ToArray())
                {
                    t.SceneObject.SetActive(false);
                }
            }
        }
        // Every component started first, so what is set below is not set again by a start.
        window.Step(rt);
        if (Environment.GetEnvironmentVariable("TOWN_Q") is { } q)
        {
            // A preset's level is pressed as its button (scale, distance, shadows, effects); others set the level only.
            int level = int.Parse(q, CultureInfo.InvariantCulture);
            var settings = Scene.FindObjectOfType<Wrenchtown.Game.Settings.ChangeQuality>();
            Action? press = level switch { 0 => settings!.LowQuu, 2 => settings!.MiddleQuu, 3 => settings!.HighQuu, 5 => settings!.UltraQuu, _ => null };
            if (press != null && settings != null)
            {
                press();
            }
            else
            {
                QualitySettings.SetQualityLevel(level);
            }
        }
        // After the preset: an explicit scale wins over the preset's.
        if (Environment.GetEnvironmentVariable("TOWN_SCALE") is { } scale)
        {
            QualitySettings.RenderScale = float.Parse(scale, CultureInfo.InvariantCulture);
        }
        // TOWN_NIGHT=1: the evening is jumped to and run through fast while warming up, so the lamps are lit.
        var clock = Environment.GetEnvironmentVariable("TOWN_NIGHT") == "1" ? Scene.FindObjectOfType<Wrenchtown.Game.World.TimeController>() : null;
        if (clock != null)
        {
            clock.nighter();
            clock.timeMultiplier = 1120f;
        }
        // TOWN_FX picks the screen effects after the preset: "none", or names such as "Bloom,ColorGrading".
        if (Environment.GetEnvironmentVariable("TOWN_FX") is { } fx)
        {
            RenderSettings.ScreenEffects = fx == "none" ? ScreenEffects.None : Enum.Parse<ScreenEffects>(fx, ignoreCase: true);
        }
        for (int i = 0; i < Warmup; i++)
        {
            window.Step(rt);
        }
        clock?.OneX();
        // The machine may be shared: the median frame of the best of several rounds. The processor
        // time the process spends a frame (every rendering thread summed) barely moves with the
        // machine's load, so it compares runs taken at different times.
        // TOWN_MOVERS lists the moving shadow casters whose pose or mesh changes while the view stands still.
        if (Environment.GetEnvironmentVariable("TOWN_MOVERS") != null)
        {
            var all = Scene.FindObjectsOfType<MeshRenderer>().Where(r => r.IsActiveAndEnabled && !r.IsStatic && r.CastShadows).ToList();
            var before = all.ToDictionary(r => r, r => (r.Transform.Version, r.DrawnMesh?.Version ?? 0, r.MaterialsVersion));
            var poses = all.ToDictionary(r => r, r => (r.Transform.Position, r.Transform.Rotation));
            for (int i = 0; i < 10; i++)
            {
                window.Step(rt);
            }
            foreach (var r in all.Where(r => before[r] != (r.Transform.Version, r.DrawnMesh?.Version ?? 0, r.MaterialsVersion)))
            {
                var root = r.Transform; while (root.Parent != null) root = root.Parent;
                Console.WriteLine($"  moved: {root.SceneObject.Name}/{r.SceneObject.Name} at {r.Transform.Position} t{r.Transform.Version - before[r].Item1} moved {Vector3.Distance(poses[r].Position, r.Transform.Position):0.#####} m turned {MathX.Angle(poses[r].Rotation, r.Transform.Rotation):0.###}° m{(r.DrawnMesh?.Version ?? 0) - before[r].Item2} mat{r.MaterialsVersion - before[r].Item3}");
            }
        }
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        // TOWN_WALK=metres a frame moves the player along the view while measuring.
        float walk = Environment.GetEnvironmentVariable("TOWN_WALK") is { } w ? float.Parse(w, CultureInfo.InvariantCulture) : 0f;
        double best = double.MaxValue;
        double submit = 0;
        int redraws = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var frames = new double[Measured];
            for (int i = 0; i < Measured; i++)
            {
                if (walk > 0f)
                {
                    // Walking on: the shadow map follows the camera and is drawn again every few steps.
                    body.Transform.Position += body.Transform.Forward * walk;
                }
                long t0 = Stopwatch.GetTimestamp();
                window.Step(rt);
                frames[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                submit += window.Renderer.Stats.SubmitMs;
                redraws += window.Renderer.Stats.ShadowRedraws;
            }
            Array.Sort(frames);
            best = Math.Min(best, frames[Measured / 2]);
        }
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / (Rounds * Measured);
        double fps = 1000.0 / best;
        var s = window.Renderer.Stats;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}.fps: {fps:0.0} fps"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}.cpu: {cpuMs:0.0} ms processor time a frame, {submit / (Rounds * Measured):0.0} ms of it handing the 3D view to the driver"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}.draws: {s.DrawCalls} draws, {s.Triangles} triangles, {s.ShadowDraws} shadow draws, {s.StaticBatches} batches, {s.DynamicRenderers} dynamic"));
        if (walk > 0f)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}.shadow_redraws: {redraws} of {Rounds * Measured} frames"));
        }
    }
}
