/*
 * Builds the scene that tuning tests share and gives them its objects as fields. Start seeds the
 * preferences and calls Build inside the host's set-up callback; Build makes the cars first, then
 * the wallet, the panels that need it, and the tool bench. No frame runs in Start, so a test can
 * still change things before its first step. From there a test calls Open to work on the panels,
 * or aims the camera and enables a tool to work on the door.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Tuning;

/// <summary>
/// Two cars, "Vaz_Car" (the player's) and "Other", each with engine and brake ladders and a fresh
/// condition; a wallet; the engine and brake panels (inactive until opened); and the hand tools'
/// bench: a camera 1 m in front of a rusty door (its fitted and loose renderers) on layer 8, with a
/// grinder and a polisher and the grinder's gauge. Frames are 0.02 s.
/// </summary>
internal sealed class TuningFixture
{
    /// <summary>
    /// A layer index, not a mask; Tool shifts it into the bit mask that the ray uses.
    /// </summary>
    public const int PartsLayer = 8;

    public VehicleController Car = null!;
    public VehicleController Other = null!;
    public Money Wallet = null!;
    public EnginePowerScript Engine = null!;
    public BrakePowerScript Brake = null!;
    /// <summary>
    /// Labels and buttons are filed under the panel's prefix plus the part's name, such as
    /// "EnginePrice" or "BrakeBuy". An unknown name throws instead of returning null.
    /// </summary>
    public readonly Dictionary<string, Text> Texts = new();
    public readonly Dictionary<string, Button> Buttons = new();
    public Camera Camera = null!;
    public SceneObject Door = null!;
    public RustDelete Rust = null!;
    public polishing Polish = null!;
    public MeshRenderer Fitted = null!;
    public MeshRenderer Loose = null!;
    public Material Paint = null!;
    public Material RustMaterial = null!;
    public GrinderScript Grinder = null!;
    public GrinderScript Polisher = null!;
    public SceneObject Level = null!;
    public SceneObject Red = null!;
    public SceneObject Orange = null!;
    public SceneObject Green = null!;

    /// <summary>
    /// Each ladder runs from stock to the third upgrade. Index 0 is also the torque the car starts
    /// with, so a new car always stands on its first rung.
    /// </summary>
    public static readonly int[] VazEngine = [280, 360, 460, 570];
    public static readonly int[] VazBrake = [4500, 5400, 6500, 7900];
    public static readonly int[] OtherEngine = [300, 380, 450, 540];

    public static GameHost Start(out TuningFixture fixture, int money = 50000, string? dataDir = null, Action? seed = null)
    {
        var f = new TuningFixture();
        fixture = f;
        var host = GameHost.Start(_ =>
        {
            PreferencesStore.SetInt(Money.MoneyKey, money);
            PreferencesStore.SetInt(Money.StartBonusKey, 1);
            // A seed runs after the money is set and before anything is built, so it can replace
            // the defaults and the components still start from its values.
            seed?.Invoke();
            f.Build();
        }, dataDir);
        host.FrameTime = 0.02f;
        return host;
    }

    public Text Text(string name) => Texts[name];

    /// <summary>
    /// Reads the button's own switch, so it can be true while the page that holds the button is
    /// still closed.
    /// </summary>
    public bool Shown(string name) => Buttons[name].SceneObject.ActiveSelf;

    /// <summary>Opens both panels (their set-up runs now) with <paramref name="car"/> as the player's car.</summary>
    public void Open(GameHost host, VehicleController car)
    {
        // The player's car is set before the panels are activated, because their set-up works on
        // the car that is active at that moment.
        VehicleController.ActiveVehicle = car;
        Engine.SceneObject.SetActive(true);
        Brake.SceneObject.SetActive(true);
        host.Step();
    }

    public void AimAtDoor() => Camera.Transform.LookAt(Door.Transform.Position);

    /// <summary>
    /// The target lies 10 up and 1 back from the camera, while the door lies straight ahead along
    /// +z, so the ray passes well clear of it. The step back also keeps the view off the exact
    /// vertical.
    /// </summary>
    public void AimAtNothing() => Camera.Transform.LookAt(Camera.Transform.Position + new Vector3(0f, 10f, -1f));

    private void Build()
    {
        // The cars stand 100 away along z, far beyond the tools' reach of 1.65, so they cannot get
        // between the camera and the door.
        Car = MakeCar("Vaz_Car", VazEngine, VazBrake, new Vector3(0, 0, 100));
        Other = MakeCar("Other", OtherEngine, [4000, 4800, 5600, 6400], new Vector3(10, 0, 100));
        VehicleController.ActiveVehicle = Car;
        var canvas = UiBuilder.CreateCanvas("TuningCanvas");
        // The wallet must exist before the panels, because Panel copies the reference into each
        // one.
        Wallet = new SceneObject("Money").AddComponent<Money>();
        Engine = Panel<EnginePowerScript>(canvas, "Engine");
        Brake = Panel<BrakePowerScript>(canvas, "Brake");
        BuildBench();
    }

    private static VehicleController MakeCar(string name, int[] engine, int[] brake, Vector3 at)
    {
        var root = new SceneObject(name) { Tag = "Car" };
        root.Transform.Position = at;
        root.AddComponent<Rigidbody>().UseGravity = false;
        var car = root.AddComponent<VehicleController>();
        car.MaxEngineTorque = engine[0];
        car.MaxBrakeTorque = brake[0];
        // Engine, oil and brakes all start at 100, so wear does not cloud the torque figures a
        // test compares.
        var wear = root.AddComponent<EngineRepair>();
        (wear.Car, wear.car, wear.EngineValue, wear.OilValue, wear.BrakeValue) = (car, car, 100f, 100f, 100f);
        var ev = root.AddComponent<EnginePowerVariables>();
        (ev.Stock, ev.Stage1, ev.Stage2, ev.Stage3) = (engine[0], engine[1], engine[2], engine[3]);
        (ev.StockString, ev.Stage1String, ev.Stage2String, ev.Stage3String) = ("stock " + name, "one " + name, "two " + name, "three " + name);
        var bv = root.AddComponent<BrakePowerVariables>();
        (bv.Stock, bv.Level1, bv.Level2, bv.Level3) = (brake[0], brake[1], brake[2], brake[3]);
        (bv.StockString, bv.Level1String, bv.Level2String, bv.Level3String) = ("stock brakes", "pads", "discs", "callipers");
        return car;
    }

    /// <summary>
    /// Works for either panel type, since both take their labels, buttons and handlers from
    /// UpgradePanel. The page is closed only after everything is wired, so Open finds it complete.
    /// </summary>
    private T Panel<T>(Canvas canvas, string prefix) where T : UpgradePanel, new()
    {
        var page = new SceneObject(prefix + "Page", canvas.Transform);
        var s = page.AddComponent<T>();
        s.mon = Wallet;
        s.PowerNameText = Label(page, prefix + "Name");
        s.PowerNameTextFirst = Label(page, prefix + "NameFirst");
        s.PowerText = Label(page, prefix + "Text");
        s.PriceText = Label(page, prefix + "Price");
        s.previousButton = Button(page, prefix + "Prev", s.Prev);
        s.nextButton = Button(page, prefix + "Next", s.next);
        s.BuyBtn = Button(page, prefix + "Buy", s.Buy).SceneObject;
        s.SelBtn = Button(page, prefix + "Select", s.select).SceneObject;
        s.BuyBtn.SetActive(false);
        page.SetActive(false);
        return s;
    }

    private void BuildBench()
    {
        var player = new SceneObject("Player");
        Camera = new SceneObject("PlayerCamera", player.Transform).AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0, 1, 0);
        Paint = new Material("Paint") { Color = new Color(0.7f, 0.1f, 0.1f) };
        RustMaterial = new Material("Rust");
        var mesh = MeshPrimitives.Box(Vector3.One);

        // The fitted door has no collider and stands off to the side, so the ray can reach only
        // the loose one. It changes all the same, because Rust and Polish both list the two
        // renderers.
        var fittedObj = new SceneObject("Door_FL");
        fittedObj.Transform.Position = new Vector3(5, 0, 5);
        Fitted = Renderer(fittedObj, mesh);
        Door = new SceneObject("Door_FL_PlayerPart") { Layer = PartsLayer };
        Door.Transform.Position = new Vector3(0, 1, 1);
        // The camera is 1 away and the collider 0.1 thick, so the near face lies at 0.95, inside
        // the tools' ray of 1.65.
        Door.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.6f, 0.1f);
        Loose = Renderer(Door, mesh);
        Rust = Door.AddComponent<RustDelete>();
        Rust.NotRustMaterial = Paint;
        Rust.SaveString = "Door_FL_Rust";
        Rust.ChangePartsMats = [Fitted, Loose];
        Polish = Door.AddComponent<polishing>();
        Polish.SavenameMetallic = "Door_FL_Metallic";
        Polish.SavenameSmooth = "Door_FL_Smooth";
        Polish.Meshs = [Fitted, Loose];

        var gauge = new SceneObject("GrinderLevel");
        Level = gauge;
        Red = new SceneObject("Red", gauge.Transform);
        Orange = new SceneObject("Orange", gauge.Transform);
        Green = new SceneObject("Green", gauge.Transform);
        foreach (var o in new[] { Level, Red, Orange, Green })
        {
            o.SetActive(false);
        }
        Grinder = Tool("Grinder", true);
        Polisher = Tool("Polisher", false);
    }

    private MeshRenderer Renderer(SceneObject o, Mesh mesh)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        // Both doors begin with the same material instance, which lets a test check that polishing
        // one part leaves the shared rust material alone.
        r.SharedMaterial = RustMaterial;
        return r;
    }

    private GrinderScript Tool(string name, bool grinder)
    {
        // The tool hangs from the camera and turns with the view, and its sparks hang from the
        // tool. The smoke has no parent, so it does not follow the camera.
        var o = new SceneObject(name, Camera.Transform);
        var t = o.AddComponent<GrinderScript>();
        t.IsGrinderOrNot = grinder;
        t.m_Camera = Camera;
        t.RayDistance = 1.65f;
        // Bit 8 alone is set, 1 << 8 = 256, so the ray considers only objects on the parts layer.
        t.Layer = 1 << PartsLayer;
        t.Source = o.AddComponent<AudioSource>();
        t.clipFirst = AudioClip.Create("touch", new float[22050], 22050);
        t.clipSecond = AudioClip.Create("air", new float[22050], 22050);
        t.sparks = new SceneObject(name + "Sparks", o.Transform);
        t.SmokeEffect = new SceneObject(name + "Smoke").Transform;
        (t.Level, t.Red, t.Orange, t.Green) = (Level, Red, Orange, Green);
        // Both tools start disabled and share one gauge, so a test enables the one it wants to
        // use.
        t.Enabled = false;
        return t;
    }

    private Text Label(SceneObject parent, string name)
    {
        var text = UiBuilder.CreateLabel(parent.Transform, name, "", Vector2.Zero, new Vector2(100, 30));
        Texts[name] = text;
        return text;
    }

    private Button Button(SceneObject parent, string name, Action onClick)
    {
        // Side by side, so that no button lies on another.
        var at = new Vector2(-600f + (Buttons.Count * 110f), 0f);
        // The count is read before the new button is added, so the first sits at x = -600 and the
        // eighth at -600 + 7 × 110 = 170. With a width of 100 this leaves a gap of 10 between
        // neighbours.
        var b = UiBuilder.CreateButton(parent.Transform, name, name, at, new Vector2(100, 30));
        b.OnClick.AddListener(onClick);
        Buttons[name] = b;
        return b;
    }
}
