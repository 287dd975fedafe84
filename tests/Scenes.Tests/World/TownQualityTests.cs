/*
 * Changes graphics settings through the town's own buttons, sliders and keys and checks that they
 * reach the render settings and outlive a restart. A restart is played by closing one host and
 * starting another on the same temporary folder, which is why the hosts sit in nested using blocks
 * inside the folder's lifetime. AssertDrawnTo ties the camera's far clip to the fog, and StartTown
 * and OpenSettings come from FlowDriver.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>The town's quality presets, its one draw distance and the screen effects, as the player sets them.</summary>
public sealed class TownQualityTests
{
    /// <summary>
    /// Two taps of Escape with steps after each, so that they are handled as separate presses, one
    /// after the other.
    /// </summary>
    private static void CloseSettings(GameHost host)
    {
        for (int i = 0; i < 2; i++)
        {
            host.Input.Tap(Key.Escape);
            host.Step(2);
        }
    }

    private static Slider Slider(string name) => SceneProbe.Named(name).Single().GetComponent<Slider>()!;

    /// <summary>
    /// The far clip must match exactly, and the fog must end within the last tenth before it: for
    /// 420, between 378 and 420. Fog ending later would let distant objects be seen cut off; ending
    /// much earlier would waste drawing on what cannot be seen.
    /// </summary>
    private static void AssertDrawnTo(float distance)
    {
        Assert.Equal(distance, Camera.Main!.FarClip);
        Assert.True(RenderSettings.FogEndDistance < distance && RenderSettings.FogEndDistance > distance * 0.9f, "the fog does not hide the far clip");
    }

    /// <summary>
    /// Pairs a button with the quality level it selects. The two numbers differ: Quality_1 means
    /// level 2, and Quality_3 means level 5.
    /// </summary>
    public static TheoryData<string, int> Presets => new() { { "Quality_0", 0 }, { "Quality_1", 2 }, { "Quality_2", 3 }, { "Quality_3", 5 } };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Each_preset_sets_scale_distance_fog_and_effects_and_they_come_back_after_a_restart(string button, int level)
    {
        // Expected values are read from the preset, so tuning a preset needs no change here; what
        // is tested is that its values are applied and kept.
        var preset = QualityPreset.ForLevel(level)!;
        using var scratch = new TempDataDir();
        using (var host = StartTown(scratch.Path))
        {
            OpenSettings(host);
            host.Press(host.FindButton(button));
            Assert.Equal(preset.RenderScale, QualitySettings.RenderScale);
            Assert.Equal(preset.Effects, RenderSettings.ScreenEffects);
            AssertDrawnTo(preset.DrawDistance);
        }
        // Nothing is pressed in this second run, so the town has to restore the level, scale,
        // effects and distance by itself during its start.
        using (var again = StartTown(scratch.Path))
        {
            Assert.Equal(level, QualitySettings.GetQualityLevel());
            Assert.Equal(preset.RenderScale, QualitySettings.RenderScale);
            Assert.Equal(preset.Effects, RenderSettings.ScreenEffects);
            AssertDrawnTo(preset.DrawDistance);
        }
    }

    [Fact]
    public void The_cheapest_preset_draws_less_of_everything_than_the_first_start_and_keeps_its_shadows_off()
    {
        using var scratch = new TempDataDir();
        using var host = StartTown(scratch.Path);
        // The folder is new, so this is the level of a first start, the same one that the
        // Quality_1 button gives.
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.True(QualitySettings.ShadowsEnabled);
        Assert.Equal(LightShadows.Soft, RenderSettings.Sun!.Shadows);
        // Copied before the press, because both properties show the current setting and would
        // otherwise be compared with themselves.
        float scale = QualitySettings.RenderScale, distance = Camera.Main!.FarClip;
        OpenSettings(host);
        host.Press(host.FindButton("Quality_0"));
        Assert.True(QualitySettings.RenderScale < scale);
        Assert.True(Camera.Main!.FarClip < distance);
        Assert.False(QualitySettings.ShadowsEnabled);
        Assert.Equal(ScreenEffects.None, RenderSettings.ScreenEffects);
    }

    [Fact]
    public void The_tutorials_distance_slider_and_the_settings_screens_are_one_setting_shown_alike_and_kept()
    {
        using var scratch = new TempDataDir();
        using (var host = StartTown(scratch.Path))
        {
            var tutorial = Slider("DrawDistance");
            var settings = Slider("DrawDistanceSlider");
            Assert.Equal(settings.Value, tutorial.Value);
            // The change is made on one slider and read from the other after a step, then again in
            // the opposite direction, so a link that works one way only fails.
            tutorial.Value = 420f;
            host.Step();
            Assert.Equal(420f, settings.Value);
            Assert.Equal("420.000", SceneProbe.Named("DrawDistanceValue").Single().GetComponent<Text>()!.Value);
            AssertDrawnTo(420f);
            settings.Value = 900f;
            host.Step();
            Assert.Equal(900f, tutorial.Value);
            Assert.Equal("900.000", SceneProbe.Named("DrawDistanceText").Single().GetComponent<Text>()!.Value);
            AssertDrawnTo(900f);
        }
        using (var again = StartTown(scratch.Path))
        {
            Assert.Equal(900f, Slider("DrawDistance").Value);
            Assert.Equal(900f, Slider("DrawDistanceSlider").Value);
            // 900 was the last value set, so finding it here also shows that the earlier 420 did
            // not win when the setting was stored.
            AssertDrawnTo(900f);
        }
    }

    [Fact]
    public void The_effect_rows_keys_reach_the_renderer_and_are_back_after_a_restart()
    {
        using var scratch = new TempDataDir();
        using (var host = StartTown(scratch.Path))
        {
            Assert.Equal(QualityPreset.Middle.Effects, RenderSettings.ScreenEffects);
            OpenSettings(host);
            host.Press(host.FindButton("Bloom_0"));
            host.Press(host.FindButton("Occlusion_0"));
            host.Press(host.FindButton("Grading_1"));
            // In these rows the button ending in 0 turns an effect on and the one ending in 1
            // turns it off, so bloom and occlusion remain and grading is gone.
            Assert.Equal(ScreenEffects.Bloom | ScreenEffects.AmbientOcclusion, RenderSettings.ScreenEffects);
            // The 3 key flips bloom, which was on, and must leave occlusion alone.
            host.Input.Tap(Key.Alpha3);
            host.Step();
            Assert.Equal(ScreenEffects.AmbientOcclusion, RenderSettings.ScreenEffects);
            CloseSettings(host);
        }
        using (var again = StartTown(scratch.Path))
        {
            // Bloom was last changed by the key and occlusion by its button, so both ways of
            // setting an effect must have been stored.
            Assert.Equal(ScreenEffects.AmbientOcclusion, RenderSettings.ScreenEffects);
        }
    }
}
