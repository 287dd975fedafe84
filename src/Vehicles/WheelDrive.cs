namespace Wrenchtown.Vehicles;

/// <summary>Which wheels the engine drives.</summary>
public enum WheelDrive
{
    /// <summary>The rear wheels (and any extra rear wheels).</summary>
    Rear,

    /// <summary>Every wheel.</summary>
    All,

    /// <summary>The front wheels.</summary>
    Front,
}
