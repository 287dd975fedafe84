using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The pump's running account: while the pump button is held, fuel is counted into <see cref="PumpedAmount"/>
/// with a live price; buying pays for it and only then hands it over. The pump to a car and the pump to a
/// canister differ in what the fuel goes into and where its limit lies.
/// </summary>
public abstract class PumpAccount : Behaviour
{
    public int value;

    public Text? txt;

    public Text? txtPrice;

    /// <summary>Price of one unit of fuel.</summary>
    public float price = 1.25f;

    /// <summary>The price of what has been pumped, one frame behind the amount.</summary>
    public float price2;

    public AudioClip? clip_Zalivanie;

    public AudioSource? source_Zalivanie;

    public Economy.Money? mon;

    public Text? VBakeText;

    public SceneObject? playercanvas;

    /// <summary>What the tank will hold after buying: its level at connection plus the pumped amount.</summary>
    public float Obshiy;

    public SceneObject? NotEnoughMoney;

    public SceneObject? FullBak;

    public SceneObject? Action;

    public SceneObject? buyButton;

    /// <summary>The pumped amount since the last reset, one value for the whole game per kind of pump.</summary>
    public abstract float PumpedAmount { get; set; }

    /// <summary>The level of what is being filled when the nozzle went in.</summary>
    public abstract float LevelAtConnection { get; set; }

    /// <summary>How much what is being filled holds; nothing connected holds nothing.</summary>
    protected abstract float Capacity { get; }

    public override void Update()
    {
        if (Obshiy >= Capacity)
        {
            source_Zalivanie?.Stop();
            return;
        }
        if (value != 1)
        {
            return;
        }
        price2 = PumpedAmount * price;
        PumpedAmount += Time.DeltaTime;
        Obshiy += Time.DeltaTime;
        SetText(txt, PumpedAmount, "f1");
        SetText(txtPrice, price2, "f2");
        if (Obshiy >= Capacity)
        {
            SceneLookup.SetShown(FullBak, true);
        }
    }

    /// <summary>The pump button went down.</summary>
    public void press()
    {
        value = 1;
        SceneLookup.SetShown(buyButton, true);
        if (PumpedAmount < Capacity)
        {
            source_Zalivanie?.Play();
        }
    }

    /// <summary>The pump button came up.</summary>
    public void off()
    {
        value = 0;
        source_Zalivanie?.Stop();
        source_Zalivanie?.PlayOneShot(clip_Zalivanie);
    }

    /// <summary>Pays for what was pumped and hands it over; short of money nothing is bought. The account is reset either way.</summary>
    public void Buy()
    {
        if (mon != null && price2 <= mon.money)
        {
            mon.money -= (int)price2;
            mon.save();
            Deliver(PumpedAmount);
        }
        else
        {
            SceneLookup.SetShown(NotEnoughMoney, true);
        }
        Fail();
        SceneLookup.SetShown(buyButton, false);
        AfterBuy();
    }

    /// <summary>Clears the account and gives the player the on-foot controls and the nozzle back.</summary>
    public virtual void Fail()
    {
        value = 0;
        SceneLookup.SetShown(buyButton, false);
        SceneLookup.SetShown(playercanvas, true);
        price2 = 0f;
        PumpedAmount = 0f;
        Obshiy = 0f;
        SetText(txt, 0f, "f1");
        SetText(txtPrice, 0f, "f2");
        SceneLookup.SetShown(FullBak, false);
        SceneLookup.SetShown(Action, true);
        source_Zalivanie?.Stop();
        var interaction = GetComponent<Raycast_Main>();
        if (interaction != null)
        {
            interaction.Pieces.Context.SetBlockers(true);
            HeldCollider.SetEnabled(interaction.testetetete, true);
        }
    }

    /// <summary>Shows what the tank held when the nozzle went in and opens the account from there.</summary>
    public void Connect(float level)
    {
        LevelAtConnection = level;
        SetText(VBakeText, level, "f1");
        Obshiy += PumpedAmount;
        Obshiy += LevelAtConnection;
        if (level >= Capacity)
        {
            SceneLookup.SetShown(FullBak, true);
        }
    }

    protected abstract void Deliver(float amount);

    protected virtual void AfterBuy()
    {
    }

    protected static void SetText(Text? text, float amount, string format)
    {
        if (text != null)
        {
            text.Value = amount.ToString(format, CultureInfo.InvariantCulture);
        }
    }
}
