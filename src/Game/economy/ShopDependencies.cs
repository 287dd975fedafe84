using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// A car for sale: its display model and price sign stand until it is bought; the drivable car is hidden
/// 0.5 s after start (long enough for its parts to restore themselves) and shown for good once bought.
/// </summary>
public sealed class ShopDependencies : Behaviour
{
    public const float HideRealCarAfter = 0.5f;

    public int Price;

    public SceneObject? depend;

    public SceneObject? dependNotEnoughMoney;

    public Money? mon;

    public SceneObject? RealCar;

    public SceneObject? FalseCar;

    public SceneObject? PriCeImg;

    public string SaveName = "";

    public BoxCollider? collider;

    public bool Bought => SaveName.Length > 0 && PreferencesStore.HasKey(SaveName);

    public override void Start()
    {
        if (Bought)
        {
            PriCeImg?.SetActive(false);
            return;
        }
        FalseCar?.SetActive(true);
        PriCeImg?.SetActive(true);
        StartRoutine(HideRealCar());
    }

    /// <summary>The buy dialog's buy button.</summary>
    public void Buy()
    {
        if (mon == null || mon.money < Price)
        {
            depend?.SetActive(false);
            dependNotEnoughMoney?.SetActive(true);
            return;
        }
        Unlock();
        mon.money -= Price;
        mon.save();
    }

    /// <summary>Unlocks the car without payment.</summary>
    public void AdFree() => Unlock();

    /// <summary>The interaction key on the price sign: opens the buy dialog.</summary>
    public void OpenDialog() => depend?.SetActive(true);

    private void Unlock()
    {
        // Stop a hide still pending from the start, or the car just bought would vanish.
        StopAllRoutines();
        FalseCar?.SetActive(false);
        PriCeImg?.SetActive(false);
        RealCar?.SetActive(true);
        if (SaveName.Length > 0)
        {
            PreferencesStore.SetInt(SaveName, 1);
        }
        depend?.SetActive(false);
    }

    private IEnumerator HideRealCar()
    {
        yield return Wait.Seconds(HideRealCarAfter);
        RealCar?.SetActive(false);
        if (collider != null)
        {
            collider.Enabled = true;
        }
    }
}
