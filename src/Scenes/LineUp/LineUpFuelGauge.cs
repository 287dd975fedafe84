using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The fuel gauge on the driving canvas: the tank of the car being driven, and its litres beside it.</summary>
public sealed class LineUpFuelGauge : Behaviour
{
    public Slider? Gauge;
    public Text? Litres;

    public override void LateUpdate()
    {
        var car = VehicleController.ActiveVehicle;
        if (car == null || Gauge == null)
        {
            return;
        }
        Gauge.MaxValue = car.FuelCapacity;
        Gauge.Value = car.FuelLevel;
        if (Litres != null)
        {
            Litres.Value = ((int)MathF.Ceiling(car.FuelLevel)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " l";
        }
    }
}
