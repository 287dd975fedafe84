using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>Buying the licence plates once with the wallet; after that the lottery is open and the plates are on the cars.</summary>
public sealed class BuyNomera : Behaviour
{
    public SceneObject? Buy;

    public SceneObject? Give;

    public int price;

    public Money? mon;

    public List<SceneObject> NomeraObj = new();

    public override void Start()
    {
        bool bought = PreferencesStore.GetInt(PlateKeys.NomeraBuy) != 0;
        Buy?.SetActive(!bought);
        Give?.SetActive(bought);
    }

    public void buy()
    {
        if (mon == null || mon.money < price)
        {
            return;
        }
        Buy?.SetActive(false);
        Give?.SetActive(true);
        PreferencesStore.SetInt(PlateKeys.NomeraBuy, 1);
        mon.money -= price;
        mon.save();
        foreach (var plate in NomeraObj)
        {
            plate?.SetActive(true);
        }
    }
}
