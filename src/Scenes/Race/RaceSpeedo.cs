using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The player's speed on the race screen, in whole km/h.</summary>
public sealed class RaceSpeedo : Behaviour
{
    public Text? Readout;

    private int _shown = -1;

    public override void Update()
    {
        var car = VehicleController.ActiveVehicle;
        if (Readout == null || car == null)
        {
            return;
        }
        int kmh = (int)MathF.Round(car.Speed);
        if (kmh != _shown)
        {
            _shown = kmh;
            Readout.Value = kmh.ToString(CultureInfo.InvariantCulture) + " km/h";
        }
    }
}
