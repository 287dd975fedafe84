using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>The gear readout shared by the cockpit lever and the driving screen, and the lever's pose for each.</summary>
public static class GearLabels
{
    public const string Neutral = "N";
    public const string Reverse = "R";

    /// <summary>"N" in neutral or mid-change, the gear number going forward, "R" in reverse.</summary>
    public static string Of(VehicleController car) => Of(car.InNeutral, car.ChangingGear, car.Direction, car.CurrentGear);

    public static string Of(bool neutral, bool changing, int direction, int gear)
    {
        if (neutral || changing)
        {
            return Neutral;
        }
        return direction == 1 ? (gear + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : Reverse;
    }

    /// <summary>The gear lever's animation state for a label, or null for a label without one.</summary>
    public static string? LeverState(string label) => label switch
    {
        "1" => "FirstGear",
        "2" => "SecondGear",
        "3" => "ThirdGear",
        "4" => "FourthGear",
        "5" => "FifthGear",
        "6" => "SixthGear",
        Reverse => "RearGear",
        Neutral => "Neutral",
        _ => null,
    };
}
