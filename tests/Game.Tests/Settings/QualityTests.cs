/*
 * Checks that quality, frame rate, window light, screen effects and look sensitivity take effect,
 * are stored and come back at start. Start builds the settings components with the sun, window,
 * effect volume and walker they act on, after an optional first host has stored preferences.
 * Stored values are applied by the end of the first frame, so a test can check them straight away
 * or go on to change a setting. Results are read from the scene, the preferences and global state
 * such as QualitySettings, RenderSettings and Time.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Settings;

public sealed class QualityTests
{
    /// <summary>
    /// The fields are filled by the scene callback inside GameHost.Start, so they are set by the
    /// time Start hands the object back.
    /// </summary>
    private sealed class Screen
    {
        public ChangeQuality Q = null!;
        public Light Sun = null!;
        public SceneObject Window = null!;
        public ChangeSens Sens = null!;
        public WalkingController Walker = null!;
    }

    private static Button Button(string name) => UiBuilder.CreateButton(UiBuilder.CreateCanvas("C" + name).Transform, name, name, System.Numerics.Vector2.Zero, new(10, 10));

    /// <summary>The settings in a scene of build number <paramref name="scene"/>, after <paramref name="prefs"/> were stored.</summary>
    private static (GameHost, Screen) Start(int scene = 1, Action<PreferencesDatabase>? prefs = null)
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        if (prefs != null)
        {
            // Disposed at the end of this block, so the preferences are written before the host
            // under test reads them.
            using var seed = GameHost.Start(_ => { }, dir);
            prefs(seed.Prefs);
        }
        var s = new Screen();
        // The build number goes both into the definition and into the choice of first scene,
        // because the window lights behave differently in scene 1.
        var host = GameHost.Start([new SceneDefinition(scene, "Settings", _ =>
        {
            s.Sun = new SceneObject("Sun").AddComponent<Light>();
            s.Sun.Type = LightType.Directional;
            s.Window = new SceneObject("Window");
            s.Q = new SceneObject("Settings").AddComponent<ChangeQuality>();
            s.Q.DirLight = s.Sun;
            s.Q.Windows.Add(s.Window);
            (s.Q.LowQu, s.Q.MiddleQu, s.Q.HighQu, s.Q.UltraQu) = (Button("Low"), Button("Middle"), Button("High"), Button("Ultra"));
            (s.Q.RateButton30, s.Q.RateButton60) = (Button("30"), Button("60"));
            s.Q.Volume = new SceneObject("Volume").AddComponent<EffectVolume>();
            s.Walker = new SceneObject("Walker").AddComponent<WalkingController>();
            s.Sens = new SceneObject("Sens").AddComponent<ChangeSens>();
            s.Sens.Sens = s.Walker;
            s.Sens.slide = UiBuilder.CreateSlider(UiBuilder.CreateCanvas("S").Transform, "Slide", default, new(100, 20), 0.2f, 6f, 1f);
            s.Sens.sliderText = new SceneObject("SensText").AddComponent<Text>();
        })], scene, dir);
        host.Step();
        return (host, s);
    }

    private static Color Tint(Button? b) => b!.GetComponent<Image>()!.Color;

    [Fact]
    public void A_first_start_runs_Middle_with_soft_shadows_and_60_frames_and_stores_both()
    {
        var (host, s) = Start();
        using (host)
        {
            Assert.Equal(2, QualitySettings.GetQualityLevel());
            Assert.Equal(LightShadows.Soft, s.Sun.Shadows);
            Assert.Equal(2, host.Prefs.GetInt("QuLevel", -1));
            // For the frame rate, a stored 0 means 60 frames and a stored 1 means 30; the default
            // of -1 shows that the key was really written.
            Assert.Equal(0, host.Prefs.GetInt("FrameSave", -1));
            Assert.Equal(60, Time.TargetFrameRate);
            Assert.Equal(s.Q.colGreen, Tint(s.Q.MiddleQu));
            Assert.Equal(s.Q.colBlack, Tint(s.Q.LowQu));
        }
    }

    /// <summary>
    /// Levels 0, 2, 3 and 5 are presets. Level 0 turns shadows off altogether, on the sun and in
    /// the renderer; the others use soft shadows reaching 40, 70 and 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LightShadows.None, false, 0f)]
    [InlineData(2, 2, LightShadows.Soft, true, 40f)]
    [InlineData(3, 3, LightShadows.Soft, true, 70f)]
    [InlineData(5, 5, LightShadows.Soft, true, 150f)]
    public void A_stored_preset_comes_back_at_start_with_its_renderer_settings(int stored, int level, LightShadows shadows, bool drawn, float reach)
    {
        var (host, s) = Start(prefs: p => { p.SetInt("QuLevel", stored); p.SetInt("FrameSave", 1); });
        using (host)
        {
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(shadows, s.Sun.Shadows);
            Assert.Equal(drawn, QualitySettings.ShadowsEnabled);
            Assert.Equal(reach, QualitySettings.ShadowDistance);
            Assert.Equal(30, Time.TargetFrameRate);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_stored_level_of_1_or_4_applies_no_preset_and_tints_no_preset_button(int stored)
    {
        var (host, s) = Start(prefs: p => p.SetInt("QuLevel", stored));
        using (host)
        {
            // No preset belongs to 1 or 4, so the level stays at the default and none of the four
            // buttons turns green.
            Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
            foreach (var b in new[] { s.Q.LowQu, s.Q.MiddleQu, s.Q.HighQu, s.Q.UltraQu })
            {
                Assert.NotEqual(s.Q.colGreen, Tint(b));
            }
        }
    }

    [Fact]
    public void A_chosen_level_overrides_the_presets_level_but_not_its_shadows()
    {
        // Two keys work together: QuLevel 0 applies its whole preset, including the missing
        // shadows, and QualityLevel 4 then replaces the level alone. The sun without shadows
        // proves that the preset still ran.
        var (host, s) = Start(prefs: p => { p.SetInt("QuLevel", 0); p.SetInt("QualityLevel", 4); });
        using (host)
        {
            Assert.Equal(4, QualitySettings.GetQualityLevel());
            Assert.Equal(4, s.Q.index2);
            Assert.Equal(LightShadows.None, s.Sun.Shadows);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Lit_windows_are_stored_anywhere_but_switched_at_once_only_in_the_town(int scene, bool switched)
    {
        var (host, s) = Start(scene);
        using (host)
        {
            s.Q.WinLightOff();
            Assert.Equal(0, host.Prefs.GetInt(TimeController.WindowLightKey, -1));
            // In scene 1 the window goes dark at once. In scene 0 the choice is stored as 0 just
            // the same, but the window object stays on.
            Assert.Equal(!switched, s.Window.ActiveSelf);
        }
    }

    [Fact]
    public void Screen_effects_act_on_the_volume_are_stored_and_come_back_at_start()
    {
        var (host, s) = Start(prefs: p => p.SetInt("BloomSave", 0));
        using (host)
        {
            Assert.False(s.Q.Volume!.Bloom);
            Assert.False(RenderSettings.ScreenEffects.HasFlag(ScreenEffects.Bloom));
            s.Q.AoOff();
            Assert.Equal(0, host.Prefs.GetInt("_AO", -1));
            // Bloom was off from the start and ambient occlusion has just gone, so colour grading
            // is the one flag left. Comparing the whole value also catches an effect switched off
            // by mistake.
            Assert.Equal(ScreenEffects.ColorGrading, RenderSettings.ScreenEffects);
        }
    }

    [Fact]
    public void Moving_the_sensitivity_to_1_5_shows_1_50_sets_both_axes_and_stores_it_for_the_next_start()
    {
        var (host, s) = Start(prefs: p => p.SetFloat("sens3", 3f));
        using (host)
        {
            // The stored 3 has to reach both the walker and the slider, or the slider would show a
            // value that is not in use.
            Assert.Equal(3f, s.Walker.XSensitivity);
            Assert.Equal(3f, s.Sens.slide!.Value);
            // Assigning the value is enough to update the text, both axes and the stored
            // preference; no separate save call is made.
            s.Sens.slide.Value = 1.5f;
            Assert.Equal("1.50", s.Sens.sliderText!.Value);
            Assert.Equal(1.5f, s.Walker.XSensitivity);
            Assert.Equal(1.5f, s.Walker.YSensitivity);
            Assert.Equal(1.5f, host.Prefs.GetFloat("sens3"));
        }
    }
}
