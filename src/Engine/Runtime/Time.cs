namespace Wrenchtown.Engine;

/// <summary>Game time of the current run. Inside FixedUpdate, <see cref="DeltaTime"/> is the fixed step.</summary>
public static class Time
{
    private static TimeState S => GameRuntime.Require().Time;

    /// <summary>Scaled seconds since the run started.</summary>
    public static float TimeSinceStart => (float)S.Time;

    /// <summary>Scaled seconds since the run started, in double precision.</summary>
    public static double TimeAsDouble => S.Time;

    public static float UnscaledTime => (float)S.UnscaledTime;

    public static float RealtimeSinceStartup => (float)S.UnscaledTime;

    public static float FixedTime => (float)S.FixedTime;

    /// <summary>Scaled seconds of this frame (capped at 0.1 s before scaling), or the fixed step inside FixedUpdate.</summary>
    public static float DeltaTime => S.InFixedStep ? S.FixedDeltaTime : S.DeltaTime;

    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = Math.Max(0.001f, value);
    }

    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = Math.Max(0f, value);
    }

    public static long FrameCount => S.FrameCount;

    public static bool InFixedTimeStep => S.InFixedStep;

    /// <summary>Frame cap the desktop backend honours (-1: none).</summary>
    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set => S.TargetFrameRate = value;
    }

    /// <summary>0: no vertical sync; 1: every refresh.</summary>
    public static int VSyncCount
    {
        get => S.VSyncCount;
        set => S.VSyncCount = Math.Clamp(value, 0, 4);
    }

    /// <summary>The device's current date and time. Headless runs use a fixed start that advances with unscaled game time.</summary>
    public static DateTime Now => S.Clock?.Invoke() ?? S.ClockStart.AddSeconds(S.UnscaledTime);
}
