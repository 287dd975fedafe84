using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>A car's four engine entries (stock and three stages) and, once one was selected, the torque it starts with.</summary>
public sealed class EnginePowerVariables : Behaviour
{
    public int Stock;
    public int Stage1;
    public int Stage2;
    public int Stage3;
    public string StockString = "";
    public string Stage1String = "";
    public string Stage2String = "";
    public string Stage3String = "";
    public int FinalPower;

    public override void Start()
    {
        string key = Name + UpgradeLadder.Engine.SelectedValueSuffix;
        var car = GetComponent<VehicleController>();
        if (car != null && PreferencesStore.HasKey(key))
        {
            FinalPower = PreferencesStore.GetInt(key);
            car.MaxEngineTorque = FinalPower;
        }
    }
}
