/*
 * Holds the measurements, colours and wheel tags of four cars as fixed data, which
 * SimpleCarModel.Build and its helpers turn into meshes. A value left out falls back to CarShape's
 * default. Static fields are set in textual order, so the dealership list must stay below the cars
 * it collects, or it would hold nulls.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The drivable models besides the first car, by the root names and seat flags the game knows them by.</summary>
public static class Fleet
{
    /// <summary>
    /// The cab ends at -0.25 and the bed runs on to the rear at -2.5; belt and roof end almost
    /// level, so the back window stands nearly upright.
    /// </summary>
    public static readonly CarShape Pickup = new("FORD F-150 1984", "FordF150", BodyStyle.Pickup, Color.FromBytes(40, 70, 140))
    {
        Front = 2.55f, Rear = -2.5f, HalfWidth = 1.0f, Sill = 0.5f, Belt = 1.2f, Roof = 1.88f,
        CabinBeltRear = -0.25f, CabinBeltFront = 1.0f, CabinRoofRear = -0.22f, CabinRoofFront = 0.55f,
        AxleFront = 1.65f, AxleRear = -1.45f, WheelRadius = 0.39f, WheelWidth = 0.25f, Track = 0.84f,
        Mass = 1900f, ChromeTrim = true, Accent = Color.FromBytes(230, 230, 225),
        WheelTags = ["FL_FORD", "FR_FORD", "RR_FORD", "RL_FORD"],
    };

    /// <summary>
    /// The rear glass slopes from -1.2 at the roof to -1.95 at the belt, leaving 0.22 of deck.
    /// WheelWidth keeps the default 0.19.
    /// </summary>
    public static readonly CarShape Hatchback = new("AZLK_2141", "AZLK2141", BodyStyle.Hatchback, Color.FromBytes(40, 120, 110))
    {
        Front = 2.18f, Rear = -2.17f, HalfWidth = 0.84f, Sill = 0.3f, Belt = 0.84f, Roof = 1.38f,
        CabinBeltRear = -1.95f, CabinBeltFront = 0.95f, CabinRoofRear = -1.2f, CabinRoofFront = 0.42f,
        AxleFront = 1.36f, AxleRear = -1.22f, WheelRadius = 0.3f, Track = 0.71f, Mass = 1080f,
        WheelTags = ["FL_2141", "FR_2141", "RR_2141", "RL_2141"],
    };

    /// <summary>
    /// Six tags, because SimpleCarModel gives a van inner rear wheels; their order must match its
    /// list of spots.
    /// </summary>
    public static readonly CarShape Van = new("Gazel", "Gazel", BodyStyle.Van, Color.FromBytes(235, 235, 232))
    {
        Front = 2.75f, Rear = -2.8f, HalfWidth = 1.0f, Sill = 0.45f, Belt = 1.25f, Roof = 2.15f,
        CabinBeltRear = 0.9f, CabinBeltFront = 2.3f, CabinRoofRear = 0.9f, CabinRoofFront = 1.55f,
        AxleFront = 1.95f, AxleRear = -1.0f, WheelRadius = 0.36f, WheelWidth = 0.2f, Track = 0.82f,
        Mass = 2500f, Accent = Color.FromBytes(215, 220, 226),
        WheelTags = ["FL_Gazel", "FR_Gazel", "RR_Gazel", "RL_Gazel", "RLL_Gazel", "RRR_Gazel"],
    };

    /// <summary>
    /// The cabin's middle at the belt, -0.115, is where SimpleCarBody puts the centre pillar.
    /// </summary>
    public static readonly CarShape Saloon80s = new("BMW_E28", "BMW_E28", BodyStyle.Saloon, Color.FromBytes(55, 58, 66))
    {
        Front = 2.31f, Rear = -2.31f, HalfWidth = 0.86f, Sill = 0.3f, Belt = 0.84f, Roof = 1.38f,
        CabinBeltRear = -1.15f, CabinBeltFront = 0.92f, CabinRoofRear = -0.78f, CabinRoofFront = 0.4f,
        AxleFront = 1.42f, AxleRear = -1.3f, WheelRadius = 0.31f, Track = 0.72f, Mass = 1350f,
        SplitGrille = true, ChromeTrim = true,
        WheelTags = ["FL_E28", "FR_E28", "RR_E28", "RL_E28"],
    };

    /// <summary>The four one-piece cars in the order of the dealership row.</summary>
    public static readonly IReadOnlyList<CarShape> DealershipCars = [Pickup, Hatchback, Van, Saloon80s];
}
