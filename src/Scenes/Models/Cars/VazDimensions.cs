/*
 * Holds the shared measurements that the shell, panels, interior and car root are built from, so
 * one change here moves the neighbouring parts together.
 */
namespace Wrenchtown.Scenes;

/// <summary>Measurements of the first car's body, metres, origin on the ground under its centre, +Z forward.</summary>
internal static class VazDimensions
{
    public const float HalfWidth = 0.81f;
    public const float Front = 2.06f;
    public const float Rear = -2.06f;
    public const float Belt = 0.86f;
    public const float RoofY = 1.40f;
    public const float DoorBottom = 0.34f;
    public const float AxleFront = 1.36f;
    public const float AxleRear = -1.10f;
    public const float WheelX = 0.67f;
    public const float WheelRadius = 0.30f;
    public const float WheelWidth = 0.18f;
    /// <summary>
    /// Added to WheelRadius for the arch's top, 0.66 up, and to an axle's Z both ways for its ends,
    /// so the front arch starts at FrontDoorFront: 1.36 - 0.36 = 1.00.
    /// </summary>
    public const float ArchRadius = 0.36f;
    public const float FrontDoorFront = 1.00f;
    public const float FrontDoorRear = 0.02f;
    public const float RearDoorFront = 0.00f;
    public const float RearDoorRear = -0.74f;
    public const float PillarAFrontZ = 1.00f;
    public const float PillarATopZ = 0.60f;
    public const float PillarCBaseZ = -1.30f;
    public const float PillarCTopZ = -0.90f;
    public const float DriverX = -0.36f;
}
