/*
 * Assembles the day and night system: sky textures, one skybox material, a sky manager, the clock,
 * a sky tint and the evening lights. The clock is the hub, holding the sun, the manager, the
 * textures, the light objects and the on-screen label, and it is what the caller gets back. The
 * material and textures are shared between components, so replace them everywhere together.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>The town's clock with its sun, its four skies and the evening lights, and the clock on screen.</summary>
public static class DayCycle
{
    public const string ClockName = "TimeController";
    public const float StartHour = 9f;

    public static TimeController Build(Light sun)
    {
        // Takes over the skybox material already set, such as the one Daylight.Build makes, and
        // creates one only when there is none.
        var sky = RenderSettings.Skybox ?? new Material("Sky") { Shader = "Skybox" };
        RenderSettings.Skybox = sky;
        var day = SkyTextures.Make("SkyDay", SkyTextures.Day, 11);
        var sunrise = SkyTextures.Make("SkySunrise", SkyTextures.Sunrise, 12);
        var night = SkyTextures.Make("SkyNight", SkyTextures.Night, 13);
        var sunless = SkyTextures.Make("SkySunless", SkyTextures.Sunless, 14);
        // Both slots hold the day sky because the start hour, 9, falls between sunrise at 6 and
        // sunset at 19.5.
        sky.SetTexture(SkyboxManager.TexA, day);
        sky.SetTexture(SkyboxManager.TexB, day);
        sky.Color = Color.White;

        var skyObject = new SceneObject("SkyboxManager");
        var manager = skyObject.AddComponent<SkyboxManager>();
        manager.skybox = sky;

        var o = new SceneObject(ClockName);
        var clock = o.AddComponent<TimeController>();
        clock.skyManager = manager;
        clock.sunLight = sun;
        clock.startHour = StartHour;
        clock.sunriseHour = 6f;
        clock.sunsetHour = 19.5f;
        clock.timeMultiplier = 70f;
        // The day colour is the sun's too; the sun's strength makes up for its grey.
        clock.dayAmbientLight = new Color(0.55f, 0.55f, 0.53f);
        clock.nightAmbientLight = new Color(0.3f, 0.36f, 0.55f);
        clock.sunrisecolor2 = new Color(0.62f, 0.48f, 0.34f);
        clock.sunrisecolor = new Color(0.62f, 0.38f, 0.24f);
        clock.sunsetcolor = new Color(0.56f, 0.4f, 0.36f);
        clock.maxSunLightIntensity = 1.6f;
        clock.pathTilt = 32f;
        clock.pathHeading = 62f;
        clock.Day = day;
        clock.Sunrise = sunrise;
        clock.Night = night;
        clock.Sunless = sunless;
        // Replaces the colour the sun came with, and reads dayAmbientLight, so it has to follow
        // that assignment.
        sun.Color = clock.dayAmbientLight;
        RenderSettings.AmbientIntensity = 1f;
        RenderSettings.ReflectionIntensity = 1f;

        // Dark to match a 9 o'clock start; the value is fixed and does not follow StartHour.
        var lights = NightLights.Build(lit: false);
        clock.Windows.AddRange(lights.Windows);
        clock.WindowsLight.AddRange(lights.WindowsLight);
        clock.ShopLight.AddRange(lights.ShopLight);

        var tint = o.AddComponent<SkyTint>();
        tint.Clock = clock;
        tint.Sky = sky;
        // Looks are keyed by the same texture objects the clock holds, which ties each sky to its
        // colours.
        tint.Looks[day] = SkyTextures.Day;
        tint.Looks[sunrise] = SkyTextures.Sunrise;
        tint.Looks[night] = SkyTextures.Night;
        tint.Looks[sunless] = SkyTextures.Sunless;
        tint.Unlit.Add(MaterialCache.Get(Palette.Scenery));

        clock.timeText = ClockLabel();
        return clock;
    }

    private static Text ClockLabel()
    {
        var canvas = GameUi.Canvas("ClockCanvas", sortOrder: 5);
        var panel = UiBuilder.CreatePanel(canvas.Transform, "ClockPanel", Vector2.Zero, new Vector2(108f, 40f));
        panel.RectTransform!.Anchor(GameUi.TopCentre);
        panel.RectTransform!.AnchoredPosition = new Vector2(0f, -26f);
        panel.RaycastTarget = false;
        // Created with zero size because Stretch fits it to the panel; the initial text agrees
        // with StartHour.
        var text = UiBuilder.CreateLabel(panel.Transform, "ClockText", "09:00", Vector2.Zero, Vector2.Zero, 26f);
        text.RectTransform!.Stretch(4f, 2f, 4f, 2f);
        text.Bold = true;
        return text;
    }
}
