using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>A simpler twelve-hour clock with AM/PM that turns its own object at a constant rate.</summary>
public sealed class DayNight : Behaviour
{
    public float currentTime;
    public float dayLenghtMinutes = 24f;
    public float rotationSpeed;
    public Text? timeText;
    public float midday;
    public string AMPM = "AM";
    public float hours;
    public float minutes;

    public override void Start()
    {
        rotationSpeed = 360f / dayLenghtMinutes / 60f;
        midday = dayLenghtMinutes * 60f * 0.5f;
    }

    public override void Update()
    {
        currentTime += Time.DeltaTime;
        double p = currentTime / (2.0 * midday);
        // Counted in whole minutes with a hair of slack, so 63 s into a 24-minute day reads 1:03, not 1:02.
        double total = Math.Floor((p * 24.0 * 60.0) + 1e-4);
        hours = (float)Math.Floor(total / 60.0);
        minutes = (float)(total % 60.0);
        if (currentTime >= midday)
        {
            AMPM = "PM";
        }
        if (currentTime >= 2f * midday)
        {
            AMPM = "AM";
            currentTime = 0f;
        }
        if (timeText != null)
        {
            timeText.Value = Text();
        }
        Transform.Rotate(System.Numerics.Vector3.UnitX, rotationSpeed * Time.DeltaTime);
    }

    /// <summary>The clock as shown: hour, a colon, two-digit minutes and AM or PM.</summary>
    public string Text()
    {
        int h = (int)hours;
        string hour = h > 12 ? (h - 12).ToString(CultureInfo.InvariantCulture) : h == 0 ? "12" : h.ToString(CultureInfo.InvariantCulture);
        int m = (int)minutes;
        string minute = m < 10 ? "0" + m.ToString(CultureInfo.InvariantCulture) : m.ToString(CultureInfo.InvariantCulture);
        return hour + ":" + minute + " " + AMPM;
    }
}
