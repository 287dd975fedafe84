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

    /// <summary>
    /// Empty for the first car, whose keys are the plain ones; every other car names itself here so that
    /// its condition has keys of its own instead of overwriting the first car's.
    /// </summary>
    public string KeyOwner = "";

    /// <summary>The store key for <paramref name="key"/> (one of the constants above) on this car.</summary>
    public string KeyFor(string key) => KeyOwner.Length == 0 ? key : key + "_" + KeyOwner;

    /// <summary>A condition of this car is stored.</summary>
    public bool HasStoredCondition => PreferencesStore.HasKey(KeyFor(EngineValueKey));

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
        PreferencesStore.SetInt(KeyFor(EngineValueKey), (int)EngineValue);
        PreferencesStore.SetInt(KeyFor(EngineHpKey), (int)engHp);
        PreferencesStore.SetInt(KeyFor(BrakeValueKey), (int)BrakeValue);
        PreferencesStore.SetInt(KeyFor(BrakeHpKey), (int)BrakeHp);
        PreferencesStore.SetInt(KeyFor(OilValueKey), (int)OilValue);
        PreferencesStore.SetInt(KeyFor(OilHpKey), (int)OilHp);
        if (car != null)
        {
            PreferencesStore.SetFloat(KeyFor(TorqueKey), car.MaxEngineTorque);
            PreferencesStore.SetFloat(KeyFor(BrakeTorqueKey), car.MaxBrakeTorque);
        }
    }

    /// <summary>Reads the condition when one is stored, then always the two torques.</summary>
    public void Load()
    {
        if (HasStoredCondition)
        {
            EngineValue = PreferencesStore.GetInt(KeyFor(EngineValueKey));
            engHp = PreferencesStore.GetInt(KeyFor(EngineHpKey));
            BrakeValue = PreferencesStore.GetInt(KeyFor(BrakeValueKey));
            BrakeHp = PreferencesStore.GetInt(KeyFor(BrakeHpKey));
            OilValue = PreferencesStore.GetInt(KeyFor(OilValueKey));
            OilHp = PreferencesStore.GetInt(KeyFor(OilHpKey));
        }
        if (car != null)
        {
            car.MaxEngineTorque = PreferencesStore.GetFloat(KeyFor(TorqueKey));
            car.MaxBrakeTorque = PreferencesStore.GetFloat(KeyFor(BrakeTorqueKey));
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
