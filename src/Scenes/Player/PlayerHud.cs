using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The on-foot, driving and cycling canvases. Every button shows its key; the interaction key E
/// is read by the interaction component itself, so its button shows "[E]" without binding it again.
/// </summary>
public sealed class PlayerHud
{
    private readonly Dictionary<string, Button> _buttons = new(StringComparer.Ordinal);

    private PlayerHud()
    {
    }

    public Canvas PlayerCanvas { get; private set; } = null!;

    public Canvas CarCanvas { get; private set; } = null!;

    public Canvas BikeCanvas { get; private set; } = null!;

    /// <summary>The crosshair of the driving canvas: it means something in the cockpit view only.</summary>
    public SceneObject CarCrosshair { get; private set; } = null!;

    /// <summary>The name under the crosshair, on foot and seated.</summary>
    public Canvas NameCanvas { get; private set; } = null!;

    /// <summary>The name under the crosshair.</summary>
    public Text NameObject { get; private set; } = null!;

    /// <summary>The door and light prompt: its button, and the text the game rewrites.</summary>
    public Button Prompt { get; private set; } = null!;

    public Text PromptText { get; private set; } = null!;

    /// <summary>The group holding the action button (hidden while eating or refuelling).</summary>
    public SceneObject ActionGroup { get; private set; } = null!;

    /// <summary>The held part's rotation slider.</summary>
    public Slider RotationSlider { get; private set; } = null!;

    public SceneObject TouchPanel { get; private set; } = null!;

    public IReadOnlyDictionary<string, SceneObject> Notices { get; private set; } = null!;

    /// <summary>Every button by object name.</summary>
    public IReadOnlyDictionary<string, Button> Buttons => _buttons;

    public Button this[string name] => _buttons[name];

    public static PlayerHud Build()
    {
        var hud = new PlayerHud();
        hud.BuildPlayerCanvas();
        hud.BuildCarCanvas();
        hud.BuildBikeCanvas();
        return hud;
    }

    private void BuildPlayerCanvas()
    {
        PlayerCanvas = GameUi.Canvas("PlayerCanvas");
        var root = PlayerCanvas.Transform;
        TouchPanel = UiBuilder.CreateStretched(root, "TouchPanel").SceneObject;
        GameUi.Crosshair(root);
        // The name under the crosshair has a canvas of its own: it is read on foot and, for the switches, at the wheel.
        NameCanvas = GameUi.Canvas("NameCanvas");
        NameObject = GameUi.Label(NameCanvas.Transform, "NameObject", "", GameUi.Centre, new Vector2(0, -42f), new Vector2(600f, 40f), 24f);
        NameObject.Enabled = false;
        Prompt = GameUi.Button(root, "DoorsPrompt", "Open", Key.O, GameUi.Centre, new Vector2(0, -95f), shown: false, size: new Vector2(180f, 48f));
        PromptText = Prompt.Label!;
        var br = GameUi.BottomRight;
        ActionGroup = UiBuilder.CreateStretched(root, "Action_").SceneObject;
        Add(GameUi.Button(ActionGroup.Transform, "ActionButton", "Action", Key.None, br, new Vector2(24f, 24f))).HintKey = Key.E;
        Add(GameUi.Button(root, "EnterButton", "Get in", Key.F, br, new Vector2(24f, 222f)));
        Add(GameUi.Button(root, "FirstDropButton", "Put down", Key.Q, br, new Vector2(24f, 90f), shown: false));
        Add(GameUi.Button(root, "DropButton", "Let go", Key.Q, br, new Vector2(24f, 90f), shown: false));
        Add(GameUi.Button(root, "UseButton", "Eat / drink", Key.U, br, new Vector2(24f, 156f), shown: false));
        Add(GameUi.Button(root, "UseButtonCanister", "Pour", Key.U, br, new Vector2(24f, 156f), shown: false));
        Add(GameUi.Button(root, "HammerButton", "Hammer", Key.R, br, new Vector2(24f, 24f), shown: false));
        Add(GameUi.Button(root, "GrinderButton", "Grind", Key.R, br, new Vector2(24f, 24f), shown: false));
        Add(GameUi.Button(root, "PolishButton", "Polish", Key.R, br, new Vector2(24f, 24f), shown: false));
        RotationSlider = UiBuilder.CreateSlider(root, "RotationSlider", new Vector2(0, 40f), new Vector2(420f, 30f), 0f, 360f, 0f);
        RotationSlider.RectTransform!.Anchor(GameUi.BottomCentre);
        RotationSlider.KeyStep = 15f;
        RotationSlider.SceneObject.SetActive(false);
        Notices = new Dictionary<string, SceneObject>(StringComparer.Ordinal)
        {
            ["EngineInfo"] = GameUi.Notice(root, "EngineInfo", "The engine is missing", 0),
            ["CarburetorInfo"] = GameUi.Notice(root, "CarburetorInfo", "The carburettor is missing", 1),
            ["AccumulatorInfo"] = GameUi.Notice(root, "AccumulatorInfo", "The battery is missing", 2),
            ["RadiatorInfo"] = GameUi.Notice(root, "RadiatorInfo", "The radiator is missing", 3),
        };
    }

    private void BuildCarCanvas()
    {
        CarCanvas = GameUi.Canvas("CarCanvas", shown: false);
        var root = CarCanvas.Transform;
        CarCrosshair = GameUi.Crosshair(root).SceneObject;
        var br = GameUi.BottomRight;
        Add(GameUi.Button(root, "SeatButton", "Get out", Key.F, br, new Vector2(24f, 24f)));
        Add(GameUi.Button(root, "IgnitionButton", "Ignition", Key.I, br, new Vector2(24f, 90f)));
        Add(GameUi.Button(root, "EngineOffButton", "Cancel start", Key.K, br, new Vector2(24f, 156f)));
        Add(GameUi.Button(root, "LightsButton", "Lights", Key.L, br, new Vector2(24f, 222f)));
        // The driving camera reads C itself; a key binding here as well would switch it twice.
        Add(GameUi.Button(root, "CameraButton", "Camera", Key.None, br, new Vector2(24f, 288f))).HintKey = Key.C;
        Add(GameUi.Button(root, "HomeButton", "Tow home", Key.T, GameUi.TopRight, new Vector2(24f, 24f)));
        var hint = GameUi.Label(root, "DriveHint", "W/S gas and brake   A/D steer   Space handbrake   Mouse look around", GameUi.BottomLeft, new Vector2(24f, 24f), new Vector2(720f, 30f), 18f, TextAnchor.MiddleLeft);
        BoundKeyWords.On(hint, Key.W, Key.S, Key.A, Key.D, Key.Space);
    }

    private void BuildBikeCanvas()
    {
        BikeCanvas = GameUi.Canvas("BikeCanvas", shown: false);
        var root = BikeCanvas.Transform;
        GameUi.Crosshair(root);
        var hint = GameUi.Label(root, "BikeHint", "[E] Get off   W pedal   A/D steer   C camera", GameUi.BottomLeft, new Vector2(24f, 24f), new Vector2(460f, 30f), 18f, TextAnchor.MiddleLeft);
        BoundKeyWords.On(hint, Key.E, Key.W, Key.A, Key.D, Key.C);
    }

    private Button Add(Button b) => _buttons[b.SceneObject.Name] = b;
}
