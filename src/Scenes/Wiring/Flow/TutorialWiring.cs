using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The first-run tutorial panel with the desktop controls, and the performance options behind it.</summary>
public static class TutorialWiring
{
    public const string PanelName = "TutorialPanel";

    /// <summary>Each line's keys as printed (following the player's bindings), what they do, and the game's keys named.</summary>
    public static readonly IReadOnlyList<(string Keys, string Action, Key[] Bound)> Controls =
    [
        ("W A S D", "walk", [Key.W, Key.A, Key.S, Key.D]), ("Mouse", "look around", []), ("E", "use, take, fit a part", [Key.E]),
        ("Q", "drop what you hold", [Key.Q]), ("F", "get in or out of a seat", [Key.F]), ("I", "ignition", [Key.I]),
        ("L", "lights", [Key.L]), ("Tab", "free the cursor", [Key.Tab]), ("Esc", "pause", []), ("C", "change camera", [Key.C]),
        ("F3", "frame rate", []), ("F11", "full screen", []),
    ];

    /// <summary>The card's size; it stands left of the centre, clear of the on-foot buttons on both sides.</summary>
    public static readonly Vector2 CardSize = new(520f, 580f);

    public static readonly Vector2 CardOffset = new(-35f, 0f);

    public static TutorialScript Wire(PlayerRig.Parts rig)
    {
        var canvas = GameUi.Canvas("TutorialCanvas", sortOrder: 30);
        var panel = UiBuilder.CreatePanel(canvas.Transform, PanelName, CardOffset, CardSize);
        panel.RectTransform!.Anchor(GameUi.Centre);
        var title = GameUi.Label(panel.Transform, "TutorialTitle", "How to play", GameUi.TopCentre, new Vector2(0f, 16f), new Vector2(480f, 50f), 36f);
        title.Bold = true;
        LineFit.On(title, 26f);
        for (int i = 0; i < Controls.Count; i++)
        {
            var (keys, action, bound) = Controls[i];
            float y = 76f + (i * 35f);
            var key = GameUi.Label(panel.Transform, "Key" + i, keys, GameUi.TopLeft, new Vector2(30f, y), new Vector2(120f, 32f), 22f, TextAnchor.MiddleLeft);
            key.Bold = true;
            BoundKeyWords.On(key, bound);
            // Long lines in some languages are drawn smaller rather than wrapped into the next line.
            LineFit.On(GameUi.Label(panel.Transform, "Action" + i, action, GameUi.TopLeft, new Vector2(160f, y), new Vector2(340f, 32f), 22f, TextAnchor.MiddleLeft));
        }
        var script = new SceneObject("TutorialScript").AddComponent<TutorialScript>();
        script.TutorialCanvas = panel.SceneObject;
        script.cam1 = rig.Camera.GetComponent<Camera>();
        script.cam2 = rig.CarCamera.GetComponent<Camera>();
        GameUi.Button(panel.Transform, "TutorialClose", "Got it", Key.Enter, GameUi.BottomCentre, new Vector2(110f, 20f), () => Close(panel.SceneObject), size: new Vector2(220f, 50f)).WithPad(GamepadButton.South);
        BuildOptions(canvas.Transform, script);
        // The options take the card's place rather than drawing over it; their Back returns to the card.
        var card = panel.SceneObject;
        GameUi.Button(panel.Transform, "TutorialOptions", "Options", Key.O, GameUi.BottomCentre, new Vector2(-110f, 20f), () =>
        {
            card.SetActive(false);
            ShowOptions(script, true);
        }, size: new Vector2(160f, 50f));
        var back = GameUi.Button(script.TimeObj!.Transform, OptionsBackName, "Back", Key.O, GameUi.BottomCentre, new Vector2(0f, 10f), () =>
        {
            ShowOptions(script, false);
            card.SetActive(true);
        }, size: new Vector2(160f, 44f));
        back.SceneObject.SetActive(false);
        return script;
    }

    public const string OptionsBackName = "OptionsBack";

    /// <summary>The options' button back to the tutorial card.</summary>
    public static SceneObject? OptionsBack(TutorialScript script) =>
        script.TimeObj == null ? null : SceneKit.Descendant(script.TimeObj, OptionsBackName);

    private static void ShowOptions(TutorialScript script, bool shown)
    {
        if (script.TimeObj is not { } options)
        {
            return;
        }
        options.SetActive(shown);
        // The options' own flag: 0 while shown, so a press of their button would hide them.
        script.index = shown ? 0 : 1;
        OptionsBack(script)?.SetActive(shown);
    }

