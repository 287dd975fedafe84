using System.Diagnostics;
using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Engine.Desktop;
using Wrenchtown.Engine.Desktop.UI;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>
/// The town's first second in the desktop window at 1280×720 with its UI: the frame that first draws
/// it (uploads happen there, while the loading screen still shows), how long the loading look stays
/// over its first frames, the worst frame in the second after that, and what drawing the UI costs a frame. Needs a display (xvfb-run).
/// </summary>
internal static class TownStartBench
{
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
        {
            Console.WriteLine("town.start: skipped (no display; run under xvfb-run)");
            return;
        }
        Log.EchoToConsole = false;
        using var rt = new GameRuntime(new RuntimeOptions
        {
            DataPath = GameHost.NewDataDir(),
            Scenes = GameScenes.All(),
            Headless = false,
            ScreenWidth = 1280,
            ScreenHeight = 720,
        });
        var ui = new TimedLayer(new UiRenderer());
        using var window = new DesktopWindow(new DesktopOptions { Width = 1280, Height = 720, Unthrottled = true, Title = "town.start" }, [ui]);
        // The menu first, so the font and the window are warm as they are in the game.
        window.Step(rt);
        rt.LoadSceneNow(TownScene.BuildIndex);
        long t0 = Stopwatch.GetTimestamp();
        window.Step(rt);
        double first = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        // The town appears when the loading look over its first frames has faded.
        var curtain = Scene.Find(ArrivalCurtain.ObjectName);
        long c0 = Stopwatch.GetTimestamp();
        while (curtain != null && curtain.ActiveSelf && window.FrameCount < 600)
        {
            window.Step(rt);
        }
        double curtainMs = Stopwatch.GetElapsedTime(c0).TotalMilliseconds;
        double worst = 0;
        var start = Stopwatch.StartNew();
        while (start.Elapsed.TotalSeconds < (Environment.GetEnvironmentVariable("TOWN_SLOW") != null ? 4.0 : 1.0))
        {
            long t = Stopwatch.GetTimestamp();
            int gc0 = GC.CollectionCount(0), gc2 = GC.CollectionCount(2);
            var jit0 = System.Runtime.JitInfo.GetCompilationTime();
            window.Step(rt);
            double ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            if (ms > 20 && Environment.GetEnvironmentVariable("TOWN_SLOW") != null)
            {
                Console.WriteLine(F("slow frame {0:0.0} ms", ms) + $" at {window.FrameCount} rebuilds {window.Renderer.Stats.BatchRebuilds} gc0 {GC.CollectionCount(0) - gc0} gc2 {GC.CollectionCount(2) - gc2} jit {(System.Runtime.JitInfo.GetCompilationTime() - jit0).TotalMilliseconds:0.0} ms draws {window.Renderer.Stats.DrawCalls} shadow {window.Renderer.Stats.ShadowDraws} update {window.UpdateMs:0.0} ms submit {window.Renderer.Stats.SubmitMs:0.0} ms");
            }
            worst = Math.Max(worst, ms);
        }
        ui.Samples.Clear();
        for (int i = 0; i < 120; i++)
        {
            window.Step(rt);
        }
        ui.Samples.Sort();
        Console.WriteLine(F("town.start.first_frame: {0:0.0} ms", first));
        Console.WriteLine(F("town.start.curtain: {0:0} ms", curtainMs));
        Console.WriteLine(F("town.start.worst_frame: {0:0.0} ms", worst));
        Console.WriteLine(F("town.hud.frame: {0:0.00} ms", ui.Samples[ui.Samples.Count / 2]));
    }

    private static string F(string format, double v) => string.Format(CultureInfo.InvariantCulture, format, v);

    /// <summary>The UI layer with its overlay timed.</summary>
    private sealed class TimedLayer(UiRenderer inner) : IDesktopLayer, IDisposable
    {
        public List<double> Samples { get; } = new();

        public int Order => inner.Order;

        public void BeforeFrame(GameRuntime rt) => inner.BeforeFrame(rt);

        public void DrawOverlay(GameRuntime rt)
        {
            long t = Stopwatch.GetTimestamp();
            inner.DrawOverlay(rt);
            // Flush the batch so its cost lands here and not in the next layer.
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        public void Dispose() => inner.Dispose();
    }
}
