using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>A car's four brake entries (stock and three levels) and, once one was selected, the brake torque it starts with.</summary>
public sealed class BrakePowerVariables : Behaviour
{
    public int Stock;
    public int Level1;
    public int Level2;
    public int Level3;
    public string StockString = "";
    public string Level1String = "";
    public string Level2String = "";
    public string Level3String = "";
    public int FinalPower;

    public override void Start()
    {
        string key = Name + UpgradeLadder.Brake.SelectedValueSuffix;
        var car = GetComponent<VehicleController>();
        if (car != null && PreferencesStore.HasKey(key))
        {
            FinalPower = PreferencesStore.GetInt(key);
            car.MaxBrakeTorque = FinalPower;
        }
    }
}
