using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Measurements of a drivable model with a single body (metres, origin on the ground under the
/// middle of the body, +Z forward). The cabin is given by its z range at the belt line and at the roof.
/// </summary>
public sealed record CarShape(string RootName, string SeatFlag, BodyStyle Style, Color Paint)
{
    public float Front { get; init; } = 2.2f;
    public float Rear { get; init; } = -2.2f;
    public float HalfWidth { get; init; } = 0.85f;
    public float Sill { get; init; } = 0.3f;
    public float Belt { get; init; } = 0.86f;
    public float Roof { get; init; } = 1.4f;
    public float CabinBeltRear { get; init; } = -1.2f;
    public float CabinBeltFront { get; init; } = 0.95f;
    public float CabinRoofRear { get; init; } = -0.8f;
    public float CabinRoofFront { get; init; } = 0.45f;
    public float AxleFront { get; init; } = 1.4f;
    public float AxleRear { get; init; } = -1.3f;
    public float WheelRadius { get; init; } = 0.3f;
    public float WheelWidth { get; init; } = 0.19f;
    public float Track { get; init; } = 0.7f;
    public float Mass { get; init; } = 1200f;

    /// <summary>Colour of the second tone (pickup stripe, van box); the paint when unset.</summary>
    public Color? Accent { get; init; }

    /// <summary>The wheel models' tags: front left, front right, rear right, rear left, then inner rear left and right.</summary>
    public IReadOnlyList<string> WheelTags { get; init; } = [];

    /// <summary>Chrome bumpers (older models) or black ones.</summary>
    public bool ChromeTrim { get; init; }

    /// <summary>A grille split in two upright halves.</summary>
    public bool SplitGrille { get; init; }

    public float DriverX => -HalfWidth * 0.42f;
}
