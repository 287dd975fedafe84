/*
 * Builds the hidden furnishing canvas: a main panel plus one page per item, each made by ItemPanel
 * and handed to the ModernizationScript through Assign. A main button runs its item's Go action, a
 * page's variant button calls SetOption on that item's options, and Back and Close go to the menu
 * script and the FurnishView. Pages start inactive and the main panel active, so the script has a
 * page field to switch for each item. The canvas is only returned, not given to the view;
 * FurnishView.Open does nothing until its Canvas is set.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// The furnishing menu's screens: the main panel with the five items, the light switch and dimmer and Close;
/// one panel per item with its three variants (the chosen one marked) and Back. Keys and pad on every button.
/// </summary>
public static class FurnishMenu
{
    public const string CanvasName = "FurnishCanvas";
    public const string MainName = "FurnishMain";

    private static readonly Color _panel = new(0.08f, 0.09f, 0.11f, 0.86f);
    /// <summary>
    /// Indexed by variant number, so an item with more than three variants runs past the end and
    /// throws.
    /// </summary>
    private static readonly GamepadButton[] _variantPads = [GamepadButton.LeftShoulder, GamepadButton.North, GamepadButton.RightShoulder];

    /// <summary>
    /// Name does double duty: it goes into the scene object names and picks the menu field in
    /// Assign. Variants must be in the same order as the choices in Options, since only the index
    /// links them.
    /// </summary>
    public sealed record Item(string Name, TenTexts Title, TenTexts[] Variants, ModernizationOptions Options, Action Go);

    public static SceneObject Build(ModernizationScript menu, FurnishView view, LightOffScript lights, IReadOnlyList<Item> items)
    {
        var canvas = GameUi.Canvas(CanvasName, sortOrder: 12, shown: false);
        canvas.SceneObject.AddComponent<ScreenFocus>();
        var main = Panel(canvas.Transform, MainName, new Vector2(340f, 560f));
        HouseWords.On(GameUi.Label(main.Transform, "FurnishTitle", "", GameUi.TopCentre, new Vector2(0f, 14f), new Vector2(300f, 40f), 28f), HouseWords.Furnish).Bold = true;
        // One pad button per item in list order; a sixth item would throw here before its button
        // is made.
        GamepadButton[] pads = [GamepadButton.DpadUp, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.North];
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // List order sets the number key and the row: item 0 gets key 1 at 66, and item 4 gets
            // key 5 at 306, ending at 358, just short of the light switch at 376.
            var b = GameUi.Button(main.Transform, "Furnish" + item.Name, "", Key.Alpha1 + i, GameUi.TopCentre, new Vector2(0f, 66f + (i * 60f)), item.Go, size: new Vector2(300f, 52f)).WithPad(pads[i]);
            HouseWords.On(b, item.Title);
            var page = ItemPanel(canvas.Transform, item, menu.Back);
            Assign(menu, item.Name, page);
        }
        var toggle = GameUi.Button(main.Transform, "HouseLightsSwitch", "", Key.L, GameUi.TopCentre, new Vector2(0f, 376f), lights.off, size: new Vector2(300f, 52f)).WithPad(GamepadButton.West);
        HouseWords.On(toggle, HouseWords.Lights);
        HouseWords.On(GameUi.Label(main.Transform, "DimmerLabel", "", GameUi.TopCentre, new Vector2(0f, 432f), new Vector2(300f, 28f), 20f), HouseWords.Dimmer);
        var slider = GameUi.Slider(main.Transform, "HouseDimmer", GameUi.TopCentre, new Vector2(0f, 466f), new Vector2(170f, 26f), 0f, 2f, 1.3f);
        slider.KeyStep = 0.1f;
        slider.OnValueChanged.AddListener(lights.sliderr);
        lights.slide = slider;
        // Steps from the slider's value at the moment of the press and stops at its lower end: 1.3
        // passes 1.1, and 0.1 passes 0 rather than -0.1.
        GameUi.Button(main.Transform, "DimmerDown", "-", Key.Comma, GameUi.TopLeft, new Vector2(14f, 458f), () => lights.sliderr(Math.Max(0f, slider.Value - 0.2f)), size: new Vector2(70f, 42f));
        GameUi.Button(main.Transform, "DimmerUp", "+", Key.Period, GameUi.TopRight, new Vector2(14f, 458f), () => lights.sliderr(Math.Min(2f, slider.Value + 0.2f)), size: new Vector2(70f, 42f));
        HouseWords.On(GameUi.Button(main.Transform, "FurnishClose", "", Key.B, GameUi.BottomCentre, new Vector2(0f, 14f), view.Close, size: new Vector2(300f, 50f)).WithPad(GamepadButton.East), HouseWords.Close);
        menu.MainUI = main;
        return canvas.SceneObject;
    }

    private static SceneObject ItemPanel(Transform canvas, Item item, Action back)
    {
        var page = Panel(canvas, "Furnish" + item.Name + "UI", new Vector2(340f, 330f));
        HouseWords.On(GameUi.Label(page.Transform, item.Name + "Title", "", GameUi.TopCentre, new Vector2(0f, 14f), new Vector2(300f, 40f), 28f), item.Title).Bold = true;
        var marks = page.AddComponent<VariantMarks>();
        marks.Options = item.Options;
        for (int i = 0; i < item.Variants.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one shared i, so every button would
            // otherwise pass the final count, 3, to SetOption.
            int index = i;
            var b = GameUi.Button(page.Transform, item.Name + "Variant" + i, "", Key.Alpha1 + i, GameUi.TopCentre, new Vector2(10f, 66f + (i * 62f)), () => item.Options.SetOption(index), size: new Vector2(270f, 52f)).WithPad(_variantPads[i]);
            HouseWords.On(b, item.Variants[i]);
            var mark = UiBuilder.CreatePanel(page.Transform, item.Name + "Chosen" + i, Vector2.Zero, new Vector2(14f, 14f), new Color(0.35f, 0.9f, 0.45f));
            mark.RectTransform!.Anchor(GameUi.TopLeft);
            // Level with the middle of its button: the first starts at 66 and is 52 high, so 66 +
            // 26 = 92. Across, 22 falls in the gap left of the button, whose edge is at 170 + 10 -
            // 135 = 45.
            mark.RectTransform!.AnchoredPosition = new Vector2(22f, -92f - (i * 62f));
            mark.CornerRadius = 7f;
            // Added in variant order, so a mark's place in the list is its option's index.
            marks.Marks.Add(mark.SceneObject);
        }
        HouseWords.On(GameUi.Button(page.Transform, item.Name + "Back", "", Key.B, GameUi.BottomCentre, new Vector2(0f, 14f), back, size: new Vector2(300f, 50f)).WithPad(GamepadButton.East), HouseWords.Back);
        page.SetActive(false);
        return page;
    }

    private static SceneObject Panel(Transform canvas, string name, Vector2 size)
    {
        var p = UiBuilder.CreatePanel(canvas, name, Vector2.Zero, size, _panel);
        // On the right, clear of the map window and the wallet.
        p.RectTransform!.Anchor(new Vector2(1f, 0.5f));
        p.RectTransform!.AnchoredPosition = new Vector2(-24f, 20f);
        p.CornerRadius = 12f;
        return p.SceneObject;
    }

    private static void Assign(ModernizationScript menu, string name, SceneObject page)
    {
        switch (name)
        {
            case "Table": menu.TableUI = page; break;
            case "Fridge": menu.FridgeUI = page; break;
            case "TV": menu.TVUI = page; break;
            case "Kitchen": menu.KitchenUI = page; break;
            // Every name without a case lands on the fence page, so a new item needs its own case
            // or it replaces that page.
            default: menu.FenceUI = page; break;
        }
    }
}
