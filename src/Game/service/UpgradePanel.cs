/*
 * Runs a four-entry upgrade shop whose subclasses supply the ladder and the access to the car's
 * values. ManyCheck is the shared state: Start loads it from the active car's stored index, next
 * and Prev move it between 0 and 3, and the texts, price and buttons follow it. Buy only takes the
 * money and records the purchase; the car changes in select, which also stores the choice that
 * Start reads back.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// A tuning panel that pages through four entries of one kind (stock and three upgrades) of the
/// <see cref="VehicleController.ActiveVehicle"/>: an entry not yet bought shows Buy with its price,
/// a bought one (and stock) shows Select, which puts its torque on the car and stores it for that car.
/// </summary>
public abstract class UpgradePanel : Behaviour
{
    public int ManyCheck;
    public Text? PowerNameText;
    public Text? PowerNameTextFirst;
    public Text? PowerText;
    public Button? nextButton;
    public Button? previousButton;
    public int Price;
    public Text? PriceText;
    public SceneObject? BuyBtn;
    public SceneObject? SelBtn;
    public string SaveName = "";
    public Money? mon;

    protected abstract UpgradeLadder Ladder { get; }

    /// <summary>Copies the four values and descriptions from the car; false when the car has none.</summary>
    protected abstract bool CopyFromCar(VehicleController car);

    /// <summary>
    /// Called by select only after CopyFromCar has returned true, with an entry from 0 to 3.
    /// </summary>
    protected abstract int ValueOf(int entry);

    /// <summary>
    /// Must cope with nothing having been copied, since Start shows an entry even when there is no
    /// active car.
    /// </summary>
    protected abstract string TextOf(int entry);

    /// <summary>Puts <paramref name="value"/> on the car's torque of this kind.</summary>
    protected abstract void Apply(VehicleController car, int value);

    public override void Start()
    {
        var car = VehicleController.ActiveVehicle;
        if (car != null)
        {
            CopyFromCar(car);
            // Without an active car this is skipped and ManyCheck keeps the value it already had.
            ManyCheck = PreferencesStore.GetInt(car.Name + Ladder.SelectedIndexSuffix);
        }
        switch (ManyCheck)
        {
            // Stock needs no purchase, so it returns before the key and price lookups below.
            case 0:
                Show(0);
                SetInteractable(previousButton, false);
                return;
            case 1:
            case 2:
                Show(ManyCheck);
                SetInteractable(previousButton, true);
                SetInteractable(nextButton, true);
                break;
            case 3:
                Show(3);
                SetInteractable(nextButton, false);
                break;
            // An index outside the ladder stops here, before it can overrun the arrays.
            default:
                return;
        }
        PurchaseRule(Ladder.PurchaseKeys[ManyCheck]);
        Price = Ladder.OpeningPrices[ManyCheck];
        ShowPrice();
    }

    public void next()
    {
        // The active car may have changed since the last press, so its values are copied again
        // before an entry is shown.
        Recopy();
        if (ManyCheck >= UpgradeLadder.Entries - 1)
        {
            return;
        }
        ManyCheck++;
        Show(ManyCheck);
        PurchaseRule(Ladder.PurchaseKeys[ManyCheck]);
        // Entry 1 can only be reached here from stock, where the previous button was disabled.
        if (ManyCheck == 1)
        {
            SetInteractable(previousButton, true);
        }
        if (ManyCheck == 3)
        {
            SetInteractable(nextButton, false);
        }
        Page();
    }

    public void Prev()
    {
        Recopy();
        if (ManyCheck <= 0)
        {
            return;
        }
        ManyCheck--;
        Show(ManyCheck);
        if (ManyCheck == 0)
        {
            // Stock is offered for selection without a key lookup; Page is not reached, so Price
            // and SaveName stay as they were.
            SetInteractable(previousButton, false);
            Shown(BuyBtn, false);
            Shown(SelBtn, true);
            return;
        }
        if (ManyCheck == 2)
        {
            SetInteractable(nextButton, true);
        }
        PurchaseRule(Ladder.PurchaseKeys[ManyCheck]);
        Page();
    }

    public void Buy()
    {
        // Having exactly the price is enough. With 10000 in hand and engine stage 2 reached by
        // paging, 9000 is taken, 1000 remains and "BuyStage2" is set to 1.
        if (mon == null || mon.money < Price)
        {
            return;
        }
        Shown(SelBtn, true);
        Shown(BuyBtn, false);
        mon.money -= Price;
        mon.save();
        if (SaveName.Length > 0)
        {
            PreferencesStore.SetInt(SaveName, 1);
        }
    }

    public void select()
    {
        var car = VehicleController.ActiveVehicle;
        // CopyFromCar comes last, so it runs only with a car and a valid entry, and it refreshes
        // the values before ValueOf reads one. If it returns false, nothing is applied or stored.
        if (car == null || ManyCheck is < 0 or >= UpgradeLadder.Entries || !CopyFromCar(car))
        {
            return;
        }
        int value = ValueOf(ManyCheck);
        Apply(car, value);
        // Both keys start with the car's name, so each car name keeps its own choice, whereas the
        // purchase keys carry no car name.
        PreferencesStore.SetInt(car.Name + Ladder.SelectedValueSuffix, value);
        PreferencesStore.SetInt(car.Name + Ladder.SelectedIndexSuffix, ManyCheck);
    }

    private void Recopy()
    {
        var car = VehicleController.ActiveVehicle;
        if (car != null)
        {
            CopyFromCar(car);
        }
    }

    // A stage reached by paging is priced from the paging table and bought under its own key.
    private void Page()
    {
        Price = Ladder.PagingPrices[ManyCheck];
        SaveName = Ladder.PurchaseKeys[ManyCheck];
        ShowPrice();
    }

    private void Show(int entry)
    {
        if (PowerText != null)
        {
            PowerText.Value = TextOf(entry);
        }
        string name = Ladder.Names[entry];
        if (PowerNameText != null)
        {
            PowerNameText.Value = name;
        }
        if (PowerNameTextFirst != null)
        {
            PowerNameTextFirst.Value = name;
        }
    }

    private void ShowPrice()
    {
        if (PriceText != null)
        {
            PriceText.Value = Price.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        }
    }

    private void PurchaseRule(string key)
    {
        // A missing key means not bought and 1 means bought; any other stored value leaves both
        // buttons as they are.
        if (!PreferencesStore.HasKey(key))
        {
            Shown(BuyBtn, true);
            Shown(SelBtn, false);
        }
        else if (PreferencesStore.GetInt(key) == 1)
        {
            Shown(SelBtn, true);
            Shown(BuyBtn, false);
        }
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button != null)
        {
            button.Interactable = on;
        }
    }

    private static void Shown(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
