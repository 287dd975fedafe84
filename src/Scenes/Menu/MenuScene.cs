/*
 * Builds the start menu scene: a garage backdrop with a parked car, a camera looking into it, and
 * a canvas with the title and a column of buttons. BuildCanvas only creates and places the
 * buttons; MenuFlow.Wire runs after it, and the label translation comes last. At run time
 * MenuColumn moves the shown buttons up into any gap left by a hidden one.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 0, the start menu: the title and its buttons over a view into the garage with the first car.</summary>
public static class MenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "Menu";

    /// <summary>The buttons the menu's components find by name.</summary>
    public static readonly IReadOnlyList<(string Name, string Label)> Buttons =
    [
        ("ContinueButton", "Continue"),
        ("NewGameButton", "New game"),
        ("SettingsButton", "Settings"),
        ("LanguageButton", "Language"),
        ("QuitButton", "Quit"),
        ("LineUpButton", LineUpEntry.Label),
    ];

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        var lot = new LotSpec("MenuGarage", LotKind.Garage, Vector2.Zero, TownPlan.Garage.Size, 0f, new Vector2(0, -7));
        var backdrop = SceneKit.Group("Backdrop");
        var floor = new StaticModel("MenuGround");
        floor.Box(Palette.Tints.Concrete, new Vector3(60f, 0.1f, 60f), new Vector3(0, -0.05f, 0));
        floor.Build(backdrop.Transform);
        GarageModel.Build(lot, backdrop.Transform);
        VazCarModel.Build(backdrop.Transform, new Vector3(GarageModel.CarBayX, 0.12f, 0.5f), 215f, "MenuCar");
        var cam = SceneKit.Group("MenuCamera", null, new Vector3(-2.4f, 1.45f, -6.2f)).Tagged(GameTags.MainCamera);
        cam.Transform.LookAt(new Vector3(-7.6f, 0.95f, 2f));
        PlayerRig.Lens(cam.AddComponent<Camera>());
        BuildCanvas();
        MenuFlow.Wire(scene);
        // Must stay last: it translates the labels built so far and looks up the language menu
        // among the scene's root objects with First, which throws when there is none.
        MenuPanels.Localize(scene);
    }

    /// <summary>The title top left and the buttons in a column under it, keys 1 to 6; their actions come with the menu's components.</summary>
    private static void BuildCanvas()
    {
        var canvas = GameUi.Canvas("MenuCanvas");
        var root = canvas.Transform;
        var panel = UiBuilder.CreatePanel(root, "MenuPanel", new Vector2(40f, -40f), new Vector2(380f, 612f));
        panel.RectTransform!.Anchor(GameUi.TopLeft);
        var title = GameUi.Label(panel.Transform, "Title", "Wrenchtown", GameUi.TopCentre, new Vector2(0, 24f), new Vector2(340f, 70f), 52f);
        title.Bold = true;
        GameUi.Label(panel.Transform, "Subtitle", "fix it, drive it, live it", GameUi.TopCentre, new Vector2(0, 92f), new Vector2(340f, 30f), 20f);
        // Matched to Buttons by index, so a seventh button needs a seventh key here or keys[i]
        // throws. A button keeps its key when the column closes up: New game stays on 2 even in
        // the top slot.
        Key[] keys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6];
        var column = panel.SceneObject.AddComponent<MenuColumn>();
        for (int i = 0; i < Buttons.Count; i++)
        {
            var (name, label) = Buttons[i];
            // The 72 step equals MenuColumn's default Step, so the layout does not jump on the
            // first LateUpdate. The sixth button starts at 510 and ends at 568 in the 612 high
            // panel.
            var b = GameUi.Button(panel.Transform, name, label, keys[i], GameUi.TopCentre, new Vector2(0, 150f + (i * 72f)), size: new Vector2(300f, 58f));
            column.Buttons.Add(b.RectTransform!);
        }
        // Read back from the first button because MenuColumn works in anchored positions and
        // subtracts its step to go down, while the offsets above grow downwards.
        column.First = column.Buttons[0].AnchoredPosition;
    }
}
