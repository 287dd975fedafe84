using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The clock's timed events: the sky, sun colour, ambient light and the evening lights, each at its game
/// minute and only in its half of the day. A frame that jumps over a minute (fast time) still runs it.
/// </summary>
public static class DayEvents
{
    private static readonly (int Hour, int Minute, bool Day, Action<TimeController> Act)[] _events =
    [
        (7, 0, true, Morning),
        (7, 15, true, c => { if (Free(c)) { Sun(c, c.dayAmbientLight); Sky(c, c.Day); } }),
        (17, 50, true, c => { if (Free(c)) { Sky(c, c.Sunrise); Sun(c, c.sunrisecolor2); } }),
        (18, 5, true, c => Sun(c, c.sunrisecolor)),
        (20, 30, false, c => { if (Free(c)) { Sky(c, c.Night); Ambient(0.76f, 0.131f); } }),
        (20, 45, false, Evening),
        (4, 50, false, c => { if (Free(c)) { Sky(c, c.Sunless); } }),
        (5, 5, false, c => { Sun(c, c.sunsetcolor); Ambient(0.3f, 0.7f); }),
    ];

    /// <summary>The events' times of day, in table order.</summary>
    public static IEnumerable<TimeSpan> Times => _events.Select(e => new TimeSpan(e.Hour, e.Minute, 0));

    /// <summary>Runs every event whose minute the clock stands in or went past since <paramref name="from"/>.</summary>
    public static void Run(TimeController c, DateTime from, DateTime to)
    {
        var fromMinute = Floor(from);
        var toMinute = Floor(to);
        foreach (var e in _events)
        {
            var at = new TimeSpan(e.Hour, e.Minute, 0);
            if (c.IsDay(at) != e.Day || !Due(at, fromMinute, toMinute))
            {
                continue;
            }
            e.Act(c);
        }
    }

    // In its minute now, or its minute lay between the last frame's minute and this one's.
    private static bool Due(TimeSpan at, DateTime from, DateTime to)
    {
        if (to.TimeOfDay == at)
        {
            return true;
        }
        if (to <= from)
        {
            return false;
        }
        if ((to - from).TotalHours >= 24)
        {
            return true;
        }
        var next = from.Date + at;
        if (next <= from)
        {
            next = next.AddDays(1);
        }
        return next <= to;
    }

    private static DateTime Floor(DateTime t) => new(t.Year, t.Month, t.Day, t.Hour, t.Minute, 0, t.Kind);

    private static void Morning(TimeController c)
    {
        if (Free(c))
        {
            Sky(c, c.Day);
        }
        Show(c.Windows, false);
        if (WindowLightOn())
        {
            Show(c.WindowsLight, false);
        }
        Show(c.ShopLight, false);
        Ambient(1f, 1f);
    }

    private static void Evening(TimeController c)
    {
        Show(c.ShopLight, true);
        Show(c.Windows, true);
        if (WindowLightOn())
        {
            Show(c.WindowsLight, true);
        }
        RenderSettings.AmbientIntensity = 0.23f;
    }

    private static bool WindowLightOn() => PreferencesStore.GetInt(TimeController.WindowLightKey) == 1;

    private static bool Free(TimeController c) => c.skyManager == null || c.skyManager.textureQueue.Count == 0;

    private static void Sky(TimeController c, Texture2D? texture)
    {
        if (texture != null)
        {
            c.skyManager?.ChangeSkyBoxTexture(texture);
        }
    }

    private static void Sun(TimeController c, Color color)
    {
        if (c.sunLight != null)
        {
            c.sunLight.Color = color;
        }
    }

    private static void Ambient(float ambient, float reflection)
    {
        RenderSettings.AmbientIntensity = ambient;
        RenderSettings.ReflectionIntensity = reflection;
    }

    private static void Show(List<SceneObject> objects, bool shown)
    {
        foreach (var o in objects)
        {
            o?.SetActive(shown);
        }
    }
}
