namespace Wrenchtown.Vehicles;

/// <summary>
/// A friction curve: grip rises from 0 to 1 at <see cref="PeakSlip"/>, then falls to
/// <see cref="SlideGrip"/> by <see cref="SlideSlip"/> and stays there (a sliding tyre).
/// </summary>
public readonly struct TyreCurve
{
    public TyreCurve(float peakSlip, float slideSlip, float slideGrip)
    {
        PeakSlip = peakSlip;
        SlideSlip = Math.Max(slideSlip, peakSlip * 1.01f);
        SlideGrip = slideGrip;
    }

    /// <summary>Driving and braking: slip ratio.</summary>
    public static TyreCurve Longitudinal => new(0.15f, 0.6f, 0.75f);

    /// <summary>Cornering: slip angle in radians.</summary>
    public static TyreCurve Lateral => new(0.14f, 0.45f, 0.7f);

    /// <summary>Slip where the grip is greatest.</summary>
    public float PeakSlip { get; }

    /// <summary>Slip from which the tyre slides.</summary>
    public float SlideSlip { get; }

    /// <summary>Grip of a sliding tyre, as a share of the peak.</summary>
    public float SlideGrip { get; }

    /// <summary>Grip 0..1 at slip magnitude <paramref name="slip"/> (the sign is the caller's).</summary>
    public float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        if (s < PeakSlip)
        {
            float x = s / PeakSlip;
            return x * (2f - x);
        }
        if (s < SlideSlip)
        {
            float t = (s - PeakSlip) / (SlideSlip - PeakSlip);
            return 1f + ((SlideGrip - 1f) * t * t * (3f - (2f * t)));
        }
        return SlideGrip;
    }

    /// <summary>Slope of <see cref="Evaluate"/> at <paramref name="slip"/> (≥ 0 side of the curve).</summary>
    public float Slope(float slip)
    {
        float s = MathF.Abs(slip);
        if (s < PeakSlip)
        {
            return (2f / PeakSlip) * (1f - (s / PeakSlip));
        }
        if (s < SlideSlip)
        {
            float w = SlideSlip - PeakSlip;
            float t = (s - PeakSlip) / w;
            return (SlideGrip - 1f) * 6f * t * (1f - t) / w;
        }
        return 0f;
    }
}
