using System.Numerics;
using static Wrenchtown.Scenes.VazDimensions;

namespace Wrenchtown.Scenes;

/// <summary>
/// Where a car's driving controls go, in the car's space (+Z forward): pedals under the dashboard, the gear
/// lever on the tunnel, the windscreen the wipers lie on, the lamps at the corners, the dashboard's tell-tales.
/// </summary>
public sealed record CockpitFrame
{
    public float DriverX { get; init; }

    /// <summary>The pedals' pivot height and their fore-and-aft place.</summary>
    public float PedalPivotY { get; init; }

    public float PedalZ { get; init; }

    /// <summary>Pivot to pad.</summary>
    public float PedalLength { get; init; } = 0.26f;

    public Vector3 LeverAt { get; init; }

    public Vector3 ScreenBase { get; init; }

    public Vector3 ScreenTop { get; init; }

    public float ScreenHalfWidth { get; init; }

    /// <summary>The tell-tales between the dials, facing the driver.</summary>
    public Vector3 TellTales { get; init; }

    /// <summary>The hazard switch in the middle of the dashboard.</summary>
    public Vector3 HazardAt { get; init; }

    /// <summary>The right-hand rear lamp's centre (the left one mirrors it); the lenses face backwards.</summary>
    public Vector3 TailLamp { get; init; }

    /// <summary>The right-hand front indicator's centre.</summary>
    public Vector3 FrontIndicator { get; init; }

    public static CockpitFrame Vaz { get; } = new()
    {
        DriverX = VazDimensions.DriverX,
        PedalPivotY = 0.7f,
        PedalZ = 0.8f,
        LeverAt = new Vector3(0f, 0.34f, 0.36f),
        ScreenBase = new Vector3(0f, Belt + 0.02f, PillarAFrontZ - 0.02f),
        ScreenTop = new Vector3(0f, RoofY - 0.02f, PillarATopZ + 0.01f),
        ScreenHalfWidth = 0.7f,
        TellTales = new Vector3(VazDimensions.DriverX, 0.835f, 0.695f),
        HazardAt = new Vector3(0f, 0.915f, 0.8f),
        TailLamp = new Vector3(0.56f, 0.64f, Rear - 0.035f),
        FrontIndicator = new Vector3(0.62f, 0.43f, Front + 0.03f),
    };

    public static CockpitFrame For(CarShape s)
    {
        float floor = s.Sill + 0.05f;
        float seatZ = s.CabinBeltFront - 0.95f;
        float tailTop = s.Style == BodyStyle.Van ? 1.3f : s.Belt - 0.06f;
        return new CockpitFrame
        {
            DriverX = s.DriverX,
            PedalPivotY = s.Belt - 0.18f,
            PedalZ = s.CabinBeltFront - 0.36f,
            PedalLength = Math.Min(0.26f, s.Belt - 0.18f - floor - 0.1f),
            LeverAt = new Vector3(0f, floor + 0.02f, seatZ + 0.5f),
            ScreenBase = new Vector3(0f, s.Belt + 0.02f, s.CabinBeltFront - 0.02f),
            ScreenTop = new Vector3(0f, s.Roof - 0.03f, s.CabinRoofFront + 0.02f),
            ScreenHalfWidth = s.HalfWidth - 0.1f,
            TellTales = new Vector3(s.DriverX + 0.005f, s.Belt - 0.12f, s.CabinBeltFront - 0.31f),
            HazardAt = new Vector3(0f, s.Belt + 0.035f, s.CabinBeltFront - 0.12f),
            TailLamp = new Vector3(s.HalfWidth - 0.15f, tailTop - 0.1f, s.Rear - 0.035f),
            FrontIndicator = new Vector3(s.HalfWidth - 0.06f, s.Sill + 0.25f, s.Front + 0.03f),
        };
    }
}
