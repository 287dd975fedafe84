/*
 * Builds the driving controls under the player's car canvas and keeps references to them for the
 * code that wires the cars. Build is the only entry: it makes the gear readout, the screen
 * buttons, the option panels and then the touch controls, and returns the filled object. No click
 * handlers are attached here; callers add them through the properties. Several actions exist
 * twice, as a screen button and as a panel button, and share one key constant.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The driving screen's additions: the gear readout, the indicator and hazard buttons, wipers and washer,
/// the window buttons (held), launch, photo mode, the option panels of the control looked at, and the
/// on-screen driving controls that a touch screen uses (hidden on the desktop until N).
/// </summary>
public sealed class DrivingHud
{
    /// <summary>
    /// Each key constant is used wherever its action has a button, so changing it here keeps the
    /// screen button and any panel button in step.
    /// </summary>
    public const Key LeftKey = Key.Comma;
    public const Key RightKey = Key.Period;
    public const Key HazardKey = Key.Slash;
    public const Key WipersKey = Key.Semicolon;
    public const Key WasherKey = Key.Apostrophe;
    public const Key WindowUpKey = Key.PageUp;
    public const Key WindowDownKey = Key.PageDown;
    public const Key LaunchKey = Key.LeftShift;
    public const Key PhotoKey = Key.F2;

    private static readonly Color _frameColor = new(1f, 0.7f, 0.1f, 0.95f);

    /// <summary>
    /// The properties are null until Build has filled them, despite their non-null types, so an
    /// instance should come from Build and not from the constructor.
    /// </summary>
    public Text Gear { get; private set; } = null!;
    public Button TurnLeft { get; private set; } = null!;
    public Button TurnRight { get; private set; } = null!;
    public Button Hazard { get; private set; } = null!;
    public SceneObject LeftFrame { get; private set; } = null!;
    public SceneObject RightFrame { get; private set; } = null!;
    /// <summary>
    /// The frames are separate from their buttons and start hidden; whoever turns a switch on must
    /// show its frame, and hide it again when it goes off.
    /// </summary>
    public SceneObject HazardFrame { get; private set; } = null!;
    public Button Wipers { get; private set; } = null!;
    public Button Washer { get; private set; } = null!;
    public SceneObject WipersFrame { get; private set; } = null!;
    public SceneObject WasherFrame { get; private set; } = null!;
    public Button WindowUp { get; private set; } = null!;
    public Button WindowDown { get; private set; } = null!;
    public Button Launch { get; private set; } = null!;
    public Button Photo { get; private set; } = null!;

    /// <summary>The root the option panels hang under, and the panels: wipers, turns, glass, hazard.</summary>
    public SceneObject OptionCanvas { get; private set; } = null!;
    /// <summary>
    /// A panel is seen only when both it and OptionCanvas are active, as each starts switched off.
    /// </summary>
    public SceneObject WipersPanel { get; private set; } = null!;
    public SceneObject TurnsPanel { get; private set; } = null!;
    public SceneObject StekloPanel { get; private set; } = null!;
    public SceneObject AvarikiPanel { get; private set; } = null!;

    /// <summary>The panel buttons a pad presses while the driver looks at the control: X and Y.</summary>
    public Dictionary<string, Button> PanelButtons { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Other wiring reads the gas and brake controls from here; CarCockpit passes them to each
    /// car's gearbox.
    /// </summary>
    public TouchDriving Touch { get; private set; } = null!;

    public static DrivingHud Build(PlayerHud hud)
    {
        var d = new DrivingHud();
        var root = hud.CarCanvas.Transform;
        d.BuildGear(root);
        // The hazard button is 170 wide and the arrows 120, so at 160 to either side a gap of 15
        // is left between neighbours.
        var small = new Vector2(120f, 46f);
        (d.TurnLeft, d.LeftFrame) = Framed(root, "TurnLeftButton", "←", LeftKey, GameUi.TopCentre, new Vector2(-160f, 78f), small);
        (d.Hazard, d.HazardFrame) = Framed(root, "HazardButton", "", HazardKey, GameUi.TopCentre, new Vector2(0f, 78f), new Vector2(170f, 46f));
        LocalLabel.On(d.Hazard, DrivingWords.Hazard);
        d.Hazard.WithPad(GamepadButton.North);
        (d.TurnRight, d.RightFrame) = Framed(root, "TurnRightButton", "→", RightKey, GameUi.TopCentre, new Vector2(160f, 78f), small);
        // The four rows of this column go down in steps of 52, from 220 to 64, a little more than
        // the buttons' height of 46.
        var column = new Vector2(210f, 46f);
        (d.Wipers, d.WipersFrame) = Framed(root, "WipersButton", "", WipersKey, GameUi.BottomLeft, new Vector2(24f, 220f), column);
        (d.Washer, d.WasherFrame) = Framed(root, "WasherButton", "", WasherKey, GameUi.BottomLeft, new Vector2(24f, 168f), column);
        LocalLabel.On(d.Wipers, DrivingWords.Wipers);
        LocalLabel.On(d.Washer, DrivingWords.Washer);
        // The window buttons get no frame, because they work while held and have no lasting on
        // state to show.
        d.WindowUp = LocalLabel.On(GameUi.Button(root, "WindowUpButton", "", WindowUpKey, GameUi.BottomLeft, new Vector2(24f, 116f), size: column), DrivingWords.WindowUp);
        d.WindowDown = LocalLabel.On(GameUi.Button(root, "WindowDownButton", "", WindowDownKey, GameUi.BottomLeft, new Vector2(24f, 64f), size: column), DrivingWords.WindowDown);
        d.Launch = LocalLabel.On(GameUi.Button(root, "LaunchButton", "", LaunchKey, GameUi.BottomRight, new Vector2(24f, 354f)), DrivingWords.Launch);
        d.Photo = LocalLabel.On(GameUi.Button(root, "PhotoButton", "", PhotoKey, GameUi.TopRight, new Vector2(24f, 84f), size: new Vector2(190f, 50f)), DrivingWords.Photo);
        d.BuildOptionPanels(root);
        d.Touch = TouchDriving.Build(root);
        return d;
    }

    private void BuildGear(Transform root)
    {
        var panel = UiBuilder.CreatePanel(root, "GearPanel", new Vector2(0f, 100f), new Vector2(96f, 92f), new Color(0.05f, 0.06f, 0.08f, 0.72f));
        panel.RectTransform!.Anchor(GameUi.BottomCentre);
        panel.CornerRadius = 10f;
        // The readout lets presses through to whatever lies beneath it.
        panel.RaycastTarget = false;
        panel.SceneObject.Layer = GameLayers.Ui;
        // The English word is only the starting text; LocalLabel then takes charge of the caption.
        // The gear letter below has no LocalLabel, as it is the same in all languages.
        var caption = UiBuilder.CreateLabel(panel.Transform, "GearCaption", DrivingWords.Gear.English, new Vector2(0f, 30f), new Vector2(96f, 24f), 16f);
        LocalLabel.On(caption, DrivingWords.Gear);
        Gear = UiBuilder.CreateLabel(panel.Transform, "GearLabel", "N", new Vector2(0f, -8f), new Vector2(96f, 60f), 46f);
    }

    private void BuildOptionPanels(Transform root)
    {
        // Must come before the panels, since Panel hangs each of them under OptionCanvas.
        OptionCanvas = UiBuilder.CreateElement(root, "OptionCanvas", new Vector2(0f, -150f), new Vector2(520f, 60f)).Anchor(GameUi.Centre).SceneObject;
        OptionCanvas.Layer = GameLayers.Ui;
        WipersPanel = Panel("WipersPanel", ("WipersPad", DrivingWords.Wipers, WipersKey, GamepadButton.West), ("WasherPad", DrivingWords.Washer, WasherKey, GamepadButton.North));
        // Arrows need no translation, so Same repeats them for each language.
        TurnsPanel = Panel("TurnsPanel", ("TurnLeftPad", Same("←"), LeftKey, GamepadButton.West), ("TurnRightPad", Same("→"), RightKey, GamepadButton.North));
        // Down comes first here, so the pad's West button lowers the window and North raises it.
        StekloPanel = Panel("StekloPanel", ("WindowDownPad", DrivingWords.WindowDown, WindowDownKey, GamepadButton.West), ("WindowUpPad", DrivingWords.WindowUp, WindowUpKey, GamepadButton.North));
        AvarikiPanel = Panel("AvarikiPanel", ("HazardPad", DrivingWords.Hazard, HazardKey, GamepadButton.West));
        OptionCanvas.SetActive(false);
    }

    // The panel's buttons answer the same keys as the screen's own (one of the two takes a press) and a pad's X and Y.
    private SceneObject Panel(string name, params (string Name, TenTexts Words, Key Key, GamepadButton Pad)[] buttons)
    {
        var panel = UiBuilder.CreatePanel(OptionCanvas.Transform, name, Vector2.Zero, new Vector2(520f, 60f), new Color(0.05f, 0.06f, 0.08f, 0.6f));
        panel.CornerRadius = 8f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (id, words, key, pad) = buttons[i];
            // One button sits in the middle. Two go to -130 and 130, and at 240 wide they leave 20
            // between them and 10 at each edge of the 520 panel. A third would land on top of the
            // second, so a panel takes two at most.
            float x = buttons.Length == 1 ? 0f : (i == 0 ? -130f : 130f);
            var b = UiBuilder.CreateButton(panel.Transform, id, words.English, new Vector2(x, 0f), new Vector2(240f, 46f), key).WithPad(pad);
            LocalLabel.On(b, words);
            // The ids share one dictionary across the panels, so a repeated id would silently
            // replace the earlier button.
            PanelButtons[id] = b;
            // Every panel's buttons sit at one spot: they come up only with their own panel.
            b.SceneObject.SetActive(false);
        }
        // This names the component class, not the dictionary property of the same name.
        panel.SceneObject.AddComponent<PanelButtons>();
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>
    /// TenTexts takes one text for each of its ten languages, hence the ten copies.
    /// </summary>
    private static TenTexts Same(string s) => new(s, s, s, s, s, s, s, s, s, s);

    // A button with an amber frame behind it that shows while its switch is on.
    private static (Button, SceneObject) Framed(Transform root, string name, string label, Key key, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // The holder and frame are 8 larger than the button both ways, so a 120 by 46 button shows
        // a rim 4 wide on every side.
        var holder = UiBuilder.CreateElement(root, name + "Holder", Vector2.Zero, size + new Vector2(8f, 8f));
        holder.Anchor(anchor);
        // Offsets are given as distances inward from the edge. At a right or top anchor the sign
        // is turned, so with an anchor of (0.5, 1) the offset (-160, 78) becomes (-160, -78),
        // while X stays signed because the anchor is central.
        holder.AnchoredPosition = new Vector2(anchor.X > 0.75f ? -offset.X : offset.X, anchor.Y > 0.75f ? -offset.Y : offset.Y);
        holder.SceneObject.Layer = GameLayers.Ui;
        var frame = UiBuilder.CreatePanel(holder.Transform, name + "Frame", Vector2.Zero, size + new Vector2(8f, 8f), _frameColor);
        frame.CornerRadius = 6f;
        // The frame is only a sign, so it must not catch presses meant for the button.
        frame.RaycastTarget = false;
        frame.SceneObject.SetActive(false);
        var b = UiBuilder.CreateButton(holder.Transform, name, label, Vector2.Zero, size, key);
        return (b, frame.SceneObject);
    }
}
