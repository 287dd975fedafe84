using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// The wallet: whole dollars in <see cref="money"/>, shown on screen and kept under "money". It never
/// refuses: callers check prices, change <see cref="money"/> and call <see cref="save"/> at once.
/// </summary>
public sealed class Money : Behaviour
{
    public const string MoneyKey = "money";
    public const string StartBonusKey = "MoneyStartPlus";
    public const int StartBonus = 2500;
    public const int StartBonusLimit = 499;
    public const int Gift = 50000;

    /// <summary>The amount; the scene's value is used when nothing is stored.</summary>
    public int money;

    public Text? moneyText;

    public Transform? MoneyImage;

    public Transform? DefaultPos;

    /// <summary>An amount as the wallet shows it: thousands separators, no decimals, then "$".</summary>
    public static string Format(int amount) => amount.ToString("n0", CultureInfo.CurrentCulture) + "$";

    public override void Start()
    {
        money = PreferencesStore.GetInt(MoneyKey, money);
        Show();
        if (!PreferencesStore.HasKey(StartBonusKey) && money <= StartBonusLimit)
        {
            money += StartBonus;
            save();
            PreferencesStore.SetInt(StartBonusKey, 1);
        }
    }

    /// <summary>Stores <see cref="money"/> and shows it; the only way the display changes.</summary>
    public void save()
    {
        PreferencesStore.SetInt(MoneyKey, money);
        Show();
        // A scene may show the wallet on more than one canvas: every copy follows the saved amount,
        // so a later save through another copy cannot write back a stale amount.
        foreach (var other in Scene.FindObjectsOfType<Money>(includeInactive: true))
        {
            if (other != this && !other.IsDestroyed)
            {
                other.money = money;
                other.Show();
            }
        }
    }

    public void GiveMoney()
    {
        // Saturate rather than wrap round to a negative wallet.
        money = (int)Math.Min((long)money + Gift, int.MaxValue);
        save();
    }

    /// <summary>Moves the money display to where <paramref name="target"/> is.</summary>
    public void changepos(Transform target)
    {
        if (MoneyImage != null && target != null)
        {
            ScreenPlacement.MoveTo(MoneyImage, target);
        }
    }

    /// <summary>Moves the money display back to its home position.</summary>
    public void returnPos()
    {
        if (DefaultPos != null)
        {
            changepos(DefaultPos);
        }
    }

    private void Show()
    {
        if (moneyText != null)
        {
            moneyText.Value = Format(money);
        }
    }
}
