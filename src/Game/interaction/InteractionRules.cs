using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// Where the town's player and the line-up's player part ways inside the shared pieces: which car an object
/// names, whose steering wheel parks, the ignition sound and wheel tags of a car, and the things the
/// line-up does not have. The town's rules by default.
/// </summary>
public sealed class InteractionRules
{
    /// <summary>The tags of the first car's wheel models, looked up when its starter has turned.</summary>
    public static readonly CarWheelTags TownWheelTags = new("FL_Car", "FR_Car", "RR_Car", "RL_Car");

    /// <summary>The car an object names by its root object's name, or none.</summary>
    public required Func<SceneObject?, VehicleController?> CarNamedBy { get; init; }

    /// <summary>Whether the steering wheel of this car is turned to rest when its engine stops.</summary>
    public required Func<VehicleController, bool> ParksSteering { get; init; }

    /// <summary>The ignition sound played when an object names this car.</summary>
    public required Func<VehicleController, AudioClip?> IgnitionClip { get; init; }

    /// <summary>The tags of this car's wheel models, or none to keep the models the car has.</summary>
    public required Func<VehicleController, CarWheelTags?> WheelTags { get; init; }

    /// <summary>Slots tell their damage part and sound when a part goes in, and their save partner after.</summary>
    public bool SlotCallbacks { get; init; } = true;

    /// <summary>A started engine starts wearing.</summary>
    public bool StartsWear { get; init; } = true;

    /// <summary>The scene has a bicycle and hand tools to carry.</summary>
    public bool CarriesBikesAndTools { get; init; } = true;

    /// <summary>The town: only the first car is known by name, "Vaz_Car".</summary>
    public static InteractionRules Town(InteractionContext c, Func<AudioClip?> clip) => new()
    {
        CarNamedBy = o => SceneLookup.RootIs(o, "Vaz_Car") ? c.FirstCar : null,
        ParksSteering = car => car == c.FirstCar,
        IgnitionClip = _ => clip(),
        WheelTags = _ => TownWheelTags,
    };
}
