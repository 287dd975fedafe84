using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The engine panel of the tuning menu: stock and Stage1 to Stage3 of the player's car.</summary>
public sealed class EnginePowerScript : UpgradePanel
{
    public int Stock;
    public int Stage1;
    public int Stage2;
    public int Stage3;
    public string StockText = "";
    public string Stage1Text = "";
    public string Stage2Text = "";
    public string Stage3Text = "";

    protected override UpgradeLadder Ladder => UpgradeLadder.Engine;

    protected override bool CopyFromCar(VehicleController car)
    {
        var v = car.GetComponent<EnginePowerVariables>();
        if (v == null)
        {
            return false;
        }
        (Stock, Stage1, Stage2, Stage3) = (v.Stock, v.Stage1, v.Stage2, v.Stage3);
        (StockText, Stage1Text, Stage2Text, Stage3Text) = (v.StockString, v.Stage1String, v.Stage2String, v.Stage3String);
        return true;
    }

    protected override int ValueOf(int entry) => entry switch { 1 => Stage1, 2 => Stage2, 3 => Stage3, _ => Stock };

    protected override string TextOf(int entry) => entry switch { 1 => Stage1Text, 2 => Stage2Text, 3 => Stage3Text, _ => StockText };

    // The power the car's wear has cost stays lost: a later repair gives it back on top of the entry.
    protected override void Apply(VehicleController car, int value)
    {
        var wear = car.GetComponent<EngineRepair>();
        car.MaxEngineTorque = value - (wear == null ? 0f : wear.engHp + wear.OilHp);
    }
}
