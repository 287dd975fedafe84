using System.Collections;
using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// A drivable car's condition: engine, oil and brake figures in percent and the power each has cost.
/// While the player drives, the wear routine takes a little off every 20 s and off the car's torques.
/// </summary>
public sealed class EngineRepair : Behaviour
{
    public const string EngineValueKey = "EngineValueRepair";
    public const string EngineHpKey = "EngineHpRepair";
    public const string BrakeValueKey = "BrakeValueRepair";
    public const string BrakeHpKey = "BrakeHpRepair";
    public const string OilValueKey = "OilValueRepair";
    public const string OilHpKey = "OilHpRepair";
    public const string TorqueKey = "CarSpeedSave";
    public const string BrakeTorqueKey = "BrakeSave";

    /// <summary>Seconds between two wear passes.</summary>
    public const float PassInterval = 20f;

    /// <summary>Speed reading from which a pass wears harder.</summary>
    public const float FastSpeed = 5f;

    /// <summary>The car whose control flag and speed the wear reads and whose torques it lowers.</summary>
    public VehicleController? Car;

    public float EngineValue;
    public float engHp;
    public float OilValue;
    public float OilHp;
    public float BrakeValue;
    public float BrakeHp;

    /// <summary>The car whose torques are saved, loaded and floored.</summary>
    public VehicleController? car;

    public override void Start() => StartRoutine(corot());

    /// <summary>Starts one more wear instance on this component.</summary>
    public void prover() => StartRoutine(corot());

    /// <summary>The wear routine: a pass at once, then one every 20 s, until a pass finds the car out of the player's control.</summary>
    public IEnumerator corot()
    {
        while (Car != null && !Car.IsDestroyed && Car.CanControl)
        {
            WearPass();
            yield return Wait.Seconds(PassInterval);
        }
    }

    public void Save()
    {
        PreferencesStore.SetInt(EngineValueKey, (int)EngineValue);
        PreferencesStore.SetInt(EngineHpKey, (int)engHp);
        PreferencesStore.SetInt(BrakeValueKey, (int)BrakeValue);
        PreferencesStore.SetInt(BrakeHpKey, (int)BrakeHp);
        PreferencesStore.SetInt(OilValueKey, (int)OilValue);
        PreferencesStore.SetInt(OilHpKey, (int)OilHp);
        if (car != null)
        {
            PreferencesStore.SetFloat(TorqueKey, car.MaxEngineTorque);
            PreferencesStore.SetFloat(BrakeTorqueKey, car.MaxBrakeTorque);
        }
    }

    /// <summary>Reads the condition when one is stored, then always the two torques.</summary>
    public void Load()
    {
        if (PreferencesStore.HasKey(EngineValueKey))
        {
            EngineValue = PreferencesStore.GetInt(EngineValueKey);
            engHp = PreferencesStore.GetInt(EngineHpKey);
            BrakeValue = PreferencesStore.GetInt(BrakeValueKey);
            BrakeHp = PreferencesStore.GetInt(BrakeHpKey);
            OilValue = PreferencesStore.GetInt(OilValueKey);
            OilHp = PreferencesStore.GetInt(OilHpKey);
        }
        if (car != null)
        {
            car.MaxEngineTorque = PreferencesStore.GetFloat(TorqueKey);
            car.MaxBrakeTorque = PreferencesStore.GetFloat(BrakeTorqueKey);
        }
    }

    private void WearPass()
    {
        var driven = Car!;
        float speed = driven.Speed;
        bool fast = speed >= FastSpeed;

        if (EngineValue > 1f)
        {
            EngineValue -= 0.3f;
            engHp += 0.225f;
            driven.MaxEngineTorque -= 0.225f;
            if (fast)
            {
                EngineValue -= 1f;
                engHp += 0.75f;
                driven.MaxEngineTorque -= 0.75f;
            }
        }

        if (car != null && car.MaxEngineTorque < 1f)
        {
            car.MaxEngineTorque = 100f;
            EngineValue = 100f;
        }

        if (OilValue > 1f)
        {
            OilValue -= 0.255f;
            OilHp += 0.12f;
            driven.MaxEngineTorque -= 0.12f;
            if (fast)
            {
                OilValue -= 0.85f;
                OilHp += 0.4f;
                driven.MaxEngineTorque -= 0.4f;
            }
        }

        if (BrakeValue > 1f)
        {
            BrakeValue -= 0.255f;
            BrakeHp += 1.25f;
            driven.MaxBrakeTorque -= 1.25f;
            if (fast)
            {
                BrakeValue -= 0.85f;
                BrakeHp += 5f;
                driven.MaxBrakeTorque -= 5f;
            }
        }

        Log.Info("Sdelan");
        Log.Info(speed.ToString(CultureInfo.InvariantCulture));
    }
}
