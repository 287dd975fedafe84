/*
 * Builds the touch controls and turns them into driving input. Build lays out the scheme buttons,
 * pedals, arrows and wheel under one group, which starts hidden. The pedals write VehicleInputs
 * straight from their press and release events, while the arrows only set two flags. Update then
 * shows or hides the groups from VehicleSettings on each frame and, while the controls are shown,
 * writes the steering from the flags or the slider.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Driving;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The on-screen driving controls for a touch screen: the scheme buttons, gas and brake, and the steering
/// (arrows, or a wheel slider). Shown while the vehicle package's on-screen controls are on.
/// </summary>
public sealed class TouchDriving : Behaviour
{
    public SceneObject? Group;
    public SceneObject? ArrowsGroup;
    public SceneObject? WheelGroup;
    public Slider? Wheel;
    public Button? Gas;
    public Button? Brake;
    public Button? Left;
    public Button? Right;
    public SetMobileController? Schemes;
    public GasBrakeAnim? Looks;

    /// <summary>
    /// Set by the arrow buttons' press and release, and read by Update to work out the steering.
    /// </summary>
    private bool _left;
    private bool _right;

    public static TouchDriving Build(Transform root)
    {
        // The behaviour lives on its own object beside the group. On the group it would stop
        // updating once hidden, and could not show the controls again.
        var holder = new SceneObject("TouchDrivingView", root);
        var t = holder.AddComponent<TouchDriving>();
        var group = UiBuilder.CreateStretched(root, "TouchDriving").SceneObject;
        group.Layer = GameLayers.Ui;
        t.Group = group;
        var g = group.Transform;
        t.Schemes = group.AddComponent<SetMobileController>();
        t.Looks = group.AddComponent<GasBrakeAnim>();
        t.Schemes.Arrows = Scheme(g, "ArrowsScheme", DrivingWords.Arrows, -150f, Key.F8, t.Schemes.arrows);
        t.Schemes.steering = Scheme(g, "WheelScheme", DrivingWords.SteeringWheel, 0f, Key.F9, t.Schemes.steer);
        t.Schemes.Gyor = Scheme(g, "TiltScheme", DrivingWords.Tilt, 150f, Key.F10, t.Schemes.accelerometer);
        t.Schemes.arrows();
        // Press sends 1 and release sends 0, so the touch pedal is either full or off.
        t.Gas = Held(g, "GasPedalButton", DrivingWords.Gas, GameUi.BottomRight, new Vector2(250f, 24f), Key.W, v => VehicleInputs.Gas = v, out var gasUp, out var gasDown);
        (t.Looks.GasFirst, t.Looks.GasSecond) = (gasUp, gasDown);
        t.Brake = Held(g, "BrakePedalButton", DrivingWords.Brake, GameUi.BottomRight, new Vector2(450f, 24f), Key.S, v => VehicleInputs.Brake = v, out var brakeUp, out var brakeDown);
        // The brake button's first image is its pressed look.
        (t.Looks.BrakeFirst, t.Looks.BrakeSecond) = (brakeDown, brakeUp);
        t.ArrowsGroup = UiBuilder.CreateStretched(g, "ArrowsGroup").SceneObject;
        t.Left = Held(t.ArrowsGroup.Transform, "SteerLeftButton", Same("←"), GameUi.BottomLeft, new Vector2(250f, 24f), Key.A, v => t._left = v > 0f, out var lUp, out var lDown);
        t.Right = Held(t.ArrowsGroup.Transform, "SteerRightButton", Same("→"), GameUi.BottomLeft, new Vector2(450f, 24f), Key.D, v => t._right = v > 0f, out var rUp, out var rDown);
        (t.Looks.LeftFirst, t.Looks.LeftSecond, t.Looks.RightFirst, t.Looks.RightSecond) = (lUp, lDown, rUp, rDown);
        t.WheelGroup = UiBuilder.CreateStretched(g, "WheelGroup").SceneObject;
        t.Wheel = GameUi.Slider(t.WheelGroup.Transform, "SteeringSlider", GameUi.BottomLeft, new Vector2(250f, 30f), new Vector2(380f, 40f), -1f, 1f, 0f);
        group.SetActive(false);
        return t;
    }

    public override void Update()
    {
        bool shown = VehicleSettings.OnScreenControls;
        Group?.SetActive(shown);
        int scheme = VehicleSettings.TouchControlScheme;
        ArrowsGroup?.SetActive(scheme == VehicleSettings.TouchButtons);
        WheelGroup?.SetActive(scheme == VehicleSettings.TouchSteeringWheel);
        // While hidden, the method leaves before the steering is written, so it does not overwrite
        // a value set elsewhere.
        if (!shown)
        {
            return;
        }
        // Right alone gives 1, left alone gives -1, and both or neither give 0.
        float steer = (_right ? 1f : 0f) - (_left ? 1f : 0f);
        if (scheme == VehicleSettings.TouchSteeringWheel && Wheel != null)
        {
            // The steering takes the slider's value before the spring moves it, so the return
            // shows in the next frame's steering.
            steer = Wheel.Value;
            // A let-go wheel springs back to straight.
            if (!Wheel.IsPressed)
            {
                // The step scales with frame time: at 60 frames a second it is 8/60, about 0.13,
                // so a wheel at 1 moves to about 0.87. The clamp stops frames longer than 0.125
                // seconds from carrying the wheel past the centre.
                Wheel.Value = MathX.Lerp(Wheel.Value, 0f, Math.Clamp(8f * Time.DeltaTime, 0f, 1f));
            }
        }
        VehicleInputs.Steer = steer;
    }

    /// <summary>
    /// Fills all ten languages with one string, for signs that need no translation.
    /// </summary>
    private static Wrenchtown.Game.Shared.TenTexts Same(string s) => new(s, s, s, s, s, s, s, s, s, s);

    private static Image Scheme(Transform g, string name, Wrenchtown.Game.Shared.TenTexts words, float x, Key key, Action choose)
    {
        var b = GameUi.Button(g, name, "", key, GameUi.TopCentre, new Vector2(x, 134f), choose, size: new Vector2(140f, 40f));
        LocalLabel.On(b, words);
        return b.GetComponent<Image>()!;
    }

    // A button held down by the pointer; its key is the desktop key that already does the same, shown as a hint.
    private static Button Held(Transform g, string name, Wrenchtown.Game.Shared.TenTexts words, Vector2 anchor, Vector2 offset, Key hint, Action<float> set, out SceneObject up, out SceneObject down)
    {
        // Bound to Key.None so that the button itses no key of its own; the hint set below only
        // names one.
        var b = GameUi.Button(g, name, "", Key.None, anchor, offset, size: new Vector2(180f, 90f));
        LocalLabel.On(b, words);
        b.HintKey = hint;
        // Two thin strips lie at the same spot and stand for the released and pressed looks. The
        // pressed one starts hidden, and both go back to the caller for GasBrakeAnim to use.
        up = UiBuilder.CreatePanel(b.Transform, "Released", Vector2.Zero, new Vector2(180f, 8f), new Color(1f, 1f, 1f, 0.25f)).SceneObject;
        down = UiBuilder.CreatePanel(b.Transform, "Pressed", Vector2.Zero, new Vector2(180f, 8f), new Color(0.3f, 1f, 0.4f, 0.9f)).SceneObject;
        up.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -38f);
        down.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -38f);
        down.SetActive(false);
        b.OnPress.AddListener(() => set(1f));
        b.OnRelease.AddListener(() => set(0f));
        return b;
    }
}
