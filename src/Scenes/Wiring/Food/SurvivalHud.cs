/*
 * Assembles the survival interface and the two EatValue components that drive it. Build creates
 * the warning and the death screen first, because each meter needs references to both, then the
 * bars, and last the meters. Hunger and thirst differ only in name, bar and drain interval; they
 * share one breathing sound source, one warning, one death screen and the player's walking
 * controller. The animators on the warning and the death screen only carry a flag, while the
 * eyelids have a real clip.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The hunger and thirst meters on the on-foot canvas, the warning overlay and the death screen with its
/// loading panel and waking eyelids; both of the latter on canvases of their own, so they show while driving too.
/// </summary>
public static class SurvivalHud
{
    /// <summary>Seconds between two drain steps: a full meter lasts about ten minutes.</summary>
    public const float HungerSeconds = 6f;
    /// <summary>
    /// Shorter than hunger's interval, so with equal steps thirst runs out in five sixths of the
    /// time.
    /// </summary>
    public const float ThirstSeconds = 5f;

    public static readonly Color FoodColor = new(0.92f, 0.55f, 0.18f);
    public static readonly Color DrinkColor = new(0.3f, 0.62f, 0.95f);

    public sealed record Parts(EatValue Hunger, EatValue Thirst, DeathPanel Death, SceneObject Warning, SceneObject DeathScreen);

    /// <summary>
    /// The wallet may be null; it is only passed on to the DeathPanel.
    /// </summary>
    public static Parts Build(Scene scene, PlayerHud hud, PlayerRig.Parts rig, Money? wallet)
    {
        var walk = rig.Body.GetComponent<WalkingController>();
        var breath = new SceneObject("BreathSource").AddComponent<AudioSource>();
        breath.PlayOnAwake = false;
        var breathing = FoodSounds.Breathing();

        // Sort order 5 keeps the warning below the food panel at 10 and the death screen at 60.
        var warnCanvas = GameUi.Canvas("SurvivalCanvas", sortOrder: 5);
        var warning = Warning(warnCanvas.Transform);
        var death = DeathScreen(wallet);

        var meters = UiBuilder.CreatePanel(hud.PlayerCanvas.Transform, "Meters", Vector2.Zero, new Vector2(250f, 76f), new Color(0.08f, 0.1f, 0.13f, 0.7f));
        meters.RectTransform!.Anchor(GameUi.TopRight);
        // Half the panel's size plus a margin of 24: the centre lies 149 left of and 62 below the
        // corner.
        meters.RectTransform!.AnchoredPosition = new Vector2(-24f - 125f, -24f - 38f);
        var hungerBar = Bar(meters.Transform, "EatBar", FoodWords.Food, FoodColor, 16f);
        var thirstBar = Bar(meters.Transform, "WaterBar", FoodWords.Drink, DrinkColor, -16f);
        // The bars show the meters; a clear cover keeps the pointer from dragging them.
        var cover = UiBuilder.CreatePanel(meters.Transform, "MetersCover", Vector2.Zero, new Vector2(250f, 76f), new Color(0f, 0f, 0f, 0f));
        // The cover has to be created after the bars and at the panel's full size, since later
        // siblings lie on top and catch the pointer first.
        cover.RaycastTarget = true;

        EatValue Meter(string name, Slider bar, float seconds)
        {
            // Reuses a root object of that name if the scene has one, so the meter joins it
            // instead of a duplicate; nested objects are not searched.
            var o = scene.RootObjects.FirstOrDefault(r => r.Name == name) ?? new SceneObject(name);
            // Mind the similar names: panel takes the death screen's Animator, deathPanel the
            // DeathPanel component, and deathPanelPre the warning's Animator. All are set before
            // the component is added.
            var m = new EatValue
            {
                slide = bar,
                speed = seconds,
                panel = death.Screen,
                Dihanie = breathing,
                Source = breath,
                rb = walk,
                deathPanel = death.Panel,
                deathPanelPre = warning,
            };
            o.AddComponent(m);
            return m;
        }
        var hunger = Meter(EatValue.HungerName, hungerBar, HungerSeconds);
        var thirst = Meter(EatValue.ThirstName, thirstBar, ThirstSeconds);
        return new Parts(hunger, thirst, death.Panel, warning.SceneObject, death.Screen.SceneObject);
    }

    private static Slider Bar(Transform parent, string name, Game.Shared.TenTexts words, Color color, float y)
    {
        LocalLabel.On(UiBuilder.CreateLabel(parent, name + "Label", "", new Vector2(-78f, y), new Vector2(84f, 28f), 18f, TextAnchor.MiddleLeft), words);
        // The range runs from 0 to EatValue.Full and the bar starts full.
        var bar = UiBuilder.CreateSlider(parent, name, new Vector2(38f, y), new Vector2(150f, 16f), 0f, EatValue.Full, EatValue.Full);
        bar.FillColor = color;
        return bar;
    }

    private static Animator Warning(Transform canvas)
    {
        var overlay = UiBuilder.CreateStretched(canvas, "DeathPre").SceneObject;
        var edge = overlay.AddComponent<Image>();
        // This alpha lasts only until OverlayPulse first updates; from then on it swings between
        // 0.22 and 0.22 + 0.14 = 0.36.
        edge.Color = new Color(0.6f, 0.02f, 0.02f, 0.28f);
        edge.RaycastTarget = false;
        var band = UiBuilder.CreatePanel(overlay.Transform, "WarningBand", Vector2.Zero, new Vector2(760f, 54f), GameUi.NoticeColor);
        band.RectTransform!.Anchor(GameUi.TopCentre);
        band.RectTransform!.AnchoredPosition = new Vector2(0f, -130f);
        band.RaycastTarget = false;
        var text = UiBuilder.CreateLabel(band.Transform, "WarningText", "", Vector2.Zero, Vector2.Zero, 24f);
        text.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        LocalLabel.On(text, FoodWords.Warning);
        overlay.AddComponent<OverlayPulse>().Target = edge;
        var anim = overlay.AddComponent<Animator>();
        anim.Controller = Flag("Warning", "Death");
        // Hidden last, once fully built. The "Death" flag moves nothing by itself, so showing the
        // warning means activating this object.
        overlay.SetActive(false);
        return anim;
    }

    /// <summary>
    /// The returned Animator belongs to the dark screen; the eyelids' Animator goes only to the
    /// DeathPanel.
    /// </summary>
    private static (Animator Screen, DeathPanel Panel) DeathScreen(Money? wallet)
    {
        var canvas = GameUi.Canvas("DeathCanvas", sortOrder: 60);
        var c = canvas.Transform;
        var screen = UiBuilder.CreatePanel(c, "DeathScreen", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.02f, 0.03f, 0.97f));
        screen.RectTransform!.Stretch();
        var title = UiBuilder.CreateLabel(screen.Transform, "DeathTitle", "", new Vector2(0f, 60f), new Vector2(900f, 70f), 46f);
        LocalLabel.On(title, FoodWords.Fainted);
        title.Color = new Color(0.9f, 0.3f, 0.25f);
        LocalLabel.On(UiBuilder.CreateLabel(screen.Transform, "DeathHint", "", new Vector2(0f, -10f), new Vector2(1000f, 40f), 24f), FoodWords.FaintedHint);
        var loading = UiBuilder.CreatePanel(screen.Transform, "DeathLoading", new Vector2(0f, -120f), new Vector2(520f, 70f), new Color(0.1f, 0.12f, 0.16f, 0.95f));
        var loadingText = UiBuilder.CreateLabel(loading.Transform, "DeathLoadingText", "", Vector2.Zero, Vector2.Zero, 26f);
        loadingText.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        LocalLabel.On(loadingText, FoodWords.Recovering);
        loading.SceneObject.SetActive(false);
        var screenAnim = screen.SceneObject.AddComponent<Animator>();
        screenAnim.Controller = Flag("DeathScreen", "OpenClose");
        screen.SceneObject.SetActive(false);

        // Created after the screen, so the eyelids draw over it. They belong to the canvas and
        // stay usable when the screen is switched off.
        var wake = UiBuilder.CreateElement(c, "WakeUp", Vector2.Zero, Vector2.Zero);
        wake.Stretch();
        var top = UiBuilder.CreatePanel(wake.Transform, "LidTop", new Vector2(0f, 1080f), new Vector2(1400f, 720f), Color.FromBytes(5, 5, 8));
        var bottom = UiBuilder.CreatePanel(wake.Transform, "LidBottom", new Vector2(0f, -1080f), new Vector2(1400f, 720f), Color.FromBytes(5, 5, 8));
        top.RaycastTarget = false;
        bottom.RaycastTarget = false;
        // Each lid is 720 high, so at 360 and -360 they meet in the middle and the eyes are shut.
        // They part to a gap of 320 at 0.6 s, narrow to 120 at 0.9 s, then open fully. The paths
        // must match the lids' object names, and WakeSeconds has to be above 0.9 to keep the keys
        // in order.
        var open = AnimationClip.Create("WakeUp_Open", DeathPanel.WakeSeconds)
            .Position("LidTop", 0f, new Vector3(0f, 360f, 0f)).Position("LidTop", 0.6f, new Vector3(0f, 520f, 0f))
            .Position("LidTop", 0.9f, new Vector3(0f, 420f, 0f)).Position("LidTop", DeathPanel.WakeSeconds, new Vector3(0f, 1080f, 0f))
            .Position("LidBottom", 0f, new Vector3(0f, -360f, 0f)).Position("LidBottom", 0.6f, new Vector3(0f, -520f, 0f))
            .Position("LidBottom", 0.9f, new Vector3(0f, -420f, 0f)).Position("LidBottom", DeathPanel.WakeSeconds, new Vector3(0f, -1080f, 0f));
        var wakeController = new AnimatorController("WakeUp").AddBool("Death");
        wakeController.AddState("Awake", null);
        wakeController.AddState("Opening", open);
        wakeController.States[0].AddTransition("Opening").If("Death");
        wakeController.States[1].AddTransition("Awake").IfNot("Death");
        var wakeAnim = wake.SceneObject.AddComponent<Animator>();
        wakeAnim.Controller = wakeController;
        // Disabled until waking, so setting "Death" has no visible effect before the animator is
        // enabled.
        wakeAnim.Enabled = false;

        var panel = new DeathPanel { LoadingPanel = loading.SceneObject, anim = wakeAnim, Panel = screen.SceneObject, mon = wallet };
        // Sits on the canvas object, not on the screen, so hiding the screen does not stop the
        // component.
        canvas.SceneObject.AddComponent(panel);
        return (screenAnim, panel);
    }

    /// <summary>
    /// Makes a controller with one state and no clip, so the flag can be set and read without
    /// animating anything.
    /// </summary>
    private static AnimatorController Flag(string name, string parameter)
    {
        var c = new AnimatorController(name).AddBool(parameter);
        c.AddState("Idle", null);
        return c;
    }
}
