using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The town's clock: game time runs at <see cref="timeMultiplier"/> times real time; the sun's angle and
/// light, the ambient light, the sky and the evening lights follow it. The clock is not stored.
/// </summary>
public sealed class TimeController : Behaviour
{
    public const string WindowLightKey = "WindowLight";

    public SkyboxManager? skyManager;
    public Color sunrisecolor = new(1f, 0.62f, 0.38f);
    public Color sunrisecolor2 = new(1f, 0.78f, 0.55f);
    public Color sunsetcolor = new(0.9f, 0.6f, 0.5f);
    public float timeMultiplier = 70f;
    public float startHour = 9f;
    public Text? timeText;
    public Light? sunLight;
    public float sunriseHour = 6f;
    public float sunsetHour = 19f;
    public Color dayAmbientLight = Color.White;
    public Color nightAmbientLight = new(0.1f, 0.12f, 0.2f);
    public LightCurve lightChangeCurve = LightCurve.Daylight();
    public float maxSunLightIntensity = 1.1f;
    public DateTime currentTime;
    public TimeSpan sunriseTime;
    public TimeSpan sunsetTime;
    public List<SceneObject> Windows = new();
    public List<SceneObject> WindowsLight = new();
    public List<SceneObject> ShopLight = new();
    public Texture2D? Day;
    public Texture2D? Sunless;
    public Texture2D? Night;
    public Texture2D? Sunrise;
    public int index;

    /// <summary>Tilts the sun's path away from straight overhead (degrees; 0 keeps it about the world's x axis) and turns it about the vertical.</summary>
    public float pathTilt;
    public float pathHeading;

    private DateTime _last;

    public override void Start()
    {
        currentTime = Time.Now.Date.AddHours(startHour);
        _last = currentTime;
        sunriseTime = TimeSpan.FromHours(sunriseHour);
        sunsetTime = TimeSpan.FromHours(sunsetHour);
    }

    public override void Update()
    {
        _last = currentTime;
        currentTime = currentTime.AddSeconds(Time.DeltaTime * timeMultiplier);
        if (timeText != null)
        {
            timeText.Value = currentTime.ToString("HH:mm", CultureInfo.InvariantCulture);
        }
        UpdateSun();
        DayEvents.Run(this, _last, currentTime);
        UpdateLight();
    }

    public void OneX() => timeMultiplier = 70f;

    public void TwoX() => timeMultiplier = 140f;

    public void FourX() => timeMultiplier = 280f;

    public void EightX() => timeMultiplier = 560f;

    public void SixTeenX() => timeMultiplier = 1120f;

    public void speeder()
    {
        timeMultiplier = index == 0 ? 5555f : 100f;
        index = index == 0 ? 1 : 0;
    }

    /// <summary>To a few game minutes before the morning's events.</summary>
    public void dayer() => JumpTo(6.96);

    /// <summary>To a few game minutes before the evening's events.</summary>
    public void nighter() => JumpTo(20.45);

    /// <summary>Whether <paramref name="time"/> of day lies in the day half (after sunrise, before sunset).</summary>
    public bool IsDay(TimeSpan time) => time > sunriseTime && time < sunsetTime;

    /// <summary>Time from <paramref name="a"/> to <paramref name="b"/>, going forward over midnight.</summary>
    public static TimeSpan Difference(TimeSpan a, TimeSpan b)
    {
        var d = b - a;
        return d < TimeSpan.Zero ? d + TimeSpan.FromHours(24) : d;
    }

    /// <summary>The sun's angle for <paramref name="time"/>: 0..180° by day, 180..360° by night.</summary>
    public float SunAngle(TimeSpan time)
    {
        if (IsDay(time))
        {
            double p = Difference(sunriseTime, time).TotalMinutes / Difference(sunriseTime, sunsetTime).TotalMinutes;
            return (float)(Math.Clamp(p, 0, 1) * 180.0);
        }
        double q = Difference(sunsetTime, time).TotalMinutes / Difference(sunsetTime, sunriseTime).TotalMinutes;
        return (float)(180.0 + (Math.Clamp(q, 0, 1) * 180.0));
    }

    private void JumpTo(double hours)
    {
        // Whole seconds: 20.45 h is 20:27:00, not a tick before it.
        currentTime = Time.Now.Date.AddSeconds(Math.Round(hours * 3600.0));
        _last = currentTime;
        skyManager?.textureQueue.Clear();
    }

    private void UpdateSun()
    {
        if (sunLight == null)
        {
            return;
        }
        float angle = SunAngle(currentTime.TimeOfDay) * MathX.Deg2Rad;
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pathTilt * MathX.Deg2Rad);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pathHeading * MathX.Deg2Rad);
        sunLight.Transform.Rotation = heading * tilt * pitch;
    }

    private void UpdateLight()
    {
        if (sunLight == null)
        {
            return;
        }
        float d = Vector3.Dot(sunLight.Transform.Forward, -Vector3.UnitY);
        float f = Math.Clamp(lightChangeCurve.Evaluate(d), 0f, 1f);
        sunLight.Intensity = maxSunLightIntensity * f;
        RenderSettings.AmbientLight = Color.Lerp(nightAmbientLight, dayAmbientLight, f);
    }
}
