/*
 * Fills two canvases with sample UI: the first holds a language panel and a control panel, the
 * second a money label. Build is the entry point that UiDemo hands to the runtime. BuildControls
 * creates its controls first and wires their listeners afterwards, with most of them reporting to
 * one status label. Positions are offsets from an anchor with y pointing up, so rows below a top
 * anchor have negative y. UiDemo's script looks up "Amount" and "Fit" by name, so those names must
 * match there.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Desktop.UI;

/// <summary>The UI showcase: every control in its states and labels in the game's languages.</summary>
internal static class UiDemoScene
{
    /// <summary>
    /// Each entry becomes one row of two labels, whose object names end in the code, such as
    /// "Coderu" and "Textru".
    /// </summary>
    public static readonly (string Code, string Text)[] Languages =
    [
        ("ru", "Капот"),
        ("en", "Hood"),
        ("ar", "غطاء المحرك"),
        ("pl", "Zażółć gęślą jaźń"),
        ("tr", "Kaputu İğneli şöğüt"),
        ("uk", "Капот: ґ є ї"),
        ("pt", "Capô do motor"),
        ("es", "Capó"),
        ("fr", "Capot"),
        ("de", "Motorhaube"),
    ];

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas("DemoCanvas");
        BuildLanguages(canvas.Transform);
        BuildControls(canvas.Transform);
        var hud = UiBuilder.CreateCanvas("Hud", sortOrder: 1);
        var money = UiBuilder.CreateLabel(hud.Transform, "Money", "<b>1250$</b>  <color=#8FE388>+40$</color>", new Vector2(-24, -16), new Vector2(360, 40), 30, TextAnchor.UpperRight);
        money.Rich = true;
        // Anchored to the top right corner, so the negative offsets move the label inwards.
        money.RectTransform!.Anchor(Vector2.One);
    }

    private static void BuildLanguages(Transform canvas)
    {
        var panel = UiBuilder.CreatePanel(canvas, "Languages", new Vector2(40, -80), new Vector2(480, 600));
        panel.RectTransform!.Anchor(new Vector2(0, 1));
        var title = UiBuilder.CreateLabel(panel.Transform, "Title", "Languages", new Vector2(24, -18), new Vector2(432, 40), 30, TextAnchor.UpperLeft);
        title.RectTransform!.Anchor(new Vector2(0, 1));
        title.Bold = true;
        for (int i = 0; i < Languages.Length; i++)
        {
            var (code, text) = Languages[i];
            // Rows are 44 apart: the first is at -76 and the tenth at -472, in a panel 600 high.
            float y = -76 - (i * 44);
            var c = UiBuilder.CreateLabel(panel.Transform, "Code" + code, code, new Vector2(24, y), new Vector2(48, 40), 20, TextAnchor.MiddleLeft);
            c.Color = new Color(0.55f, 0.6f, 0.68f);
            c.RectTransform!.Anchor(new Vector2(0, 1));
            var t = UiBuilder.CreateLabel(panel.Transform, "Text" + code, text, new Vector2(80, y), new Vector2(376, 40), 28, TextAnchor.MiddleLeft);
            t.RectTransform!.Anchor(new Vector2(0, 1));
        }
        // Arabic runs right to left while the price and the Latin name run left to right, so this
        // one line makes the layout engine split it into several runs and reorder them.
        var mixed = UiBuilder.CreateLabel(panel.Transform, "Mixed", "السعر 250$ (Lada 2107)", new Vector2(0, 24), new Vector2(432, 40), 24, TextAnchor.MiddleRight);
        mixed.RectTransform!.Anchor(new Vector2(0.5f, 0));
        mixed.Color = new Color(1f, 0.85f, 0.45f);
    }

    private static void BuildControls(Transform canvas)
    {
        var panel = UiBuilder.CreatePanel(canvas, "Controls", new Vector2(-40, -80), new Vector2(680, 600));
        panel.RectTransform!.Anchor(new Vector2(1, 1));
        var p = panel.Transform;
        // Buttons sit on a grid: columns at 24, 240 and 456, each 200 wide with gaps of 16, which
        // leaves a margin of 24 in the panel's width of 680.
        Place(UiBuilder.CreateButton(p, "Drop", "Drop", new Vector2(24, -24), new Vector2(200, 56), Key.F));
        Place(UiBuilder.CreateButton(p, "Fit", "Fit part", new Vector2(240, -24), new Vector2(200, 56), Key.E));
        Place(UiBuilder.CreateButton(p, "Pump", "Pump", new Vector2(456, -24), new Vector2(200, 56), Key.G));
        var buy = UiBuilder.CreateButton(p, "Buy", "Buy 500$", new Vector2(24, -96), new Vector2(200, 56), Key.B);
        buy.Interactable = false;
        Place(buy);
        var plain = UiBuilder.CreateButton(p, "Menu", "Menu", new Vector2(240, -96), new Vector2(200, 56));
        // The background colour belongs to an Image on the button's own object, so this relies on
        // CreateButton having added one.
        plain.GetComponent<Image>()!.Color = new Color(0.3f, 0.33f, 0.38f);
        Place(plain);
        Place(UiBuilder.CreateButton(p, "Gas", "Газ", new Vector2(456, -96), new Vector2(200, 56), Key.W));

        Place(UiBuilder.CreateLabel(p, "VolumeLabel", "Volume", new Vector2(24, -176), new Vector2(140, 36), 22, TextAnchor.MiddleLeft));
        var slider = UiBuilder.CreateSlider(p, "Volume", new Vector2(170, -176), new Vector2(300, 36), 0, 100, 65);
        slider.WholeNumbers = true;
        Place(slider);
        var value = Place(UiBuilder.CreateLabel(p, "VolumeValue", "65", new Vector2(480, -176), new Vector2(60, 36), 22, TextAnchor.MiddleLeft));
        // The listener is attached after the slider has its start value, so the label's initial
        // "65" is written by hand and must match it. The cast drops fractions, which costs nothing
        // while the slider keeps to whole numbers.
        slider.OnValueChanged.AddListener(v => value.Value = ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Place(UiBuilder.CreateLabel(p, "FuelLabel", "Fuel", new Vector2(24, -232), new Vector2(140, 36), 22, TextAnchor.MiddleLeft));
        var track = Place(UiBuilder.CreatePanel(p, "FuelTrack", new Vector2(170, -238), new Vector2(300, 24), new Color(0.27f, 0.3f, 0.36f, 0.95f)));
        // A radius of half the height, 12 of 24, rounds the ends fully; the fill below repeats it
        // to follow the same outline.
        track.CornerRadius = 12;
        var fuel = UiBuilder.CreatePanel(track.Transform, "Fuel", Vector2.Zero, Vector2.Zero, new Color(0.95f, 0.65f, 0.2f));
        // The fill is created with zero size because Stretch fits it to the track, so it follows
        // the track if that is resized.
        fuel.RectTransform!.Stretch();
        fuel.CornerRadius = 12;
        fuel.FillAmount = 0.65f;
        var dial = Place(UiBuilder.CreatePanel(p, "TimerTrack", new Vector2(570, -196), new Vector2(84, 84), new Color(0.27f, 0.3f, 0.36f, 0.95f)));
        // Half the side as radius turns a square into a circle: 42 for the dial of 84 and 36 for
        // the ring of 72. The ring's fill of 0.4 covers 144 of 360 degrees.
        dial.CornerRadius = 42;
        var ring = UiBuilder.CreatePanel(dial.Transform, "Timer", Vector2.Zero, new Vector2(72, 72), new Color(0.3f, 0.85f, 0.55f));
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0.4f;
        ring.CornerRadius = 36;

        Place(UiBuilder.CreateToggle(p, "Traffic", "Traffic", new Vector2(24, -292), new Vector2(200, 36), isOn: true));
        Place(UiBuilder.CreateToggle(p, "Shadows", "Shadows", new Vector2(240, -292), new Vector2(200, 36), isOn: false));

        var amount = UiBuilder.CreateInputField(p, "Amount", new Vector2(24, -352), new Vector2(200, 48), "Amount");
        // The scripted "2500" passes both limits: it is all digits and shorter than six
        // characters.
        amount.ContentType = InputContentType.IntegerNumber;
        amount.CharacterLimit = 6;
        Place(amount);
        Place(UiBuilder.CreateInputField(p, "Name", new Vector2(240, -352), new Vector2(200, 48), "Name"));

        var picker = UiBuilder.CreateColorPicker(p, "Paint", new Vector2(456, -300), new Vector2(200, 200));
        Place(picker);
        picker.SetHex("3A7BD5");

        var status = Place(UiBuilder.CreateLabel(p, "Status", "", new Vector2(24, -540), new Vector2(632, 36), 20, TextAnchor.MiddleLeft));
        status.Color = new Color(0.6f, 0.85f, 1f);
        // Runs once all the buttons above exist; a button created after this loop would not report
        // its clicks. Each listener captures the name of its own button.
        foreach (var b in p.GetComponentsInChildren<Button>())
        {
            var name = b.Name;
            b.OnClick.AddListener(() => status.Value = "Clicked " + name);
        }
        // Find goes by the name given at creation, so renaming the control makes this lookup fail
        // with a null reference.
        var pump = p.Find("Pump")!.GetComponent<Button>()!;
        pump.OnPress.AddListener(() => status.Value = "Pump on");
        pump.OnRelease.AddListener(() => status.Value = "Pump off");
        var nameField = p.Find("Name")!.GetComponent<InputField>()!;
        nameField.OnEndEdit.AddListener(t => status.Value = "Name: " + t);

        // The box ends at x = 434, short of the colour picker that starts at 456 and overlaps it
        // in height, so the text has to wrap. The tags take effect through Rich, set below.
        var note = UiBuilder.CreateLabel(p, "Note", "Tab frees the cursor; a click in the view locks it again. <b>Rich</b> <color=#FF8A65>colour</color> text wraps inside its box.", new Vector2(24, -416), new Vector2(410, 90), 20, TextAnchor.UpperLeft);
        note.Rich = true;
        Place(note);
    }

    /// <summary>
    /// Anchors a control to its parent's top left corner and returns it, so a create call can be
    /// wrapped and its result still kept. The component must have a RectTransform. The fuel fill
    /// and the timer ring skip this, as they are positioned within their own tracks.
    /// </summary>
    private static T Place<T>(T c) where T : Component
    {
        c.GetComponent<RectTransform>()!.Anchor(new Vector2(0, 1));
        return c;
    }
}
