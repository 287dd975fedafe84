/*
 * Checks the static RenderSettings and QualitySettings: that a restart brings back their starting
 * values, how values out of range are limited, and which light counts as the sun. The settings are
 * static, so each test first starts a GameHost to have a fresh run.
 */
namespace Wrenchtown.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void Render_and_quality_settings_start_fresh_with_every_run()
    {
        using var host = GameHost.Start(_ => { });
        // Taken from the fresh run instead of written as a constant, so the test holds whatever
        // the default colour is.
        var ambient = RenderSettings.AmbientLight;
        RenderSettings.AmbientLight = Color.Red;
        RenderSettings.Fog = true;
        RenderSettings.Skybox = new Material("sky");
        QualitySettings.SetQualityLevel(0);
        host.Restart();
        Assert.Equal(ambient, RenderSettings.AmbientLight);
        Assert.False(RenderSettings.Fog);
        Assert.Null(RenderSettings.Skybox);
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
    }

    [Theory]
    [InlineData(-3, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(5, 5, true)]
    [InlineData(9, 5, true)]
    public void Quality_levels_clamp_and_switch_shadows(int asked, int level, bool shadows)
    {
        using var host = GameHost.Start(_ => { });
        // The six levels run from 0 to 5, so -3 becomes 0 and 9 becomes 5. Shadows are off at
        // levels 0 and 1 and on at 2 and 5.
        QualitySettings.SetQualityLevel(asked);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(shadows, QualitySettings.ShadowsEnabled);
        Assert.Equal(6, QualitySettings.Names.Count);
    }

    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void Render_scale_stays_between_half_and_full_and_starts_full_every_run(float asked, float scale)
    {
        using var host = GameHost.Start(_ => { });
        Assert.Equal(1f, QualitySettings.RenderScale);
        // The limits are 0.5 and 1, so 0.1 rises to 0.5 and 3 drops to 1. NaN compares as false
        // with both limits and would slip through a plain clamp, so it has its own case and must
        // read as 1.
        QualitySettings.RenderScale = asked;
        Assert.Equal(scale, QualitySettings.RenderScale);
        host.Restart();
        Assert.Equal(1f, QualitySettings.RenderScale);
    }

    [Fact]
    public void Without_a_chosen_sun_the_brightest_live_directional_light_is_the_sun()
    {
        Light dim = null!;
        Light bright = null!;
        using var host = GameHost.Start(_ =>
        {
            // The lamp is not made directional; its intensity of 5 would make it the sun if
            // brightness alone decided.
            new SceneObject("lamp").AddComponent<Light>().Intensity = 5f;
            dim = new SceneObject("moon").AddComponent<Light>();
            dim.Type = LightType.Directional;
            dim.Intensity = 0.2f;
            bright = new SceneObject("sun").AddComponent<Light>();
            bright.Type = LightType.Directional;
        });
        Assert.Same(bright, RenderSettings.Sun);
        bright.Enabled = false;
        Assert.Same(dim, RenderSettings.Sun);
        // A light chosen by hand is returned even while disabled, whereas the automatic choice
        // just passed over it.
        RenderSettings.Sun = bright;
        Assert.Same(bright, RenderSettings.Sun);
    }
}
