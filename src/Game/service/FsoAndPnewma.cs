/*
 * Sells two upgrades against the Money balance and remembers each in PreferencesStore. Start hides
 * the button of an upgrade whose key already holds 1. FsoOn and PnewmaOn first go through Pay, and
 * only after a successful charge do they swap the menu objects, write the key and call Close.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Service;

/// <summary>The tuning menu's shop for the flashers and the air suspension: one purchase each for the whole game.</summary>
public sealed class FsoAndPnewma : Behaviour
{
    public const string FsoKey = "FsoSave";
    public const string PnewmaKey = "PnewmaSave";

    public SceneObject? FsoButton;
    public SceneObject? PnewmaButton;
    public SceneObject? FsoAndPnewmaArrow;
    public SceneObject? FsoOPtion;
    public SceneObject? PnewmaOPtion;
    public SceneObject? FsoObject;
    public Behaviour? blur;
    public int PriceFso;
    public int PricePnewma;
    public Money? mon;
    public IMenuCloser? closer;

    public override void Start()
    {
        if (PreferencesStore.GetInt(FsoKey) == 1)
        {
            FsoButton?.SetActive(false);
        }
        if (PreferencesStore.GetInt(PnewmaKey) == 1)
        {
            PnewmaButton?.SetActive(false);
        }
    }

    public void FsoOn()
    {
        // A refused charge leaves before the key is written, so the button, the menu and the blur
        // stay as they were.
        if (!Pay(PriceFso))
        {
            return;
        }
        FsoButton?.SetActive(false);
        FsoOPtion?.SetActive(true);
        FsoAndPnewmaArrow?.SetActive(true);
        FsoObject?.SetActive(true);
        PreferencesStore.SetInt(FsoKey, 1);
        Close();
        // Every car that carries flashers shows them now, not only at the next start.
        foreach (var fso in Scene.FindObjectsOfType<FSO>(includeInactive: true))
        {
            fso.ShowOwned();
        }
    }

    public void PnewmaOn()
    {
        if (!Pay(PricePnewma))
        {
            return;
        }
        PnewmaButton?.SetActive(false);
        FsoAndPnewmaArrow?.SetActive(true);
        PnewmaOPtion?.SetActive(true);
        // Pnewma.Start reads this key to show its own option on later starts.
        PreferencesStore.SetInt(PnewmaKey, 1);
        Close();
    }

    private bool Pay(int price)
    {
        // A missing Money refuses the sale. A balance equal to the price is enough: 500 against
        // 500 pays and leaves 0.
        if (mon == null || mon.money < price)
        {
            return false;
        }
        mon.money -= price;
        mon.save();
        return true;
    }

    private void Close()
    {
        closer?.onDisable();
        if (blur != null)
        {
            blur.Enabled = false;
        }
    }
}