    // Read, so into the game: the mouse looks from here on.
    private static void Close(SceneObject panel)
    {
        panel.SetActive(false);
        Input.CursorLocked = true;
    }

    // Three option pages in one panel; each page button shows its page and hides the others.
    private static void BuildOptions(Transform canvas, TutorialScript script)
    {
        var options = UiBuilder.CreatePanel(canvas, "OptionsPanel", Vector2.Zero, new Vector2(520f, 330f));
        options.RectTransform!.Anchor(GameUi.TopRight);
        options.RectTransform!.AnchoredPosition = new Vector2(-280f, -185f);
        var root = options.Transform;
        GameUi.Button(root, "FpsPage", "Frame rate", Key.Alpha1, GameUi.TopLeft, new Vector2(10f, 10f), script.Switch2, size: new Vector2(160f, 44f));
        GameUi.Button(root, "GraphicsPage", "Graphics", Key.Alpha2, GameUi.TopCentre, new Vector2(0f, 10f), script.Switch3, size: new Vector2(160f, 44f));
        GameUi.Button(root, "DistancePage", "Distance", Key.Alpha3, GameUi.TopRight, new Vector2(10f, 10f), script.Switch4, size: new Vector2(160f, 44f));

        var fps = Page(root, "FpsOptions");
        int[] rates = [30, 60, 120, 300, 6000];
        for (int i = 0; i < rates.Length; i++)
        {
            int index = i;
            GameUi.Button(fps.Transform, "Fps" + rates[i], rates[i].ToString(System.Globalization.CultureInfo.InvariantCulture), Key.None, GameUi.TopLeft, new Vector2(10f + (i * 98f), 10f), () => script.changeFps(index), size: new Vector2(90f, 44f));
        }
        GameUi.Button(fps.Transform, "VsyncOff", "Vsync off", Key.None, GameUi.TopLeft, new Vector2(10f, 70f), () => script.VsyncChange(0), size: new Vector2(200f, 44f));
        GameUi.Button(fps.Transform, "VsyncOn", "Vsync on", Key.None, GameUi.TopLeft, new Vector2(220f, 70f), () => script.VsyncChange(1), size: new Vector2(200f, 44f));

        var graphics = Page(root, "GraphicsOptions");
        GameUi.Button(graphics.Transform, "PostButton", "Post effects", Key.P, GameUi.TopLeft, new Vector2(10f, 10f), script.changePost, size: new Vector2(200f, 44f));
        GameUi.Label(graphics.Transform, "RenderScaleLabel", "Render scale", GameUi.TopLeft, new Vector2(10f, 80f), new Vector2(150f, 40f), 22f, TextAnchor.MiddleLeft);
        script.slide = GameUi.Slider(graphics.Transform, "RenderScale", GameUi.TopLeft, new Vector2(170f, 85f), new Vector2(190f, 30f), 0.5f, 1f, 1f);
        script.scaleText = GameUi.Label(graphics.Transform, "RenderScaleText", "1.000", GameUi.TopLeft, new Vector2(370f, 80f), new Vector2(110f, 40f), 22f);
        script.RenderScaleChange();

        var distance = Page(root, "DistanceOptions");
        GameUi.Label(distance.Transform, "DrawDistanceLabel", "Distance", GameUi.TopLeft, new Vector2(10f, 20f), new Vector2(150f, 40f), 22f, TextAnchor.MiddleLeft);
        script.slide2 = GameUi.Slider(distance.Transform, "DrawDistance", GameUi.TopLeft, new Vector2(170f, 25f), new Vector2(190f, 30f), 100f, 1500f, PlayerRig.FarClip);
        // The label follows the slider once it moves; until then it shows where it stands.
        script.scaleText2 = GameUi.Label(distance.Transform, "DrawDistanceText", PlayerRig.FarClip.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture), GameUi.TopLeft, new Vector2(370f, 20f), new Vector2(110f, 40f), 22f);
        script.ChunksChange();

        script.TimeObj = options.SceneObject;
        script.TimeObj2 = fps;
        script.TimeObj3 = graphics;
        script.TimeObj4 = distance;
        // Every flag set: the next press shows its page.
        (script.index, script.index2, script.index3, script.index4) = (1, 1, 1, 1);
        fps.SetActive(false);
        graphics.SetActive(false);
        distance.SetActive(false);
        options.SceneObject.SetActive(false);
    }

    private static SceneObject Page(Transform parent, string name)
    {
        var page = UiBuilder.CreateElement(parent, name, new Vector2(0f, -70f), new Vector2(500f, 250f));
        page.Anchor(GameUi.TopCentre);
        return page.SceneObject;
    }
}
