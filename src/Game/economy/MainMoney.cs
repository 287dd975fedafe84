using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>A counter of its own under "Money" (capital M), apart from the wallet.</summary>
public sealed class MainMoney : Behaviour
{
    public const string CounterKey = "Money";

    public int MoneyCount;

    public override void Start()
    {
        MoneyCount = PreferencesStore.GetInt(CounterKey, 0);
        Log.Info(MoneyCount.ToString(CultureInfo.InvariantCulture));
    }

    public void SaveMoney()
    {
        PreferencesStore.SetInt(CounterKey, MoneyCount);
        Log.Info(MoneyCount.ToString(CultureInfo.InvariantCulture));
    }
}
