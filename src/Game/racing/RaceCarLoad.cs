using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Racing;

/// <summary>
/// The player's first car on the track: its torques, power upgrades and fitted wheels read through the
/// same keys the town keeps them under. The race writes none of them back, and the organizer fills
/// the tank for the race.
/// </summary>
public sealed class RaceCarLoad : Behaviour
{
    /// <summary>Fuel the car starts the race with at least.</summary>
    public const float RaceFuel = 10f;

    public VehicleController? car;

    public override void Start()
    {
        if (car == null)
        {
            return;
        }
        car.MaxEngineTorque = PreferencesStore.HasKey(EngineRepair.TorqueKey) ? PreferencesStore.GetFloat(EngineRepair.TorqueKey) : AutoSave.NewGameEngineTorque;
        car.MaxBrakeTorque = PreferencesStore.HasKey(EngineRepair.BrakeTorqueKey) ? PreferencesStore.GetFloat(EngineRepair.BrakeTorqueKey) : AutoSave.NewGameBrakeTorque;
        string power = car.Name + "Power";
        if (PreferencesStore.HasKey(power))
        {
            car.MaxEngineTorque = PreferencesStore.GetInt(power);
        }
        string brakes = car.Name + "BrakePower";
        if (PreferencesStore.HasKey(brakes))
        {
            car.MaxBrakeTorque = PreferencesStore.GetInt(brakes);
        }
        // A store that lost its torques must not leave the car without engine or brakes.
        if (car.MaxEngineTorque < 1f)
        {
            car.MaxEngineTorque = AutoSave.NewGameEngineTorque;
        }
        if (car.MaxBrakeTorque < 1f)
        {
            car.MaxBrakeTorque = AutoSave.NewGameBrakeTorque;
        }
        foreach (var wheel in new[] { car.FrontLeftWheel, car.FrontRightWheel, car.RearRightWheel, car.RearLeftWheel })
        {
            if (wheel == null)
            {
                continue;
            }
            wheel.ActiveLoad();
            wheel.WheelModel?.SceneObject.SetActive(wheel.ActiveInt == 1);
        }
        car.FuelLevel = Math.Max(car.FuelLevel, RaceFuel);
        car.FuelConsumption = 0f;
    }
}
