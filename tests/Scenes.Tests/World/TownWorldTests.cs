/*
 * Plays the town through a host that the test presses, taps and steps by hand, then reads the
 * outcome from scene labels, the static render, quality and time settings, and the stored
 * preferences. Key and pad input is followed by a step before its effect is checked, because the
 * game sees it while stepping. Tests that need two runs, or a menu followed by the town, pass a
 * temporary folder to the host so the data has a known place.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>The real town's clock, sun and evening lights, its settings screen and the language reaching its labels.</summary>
public sealed class TownWorldTests
{
    /// <summary>
    /// Single makes the lookup strict: a missing label or two objects sharing the name throws
    /// instead of reading the wrong text.
    /// </summary>
    private static string Label(string name) => SceneProbe.Named(name).Single().GetComponent<Text>()!.Value;

    [Fact]
    public void The_clock_starts_in_the_morning_the_sun_follows_it_and_the_evening_button_brings_the_lamps_on()
    {
        using var host = StartTown();
        var clock = SceneProbe.Root(DayCycle.ClockName).GetComponent<TimeController>()!;
        // The prefix accepts 09:00 to 09:09, so game minutes that pass while the town starts do
        // not matter.
        Assert.StartsWith("09:0", Label("ClockText"));
        var sun = RenderSettings.Sun!;
        Assert.Same(clock.sunLight, sun);
        // Dotting the light's direction with straight down gives the sine of the sun's elevation:
        // 0 at the horizon, 1 overhead. The range 0.3 to 0.9 is therefore about 17 to 64 degrees.
        float height = Vector3.Dot(sun.Transform.Forward, -Vector3.UnitY);
        Assert.InRange(height, 0.3f, 0.9f);
        Assert.True(sun.Intensity > 1f);
        var lamps = clock.ShopLight;
        // This also proves the list is not empty; Assert.All passes on an empty list, so the
        // checks below would otherwise prove nothing.
        Assert.Contains(lamps, l => l.GetComponent<Light>() is { Type: LightType.Point });
        Assert.All(lamps, l => Assert.False(l.ActiveSelf));

        OpenSettings(host);
        host.Press(host.FindButton("Clock_4"));
        host.Press(host.FindButton("Clock_6"));
        // Two Escapes are needed: the first goes from the settings back to the pause panel, the
        // second closes that, so time runs again.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        // The text must match exactly, so the wait has to stop within that very game minute.
        // Arguments are evaluated left to right, so the failure message shows the clock as it
        // stood when the wait gave up.
        Assert.True(host.StepUntil(() => Label("ClockText") == "20:46", 600), "the evening never came: " + Label("ClockText"));
        host.Step();
        Assert.All(lamps, l => Assert.True(l.ActiveSelf));
        Assert.Equal(0f, sun.Intensity);
        Assert.True(clock.Windows.All(w => w.ActiveSelf));
        // The night sky fades in over its 2 s; the fog follows it.
        host.StepSeconds(2.5f);
        Assert.InRange(RenderSettings.FogColor.R, 0f, 0.25f);
    }

    [Fact]
    public void A_stored_language_reaches_the_town_labels_at_start()
    {
        // The preferences are written before the town starts, so its labels must pick up language
        // 9, expected here as Polish, without a settings click.
        using var host = StartTown(prefs: p => { p.SetInt("LangSave", 9); p.SetInt("Panelint2", 1); });
        OpenSettings(host);
        Assert.Equal("Ustawienia", Label("SettingsTitle"));
        Assert.Equal("Jakość", host.FindButton("QualityLabel").Label!.Value);
        Assert.Equal("Wstrzymano", Label("PauseTitle"));
    }

    [Fact]
    public void Choosing_a_language_in_the_menu_changes_its_labels_at_once_and_the_towns_from_their_start()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = Menu(dir))
        {
            Assert.Equal("New game", host.FindButton("NewGameButton").Label!.Value);
            host.Press(host.FindButton("LanguageButton"));
            host.Step();
            host.Press(host.FindButton("Lang5"));
            host.Step();
            Assert.Equal("لعبة جديدة", host.FindButton("NewGameButton").Label!.Value);
            Assert.Equal("خروج", host.FindButton("QuitButton").Label!.Value);
            Assert.Equal("استعادة", host.FindButton("RestoreButton").Label!.Value);
            Assert.True(host.FindButton("NewGameButton").IsPressable, "the menu did not come back");
            // The default of -1 keeps a missing key from passing as a stored language.
            Assert.Equal(5, host.Prefs.GetInt("LangSave", -1));
            PressIntoTown(host, "NewGameButton");
            Assert.Equal("طريقة اللعب", Label("TutorialTitle"));
        }
    }

    /// <summary>
    /// Each row is a button, then the level, shadow kind, shadow switch and light count expected
    /// after pressing it. Levels are not button numbers: Quality_2 gives level 3 with 4 lights.
    /// </summary>
    [Theory]
    [InlineData("Quality_0", 0, LightShadows.None, false, 1)]
    [InlineData("Quality_1", 2, LightShadows.Soft, true, 3)]
    [InlineData("Quality_2", 3, LightShadows.Soft, true, 4)]
    [InlineData("Quality_3", 5, LightShadows.Soft, true, 8)]
    public void Each_quality_preset_sets_the_renderers_level_shadows_and_lights_and_is_back_after_a_restart(string button, int level, LightShadows shadows, bool drawn, int lights)
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = StartTown(dir))
        {
            OpenSettings(host);
            host.Press(host.FindButton(button));
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(shadows, RenderSettings.Sun!.Shadows);
            Assert.Equal(drawn, QualitySettings.ShadowsEnabled);
            Assert.Equal(lights, QualitySettings.PixelLightCount);
        }
        // The first host is disposed before this one starts on the same folder, and no button is
        // pressed here, so the preset has to come back by itself.
        using (var again = StartTown(dir))
        {
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(shadows, RenderSettings.Sun!.Shadows);
        }
    }

    [Fact]
    public void The_settings_screen_answers_the_keyboard_and_the_pad_and_every_button_shows_its_key()
    {
        using var host = StartTown();
        OpenSettings(host);
        var panel = SceneProbe.Named(SettingsPanel.PanelName).Single();
        Assert.True(panel.ActiveInHierarchy);
        // OfType drops the nulls from objects without a Button. The pattern wants at least one
        // character in the brackets, so "[6]" passes and "[]" fails.
        foreach (var b in SceneProbe.Walk(panel).Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => b.SceneObject.Name.EndsWith("Label", StringComparison.Ordinal)))
        {
            Assert.Matches(@"\[[^\]]+\]", b.LabelWithHint);
        }
        // 6 steps the traffic row; the pad's d-pad moves to the next row and steps it too.
        host.Input.Tap(Key.Alpha6);
        host.Step();
        // A stored 1 means the traffic is off, which is why its root object must be inactive next.
        Assert.Equal(1, host.Prefs.GetInt(TrafficOnOff.Key));
        Assert.False(SceneProbe.Root(TownTraffic.ObjectName).ActiveSelf, "the traffic kept driving");
        // A step between press and release lets the game see the button down. Down leaves the
        // traffic row, then right steps the row below, whose stored value must become 1.
        host.Input.PressGamepad(GamepadButton.DpadDown);
        host.Step();
        host.Input.ReleaseGamepad(GamepadButton.DpadDown);
        host.Input.PressGamepad(GamepadButton.DpadRight);
        host.Step();
        host.Input.ReleaseGamepad(GamepadButton.DpadRight);
        host.Step();
        Assert.Equal(1, host.Prefs.GetInt(TimeController.WindowLightKey, -1));
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(SceneProbe.Named(PauseWiring.PanelName).Single().ActiveSelf, "Esc did not step back to the pause panel");
    }
}
