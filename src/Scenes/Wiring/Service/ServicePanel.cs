/*
 * Lays out the service page and connects it to the script that does the repairs. Build puts
 * EngineRepairScript on the given root, fills its text fields with cells from a small grid, and
 * sends each repair button's click to the matching method. Header, Cell and Repair keep the
 * columns in line. The pieces come back in Parts, so the caller can attach what Back should do and
 * reach the buttons and the wallet.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>
/// The service panel: engine, oil and brake rows (condition, power to win back, price, a repair button
/// on keys 1 to 3), the car's present power, the wallet, and Back on B. Built under an inactive root.
/// </summary>
public static class ServicePanel
{
    /// <summary>
    /// Back has no listener yet when it is handed out here; the one who opens the panel supplies
    /// it.
    /// </summary>
    public sealed record Parts(SceneObject Root, EngineRepairScript Script, Button Back, Button Engine, Button Oil, Button Brake, Money Wallet);

    /// <summary>
    /// Call it once per root, as each call adds another canvas and another set of components.
    /// </summary>
    public static Parts Build(Transform root)
    {
        var canvas = GameUi.Canvas("ServiceCanvas", sortOrder: 10);
        canvas.Transform.SetParent(root, false);
        var c = canvas.Transform;
        var bg = UiBuilder.CreatePanel(c, "ServicePanel", new Vector2(0, 0), new Vector2(760f, 420f));
        var p = bg.Transform;
        UiBuilder.CreateLabel(p, "Title", "SERVICE", new Vector2(0, 175f), new Vector2(700f, 44f), 34f);
        var s = root.SceneObject.AddComponent<EngineRepairScript>();
        Header(p, 125f);
        // Rows are 60 apart, at 75, 15 and -45. The same heights are repeated for the row labels
        // and the buttons below, so a row has to be moved in all three places.
        s.EngHP = Cell(p, "EngHP", 0, 75f);
        s.EngValue = Cell(p, "EngValue", 1, 75f);
        s.EngHpInfo = Cell(p, "EngHpInfo", 2, 75f);
        s.PriceTextEng = Cell(p, "PriceTextEng", 3, 75f);
        // Oil fills columns 0, 1 and 3 only; its place under "Lost" stays empty.
        s.OilHP = Cell(p, "OilHP", 0, 15f);
        s.OilValue = Cell(p, "OilValue", 1, 15f);
        s.PriceTextOil = Cell(p, "PriceTextOil", 3, 15f);
        s.BrakeHP = Cell(p, "BrakeHP", 0, -45f);
        s.BrakeValue = Cell(p, "BrakeValue", 1, -45f);
        s.BrakeHpInfo = Cell(p, "BrakeHpInfo", 2, -45f);
        s.PriceTextBrake = Cell(p, "PriceTextBrake", 3, -45f);
        foreach (var (name, y) in new[] { ("Engine", 75f), ("Oil", 15f), ("Brakes", -45f) })
        {
            UiBuilder.CreateLabel(p, name + "Label", name, new Vector2(-300f, y), new Vector2(140f, 40f), 24f);
        }
        // On a pad the d-pad picks the repair: the face buttons also hold the game's keys, live under this panel.
        var engine = Repair(p, "EngRepButton", Key.Alpha1, 75f).WithPad(GamepadButton.DpadLeft);
        var oil = Repair(p, "OilRepButton", Key.Alpha2, 15f).WithPad(GamepadButton.DpadUp);
        var brake = Repair(p, "BrakeRepButton", Key.Alpha3, -45f).WithPad(GamepadButton.DpadRight);
        engine.OnClick.AddListener(s.RepairEng);
        oil.OnClick.AddListener(s.RepairOil);
        brake.OnClick.AddListener(s.RepairBrake);
        // The script gets the button's whole object, not just the Button, so it can show and hide
        // it.
        s.EngRepButton = engine.SceneObject;
        s.OilRepButton = oil.SceneObject;
        s.BrakeRepButton = brake.SceneObject;
        UiBuilder.CreateLabel(p, "NowLabel", "Power now", new Vector2(-220f, -110f), new Vector2(200f, 36f), 22f);
        s.EngHpNow = UiBuilder.CreateLabel(p, "EngHpNow", "", new Vector2(-60f, -110f), new Vector2(140f, 36f), 22f);
        s.BrakeHpNow = UiBuilder.CreateLabel(p, "BrakeHpNow", "", new Vector2(90f, -110f), new Vector2(140f, 36f), 22f);
        var back = UiBuilder.CreateButton(p, "BackButton", "Back", new Vector2(0, -170f), new Vector2(220f, 50f), Key.B).WithPad(GamepadButton.DpadDown);
        // Added once the script's cells and buttons are set, so the prices component never sees a
        // half-filled panel.
        root.SceneObject.AddComponent(new ServicePrices { Panel = s });
        // The wallet hangs on the canvas, not on the panel, and the same one goes to the script
        // and to the caller.
        var wallet = TownWallets.Display(c);
        s.mon = wallet;
        return new Parts(root.SceneObject, s, back, engine, oil, brake, wallet);
    }

    /// <summary>
    /// Uses the same column sum as Cell: start at -190 and step 105, so the fourth column is at
    /// -190 + 315 = 125. Change both together or the headings leave their columns.
    /// </summary>
    private static void Header(Transform p, float y)
    {
        string[] heads = ["Condition", "Gives back", "Lost", "Price"];
        for (int i = 0; i < heads.Length; i++)
        {
            UiBuilder.CreateLabel(p, "Head" + i, heads[i], new Vector2(-190f + (i * 105f), y), new Vector2(105f, 30f), 18f);
        }
    }

    private static Text Cell(Transform p, string name, int column, float y) =>
        UiBuilder.CreateLabel(p, name, "", new Vector2(-190f + (column * 105f), y), new Vector2(105f, 40f), 22f);

    /// <summary>
    /// Starts hidden until its object is switched on. At 275 and 195 wide, its left edge is at
    /// 177.5, exactly where the price column ends (125 + 52.5), so widening either makes them
    /// overlap.
    /// </summary>
    private static Button Repair(Transform p, string name, Key key, float y)
    {
        var b = UiBuilder.CreateButton(p, name, "Repair", new Vector2(275f, y), new Vector2(195f, 46f), key);
        b.SceneObject.SetActive(false);
        return b;
    }
}
