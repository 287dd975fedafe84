/*
 * Looks up the active car and its EngineRepair afresh on every call, so no car is remembered
 * between calls and each method quietly does nothing when either is missing. The check method
 * fills the texts and reveals buttons, while the OnPrice methods turn lost power into a price held
 * in a field and shown. A repair prices again, tests the wallet, gives the lost torque back to the
 * car, resets the wear record, saves it and then pays, which also closes the panel.
 */
using System.Diagnostics.CodeAnalysis;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The service panel: shows the active car's engine, oil and brake figures with their colours, the
/// power lost and the price of each repair, and carries out the repairs against the wallet.
/// </summary>
public sealed class EngineRepairScript : Behaviour
{
    public static readonly Color Good = new(0f, 1f, 0f);
    public static readonly Color Worn = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color Bad = new(1f, 0f, 0f);

    public SceneObject? EngRepButton;
    public SceneObject? OilRepButton;
    public SceneObject? BrakeRepButton;

    public Text? EngHP;
    public Text? OilHP;
    public Text? BrakeHP;

    public Text? EngValue;
    public Text? OilValue;
    public Text? BrakeValue;

    public Text? EngHpInfo;
    public Text? BrakeHpInfo;

    public Text? EngHpNow;
    public Text? BrakeHpNow;

    /// <summary>The background blur effect behind the panel.</summary>
    public Behaviour? blur;

    /// <summary>
    /// Each price is overwritten by its OnPrice method, and the matching repair calls that method
    /// before it reads the field.
    /// </summary>
    public float PriceEng;
    public float PriceOil;
    public float PriceBrake;

    public Text? PriceTextEng;
    public Text? PriceTextOil;
    public Text? PriceTextBrake;

    public Money? mon;

    public IMenuCloser? closer;

    /// <summary>
    /// About 4.17 per unit of lost torque: 12 lost gives 12 * 5 / 1.2 = 50.
    /// </summary>
    public static float EnginePrice(float lost) => lost * 5f / 1.2f;

    public static float OilPrice(float lost) => lost * 5f / 1.2f;

    /// <summary>
    /// 2.5 per unit of lost brake torque, so 12 lost costs 30.
    /// </summary>
    public static float BrakePrice(float lost) => lost * 5f * 0.5f;

    /// <summary>Fills the panel from the active car.</summary>
    public void check()
    {
        if (!TryActive(out var vehicle, out var repair))
        {
            return;
        }
        ShowTorques(vehicle);
        // The figure decides whether the part is offered, but the amounts shown come from the
        // accumulated loss.
        if (repair.EngineValue < 100f)
        {
            EngRepButton?.SetActive(true);
            SetText(EngValue, "+" + ShownNumber.Whole(repair.engHp) + "h.p");
            SetText(EngHpInfo, "-" + ShownNumber.Whole(repair.engHp) + "h.p");
            ShowFigure(EngHP, repair.EngineValue);
        }
        if (repair.OilValue < 100f)
        {
            OilRepButton?.SetActive(true);
            SetText(OilValue, "+" + ShownNumber.Whole(repair.OilHp) + "h.p");
            ShowFigure(OilHP, repair.OilValue);
        }
        if (repair.BrakeValue < 100f)
        {
            BrakeRepButton?.SetActive(true);
            SetText(BrakeValue, "+" + ShownNumber.Whole(repair.BrakeHp) + "b.p");
            SetText(BrakeHpInfo, "-" + ShownNumber.Whole(repair.BrakeHp) + "b.p");
            ShowFigure(BrakeHP, repair.BrakeValue);
        }
    }

    public void OnPriceEng()
    {
        if (TryActive(out _, out var repair))
        {
            PriceEng = EnginePrice(repair.engHp);
            SetText(PriceTextEng, ShownNumber.Whole(PriceEng) + "$");
        }
    }

    public void OnPriceOil()
    {
        if (TryActive(out _, out var repair))
        {
            PriceOil = OilPrice(repair.OilHp);
            SetText(PriceTextOil, ShownNumber.Whole(PriceOil) + "$");
        }
    }

    public void OnPriceBrake()
    {
        if (TryActive(out _, out var repair))
        {
            PriceBrake = BrakePrice(repair.BrakeHp);
            SetText(PriceTextBrake, ShownNumber.Whole(PriceBrake) + "$");
        }
    }

