using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The brake panel of the tuning menu: stock and Level1 to Level3 of the player's car.</summary>
public sealed class BrakePowerScript : UpgradePanel
{
    public int Stock;
    public int Level1;
    public int Level2;
    public int Level3;
    public string StockText = "";
    public string Level1Text = "";
    public string Level2Text = "";
    public string Level3Text = "";

    protected override UpgradeLadder Ladder => UpgradeLadder.Brake;

    protected override bool CopyFromCar(VehicleController car)
    {
        var v = car.GetComponent<BrakePowerVariables>();
        if (v == null)
        {
            return false;
        }
        (Stock, Level1, Level2, Level3) = (v.Stock, v.Level1, v.Level2, v.Level3);
        (StockText, Level1Text, Level2Text, Level3Text) = (v.StockString, v.Level1String, v.Level2String, v.Level3String);
        return true;
    }

    protected override int ValueOf(int entry) => entry switch { 1 => Level1, 2 => Level2, 3 => Level3, _ => Stock };

    protected override string TextOf(int entry) => entry switch { 1 => Level1Text, 2 => Level2Text, 3 => Level3Text, _ => StockText };

    // The brake power the car's wear has cost stays lost: a later repair gives it back on top of the level.
    protected override void Apply(VehicleController car, int value)
    {
        var wear = car.GetComponent<EngineRepair>();
        car.MaxBrakeTorque = value - (wear == null ? 0f : wear.BrakeHp);
    }
}
