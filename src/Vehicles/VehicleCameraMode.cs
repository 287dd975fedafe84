namespace Wrenchtown.Vehicles;

/// <summary>How the driving camera looks at its car.</summary>
public enum VehicleCameraMode
{
    /// <summary>Behind and above the car, turning with it.</summary>
    ThirdPerson,

    /// <summary>From the driver's seat.</summary>
    FirstPerson,
}
