using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>Whether a pedal is down: its on-screen button held, or the player's car getting that pedal from keys or a pad.</summary>
public static class PedalPress
{
    private const float Threshold = 0.05f;

    public static bool Gas(Button? button) => (button != null && button.IsPressed) || (Driven() is { } car && car.ThrottleInput > Threshold);

    public static bool Brake(Button? button) => (button != null && button.IsPressed) || (Driven() is { } car && car.BrakeInput > Threshold);

    private static VehicleController? Driven() => VehicleController.ActiveVehicle is { CanControl: true } car ? car : null;
}
