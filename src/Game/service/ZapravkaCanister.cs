using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>The pump to a canister: fills the carried canister; nothing is stored, a canister starts each run at its scene content.</summary>
public sealed class ZapravkaCanister : PumpAccount
{
    static ZapravkaCanister() => Statics.Register(() =>
    {
        Amount = 0f;
        VBakeInt = 0f;
    });

    public static float Amount { get; set; }

    public static float VBakeInt { get; set; }

    /// <summary>The label on the canister.</summary>
    public Text? TextOil;

    /// <summary>The canister being filled.</summary>
    public Canister? oilScript;

    public override float PumpedAmount { get => Amount; set => Amount = value; }

    public override float LevelAtConnection { get => VBakeInt; set => VBakeInt = value; }

    protected override float Capacity => oilScript?.MaxOil ?? 0f;

    public override void Fail()
    {
        base.Fail();
        Enabled = false;
    }

    protected override void Deliver(float amount)
    {
        if (oilScript == null)
        {
            return;
        }
        oilScript.Oil = Math.Min(oilScript.Oil + amount, oilScript.MaxOil);
        oilScript.ShowOil();
        if (TextOil != null)
        {
            TextOil.Value = oilScript.Oil.ToString("f1", CultureInfo.InvariantCulture);
        }
    }

    protected override void AfterBuy() => Enabled = false;
}
