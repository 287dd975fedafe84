/*
 * Builds the smallest scene in which a TimeController can run, and gives tests direct hold of its
 * parts. The constructor starts a host whose scene callback, Build, creates the objects and fills
 * the fields; the test then steps Host and reads the clock through Shown and TimeOfDay. Disposing
 * the fixture ends the host.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Game.Tests.World;

/// <summary>A clock with a sun, a sky and one object in each light list, in a scene of the given build number.</summary>
internal sealed class ClockFixture : IDisposable
{
    public readonly GameHost Host;
    /// <summary>
    /// These fields stay null until Build has run within the host, hence the null-forgiving
    /// initialisers.
    /// </summary>
    public TimeController Clock = null!;
    public SkyboxManager Sky = null!;
    public Material SkyMaterial = null!;
    public SceneObject Window = null!, WindowLight = null!, Shop = null!;
    public Texture2D Day = new(2, 2) { Name = "Day" }, Night = new(2, 2) { Name = "Night" }, Sunrise = new(2, 2) { Name = "Sunrise" }, Sunless = new(2, 2) { Name = "Sunless" };

    /// <summary>
    /// At 60 frames a second the default multiplier of 70 moves the clock 70 seconds per real
    /// second, and 0 holds it still. The before callback runs after the host has started but ahead
    /// of the test's first step, which makes it the place to store preferences.
    /// </summary>
    public ClockFixture(float startHour, float multiplier = 70f, string? dataDir = null, Action<GameHost>? before = null)
    {
        Host = GameHost.Start([new SceneDefinition(1, "Clock", _ => Build(startHour, multiplier))], 1, dataDir);
        before?.Invoke(Host);
    }

    public string Shown => Clock.timeText!.Value;

    public TimeSpan TimeOfDay => Clock.currentTime.TimeOfDay;

    /// <summary>Steps until the clock reads <paramref name="hhmm"/>.</summary>
    public void RunTo(string hhmm) => Assert.True(Host.StepUntil(() => Shown == hhmm, 200000), "the clock never showed " + hhmm);

    public void Dispose() => Host.Dispose();

    private void Build(float startHour, float multiplier)
    {
        SkyMaterial = new Material("Sky") { Shader = "Skybox" };
        var skyObject = new SceneObject("Sky");
        Sky = skyObject.AddComponent<SkyboxManager>();
        Sky.skybox = SkyMaterial;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        Window = new SceneObject("Window");
        WindowLight = new SceneObject("WindowLight");
        Shop = new SceneObject("Shop");
        var label = new SceneObject("Clock").AddComponent<Text>();
        Clock = new SceneObject("TimeController").AddComponent<TimeController>();
        Clock.skyManager = Sky;
        Clock.sunLight = sun;
        Clock.startHour = startHour;
        Clock.timeMultiplier = multiplier;
        // Sunrise at 6:00 and sunset at 19:30 make a day of 13.5 hours with its middle at 12:45.
        // Sun angles and event times in the clock tests rest on these two values.
        Clock.sunriseHour = 6f;
        Clock.sunsetHour = 19.5f;
        Clock.timeText = label;
        Clock.Windows.Add(Window);
        Clock.WindowsLight.Add(WindowLight);
        Clock.ShopLight.Add(Shop);
        (Clock.Day, Clock.Night, Clock.Sunrise, Clock.Sunless) = (Day, Night, Sunrise, Sunless);
    }
}
