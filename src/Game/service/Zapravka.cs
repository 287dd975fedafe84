using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The pump to a car: fills the current car's tank and stores its new level under the car's name + "Fuel".</summary>
public sealed class Zapravka : PumpAccount
{
    public const string KeySuffix = "Fuel";

    static Zapravka() => Statics.Register(() =>
    {
        Amount = 0f;
        VBakeInt = 0f;
    });

    /// <summary>Pumped since the last reset, one value for the whole game.</summary>
    public static float Amount { get; set; }

    /// <summary>The tank's level when the nozzle went in.</summary>
    public static float VBakeInt { get; set; }

    public override float PumpedAmount { get => Amount; set => Amount = value; }

    public override float LevelAtConnection { get => VBakeInt; set => VBakeInt = value; }

    protected override float Capacity => VehicleController.ActiveVehicle?.FuelCapacity ?? 0f;

    /// <summary>Where a car's fuel level is kept.</summary>
    public static string KeyOf(VehicleController car) => car.Name + KeySuffix;

    /// <summary>Stores a car's level as it is now.</summary>
    public static void Store(VehicleController car) => PreferencesStore.SetFloat(KeyOf(car), car.FuelLevel);

    /// <summary>Still in the filler after paying: the next pumping counts on from the new level.</summary>
    protected override void AfterBuy()
    {
        if (VehicleController.ActiveVehicle is { } car)
        {
            Connect(car.FuelLevel);
        }
    }

    protected override void Deliver(float amount)
    {
        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        // The account can run one frame past the brim; the tank holds no more than its capacity.
        car.FuelLevel = Math.Min(car.FuelLevel + amount, car.FuelCapacity);
        Store(car);
    }
}
