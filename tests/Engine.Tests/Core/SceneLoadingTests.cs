/*
 * Covers switching scenes, both at once and in the background, along with pausing and restarting a
 * host. The scene table pairs a small menu with a town built by an iterator that yields its
 * progress after each object, which lets the asynchronous test watch the load advance frame by
 * frame. Static and per-instance counters show when behaviours of the new scene start and who
 * hears of a pause.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Engine.Tests.Core;

public class SceneLoadingTests
{
    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// Static, so starts from another test's chunks would carry over; the test that reads it
        /// sets it to zero first.
        /// </summary>
        public static int Starts;

        public override void Start() => Starts++;
    }

    private sealed class PauseSpy : Behaviour
    {
        public readonly List<bool> Calls = new();

        public override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }

    /// <summary>
    /// Yields 0.2, 0.4 and so on up to 1 after each chunk, giving the loader five points at which
    /// it can leave off until the next frame.
    /// </summary>
    private static IEnumerable<float> SlowBuilder(Scene scene)
    {
        for (int i = 1; i <= 5; i++)
        {
            new SceneObject("chunk" + i).AddComponent<Starter>();
            yield return i / 5f;
        }
    }

    private static SceneDefinition[] Scenes() =>
    [
        new SceneDefinition(0, "Menu", _ => new SceneObject("menu")),
        new SceneDefinition(1, "Town", SlowBuilder),
    ];

    [Fact]
    public void An_async_load_reports_progress_holds_at_0_9_and_activates_when_allowed()
    {
        Starter.Starts = 0;
        using var host = GameHost.Start(Scenes(), 0);
        var kept = new SceneObject("kept");
        SceneManager.DontDestroyOnLoad(kept);
        var op = SceneManager.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        // Building fills the first 0.9 of the progress, so a builder value of 0.2 reads as 0.18.
        // One yield is used per step, and from the fifth step the value holds at 0.9.
        Assert.Equal(new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.9f, 0.9f }, seen.Take(6).Select(p => MathF.Round(p, 2)));
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(host.Find("menu"));
        // All five chunks are built by now, but they stay out of lookups and get no Start until
        // activation is allowed.
        Assert.Null(host.Find("chunk1"));
        Assert.Equal(0, Starter.Starts);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.Null(host.Find("menu"));
        Assert.NotNull(host.Find("kept"));
        Assert.NotNull(host.Find("chunk5"));
        // Activation and Start fall in different frames as far as this test relies on it, so the
        // count is read only after one more step.
        host.Step();
        Assert.Equal(5, Starter.Starts);
    }

    [Fact]
    public void LoadScene_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var host = GameHost.Start(Scenes(), 0);
        SceneManager.LoadScene(1);
        Assert.NotNull(host.Find("menu"));
        host.Step();
        Assert.Null(host.Find("menu"));
        // A plain load runs the whole iterator within a single step, ignoring its yields as
        // pauses.
        Assert.NotNull(host.Find("chunk3"));
    }

    [Fact]
    public void Pause_reaches_awakened_behaviours_and_restart_starts_a_fresh_run()
    {
        using var host = GameHost.Start(_ => new SceneObject("spy").AddComponent<PauseSpy>());
        // The behaviour must have been awakened before Pause is called, or it would not be told.
        host.Step();
        var spy = host.Get("spy").GetComponent<PauseSpy>()!;
        host.Pause();
        host.Pause(false);
        Assert.Equal(new[] { true, false }, spy.Calls);
        host.Prefs.SetInt("x", 3);
        host.Restart();
        Assert.NotSame(spy, host.Get("spy").GetComponent<PauseSpy>());
        // Holds only if the frame counter is back at 0, so a restart resets it and runs no frame
        // of its own.
        Assert.Equal(1, Time.FrameCount + 1);
    }
}
