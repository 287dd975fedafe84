namespace Wrenchtown.Game.Assembly;

/// <summary>Which field of the car's engine record a generated slot fills.</summary>
public enum EngineSlot
{
    None,
    Engine,
    Radiator,
    Carburetor,
    Accumulator,
}
