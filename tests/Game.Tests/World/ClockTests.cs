/*
 * Checks the town clock: its speed, the path and strength of the sun, and the events that change
 * the sky and the lamps at set times. Tests build a ClockFixture at a chosen hour and take one
 * step before reading or changing the clock. They then call a TimeController method or run on to a
 * given minute, and read the sky material, the lamp objects and the shared RenderSettings.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Tests.World;

public sealed class ClockTests
{
    [Fact]
    public void At_70_one_real_second_moves_the_clock_70_seconds_and_it_shows_hours_and_minutes()
    {
        using var f = new ClockFixture(9f);
        f.Host.Step();
        // Taken after the first step, so the difference covers exactly the 60 frames, or one
        // second, that follow.
        var start = f.Clock.currentTime;
        f.Host.Step(60);
        Assert.Equal(70.0, (f.Clock.currentTime - start).TotalSeconds, 3);
        Assert.Equal("09:01", f.Shown);
    }

    [Theory]
    [InlineData("OneX", 70f)]
    [InlineData("TwoX", 140f)]
    [InlineData("FourX", 280f)]
    [InlineData("EightX", 560f)]
    [InlineData("SixTeenX", 1120f)]
    public void Speed_presets(string preset, float multiplier)
    {
        using var f = new ClockFixture(9f);
        f.Host.Step();
        // Called by name through reflection because the preset is test data. A misspelled name
        // gives a null method and fails here.
        typeof(TimeController).GetMethod(preset)!.Invoke(f.Clock, null);
        Assert.Equal(multiplier, f.Clock.timeMultiplier);
    }

    [Fact]
    public void The_fast_time_toggle_flips_between_5555_and_100()
    {
        using var f = new ClockFixture(9f);
        f.Host.Step();
        f.Clock.speeder();
        Assert.Equal(5555f, f.Clock.timeMultiplier);
        // The second call goes to 100, not back to the 70 the fixture started with, and returns
        // index to 0.
        f.Clock.speeder();
        Assert.Equal(100f, f.Clock.timeMultiplier);
        Assert.Equal(0, f.Clock.index);
    }

    [Theory]
    [InlineData(6.0, 360f)]
    [InlineData(12.75, 90f)]
    [InlineData(19.5, 180f)]
    [InlineData(0.75, 270f)]
    [InlineData(3.0, 308.571f)]
    public void The_sun_climbs_through_the_day_and_goes_round_under_the_town_by_night(double hour, float angle)
    {
        using var f = new ClockFixture(9f);
        f.Host.Step();
        Assert.Equal(angle, f.Clock.SunAngle(TimeSpan.FromHours(hour)), 2);
    }

    [Fact]
    public void The_sun_is_straight_down_at_the_middle_of_the_day_with_full_light_and_dark_at_night()
    {
        using var f = new ClockFixture(12.75f);
        f.Host.Step();
        var sun = f.Clock.sunLight!;
        Assert.True(Vector3.Dot(sun.Transform.Forward, -Vector3.UnitY) > 0.999f);
        Assert.Equal(f.Clock.maxSunLightIntensity, sun.Intensity, 3);
        f.Clock.nighter();
        // Ten seconds at 70 take the clock from 20:27 to about 20:38, well past sunset at 19:30.
        f.Host.Step(600);
        Assert.Equal(0f, sun.Intensity);
        Assert.Equal(f.Clock.nightAmbientLight, RenderSettings.AmbientLight);
    }

    [Fact]
    public void Morning_from_late_night_lands_at_06_57_36_and_at_07_00_the_sky_turns_to_day_and_the_lights_go_out()
    {
        // The stored 1 lets the clock switch the window lamps; without it WindowLight would not go
        // out at 07:00.
        using var f = new ClockFixture(23f, before: h => h.Prefs.SetInt(TimeController.WindowLightKey, 1));
        f.Host.Step();
        f.Clock.dayer();
        Assert.Equal(new TimeSpan(6, 57, 36), f.TimeOfDay);
        f.RunTo("06:59");
        // A minute before the event all three lamps must still be lit, or their being dark
        // afterwards would prove nothing.
        Assert.True(f.Window.ActiveSelf && f.WindowLight.ActiveSelf && f.Shop.ActiveSelf);
        f.RunTo("07:00");
        f.Host.Step();
        Assert.Same(f.Day, f.SkyMaterial.GetTexture(SkyboxManager.TexB));
        // A single frame after 07:00 the fade to the day picture is still under way, so the new
        // picture sits in the second texture slot.
        Assert.True(f.Sky.isTransitioning);
        Assert.False(f.Window.ActiveSelf || f.WindowLight.ActiveSelf || f.Shop.ActiveSelf);
        Assert.Equal(1f, RenderSettings.AmbientIntensity);
        Assert.Equal(1f, RenderSettings.ReflectionIntensity);
    }

    [Fact]
    public void Evening_lands_at_20_27_and_the_night_events_follow_in_order()
    {
        using var f = new ClockFixture(9f);
        f.Host.Step();
        // Switched off by hand first, so that finding them lit later shows the evening event at
        // work.
        f.Shop.SetActive(false);
        f.Window.SetActive(false);
        f.Clock.nighter();
        Assert.Equal(new TimeSpan(20, 27, 0), f.TimeOfDay);
        f.RunTo("20:31");
        Assert.Same(f.Night, f.SkyMaterial.GetTexture(SkyboxManager.TexB));
        Assert.Equal(0.131f, RenderSettings.ReflectionIntensity);
        // The sky and reflections change by 20:31, but the lamps wait for their own event at
        // 20:45.
        Assert.False(f.Shop.ActiveSelf);
        f.RunTo("20:46");
        Assert.True(f.Shop.ActiveSelf && f.Window.ActiveSelf);
        Assert.Equal(0.23f, RenderSettings.AmbientIntensity);
    }

    [Theory]
    [InlineData(17.7, 19.5, "17:51", "Sunrise")]
    [InlineData(17.7, 17.5, "17:51", null)]
    [InlineData(20.4, 19.5, "20:31", "Night")]
    [InlineData(20.4, 20.75, "20:31", null)]
    public void Each_sky_event_fires_only_in_its_half_of_the_day(double start, double sunset, string until, string? sky)
    {
        // 17.7 is 17:42 and 20.4 is 20:24, each a few minutes ahead of its event. The "Sunrise"
        // picture comes only while sunset is still ahead, and "Night" only once it has passed.
        // Moving sunset to 17:30 or 20:45 puts the clock in the wrong half, and no picture is set.
        using var f = new ClockFixture((float)start, 280f);
        f.Host.Step();
        f.Clock.sunsetTime = TimeSpan.FromHours(sunset);
        f.RunTo(until);
        Assert.Equal(sky, f.SkyMaterial.GetTexture(SkyboxManager.TexB)?.Name);
    }

    [Fact]
    public void With_WindowLight_0_the_window_lamps_are_never_switched_by_the_clock()
    {
        // No WindowLight preference is stored here, which counts as 0.
        using var f = new ClockFixture(20.7f);
        f.Host.Step();
        f.WindowLight.SetActive(false);
        f.RunTo("20:46");
        Assert.True(f.Window.ActiveSelf);
        Assert.False(f.WindowLight.ActiveSelf);
    }

    [Fact]
    public void Fast_time_that_jumps_over_an_events_minute_still_runs_it()
    {
        // At 5555 one frame moves the clock 5555 / 60, or about 93 seconds, so a whole minute can
        // go by without being shown. Events therefore cannot depend on the clock reading their
        // exact minute.
        using var f = new ClockFixture(20.6f, 5555f);
        f.Host.Step();
        Assert.True(f.Host.StepUntil(() => f.TimeOfDay > new TimeSpan(21, 0, 0), 600));
        Assert.True(f.Shop.ActiveSelf, "the 20:45 lights were skipped");
    }
}
