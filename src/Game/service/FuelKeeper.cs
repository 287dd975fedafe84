using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// Keeps every car's fuel level on pause as well as at the pump, so what was burnt or poured from a
/// canister since the last purchase is not undone by a restart.
/// </summary>
public sealed class FuelKeeper : Behaviour
{
    public List<VehicleController> cars = new();

    public override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        foreach (var car in cars)
        {
            if (car != null && !car.IsDestroyed)
            {
                Zapravka.Store(car);
            }
        }
    }
}
