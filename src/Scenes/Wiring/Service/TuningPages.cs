/*
 * Builds the five pages of the tuning menu, each a hidden group holding its controls and, except
 * for paint, the script that runs it. TuningMenu calls these methods once and alone decides which
 * page is active. That matters for input, because the pages reuse the arrow keys, Enter and the
 * d-pad and would answer together if two were shown. Page, Keyed and Offer are the common building
 * blocks, while Body and Paint also connect to the car's body work, which is built beforehand and
 * passed in.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>The pages of the tuning menu: the engine and brake ladders, the extras, the body finishes and the paint.</summary>
public static class TuningPages
{
    public sealed record PagingButtons(Button Previous, Button Next, Button Buy, Button Select);

    public sealed record PaintParts(SceneObject Page, SceneObject Controls, Button Previous, Button Next, Button Custom, SceneObject ColourPanel, ColorPicker Picker, Button Buy, Button Cancel);

    /// <summary>A ladder page: the entry's name, its description, its price, paging on ←/→ (d-pad) and Buy or Select on Enter (pad: A).</summary>
    public static T Ladder<T>(Transform parent, string name, Money wallet, out PagingButtons buttons) where T : UpgradePanel, new()
    {
        var page = Page(parent, name);
        var t = page.Transform;
        var s = page.AddComponent<T>();
        // The script charges the wallet passed in, the same one for every page that sells
        // something.
        s.mon = wallet;
        s.PowerNameText = UiBuilder.CreateLabel(t, "PowerNameText", "", new Vector2(-300f, 95f), new Vector2(180f, 34f), 22f);
        s.PowerNameTextFirst = UiBuilder.CreateLabel(t, "PowerNameTextFirst", "", new Vector2(0f, 95f), new Vector2(400f, 50f), 38f);
        s.PowerText = UiBuilder.CreateLabel(t, "PowerText", "", new Vector2(0f, 20f), new Vector2(700f, 90f), 26f);
        s.PriceText = UiBuilder.CreateLabel(t, "PriceText", "", new Vector2(0f, -50f), new Vector2(300f, 40f), 28f);
        var prev = Keyed(t, "Previous", TuningWords.Previous, new Vector2(-270f, -120f), Key.Left, GamepadButton.DpadLeft);
        var next = Keyed(t, "Next", TuningWords.Next, new Vector2(270f, -120f), Key.Right, GamepadButton.DpadRight);
        var buy = Keyed(t, "Buy", TuningWords.Buy, new Vector2(0f, -120f), Key.Enter, GamepadButton.South);
        // Select has the same place, key and pad button as Buy, so only one of them may be active
        // at a time.
        var select = Keyed(t, "Select", TuningWords.Select, new Vector2(0f, -120f), Key.Enter, GamepadButton.South);
        prev.OnClick.AddListener(s.Prev);
        next.OnClick.AddListener(s.next);
        buy.OnClick.AddListener(s.Buy);
        select.OnClick.AddListener(s.select);
        s.previousButton = prev;
        s.nextButton = next;
        // The script gets the whole objects, not just the buttons, so that it can show one and
        // hide the other.
        s.BuyBtn = buy.SceneObject;
        s.SelBtn = select.SceneObject;
        // The page starts with Select showing, so the shared key has a single taker from the
        // beginning.
        buy.SceneObject.SetActive(false);
        buttons = new PagingButtons(prev, next, buy, select);
        return s;
    }

    /// <summary>The flashers on G and the air suspension on H, each with its price, until bought.</summary>
    public static FsoAndPnewma Extras(Transform parent, Money wallet)
    {
        var page = Page(parent, "ExtrasPage");
        var t = page.Transform;
        var shop = page.AddComponent<FsoAndPnewma>();
        shop.mon = wallet;
        // The same price constants go to the shop and to the button labels below, so keep them
        // paired or the label and the shop will disagree.
        shop.PriceFso = TuningPrices.Flashers;
        shop.PricePnewma = TuningPrices.AirSuspension;
        shop.FsoButton = Offer(t, "FsoButton", TuningWords.Flashers, TuningPrices.Flashers, 60f, Key.G, GamepadButton.DpadLeft, shop.FsoOn, TuningWords.Owned);
        shop.PnewmaButton = Offer(t, "PnewmaButton", TuningWords.AirSuspension, TuningPrices.AirSuspension, -40f, Key.H, GamepadButton.DpadRight, shop.PnewmaOn, TuningWords.Owned);
        return shop;
    }

    /// <summary>The whole-car polish on P and the rust removal on V, both free, each gone once done.</summary>
    public static (Polirovka Polish, OutsideOption Rust) Body(Transform parent, BodyWorkWiring.Parts body)
    {
        var page = Page(parent, "BodyPage");
        var t = page.Transform;
        var polish = page.AddComponent<Polirovka>();
        polish.Smoke = body.WholeBody.Smoke;
        var rust = page.AddComponent<OutsideOption>();
        polish.PolirovkaButton = Offer(t, "PolirovkaButton", TuningWords.PolishCar, 0, 60f, Key.P, GamepadButton.DpadLeft, polish.Polirov, TuningWords.Done);
        // The click goes to the body work's own change method, while the OutsideOption on this
        // page only looks after the button.
        rust.RustButton = Offer(t, "RustButton", TuningWords.RemoveRust, 0, -40f, Key.V, GamepadButton.DpadRight, body.WholeBody.change, TuningWords.Done);
        // Added after the change handler, so that the check runs once the rust has been dealt with
        // and sees the new state.
        rust.RustButton.GetComponent<Button>()!.OnClick.AddListener(rust.check);
        return (polish, rust);
    }

    /// <summary>Presets on ←/→ (free), the custom colour on Y: a colour picker with its code, Buy on Enter, Cancel on X.</summary>
    public static PaintParts Paint(Transform parent, BodyWorkWiring.Parts body, Money wallet)
    {
        var page = Page(parent, "PaintPage");
        var t = page.Transform;
        // The page has two halves that take turns: these controls and the colour panel below.
        // Their keys overlap, so both must not be active together.
        var controls = SceneKit.Group("PaintControls", t);
        controls.AddComponent<RectTransform>();
        var c = controls.Transform;
        var colours = body.Colours;
        // The custom colour comes right after the presets, so its index is also their count: with
        // 6 presets they are 0 to 5 and custom is 6. At least one preset is needed, or the
        // remainders below divide by zero.
        int presets = body.CustomIndex;
        var swatch = UiBuilder.CreatePanel(c, "Swatch", new Vector2(0f, 60f), new Vector2(160f, 90f));
        swatch.CornerRadius = 12f;
        swatch.SceneObject.AddComponent(new PaintSwatch { Colours = colours, Paints = body.Paints, Swatch = swatch });
        var prev = Keyed(c, "PreviousColour", TuningWords.PreviousColour, new Vector2(-270f, 60f), Key.Left, GamepadButton.DpadLeft);
        var next = Keyed(c, "NextColour", TuningWords.NextColour, new Vector2(270f, 60f), Key.Right, GamepadButton.DpadRight);
        // Adding presets - 1 steps back without going negative. With 6 presets, 3 gives 2 and 0
        // gives 5; the custom index 6 first reduces to 0 and so also lands on 5, the last preset.
        prev.OnClick.AddListener(() => colours.select(((colours.index2 % presets) + presets - 1) % presets));
        // With 6 presets, 5 wraps to 0. The custom index is sent to 0 explicitly, as (6 + 1) % 6
        // would give 1 and skip the first preset.
        next.OnClick.AddListener(() => colours.select(colours.index2 >= presets ? 0 : (colours.index2 + 1) % presets));
        var custom = Keyed(c, "CustomColour", TuningWords.CustomColour, new Vector2(0f, -60f), Key.Y, GamepadButton.South, TuningPrices.CustomPaint);
        // Wider than the usual 240, since the label carries a price as well.
        custom.RectTransform!.SizeDelta = new Vector2(360f, 50f);

        var panel = SceneKit.Group("ColourPanel", t);
        panel.AddComponent<RectTransform>();
        var picker = UiBuilder.CreateColorPicker(panel.Transform, "ColorPicker", new Vector2(-170f, 40f), new Vector2(300f, 170f));
        TuningMenu.Word(UiBuilder.CreateLabel(panel.Transform, "ColourHint", "", new Vector2(170f, 80f), new Vector2(360f, 90f), 18f), TuningWords.ColourHint);
        var buy = Keyed(panel.Transform, "BuyColour", TuningWords.Buy, new Vector2(120f, -20f), Key.Enter, GamepadButton.South, TuningPrices.CustomPaint);
        var cancel = Keyed(panel.Transform, "CancelColour", TuningWords.Cancel, new Vector2(320f, -20f), Key.X, GamepadButton.East);
        cancel.RectTransform!.SizeDelta = new Vector2(170f, 50f);
        panel.SetActive(false);

        // The custom paint component already exists with the body work; here it is given the
        // wallet, the picker and the two halves of the page.
        var check = body.Custom;
        check.mon = wallet;
        check.script = picker;
        check.ColorPanel = panel;
        check.ColorMenuCanvas = controls;
        // Shared by the custom and cancel handlers: the colour to return to if the player backs
        // out.
        int before = 0;
        custom.OnClick.AddListener(() =>
        {
            // Must be read before the select call below, which moves index2 to the custom colour;
            // read later, Cancel would restore the custom colour itself.
            before = colours.index2;
            check.check(BodyWorkWiring.CustomColourKey);
            colours.select(body.CustomIndex);
            controls.SetActive(false);
            panel.SetActive(true);
        });
        // Unlike Cancel, this handler leaves the panels alone; the component holds references to
        // both.
        buy.OnClick.AddListener(() => check.Buy(BodyWorkWiring.CustomColourKey));
        cancel.OnClick.AddListener(() =>
        {
            check.Cancel(BodyWorkWiring.CustomColourKey);
            // Comes after the component's own cancel, so the earlier colour is the last one
            // applied.
            colours.select(before);
            panel.SetActive(false);
            controls.SetActive(true);
        });
        return new PaintParts(page, controls, prev, next, custom, panel, picker, buy, cancel);
    }

    private static SceneObject Page(Transform parent, string name)
    {
        var page = SceneKit.Group(name, parent);
        page.AddComponent<RectTransform>();
        // Switched off before the callers add their scripts, so those stay idle until their fields
        // are filled in and the page is shown.
        page.SetActive(false);
        return page;
    }

    private static Button Keyed(Transform parent, string name, Game.Shared.TenTexts words, Vector2 at, Key key, GamepadButton pad, int price = -1)
    {
        var b = UiBuilder.CreateButton(parent, name, words.English, at, new Vector2(240f, 50f), key).WithPad(pad);
        // The default of -1 means no price at all, whereas a price of 0 would still be printed.
        TuningMenu.Word(b.Label!, words, price >= 0 ? "  " + Money.Format(price) : "");
        return b;
    }

    /// <summary>
    /// Makes an offer that is a button lying over two labels, and returns the button's object.
    /// Hiding that object is enough to turn the offer into its finished state, so the owning script
    /// needs no reference to the labels.
    /// </summary>
    private static SceneObject Offer(Transform parent, string name, Game.Shared.TenTexts words, int price, float y, Key key, GamepadButton pad, Action buy, Game.Shared.TenTexts done)
    {
        // What shows once the offer is taken: the item in green and the word for it, behind the button.
        var item = UiBuilder.CreateLabel(parent, name + "Item", "", new Vector2(-90f, y), new Vector2(340f, 56f), 24f);
        TuningMenu.Word(item, words);
        item.Color = new Color(0.6f, 0.9f, 0.6f);
        var state = UiBuilder.CreateLabel(parent, name + "Done", "", new Vector2(170f, y), new Vector2(180f, 56f), 24f);
        TuningMenu.Word(state, done);
        state.Color = new Color(0.6f, 0.9f, 0.6f);
        // Created after the labels so that it is drawn over them. Its width of 520 spans -260 to
        // 260, exactly the item label (-260 to 80) and the state label (80 to 260) together, so
        // widen all three in step.
        var b = UiBuilder.CreateButton(parent, name, words.English, new Vector2(0f, y), new Vector2(520f, 56f), key).WithPad(pad);
        // Here 0 means free and shows no price, unlike in Keyed.
        TuningMenu.Word(b.Label!, words, price > 0 ? "  " + Money.Format(price) : "");
        b.OnClick.AddListener(buy);
        return b.SceneObject;
    }
}
