using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The fuel gauge of the driving screen; an empty tank stops the engine and shows its notice.</summary>
public sealed class BenzinHP : Behaviour
{
    public Slider? slide;

    public SceneObject? benzText;

    public override void Update()
    {
        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        if (slide != null)
        {
            slide.MaxValue = car.FuelCapacity;
            slide.Value = car.FuelLevel;
        }
        bool empty = car.FuelLevel <= 0f;
        if (empty && car.EngineRunning)
        {
            car.KillEngine();
        }
        Shared.SceneLookup.SetShown(benzText, empty);
    }
}
