using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// One per drivable car: saves its loose parts, wheel flags, condition and body damage whenever the game
/// is paused (closing the window pauses first), and restores the wheel flags and the condition at start.
/// </summary>
public sealed class AutoSave : Behaviour
{
    public const string FirstActiveKey = "firstActive";
    public const float NewGameBrakeTorque = 4500f;
    public const float NewGameEngineTorque = 280f;

    public List<Save> Savers = new();
    public List<VehicleWheel> Wheels = new();
    public EngineRepair? ReapirSave;
    public DamageMemory? SaveDeform;
    public VehicleController? car;

    private readonly SaveOnChange _changes = new();

    public override void Start()
    {
        foreach (var wheel in Wheels)
        {
            if (wheel == null)
            {
                continue;
            }
            wheel.ActiveLoad();
            // A wheel that is not on the car must not hold the body up, from the first frame on.
            wheel.Enabled = wheel.ActiveInt == 1;
        }
        if (!PreferencesStore.HasKey(FirstActiveKey))
        {
            SetNewGameTorques();
            PreferencesStore.SetInt(FirstActiveKey, 1);
        }
        if (ReapirSave?.HasStoredCondition == true)
        {
            LoadCondition();
        }
        else
        {
            SetNewGameTorques();
        }
        _changes.Reset(Savers, Wheels);
    }

    public override void Update() => _changes.Update(Time.DeltaTime);

    public override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        Log.Info("Pause" + paused);
        ReapirSave?.Save();
        SaveDeform?.Save();
        huyublik();
        SaveWheels();
    }

    /// <summary>Everything this car owns, as a button would ask for it.</summary>
    public void save()
    {
        huyublik();
        ReapirSave?.Save();
        SaveWheels();
        SaveDeform?.Save();
        ReapirSave?.Save();
    }

    /// <summary>The loose parts only: pose and fitted flag of each, in list order.</summary>
    public void huyublik()
    {
        foreach (var saver in Savers)
        {
            if (saver != null && !saver.IsDestroyed)
            {
                saver.Switch();
            }
        }
    }

    private void SaveWheels()
    {
        foreach (var wheel in Wheels)
        {
            wheel?.ActiveSave();
        }
    }

    // The condition's reader takes the torques as stored, 0 when a key is missing; a store that lost them
    // (half erased, or written before the torques were saved) would leave the car without engine or brakes.
    private void LoadCondition()
    {
        var repair = ReapirSave;
        repair?.Load();
        if (car == null || repair == null)
        {
            return;
        }
        if (!PreferencesStore.HasKey(repair.KeyFor(EngineRepair.TorqueKey)))
        {
            car.MaxEngineTorque = NewGameEngineTorque;
        }
        if (!PreferencesStore.HasKey(repair.KeyFor(EngineRepair.BrakeTorqueKey)))
        {
            car.MaxBrakeTorque = NewGameBrakeTorque;
        }
    }

    private void SetNewGameTorques()
    {
        if (car == null)
        {
            return;
        }
        car.MaxBrakeTorque = NewGameBrakeTorque;
        car.MaxEngineTorque = NewGameEngineTorque;
    }
}
