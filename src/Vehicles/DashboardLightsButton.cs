using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The dashboard's light switch: each <see cref="Click"/> steps the car's light mode 0 → 1 → 2 → 0
/// (off, headlights, high beams) and switches its lights.
/// </summary>
public sealed class DashboardLightsButton : Behaviour
{
    /// <summary>The car switched; when none, the <see cref="VehicleController.ActiveVehicle"/>.</summary>
    public VehicleController? Vehicle;

    /// <summary>Extra lights lit in modes 1 and 2 (lamps not listed on the car).</summary>
    public List<Light> HeadLights = new();

    /// <summary>The car this button switches now.</summary>
    public VehicleController? Target => Vehicle ?? VehicleController.ActiveVehicle;

    /// <summary>The switched car's light mode (0 with no car).</summary>
    public int LightMode => Target?.LightMode ?? 0;

    /// <summary>Steps the light mode on and switches the lights; does nothing without a car.</summary>
    public void Click()
    {
        var car = Target;
        if (car == null)
        {
            return;
        }
        car.LightMode = (car.LightMode + 1) % 3;
        foreach (var light in HeadLights)
        {
            if (light != null)
            {
                light.Enabled = car.LightMode >= 1;
            }
        }
    }
}
