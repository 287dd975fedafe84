/*
 * Holds the mutable clock values of one run as plain fields; the static Time class exposes them
 * and clamps some of them in its setters.
 */
namespace Wrenchtown.Engine;

/// <summary>The clock of one run; <see cref="Time"/> reads it.</summary>
internal sealed class TimeState
{
    public const float MaximumDeltaTime = 0.1f;

    public double Time;
    public double UnscaledTime;
    public double FixedTime;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float FixedDeltaTime = 0.02f;
    public float TimeScale = 1f;
    public long FrameCount;
    public bool InFixedStep;
    public double FixedAccumulator;
    public int TargetFrameRate = 60;
    public int VSyncCount = 1;
    public DateTime ClockStart = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// When null, Time.Now falls back to ClockStart plus UnscaledTime.
    /// </summary>
    public Func<DateTime>? Clock;
}
