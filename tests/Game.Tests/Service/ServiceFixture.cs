/*
 * Builds the scene that the service tests run in. Start launches a host whose setup writes the
 * money preferences, calls Build and then runs the test's own extra step. Build makes the car
 * first, then the wallet, then the panel and last the station, because each later part is wired to
 * objects made earlier. Tests reach the results through the public fields, and through Texts and
 * Buttons by name. Drive is a separate call for tests that need the player in control of the car.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Service;

/// <summary>
/// The player's car "Vaz_Car" (280 h.p, 4500 b.p, a fresh condition, floating without gravity at the
/// origin), a wallet, the service panel with its texts and buttons, and the station: a trigger volume
/// 50 m ahead with its arrival and departure animators, spawn points, panel root and sound.
/// Frames are 0.02 s, one fixed step each.
/// </summary>
internal sealed class ServiceFixture
{
    /// <summary>
    /// Labels are created in this colour, so a label with another colour has been recoloured since
    /// the build.
    /// </summary>
    public static readonly Color Untouched = Color.Blue;
    public static readonly Vector3 StationCentre = new(0, 0, 50);
    /// <summary>
    /// Lies inside the station's volume, which reaches from z 46 to 54 and 3 m to either side.
    /// ExitPlace, at x 12 and z 60, lies outside it, so a car moved there has left the trigger.
    /// </summary>
    public static readonly Vector3 ParkingPlace = new(0, 0, 51);
    public static readonly Vector3 ExitPlace = new(12, 0, 60);

    /// <summary>
    /// These fields are null until Build fills them, so read them after Start has returned or
    /// inside the extra callback.
    /// </summary>
    public VehicleController Car = null!;
    public EngineRepair Condition = null!;
    public Money Wallet = null!;
    public EngineRepairScript Panel = null!;
    public MenuCloserProbe Closer = null!;
    public BlurProbe Blur = null!;
    public ServiceTrigger Station = null!;
    public Animator Arrival = null!;
    public Animator Departure = null!;
    public Transform Lift = null!;
    public Transform Arm = null!;
    public SceneObject DrivingCanvas = null!;
    public SceneObject DrivingCamera = null!;
    public SceneObject OnService = null!;
    public AudioSource StationSound = null!;
    public EngineRepairSoundEffects Sounds = null!;
    public ColorPicker Picker = null!;
    /// <summary>
    /// Filled by Label and Button under the object's name. Names must be unique, because a repeated
    /// one would replace the earlier entry.
    /// </summary>
    public readonly Dictionary<string, Text> Texts = new();
    public readonly Dictionary<string, SceneObject> Buttons = new();

    /// <summary>Counts the menu closer's calls.</summary>
    internal sealed class MenuCloserProbe : Component, IMenuCloser
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Counts instead of setting a flag, so a test can tell one closing from several.
        /// </summary>
        public void onDisable() => Calls++;
    }

    /// <summary>Stands in for the background blur effect.</summary>
    internal sealed class BlurProbe : Behaviour
    {
    }

    public static GameHost Start(out ServiceFixture fixture, int money = 1000, Action<ServiceFixture>? extra = null, string? dataDir = null)
    {
        // A lambda cannot capture an out parameter, so the setup works on this local, and the
        // caller receives the same object.
        var f = new ServiceFixture();
        fixture = f;
        var host = GameHost.Start(_ =>
        {
            // The preferences are written before Build creates the Money component, so the
            // starting sum is in place by then.
            PreferencesStore.SetInt("money", money);
            PreferencesStore.SetInt("MoneyStartPlus", 1);
            f.Build();
            // Runs after Build, so a test can change finished objects while the host is still in
            // its setup.
            extra?.Invoke(f);
        }, dataDir);
        // At this rate 50 frames make one second, so the departure's ratchet event at 1 s comes
        // about 50 frames into the clip.
        host.FrameTime = 0.02f;
        return host;
    }

    /// <summary>The player takes the wheel (after the scene started, so the start-up wear instance has already ended).</summary>
    public void Drive()
    {
        VehicleController.ActiveVehicle = Car;
        // Build makes the car the active vehicle but does not give the player control, so a test
        // that drives has to call this.
        Car.CanControl = true;
    }

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so a misspelt label fails at once.
    /// </summary>
    public Text Text(string name) => Texts[name];

    private void Build()
    {
        var root = new SceneObject("Vaz_Car") { Tag = "Car" };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 1100f;
        // The fixture builds no ground, so with gravity on the car would fall away from the height
        // of the station.
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 1.2f, 4.2f);
        Car = root.AddComponent<VehicleController>();
        Car.MaxEngineTorque = 280f;
        Car.MaxBrakeTorque = 4500f;
        Condition = root.AddComponent<EngineRepair>();
        // Car and car are two separate members that differ only in case. Both are set to the same
        // controller.
        Condition.Car = Car;
        Condition.car = Car;
        // Only the three Value figures are set here. The Hp figures keep the component's own
        // defaults.
        Condition.EngineValue = 100f;
        Condition.OilValue = 100f;
        Condition.BrakeValue = 100f;
        VehicleController.ActiveVehicle = Car;

        var canvas = UiBuilder.CreateCanvas("ServiceCanvas");
        Wallet = new SceneObject("Money").AddComponent<Money>();
        Wallet.moneyText = Label(canvas, "MoneyText");
        BuildPanel(canvas);
        BuildStation(canvas);
    }

    private void BuildPanel(Canvas canvas)
    {
        var panelRoot = new SceneObject("OnService", canvas.Transform);
        // The panel's root is also the object the station gets as OnService, so BuildPanel must
        // run before BuildStation.
        OnService = panelRoot;
        Panel = panelRoot.AddComponent<EngineRepairScript>();
        Closer = panelRoot.AddComponent<MenuCloserProbe>();
        Blur = new SceneObject("Blur").AddComponent<BlurProbe>();
        Panel.mon = Wallet;
        // The panel gets the probe as its closer, so its calls to the closer show up in
        // Closer.Calls.
        Panel.closer = Closer;
        Panel.blur = Blur;
        Panel.EngRepButton = Button(panelRoot, "EngRepButton");
        Panel.OilRepButton = Button(panelRoot, "OilRepButton");
        Panel.BrakeRepButton = Button(panelRoot, "BrakeRepButton");
        Panel.EngHP = Label(panelRoot, "EngHP");
        Panel.OilHP = Label(panelRoot, "OilHP");
        Panel.BrakeHP = Label(panelRoot, "BrakeHP");
        Panel.EngValue = Label(panelRoot, "EngValue");
        Panel.OilValue = Label(panelRoot, "OilValue");
        Panel.BrakeValue = Label(panelRoot, "BrakeValue");
        Panel.EngHpInfo = Label(panelRoot, "EngHpInfo");
        Panel.BrakeHpInfo = Label(panelRoot, "BrakeHpInfo");
        Panel.EngHpNow = Label(panelRoot, "EngHpNow");
        Panel.BrakeHpNow = Label(panelRoot, "BrakeHpNow");
        Panel.PriceTextEng = Label(panelRoot, "PriceTextEng");
        Panel.PriceTextOil = Label(panelRoot, "PriceTextOil");
        Panel.PriceTextBrake = Label(panelRoot, "PriceTextBrake");
        // Hidden once its children are in place. The buttons are also switched off one by one, so
        // showing the panel does not bring them up by itself.
        panelRoot.SetActive(false);
    }

    private void BuildStation(Canvas canvas)
    {
        var volume = new SceneObject("ServiceTrigger");
        volume.Transform.Position = StationCentre;
        var box = volume.AddComponent<BoxCollider>();
        // As a trigger the box reports the car's collider without blocking it, so the car can
        // drive in.
        box.IsTrigger = true;
        box.Size = new Vector3(6, 4, 8);
        Station = volume.AddComponent<ServiceTrigger>();

        // Arrival: a lift rises over the 2.55 s the car is parked. Departure: an arm swings over 4.35 s
        // and its ratchet clicks at 1 s.
        Arrival = Animated("ServiceAnim", "Lift", AnimationClip.Create("Park", ServiceTrigger.ArrivalSeconds)
            .Position("Lift", 0f, Vector3.Zero).Position("Lift", ServiceTrigger.ArrivalSeconds, new Vector3(0, 1, 0)), out Lift);
        // The event names its method as text, and nameof keeps that text right if the method is
        // renamed. The receiver is the EngineRepairSoundEffects component added to the same object
        // further down.
        Departure = Animated("ServiceAnim2", "Arm", AnimationClip.Create("Leave", ServiceTrigger.DepartureSeconds)
            .Rotation("Arm", 0f, Vector3.Zero).Rotation("Arm", ServiceTrigger.DepartureSeconds, new Vector3(0, 90, 0))
            .Event(1f, nameof(EngineRepairSoundEffects.RatchetSound)), out Arm);
        // The town always has some animator running; without one the first animator shown from inside
        // a trigger callback would create the animation system in the middle of a fixed step.
        new SceneObject("StationSign").AddComponent<Animator>();
        // Both animators start hidden, so neither clip plays until its object is shown and its
        // parameter is set.
        Arrival.SceneObject.SetActive(false);
        Departure.SceneObject.SetActive(false);
        Sounds = Departure.SceneObject.AddComponent<EngineRepairSoundEffects>();
        Sounds.source = Departure.SceneObject.AddComponent<AudioSource>();
        Sounds.Ratchet = Clip("Ratchet", 0.5f);
        Sounds.Oil = Clip("Oil", 0.5f);
        Sounds.Polishing = Clip("Polishing", 0.5f);

        DrivingCanvas = new SceneObject("DrivingCanvas", canvas.Transform);
        DrivingCamera = new SceneObject("DrivingCamera");
        var spawn = new SceneObject("SpawnPoint").Transform;
        // The car starts at the origin facing yaw 0. Parking turns it to 90 and leaving to 180, so
        // a test can check the heading as well as the position.
        spawn.SetPositionAndRotation(ParkingPlace, MathX.Euler(0, 90, 0));
        var spawn2 = new SceneObject("SpawnPoint2").Transform;
        spawn2.SetPositionAndRotation(ExitPlace, MathX.Euler(0, 180, 0));
        StationSound = volume.AddComponent<AudioSource>();
        StationSound.Clip = Clip("Radio", 30f);
        // The clip lasts 30 s and loops, so the sound goes on until something stops it, however
        // long a test runs.
        StationSound.Loop = true;
        Picker = new SceneObject("ColorPicker", canvas.Transform).AddComponent<ColorPicker>();

        // Wiring comes last, when the animators, spawn points, panel and sound exist. The two
        // animators are easy to swap: anim is the arrival and anim2 the departure.
        Station.anim = Arrival;
        Station.anim2 = Departure;
        Station.DrivingCanvas = DrivingCanvas;
        Station.DrivingCamera = DrivingCamera;
        Station.SpawnPoint = spawn;
        Station.SpawnPoint2 = spawn2;
        Station.OnService = OnService;
        Station.source = StationSound;
        Station.Valuev = Panel;
        Station.ColorScripts = new List<ColorPicker> { Picker };
        // The station gets the same EngineRepair that sits on the car, so changes made through it
        // show in Condition.
        Station.corot = Condition;
    }

    private static Animator Animated(string name, string part, AnimationClip clip, out Transform moving)
    {
        var obj = new SceneObject(name);
        // The child's name must equal the part named in the clip's curves, because that name ties
        // the movement to this transform.
        moving = new SceneObject(part, obj.Transform).Transform;
        var controller = new AnimatorController(name).AddBool(ServiceTrigger.OnParameter);
        controller.AddState("Idle", null);
        controller.AddState(clip.Name, clip);
        // Both states must be added before this line, since FindState looks up Idle and the
        // transition names the clip's state. No way back to Idle is defined, so clearing the
        // parameter does not return the animator there.
        controller.FindState("Idle")!.AddTransition(clip.Name).If(ServiceTrigger.OnParameter);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Makes a silent clip at 44100 samples a second: 0.5 s gives 22050 zero samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)(44100 * seconds)]);

    private Text Label(Canvas canvas, string name) => Label(canvas.SceneObject, name);

    private Text Label(SceneObject parent, string name)
    {
        var text = UiBuilder.CreateLabel(parent.Transform, name, "", Vector2.Zero, new Vector2(100, 30));
        // The label starts with empty text and the marker colour, so both a new text and a new
        // colour can be noticed.
        text.Color = Untouched;
        Texts[name] = text;
        return text;
    }

    private SceneObject Button(SceneObject parent, string name)
    {
        var button = UiBuilder.CreateButton(parent.Transform, name, name, Vector2.Zero, new Vector2(100, 30)).SceneObject;
        // Starts hidden, so a test that finds the button active knows it was switched on after the
        // build.
        button.SetActive(false);
        Buttons[name] = button;
        return button;
    }
}
