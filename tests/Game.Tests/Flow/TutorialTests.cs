/*
 * Covers the first-start tutorial and the settings handled by the same TutorialScript: draw
 * distance, render scale, frame rate, vertical sync and the panel switches. Start builds the
 * Fixture's scene and steps once, so stored settings have been applied before a test looks. Tests
 * on stored values write to the host's preferences and then restart, because the script reads them
 * as the scene starts. The others call the script's methods directly, as a button or drop-down
 * would.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Flow;

public class TutorialTests
{
    /// <summary>
    /// Holds the objects of the scene built last. Build replaces them all, so after a restart the
    /// tests read them through the fixture again.
    /// </summary>
    private sealed class Fixture
    {
        public TutorialScript Tutorial = null!;
        public SceneObject Canvas = null!;
        public Camera OnFoot = null!;
        public Camera Driving = null!;
        public Slider Scale = null!;
        public Slider Chunks = null!;
        public Text ScaleText = null!;
        public Text ChunksText = null!;
        public SceneObject[] Panels = null!;

        public void Build()
        {
            var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            Canvas = new SceneObject("TutorialCanvas", canvas.Transform);
            Canvas.SetActive(false);
            OnFoot = new SceneObject("PlayerCamera").AddComponent<Camera>();
            // Both cameras and the draw distance slider begin at 800, so any other value in a test
            // must come from the preferences or from the slider.
            OnFoot.FarClip = 800f;
            Driving = new SceneObject("CarCamera").AddComponent<Camera>();
            Driving.FarClip = 800f;
            Scale = new SceneObject("RenderScale", canvas.Transform).AddComponent<Slider>();
            Scale.MinValue = 0.5f;
            Scale.MaxValue = 1f;
            Scale.Value = 0.75f;
            Chunks = new SceneObject("DrawDistance", canvas.Transform).AddComponent<Slider>();
            Chunks.MinValue = 100f;
            Chunks.MaxValue = 1000f;
            Chunks.Value = 800f;
            ScaleText = new SceneObject("ScaleText", canvas.Transform).AddComponent<Text>();
            // A filler that no number formats to, so a test can tell that the script has written
            // the text.
            ScaleText.Value = "?";
            ChunksText = new SceneObject("ChunksText", canvas.Transform).AddComponent<Text>();
            ChunksText.Value = "?";
            Panels = Enumerable.Range(1, 4).Select(i => new SceneObject("TimeObj" + i, canvas.Transform)).ToArray();

            Tutorial = new SceneObject("Tutorial").AddComponent<TutorialScript>();
            Tutorial.TutorialCanvas = Canvas;
            Tutorial.TimeObj = Panels[0];
            Tutorial.TimeObj2 = Panels[1];
            Tutorial.TimeObj3 = Panels[2];
            Tutorial.TimeObj4 = Panels[3];
            Tutorial.slide = Scale;
            Tutorial.slide2 = Chunks;
            Tutorial.cam1 = OnFoot;
            Tutorial.cam2 = Driving;
            Tutorial.scaleText = ScaleText;
            Tutorial.scaleText2 = ChunksText;
        }
    }

    private static GameHost Start(out Fixture fixture, string? dataDir = null)
    {
        var f = new Fixture();
        fixture = f;
        var host = GameHost.Start(_ => f.Build(), dataDir);
        host.Step();
        return host;
    }

    [Fact]
    public void The_tutorial_shows_at_the_first_start_only_and_again_after_a_new_game()
    {
        using var host = Start(out var f);
        Assert.True(f.Canvas.ActiveSelf);
        // This stored flag keeps the canvas hidden at the next start.
        Assert.Equal(1, host.Prefs.GetInt("StartTutorial"));

        host.Restart();
        host.Step();
        Assert.False(f.Canvas.ActiveSelf);

        // Stands in for a new game: with the flag gone, the next start counts as the first.
        host.Prefs.DeleteAll();
        host.Restart();
        host.Step();
        Assert.True(f.Canvas.ActiveSelf);
    }

    [Fact]
    public void A_stored_draw_distance_reaches_both_cameras_the_slider_and_its_text()
    {
        // Declared before the host and so disposed after it: the folder outlives the host that
        // uses it.
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var f, dataDir);
        host.Prefs.SetFloat("ChunksSave", 300f);
        host.Restart();
        host.Step();
        Assert.Equal(300f, f.OnFoot.FarClip);
        Assert.Equal(300f, f.Driving.FarClip);
        Assert.Equal(300f, f.Chunks.Value);
        Assert.Equal("300.000", f.ChunksText.Value);
        // Nothing was stored for the render scale, so its text shows the slider's scene value,
        // also with three decimals.
        Assert.Equal("0.750", f.ScaleText.Value);
    }

    /// <summary>
    /// NaN needs its own row: every ordered comparison with it is false, so a check for "zero or
    /// less" would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(0f)]
    public void A_broken_stored_draw_distance_leaves_the_cameras_their_scene_distance(float stored)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var f, dataDir);
        host.Prefs.SetFloat("ChunksSave", stored);
        host.Restart();
        host.Step();
        Assert.Equal(800f, f.OnFoot.FarClip);
        Assert.Equal(800f, f.Driving.FarClip);
    }

    [Fact]
    public void The_sliders_act_only_once_their_buttons_have_started_listening()
    {
        using var host = Start(out var f);
        // Moved before any listener is attached: the sliders change, but preferences, cameras,
        // text and render scale must all stay as they were.
        f.Chunks.Value = 400f;
        f.Scale.Value = 0.9f;
        Assert.False(host.Prefs.HasKey("ChunksSave"));
        Assert.Equal(800f, f.OnFoot.FarClip);
        Assert.Equal("0.750", f.ScaleText.Value);
        Assert.Equal(1f, QualitySettings.RenderScale);

        f.Tutorial.ChunksChange();
        // The second call is deliberate. It must not add a second listener, which the listener
        // count at the end confirms.
        f.Tutorial.ChunksChange();
        f.Tutorial.RenderScaleChange();
        f.Chunks.Value = 250f;
        f.Scale.Value = 0.6f;
        // One slider move has to reach the preferences, both cameras and the text together.
        Assert.Equal(250f, host.Prefs.GetFloat("ChunksSave"));
        Assert.Equal(250f, f.OnFoot.FarClip);
        Assert.Equal(250f, f.Driving.FarClip);
        Assert.Equal("250.000", f.ChunksText.Value);
        Assert.Equal("0.600", f.ScaleText.Value);
        Assert.Equal(0.6f, QualitySettings.RenderScale);
        Assert.Equal(1, f.Chunks.OnValueChanged.ListenerCount);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(3, 300)]
    [InlineData(4, 6000)]
    [InlineData(5, 77)]
    [InlineData(-1, 77)]
    public void The_frame_rate_options_and_nothing_else(int option, int rate)
    {
        using var host = Start(out var f);
        // A rate that none of the options sets. Options 5 and -1 must leave it alone, which shows
        // that unknown numbers are ignored and not mapped to a default.
        Time.TargetFrameRate = 77;
        f.Tutorial.changeFps(option);
        Assert.Equal(rate, Time.TargetFrameRate);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    public void Vertical_sync_is_off_or_on_and_nothing_else(int option, int count)
    {
        using var host = Start(out var f);
        // Neither off (0) nor on (1), so option 2 can be seen to change nothing.
        QualitySettings.VSyncCount = 3;
        f.Tutorial.VsyncChange(option);
        Assert.Equal(count, QualitySettings.VSyncCount);
    }

    [Fact]
    public void The_panel_switches_toggle_their_panel_and_the_last_three_hide_each_other()
    {
        using var host = Start(out var f);
        // The first panel starts visible, so one call hides it and the next shows it again.
        f.Tutorial.Switch();
        Assert.False(f.Panels[0].ActiveSelf);
        f.Tutorial.Switch();
        Assert.True(f.Panels[0].ActiveSelf);

        f.Tutorial.Switch2();
        Assert.False(f.Panels[1].ActiveSelf);
        f.Tutorial.Switch2();
        // The range leaves out the first panel, which does not belong to the group. Showing panel
        // 2 has hidden panels 3 and 4.
        Assert.Equal([true, false, false], f.Panels[1..].Select(p => p.ActiveSelf));
        // Panel 3 is already hidden here, yet two calls end with it shown. The switch therefore
        // goes by a state of its own and not by whether the panel is visible: the first call
        // counts as "off", the second as "on". A toggle based on ActiveSelf would fail here.
        f.Tutorial.Switch3();
        f.Tutorial.Switch3();
        Assert.Equal([false, true, false], f.Panels[1..].Select(p => p.ActiveSelf));
        f.Tutorial.Switch4();
        f.Tutorial.Switch4();
        Assert.Equal([false, false, true], f.Panels[1..].Select(p => p.ActiveSelf));

        f.Tutorial.changePost();
        Assert.Equal(1, f.Tutorial.index3);
    }
}
