using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The one in-car option ray serves every car: this points its highlights at the controls of the car being
/// driven, and stands for that car's window glass when the ray asks whether a window button is held.
/// </summary>
public sealed class ActiveCockpit : Behaviour, IWindowGlass
{
    private readonly Dictionary<VehicleController, CockpitParts> _cars = new();
    private VehicleController? _shown;

    public optionray? Ray;

    public bool ButtonHeld => Car<Steklo>()?.ButtonHeld ?? false;

    public void Add(VehicleController car, CockpitParts parts) => _cars[car] = parts;

    /// <summary>The component of the car being driven, or none.</summary>
    public static T? Car<T>() where T : Component => VehicleController.ActiveVehicle?.GetComponent<T>();

    public override void Update()
    {
        var car = VehicleController.ActiveVehicle;
        if (car == _shown || Ray == null)
        {
            return;
        }
        _shown = car;
        var parts = car != null && _cars.TryGetValue(car, out var p) ? p : null;
        Ray.WipersOut = parts?.WiperStalk?.GetComponent<Outline>();
        Ray.TurnsOut = parts?.TurnsStalk?.GetComponent<Outline>();
        Ray.AvarikiOut = parts?.HazardSwitch?.GetComponent<Outline>();
    }
}
