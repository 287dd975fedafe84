namespace Wrenchtown.Game.Assembly;

/// <summary>Which field of the car's engine record a generated slot fills.</summary>
internal enum EngineSlot
{
    None,
    Engine,
    Radiator,
}
