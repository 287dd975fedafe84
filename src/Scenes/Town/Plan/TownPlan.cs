using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>
/// The town laid out as data, metres in (x, z) with +Z north and +X east. A ring road carries the
/// traffic; the avenue across the middle holds the player's part of town, where the garage, house,
/// dealership, store, service station, fuel station and the race organizer stand within a walk.
/// </summary>
public static class TownPlan
{
    public const float RoadY = 0.05f;
    public const float SidewalkY = 0.14f;
    public const float ConcreteY = 0.08f;

    /// <summary>North edge of the beach; the ground drops into the sea south of it.</summary>
    public const float ShoreZ = -560f;

    /// <summary>The sea's surface height.</summary>
    public const float WaterY = -0.6f;

    /// <summary>Half the side of the square of ground around the town.</summary>
    public const float GroundHalfSize = 1100f;

    public static readonly RoadSpec Ring = new(
        "RingRoad", PlanMath.RoundedRect(new Vector2(-750, -480), new Vector2(750, 480), 80f, 8), 12f, Closed: true);

    public static readonly RoadSpec Avenue = new("Avenue", [new(-750, 0), new(750, 0)], 12f);

    public static readonly RoadSpec NorthStreet = new("NorthStreet", [new(100, 6), new(100, 480)], 10f);

    public static readonly RoadSpec SouthStreet = new("SouthStreet", [new(-200, -6), new(-200, -480)], 10f);

    public static readonly RoadSpec HarbourRoad = new("HarbourRoad", [new(300, -486), new(300, -558)], 8f);

    public static readonly IReadOnlyList<RoadSpec> Roads = [Ring, Avenue, NorthStreet, SouthStreet, HarbourRoad];

    /// <summary>Traffic drives the ring clockwise (seen from above) in the lane right of the centre line.</summary>
    public static readonly IReadOnlyList<Vector2> TrafficLoop = PlanMath.OffsetRight(Ring.Points, 3f, closed: true);

    public static readonly LotSpec Garage = new("Garage", LotKind.Garage, new(-40, 25), new(18, 14), 0f, new(-40, 18));

    public static readonly LotSpec House = new("House", LotKind.House, new(-88, 30), new(12, 10), 0f, new(-88, 25));

    public static readonly LotSpec Dealership = new("Dealership", LotKind.Dealership, new(-40, -30), new(48, 30), 180f, new(-40, -15));

    public static readonly LotSpec ServiceStation = new("ServiceStation", LotKind.ServiceStation, new(-330, 26), new(22, 14), 0f, new(-330, 19));

    public static readonly LotSpec Store = new("Store", LotKind.Store, new(180, 26), new(20, 12), 0f, new(180, 20));

    public static readonly LotSpec FuelStation = new("FuelStation", LotKind.FuelStation, new(420, -30), new(40, 30), 180f, new(420, -15));

    public static readonly LotSpec RaceSpot = new("RaceOrganizer", LotKind.RaceSpot, new(580, 36), new(56, 40), 0f, new(580, 16));

    public static readonly IReadOnlyList<LotSpec> Lots = [Garage, House, Dealership, ServiceStation, Store, FuelStation, RaceSpot];

    /// <summary>Concrete aprons joining each lot to the avenue: (centre, size) in (x, z).</summary>
    public static IReadOnlyList<(Vector2 Center, Vector2 Size)> Aprons { get; } =
    [
        (new(-40, 13), new(22, 10)),
        (new(-40, -11), new(20, 10)),
        (new(-330, 13), new(26, 10)),
        (new(180, 13.75f), new(28, 11.5f)),
        (new(-88, 16.5f), new(2.4f, 15f)),
        (new(420, -11), new(40, 10)),
        (new(580, 11), new(30, 10)),
    ];

    /// <summary>The pier: deck centre (x, z), size, deck height.</summary>
    public static readonly (Vector2 Center, Vector2 Size, float Deck) Pier = (new(300, -606), new(4, 88), 0.25f);

    public static readonly SpawnSpec PlayerStart = new("PlayerStart", new(-40, 0.1f, 10), 0f);

    public static readonly SpawnSpec VazCar = new("Vaz_Car", new(-44.5f, 0.1f, 26), 180f);

    public static readonly SpawnSpec Quad = new("ATV", new(-25, 0.1f, 14), 200f);

    public static readonly SpawnSpec Bicycle = new("rigid_bike", new(-80, 0.1f, 22), 90f);

    // Moored stern-on at the end of the pier, bow to the open sea: the motor and its cord sit just below the deck's edge.
    public static readonly SpawnSpec Boat = new("Boat", new(300f, WaterY, -652.65f), 180f);

    /// <summary>Cars on the dealership lot, facing the avenue.</summary>
    public static readonly IReadOnlyList<SpawnSpec> DealershipRow =
    [
        new("FORD F-150 1984", new(-58, 0.1f, -24), 0f),
        new("AZLK_2141", new(-46, 0.1f, -24), 0f),
        new("Gazel", new(-34, 0.1f, -24.5f), 0f),
        new("BMW_E28", new(-22, 0.1f, -24), 0f),
    ];

    /// <summary>Where the player is put back when a car drives into the sea: beside the harbour road.</summary>
    public static readonly IReadOnlyList<SpawnSpec> RescuePoints =
    [
        new("Rescue_Harbour", new(312, 0.3f, -500), 0f),
        new("Rescue_West", new(-200, 0.3f, -470), 0f),
        new("Rescue_East", new(650, 0.3f, -470), 270f),
    ];

    /// <summary>Every road's distance rule: (x, z) is off every road by <paramref name="margin"/> beyond its half width.</summary>
    public static bool ClearOfRoads(Vector2 p, float margin)
    {
        foreach (var r in Roads)
        {
            if (r.DistanceTo(p) < (r.Width * 0.5f) + margin)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Clear of roads, lots, aprons, the pier and the beach.</summary>
    public static bool IsOpenGround(Vector2 p, float margin)
    {
        if (p.Y < ShoreZ + margin || !ClearOfRoads(p, margin))
        {
            return false;
        }
        foreach (var lot in Lots)
        {
            if (lot.Contains(p, margin + 4f))
            {
                return false;
            }
        }
        foreach (var (c, s) in Aprons)
        {
            if (MathF.Abs(p.X - c.X) < (s.X * 0.5f) + margin && MathF.Abs(p.Y - c.Y) < (s.Y * 0.5f) + margin)
            {
                return false;
            }
        }
        return true;
    }
}
