namespace Wrenchtown.Scenes;

/// <summary>What stands on a building lot.</summary>
public enum LotKind
{
    Garage,
    House,
    Store,
    FuelStation,
    ServiceStation,
    RaceSpot,
    Dealership,
}
