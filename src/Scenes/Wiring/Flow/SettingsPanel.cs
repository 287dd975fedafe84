/*
 * Builds the settings screen once and hands it back hidden. Build lays the rows top to bottom
 * through SettingsRows and wires their buttons and sliders to components on a separate object,
 * while the context decides which optional rows appear and how Back and Controls behave. The
 * quality component is shared: the clock row borrows its tint colours, and it holds the
 * draw-distance component. Rows made by Switch keep their state in the preferences store through
 * StoredSwitch. Callers show and hide the backdrop returned as Panel, since the framed panel is
 * its child.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.World;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The settings screen, the same in the menu and the town: quality preset, frame cap, the three screen
/// effects, traffic, lit windows, the frame-rate readout, background blur, look sensitivity and draw
/// distance; in the town also the clock's speed and a jump to morning or evening.
/// </summary>
public static class SettingsPanel
{
    public const string PanelName = "SettingsPanel";
    public const string FpsShowKey = "FpsShow";
    public const string ObjectName = "Settings";

    /// <summary>What the screen works on; anything null is left out.</summary>
    public sealed record Context(Transform Canvas, Light? Sun, WalkingController? Walker, IReadOnlyList<Camera> Cameras, Action Back)
    {
        /// <summary>
        /// Null here does not drop the Traffic row; the null is passed on to the quality component.
        /// Only Clock and OpenLanguage decide whether a row is built.
        /// </summary>
        public TrafficDisable? Traffic { get; init; }
        public List<SceneObject> Windows { get; init; } = new();
        public TimeController? Clock { get; init; }
        public Action? OpenLanguage { get; init; }

        /// <summary>Shows a screen over the settings (the pause panel's stack); without it the controls screen takes the settings' place.</summary>
        public Action<SceneObject>? OpenSub { get; init; }

        /// <summary>Esc is read by the pause panel in the town; there the Back button only shows it.</summary>
        public bool EscapeIsRead { get; init; }
    }

    public sealed record Result(SceneObject Panel, ChangeQuality Quality, ChangeSens Sensitivity, ChunkChange Distance, Image Backdrop);

    public static Result Build(Context c)
    {
        var backdrop = UiBuilder.CreatePanel(c.Canvas, "SettingsBackdrop", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.55f));
        backdrop.RectTransform!.Stretch(0f, 0f, 0f, 0f);
        // Rows start at 60 and take 40 each: with clock and language there are fifteen, ending at
        // 60 + 15 × 40 = 660, inside the 710.
        float height = c.Clock != null ? 710f : 640f;
        var panel = UiBuilder.CreatePanel(backdrop.Transform, PanelName, Vector2.Zero, new Vector2(900f, height));
        panel.RectTransform!.Anchor(GameUi.Centre);
        var root = panel.Transform;
        var title = GameUi.Label(root, "SettingsTitle", "Settings", GameUi.TopCentre, new Vector2(0f, 8f), new Vector2(600f, 44f), 32f);
        title.Bold = true;
        var highlight = UiBuilder.CreatePanel(root, "SettingsFocus", Vector2.Zero, new Vector2(10f, 10f), new Color(0.95f, 0.8f, 0.3f, 0.22f));
        highlight.RectTransform!.Anchor(GameUi.TopCentre);
        highlight.RaycastTarget = false;
        var nav = panel.SceneObject.AddComponent<PanelNavigator>();
        nav.Highlight = highlight;

        // Stands apart from the backdrop, so hiding the screen does not deactivate the components
        // that hold and apply the settings.
        var o = new SceneObject(ObjectName);
        var q = o.AddComponent<ChangeQuality>();
        q.DirLight = c.Sun;
        q.Traffic = c.Traffic;
        q.Windows.AddRange(c.Windows);
        // Order in Cameras matters: the first gets Volume and sets the distance slider's starting
        // value, the second gets VolumeCAR, and the distance component takes up to four.
        q.Volume = c.Cameras.Count > 0 ? c.Cameras[0].SceneObject.AddComponent<EffectVolume>() : null;
        q.VolumeCAR = c.Cameras.Count > 1 ? c.Cameras[1].SceneObject.AddComponent<EffectVolume>() : null;

        var rows = new SettingsRows(root, nav, 900f, 60f);
        // Buttons come back in the order the options are listed, so the indexes used in the
        // assignments must change with any reordering.
        var quality = rows.Buttons("Quality", "Quality", Key.Alpha1, 130f, ("Low", q.LowQuu), ("Middle", q.MiddleQuu), ("High", q.HighQuu), ("Ultra", q.UltraQuu));
        (q.LowQu, q.MiddleQu, q.HighQu, q.UltraQu) = (quality[0], quality[1], quality[2], quality[3]);
        var rate = rows.Buttons("FrameCap", "Frame cap", Key.Alpha2, 130f, ("30", q.Rate30), ("60", q.Rate60));
        (q.RateButton30, q.RateButton60) = (rate[0], rate[1]);
        (q.BloomOn, q.BloomOff) = Pair(rows.Buttons("Bloom", "Bloom", Key.Alpha3, 130f, ("On", q.BloomOner), ("Off", q.BloomOffer)));
        (q.AO_On, q.AO_Off) = Pair(rows.Buttons("Occlusion", "Ambient occlusion", Key.Alpha4, 130f, ("On", q.AoOn), ("Off", q.AoOff)));
        (q.Col_On, q.Col_Off) = Pair(rows.Buttons("Grading", "Colour grading", Key.Alpha5, 130f, ("On", q.ColOn), ("Off", q.ColOff)));
        (q.TrafficOn, q.TrafficOff) = Pair(rows.Buttons("Traffic", "Traffic", Key.Alpha6, 130f, ("On", q.on), ("Off", q.off)));
        (q.WindowOn, q.WindowOff) = Pair(rows.Buttons("Windows", "Lit windows", Key.Alpha7, 130f, ("On", q.WinLightOn), ("Off", q.WinLightOff)));

        var fps = FpsReadout.Build();
        Switch(o, rows, "FpsRow", "Frame-rate readout", Key.Alpha8, FpsShowKey, false, on => fps.SetActive(on));
        var blur = o.AddComponent<BlurOnOff>();
        blur.blur = backdrop;
        Switch(o, rows, "BlurRow", "Background blur", Key.Alpha9, BlurOnOff.BlurKey, true, on => { if (on) { blur.on(); } else { blur.off(); } });

        var (sensSlider, sensText) = rows.Slider("Sensitivity", "Look sensitivity", Key.Alpha0, 0.2f, 6f, c.Walker?.XSensitivity ?? 2f, 0.1f);
        var sens = o.AddComponent<ChangeSens>();
        sens.slide = sensSlider;
        sens.sliderText = sensText;
        sens.Sens = c.Walker;

        var (distSlider, distText) = rows.Slider("DrawDistance", "Draw distance", Key.Minus, 100f, 1500f, c.Cameras.Count > 0 ? c.Cameras[0].FarClip : PlayerRig.FarClip, 50f);
        var distance = o.AddComponent<ChunkChange>();
        distance.slide2 = distSlider;
        distance.scaleText2 = distText;
        // Replaces the two-decimal text the row wrote, so a slider at 500 reads 500.000 instead of
        // 500.00.
        distText.Value = distSlider.Value.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
        distance.cam1 = c.Cameras.Count > 0 ? c.Cameras[0] : null;
        distance.cam2 = c.Cameras.Count > 1 ? c.Cameras[1] : null;
        distance.cam3 = c.Cameras.Count > 2 ? c.Cameras[2] : null;
        distance.cam4 = c.Cameras.Count > 3 ? c.Cameras[3] : null;
        q.Distance = distance;

        if (c.Clock is { } clock)
        {
            ClockRow(rows, clock, q);
        }
        if (c.OpenLanguage is { } language)
        {
            rows.Single("SettingsLanguage", "Language", Key.L, language);
        }
        ControlsRow(c, rows, backdrop.SceneObject);
        var back = rows.Single("SettingsBack", "Back", c.EscapeIsRead ? Key.None : Key.Escape, c.Back).WithPad(GamepadButton.East);
        if (c.EscapeIsRead)
        {
            back.HintKey = Key.Escape;
        }
        GameUi.Label(root, "SettingsHint", "↑↓ choose a row   ←→ change it", GameUi.BottomCentre, new Vector2(0f, 8f), new Vector2(700f, 28f), 18f);
        backdrop.SceneObject.SetActive(false);
        return new Result(backdrop.SceneObject, q, sens, distance, backdrop);
    }

    private static void ControlsRow(Context c, SettingsRows rows, SceneObject settings)
    {
        // Declared before it is filled because the back action needs the panel and Build needs the
        // back action; the lambda reads the variable only when pressed, after the assignment
        // below.
        SceneObject? controls = null;
        // With a stack, the controls screen's Back is the settings' own Back action; without one,
        // Back swaps the two screens.
        Action back = c.OpenSub != null ? c.Back : () => { controls!.SetActive(false); settings.SetActive(true); };
        controls = ControlsPanel.Build(c.Canvas, back, c.EscapeIsRead);
        rows.Single("SettingsControls", "Controls", Key.K, c.OpenSub is { } open ? () => open(controls) : () => { settings.SetActive(false); controls.SetActive(true); });
    }

    private static (Button, Button) Pair(List<Button> b) => (b[0], b[1]);

    private static void Switch(SceneObject o, SettingsRows rows, string name, string label, Key key, string prefsKey, bool byDefault, Action<bool> apply)
    {
        // The component comes first because the buttons call its methods; its key, default and
        // callback must be in place before Start reads them.
        var s = o.AddComponent<StoredSwitch>();
        var b = rows.Buttons(name, label, key, 130f, ("On", s.On), ("Off", s.Off));
        s.Key = prefsKey;
        s.Default = byDefault;
        s.OnButton = b[0];
        s.OffButton = b[1];
        s.Apply = apply;
    }

    private static void ClockRow(SettingsRows rows, TimeController clock, ChangeQuality q)
    {
        // Replaced by the row's own list below; the handlers read the variable when pressed, so
        // they see the filled one.
        List<Button> buttons = [];
        // Tints only the first five buttons: Speed(2) sets 4× and leaves the third green, the
        // other four black. Morning and Evening call the clock directly, so the speed tint stays
        // as it was.
        void Speed(int i, Action set)
        {
            set();
            for (int k = 0; k < 5; k++)
            {
                buttons[k].GetComponent<Image>()!.Color = k == i ? q.colGreen : q.colBlack;
            }
        }
        buttons = rows.Buttons("Clock", "Time of day", Key.T, 56f,
            ("1×", () => Speed(0, clock.OneX)), ("2×", () => Speed(1, clock.TwoX)), ("4×", () => Speed(2, clock.FourX)),
            ("8×", () => Speed(3, clock.EightX)), ("16×", () => Speed(4, clock.SixTeenX)),
            ("Morning", clock.dayer), ("Evening", clock.nighter));
        // The row steps by 62 from 314, putting Morning at 624 and Evening at 686. Widening
        // Morning to 118 reaches 742, so Evening moves by 56 to start there.
        foreach (var b in buttons.Skip(5))
        {
            b.RectTransform!.SizeDelta = new Vector2(118f, b.RectTransform.SizeDelta.Y);
        }
        buttons[6].RectTransform!.AnchoredPosition += new Vector2(56f, 0f);
        // Shows 1× as chosen from the start; this only tints and does not call the clock.
        for (int k = 0; k < 5; k++)
        {
            buttons[k].GetComponent<Image>()!.Color = k == 0 ? q.colGreen : q.colBlack;
        }
    }
}