    public void RepairEng()
    {
        if (!TryActive(out var vehicle, out var repair))
        {
            return;
        }
        // Price the repair being bought, not whatever was priced last (another car, an older visit).
        OnPriceEng();
        if (!CanPay(PriceEng))
        {
            return;
        }
        // Engine and oil wear both lower MaxEngineTorque, so each repair adds back just its own
        // recorded loss. This must come before engHp is cleared, or nothing would be returned.
        vehicle.MaxEngineTorque += repair.engHp;
        ShowTorques(vehicle);
        repair.EngineValue = 100f;
        repair.engHp = 0f;
        // Save also writes the torques of the record's own car, so it runs after the torque and
        // both wear figures are updated.
        repair.Save();
        SetText(EngHpInfo, "");
        ShowFigure(EngHP, repair.EngineValue);
        // PriceEng still holds the amount worked out before engHp became 0; pricing again here
        // would charge nothing.
        Pay(PriceEng);
        EngRepButton?.SetActive(false);
    }

    public void RepairOil()
    {
        if (!TryActive(out var vehicle, out var repair))
        {
            return;
        }
        OnPriceOil();
        if (!CanPay(PriceOil))
        {
            return;
        }
        // Oil loss is returned to the engine torque, leaving any loss in engHp in place.
        vehicle.MaxEngineTorque += repair.OilHp;
        ShowTorques(vehicle);
        repair.OilValue = 100f;
        repair.OilHp = 0f;
        repair.Save();
        ShowFigure(OilHP, repair.OilValue);
        OilRepButton?.SetActive(false);
        Pay(PriceOil);
    }

    public void RepairBrake()
    {
        if (!TryActive(out var vehicle, out var repair))
        {
            return;
        }
        OnPriceBrake();
        if (!CanPay(PriceBrake))
        {
            return;
        }
        vehicle.MaxBrakeTorque += repair.BrakeHp;
        ShowTorques(vehicle);
        repair.BrakeValue = 100f;
        repair.BrakeHp = 0f;
        SetText(BrakeHpInfo, "");
        repair.Save();
        ShowFigure(BrakeHP, repair.BrakeValue);
        BrakeRepButton?.SetActive(false);
        Pay(PriceBrake);
    }

    /// <summary>The colour rule: above 68 green, below 67 yellow, below 33 red; 67 to 68 keeps the colour it had.</summary>
    public static Color ColourFor(float figure, Color current)
    {
        // The order of the tests matters: a figure of 20 first turns yellow, then the last test
        // makes it red. Exactly 33 stays yellow.
        var colour = current;
        if (figure > 68f)
        {
            colour = Good;
        }
        if (figure < 67f)
        {
            colour = Worn;
        }
        if (figure < 33f)
        {
            colour = Bad;
        }
        return colour;
    }

    /// <summary>
    /// On true both results are non-null, which the attributes tell the compiler; on false the
    /// vehicle may still be set, when it has no EngineRepair.
    /// </summary>
    private static bool TryActive([NotNullWhen(true)] out VehicleController? vehicle, [NotNullWhen(true)] out EngineRepair? repair)
    {
        vehicle = VehicleController.ActiveVehicle;
        repair = vehicle?.GetComponent<EngineRepair>();
        return vehicle != null && repair != null;
    }

    /// <summary>
    /// Without a wallet no repair goes through; a price equal to the money in hand is accepted.
    /// </summary>
    private bool CanPay(float price) => mon != null && price <= mon.money;

    private void Pay(float price)
    {
        // Relies on CanPay having returned true, which proves mon is set. The cast drops the
        // fraction: 11 lost engine torque costs 45.83, and 45 is taken.
        mon!.money -= (int)price;
        mon.save();
        closer?.onDisable();
        if (blur != null)
        {
            blur.Enabled = false;
        }
    }

    private void ShowTorques(VehicleController vehicle)
    {
        SetText(EngHpNow, ShownNumber.Whole(vehicle.MaxEngineTorque) + "h.p");
        SetText(BrakeHpNow, ShownNumber.Whole(vehicle.MaxBrakeTorque) + "b.p");
    }

    private static void ShowFigure(Text? text, float figure)
    {
        if (text != null)
        {
            text.Value = ShownNumber.Whole(figure) + "%";
            // Passes in the text's present colour, so a figure of 67.5 stays green or yellow as it
            // was.
            text.Color = ColourFor(figure, text.Color);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }
}
