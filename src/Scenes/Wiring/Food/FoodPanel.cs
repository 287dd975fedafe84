/*
 * Builds the shop window once, hidden, and wires it to stores that already exist. Each buy button
 * calls its own store's spawn, while the stores share one wallet display and one not-enough-money
 * notice, handed to them at the end of Build. FoodWiring creates the stores with the prices below,
 * calls Build, then gives Root to the entrance trigger and to PanelReach, which hides it when the
 * player walks away.
 */
using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The store's food panel: one row per product with its price and a buy button on keys 1 to 4 (the d-pad
/// on a pad), the not-enough-money notice, the wallet, and Close on B. The entrance shows it.
/// </summary>
public static class FoodPanel
{
    public const int WaterPrice = 8;
    public const int BeefPrice = 30;
    public const int BurgerPrice = 20;
    public const int SodaPrice = 12;

    /// <summary>
    /// Buy is indexed like the stores passed to Build, so Buy[0] belongs to the first store.
    /// </summary>
    public sealed record Parts(SceneObject Root, Button[] Buy, Button Close, SceneObject NoMoney, Money Wallet);

    /// <summary>
    /// Expects at most four stores, in the order water, beef, burger, soda: names, keys and pad
    /// buttons are matched by index, and a fifth store would run past those arrays.
    /// </summary>
    public static Parts Build(IReadOnlyList<ProductStore> stores)
    {
        var canvas = GameUi.Canvas("FoodStoreCanvas", sortOrder: 10, shown: false);
        var c = canvas.Transform;
        var bg = UiBuilder.CreatePanel(c, "FoodPanel", new Vector2(0, 10f), new Vector2(640f, 430f));
        var p = bg.Transform;
        LocalLabel.On(UiBuilder.CreateLabel(p, "FoodTitle", "", new Vector2(0, 180f), new Vector2(600f, 44f), 32f), FoodWords.ShopTitle);
        TenTexts[] names = [FoodWords.Water, FoodWords.Beef, FoodWords.Burger, FoodWords.Soda];
        Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4];
        GamepadButton[] pads = [GamepadButton.DpadLeft, GamepadButton.DpadUp, GamepadButton.DpadRight, GamepadButton.DpadDown];
        var buy = new Button[stores.Count];
        for (int i = 0; i < stores.Count; i++)
        {
            // Rows are 62 apart, at 110, 48, -14 and -76, which leaves room for the hint at -145.
            float y = 110f - (i * 62f);
            LocalLabel.On(UiBuilder.CreateLabel(p, "FoodName" + i, "", new Vector2(-160f, y), new Vector2(260f, 44f), 24f, TextAnchor.MiddleLeft), names[i]);
            // The price is read once, here; changing a store's price later does not update this
            // label.
            UiBuilder.CreateLabel(p, "FoodPrice" + i, stores[i].price.ToString(CultureInfo.InvariantCulture) + "$", new Vector2(40f, y), new Vector2(100f, 44f), 24f);
            var b = LocalLabel.On(UiBuilder.CreateButton(p, "FoodBuy" + i, "", new Vector2(200f, y), new Vector2(180f, 48f), keys[i]).WithPad(pads[i]), FoodWords.Buy);
            b.OnClick.AddListener(stores[i].spawn);
            buy[i] = b;
        }
        BoundKeyWords.On(LocalLabel.On(UiBuilder.CreateLabel(p, "FoodHint", "", new Vector2(0, -145f), new Vector2(600f, 30f), 18f), FoodWords.ShopHint), Key.E);
        var close = LocalLabel.On(UiBuilder.CreateButton(p, "FoodClose", "", new Vector2(0, -188f), new Vector2(220f, 46f), Key.B).WithPad(GamepadButton.East), FoodWords.Close);
        close.OnClick.AddListener(() => canvas.SceneObject.SetActive(false));
        // A child of the canvas, not of the panel: it spans 225 to 275, resting on the panel's top
        // edge at 10 + 215 = 225.
        var noMoney = UiBuilder.CreatePanel(c, "FoodNoMoney", new Vector2(0, 250f), new Vector2(440f, 50f), GameUi.NoticeColor);
        var noMoneyText = UiBuilder.CreateLabel(noMoney.Transform, "Text", "", Vector2.Zero, Vector2.Zero, 24f);
        noMoneyText.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        LocalLabel.On(noMoneyText, FoodWords.NoMoney);
        // Activating the notice restarts this countdown through OnEnable, so a store only has to
        // show it.
        noMoney.SceneObject.AddComponent<NoticeTimeout>();
        noMoney.SceneObject.SetActive(false);
        var wallet = TownWallets.Display(c);
        // Assigning these after the click listeners were added is fine, as spawn runs only on a
        // click.
        foreach (var store in stores)
        {
            store.mon = wallet;
            store.enoughmoneypanel = noMoney.SceneObject;
        }
        return new Parts(canvas.SceneObject, buy, close, noMoney.SceneObject, wallet);
    }
}
