using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The on-screen driving controls' feed into the player's car: held buttons and sliders write here,
/// and the player's car adds it to the keyboard and gamepad while
/// <see cref="VehicleSettings.OnScreenControls"/> is on. Cleared at every new run.
/// </summary>
public static class VehicleInputs
{
    private static float _gas;
    private static float _brake;
    private static float _steer;

    static VehicleInputs()
    {
        Statics.Register(Reset);
    }

    /// <summary>Gas pedal 0..1.</summary>
    public static float Gas
    {
        get => _gas;
        set => _gas = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Brake pedal 0..1 (reverses once the car stands, like the keyboard brake).</summary>
    public static float Brake
    {
        get => _brake;
        set => _brake = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Steering −1 (full left) .. 1 (full right).</summary>
    public static float Steer
    {
        get => _steer;
        set => _steer = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>The handbrake button is held.</summary>
    public static bool Handbrake { get; set; }

    /// <summary>Lets go of every control.</summary>
    public static void Reset()
    {
        _gas = 0f;
        _brake = 0f;
        _steer = 0f;
        Handbrake = false;
    }
}
