/*
 * Lays out a refuelling panel and ties it to a PumpAccount, which does the counting and paying.
 * Build gives the account the value texts, the notices, the Pay button, the wallet and the
 * canvases, and sends the buttons' events back to its methods. The same code serves the car pump
 * and the canister pump, which differ only in the name, words and account passed in. The canvas
 * starts hidden, and the returned Root is what other code shows.
 */
using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// A pump panel: the level at connection, the pumped amount and its price, Pump held on H (right shoulder
/// on a pad), Pay on Y (West; Enter belongs to the tutorial's panel) once something was pumped, Done on B (East), and the full and
/// not-enough-money notices. Shown while the nozzle stands in a filler.
/// </summary>
public static class PumpPanel
{
    public sealed record Parts(SceneObject Root, Button Pump, Button Pay, Button Done, SceneObject Full, SceneObject NoMoney);

    /// <summary>
    /// The account must have its price set before the call, as the per-litre line is written once
    /// and does not follow later changes.
    /// </summary>
    public static Parts Build(string name, TenTexts title, TenTexts levelWords, PumpAccount account, Money wallet, SceneObject playerCanvas, SceneObject action)
    {
        var canvas = GameUi.Canvas(name, sortOrder: 8, shown: false);
        var c = canvas.Transform;
        var bg = UiBuilder.CreatePanel(c, name + "Panel", Vector2.Zero, new Vector2(420f, 380f));
        bg.RectTransform!.Anchor(GameUi.Centre);
        bg.RectTransform!.AnchoredPosition = new Vector2(360f, -30f);
        var p = bg.Transform;
        LocalLabel.On(UiBuilder.CreateLabel(p, "Title", "", new Vector2(0, 160f), new Vector2(400f, 40f), 28f), title);
        account.VBakeText = Row(p, "Level", levelWords, 110f, " L");
        account.txt = Row(p, "Amount", FuelWords.Pumped, 70f, " L");
        account.txtPrice = Row(p, "Price", FuelWords.ToPay, 30f, " $");
        var per = UiBuilder.CreateLabel(p, "PerLitre", account.price.ToString("0.00", CultureInfo.InvariantCulture) + "$ " + FuelWords.PerLitre.English, new Vector2(0, -8f), new Vector2(400f, 28f), 18f);
        var perWords = FuelWords.PerLitre;
        // The invariant culture keeps the decimal point on every system: 1.25 becomes "1.25$ "
        // even where a comma is usual.
        string unit = account.price.ToString("0.00", CultureInfo.InvariantCulture) + "$ ";
        LocalLabel.On(per, new TenTexts(unit + perWords.Russian, unit + perWords.Brasil, unit + perWords.Spanish, unit + perWords.Ukrainian, unit + perWords.English, unit + perWords.Arabic, unit + perWords.French, unit + perWords.German, unit + perWords.Turkish, unit + perWords.Polish));
        var pump = LocalLabel.On(UiBuilder.CreateButton(p, "PumpButton", "", new Vector2(0, -55f), new Vector2(300f, 50f), Key.H).WithPad(GamepadButton.RightShoulder), FuelWords.Pump);
        // Press and release are bound separately instead of a click, so the account hears both the
        // start and the end of a hold.
        pump.OnPress.AddListener(account.press);
        pump.OnRelease.AddListener(account.off);
        var pay = LocalLabel.On(UiBuilder.CreateButton(p, "PayButton", "", new Vector2(0, -112f), new Vector2(300f, 50f), Key.Y).WithPad(GamepadButton.North), FuelWords.Pay);
        pay.OnClick.AddListener(account.Buy);
        // Hidden until there is something to pay for; the account gets this object as buyButton.
        pay.SceneObject.SetActive(false);
        var done = LocalLabel.On(UiBuilder.CreateButton(p, "DoneButton", "", new Vector2(0, -165f), new Vector2(220f, 44f), Key.B).WithPad(GamepadButton.LeftShoulder), FuelWords.Done);
        done.OnClick.AddListener(() =>
        {
            // Fail runs before the canvas is hidden, so the account ends its session while the
            // panel is still active.
            account.Fail();
            canvas.SceneObject.SetActive(false);
        });
        var full = Notice(c, "FullBak", FuelWords.TankFull, 250f);
        var noMoney = Notice(c, "NotEnoughMoney", FuelWords.NoMoney, 190f);
        // Only this notice gets a timeout component; the full-tank one is left to the account that
        // holds it.
        noMoney.AddComponent<NoticeTimeout>();
        account.buyButton = pay.SceneObject;
        account.FullBak = full;
        account.NotEnoughMoney = noMoney;
        account.mon = wallet;
        account.playercanvas = playerCanvas;
        account.Action = action;
        return new Parts(canvas.SceneObject, pump, pay, done, full, noMoney);
    }

    /// <summary>
    /// Builds a line of three labels and returns just the value in the middle, which the account
    /// rewrites; "0.0" stands there until it does. The unit is a separate label, so the account
    /// writes a bare number.
    /// </summary>
    private static Text Row(Transform p, string name, TenTexts words, float y, string unit)
    {
        LocalLabel.On(UiBuilder.CreateLabel(p, name + "Label", "", new Vector2(-90f, y), new Vector2(200f, 36f), 22f, TextAnchor.MiddleLeft), words);
        UiBuilder.CreateLabel(p, name + "Unit", unit, new Vector2(170f, y), new Vector2(50f, 36f), 22f, TextAnchor.MiddleLeft);
        return UiBuilder.CreateLabel(p, name + "Value", "0.0", new Vector2(95f, y), new Vector2(110f, 36f), 24f, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Returns a hidden notice. At 46 high, the two centred at 250 and 190 cover 227 to 273 and 167
    /// to 213, so they can show together without overlapping, above the panel's top edge at 160.
    /// </summary>
    private static SceneObject Notice(Transform canvas, string name, TenTexts words, float y)
    {
        var panel = UiBuilder.CreatePanel(canvas, name, new Vector2(-60f, y), new Vector2(420f, 46f), GameUi.NoticeColor);
        panel.RectTransform!.Anchor(GameUi.Centre);
        var text = UiBuilder.CreateLabel(panel.Transform, "Text", "", Vector2.Zero, Vector2.Zero, 22f);
        // The label is created with zero size because stretching makes it fill the notice, less
        // margins of 10 and 4.
        text.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        LocalLabel.On(text, words);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
