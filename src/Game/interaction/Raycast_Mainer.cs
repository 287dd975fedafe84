using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The line-up's interaction: the town player's pieces and table of actions, without the bicycle, tools,
/// laptop, phone and story people. Every object names its car by its root (<see cref="LineUpCars"/>), the
/// quad bike's key turns, the fuel gauge shows while seated, and the interaction key is its on-screen
/// button only: this component does not read the keyboard.
/// </summary>
public sealed class Raycast_Mainer : Behaviour
{
    /// <summary>Ray length while seated in a car.</summary>
    public const float SeatedRayDistance = Seats.SeatedRayDistance;

    /// <summary>Ray length on foot.</summary>
    public const float OnFootRayDistance = Seats.OnFootRayDistance;


    /// <summary>How long a locked tailgate shakes when it refuses to open.</summary>
    public const float BortFalseSeconds = DoorsAndLights.BortFalseSeconds;

    /// <summary>How long a missing-part notice stays up.</summary>
    public const float NoticeSeconds = MissingPartNotices.NoticeSeconds;

    /// <summary>Lever angle with the parking brake on; the car is out of the player's control then.</summary>
    public const float BrakeLeverOnAngle = CarSwitches.BrakeLeverOnAngle;

    /// <summary>The quad bike's key: turned while it starts, back when the start is cancelled.</summary>
    public static readonly Vector3 KeyTurned = new(58f, 0f, -90f);

    public static readonly Vector3 KeyOff = new(58f, 0f, 0f);

    private readonly InteractionPieces _p;
    private readonly LineUpSeats _lineUp;

    public Raycast_Mainer()
    {
        _p = new InteractionPieces(this, LineUpRules);
        _lineUp = new LineUpSeats(_p.Context, _p.Seats);
        Actions = InteractionActions.Standard(_p)
            .Without(
                InteractionActionKind.PickUpBike,
                InteractionActionKind.TakeTool,
                InteractionActionKind.PickUpPhone,
                InteractionActionKind.Speak,
                InteractionActionKind.Laptop,
                InteractionActionKind.MountBike,
                InteractionActionKind.GetOffBike)
            .WithRun(InteractionActionKind.CarLights, () => OnQuad(_p.Switches.CarLightsSwitch))
            .WithRun(InteractionActionKind.QuadDriveMode, () => OnQuad(_p.Switches.QuadDriveModeSwitch))
            .WithRun(InteractionActionKind.TakeSeat, _lineUp.TakeSeat)
            .WithRun(InteractionActionKind.LeaveCar, _lineUp.LeaveCar);
    }

    public InteractionPieces Pieces => _p;

    /// <summary>What the interaction key runs, in order.</summary>
    public InteractionActionTable Actions { get; }

    // Ray
    public Camera? m_Camera { get => _p.Context.m_Camera; set => _p.Context.m_Camera = value; }
    public Camera? CarCamera { get => _p.Context.CarCamera; set => _p.Context.CarCamera = value; }
    public Camera? PlayerCamera { get => _p.Context.PlayerCamera; set => _p.Context.PlayerCamera = value; }
    public float RayDistance { get => _p.Context.RayDistance; set => _p.Context.RayDistance = value; }
    public int ObjectText { get => _p.Context.ObjectText; set => _p.Context.ObjectText = value; }
    public int ObjectMask { get => _p.Context.ObjectMask; set => _p.Context.ObjectMask = value; }
    public int StartEngine { get => _p.Context.StartEngine; set => _p.Context.StartEngine = value; }
    public int layer { get => _p.Context.layer; set => _p.Context.layer = value; }

    // Targets and flags
    public SceneObject? selectObject { get => _p.Context.selectObject; set => _p.Context.selectObject = value; }
    public SceneObject? pickupPart { get => _p.Context.pickupPart; set => _p.Context.pickupPart = value; }
    public SceneObject? PlayerPart { get => _p.Context.PlayerPart; set => _p.Context.PlayerPart = value; }
    public bool checker { get => _p.Context.checker; set => _p.Context.checker = value; }
    public int SeatUp { get => _p.Context.SeatUp; set => _p.Context.SeatUp = value; }
    public int LangInt { get => _p.Context.LangInt; set => _p.Context.LangInt = value; }

    // Hand points
    public Transform? Main_Pos { get => _p.Context.Main_Pos; set => _p.Context.Main_Pos = value; }
    public Transform? Main_Pos2 { get => _p.Context.Main_Pos2; set => _p.Context.Main_Pos2 = value; }
    public Transform? Main_Pos3 { get => _p.Context.Main_Pos3; set => _p.Context.Main_Pos3 = value; }
    public Transform? Main_Pos4 { get => _p.Context.Main_Pos4; set => _p.Context.Main_Pos4 = value; }
    public Transform? DropPos { get => _p.Context.DropPos; set => _p.Context.DropPos = value; }

    // Player
    public SceneObject? PlayerCpasule { get => _p.Context.PlayerCpasule; set => _p.Context.PlayerCpasule = value; }
    public SceneObject? PlayerCanvas { get => _p.Context.PlayerCanvas; set => _p.Context.PlayerCanvas = value; }
    public AudioSource? aud { get => _p.Context.aud; set => _p.Context.aud = value; }
    public List<BoolCheck> Blockers { get => _p.Context.Blockers; set => _p.Context.Blockers = value; }
    public List<VehicleController> vehicles { get => _p.Context.vehicles; set => _p.Context.vehicles = value; }

    // Carrying
    public SceneObject? Yashikobj { get => _p.Hand.Yashikobj; set => _p.Hand.Yashikobj = value; }
    public SceneObject? testetetete { get => _p.Hand.testetetete; set => _p.Hand.testetetete = value; }
    public bool DropIndex { get => _p.Hand.DropIndex; set => _p.Hand.DropIndex = value; }
    public bool TuningCheck { get => _p.Hand.TuningCheck; set => _p.Hand.TuningCheck = value; }
    public int pistol { get => _p.Hand.pistol; set => _p.Hand.pistol = value; }
    public int productInt { get => _p.Hand.productInt; set => _p.Hand.productInt = value; }
    public Slider? slide { get => _p.Hand.slide; set => _p.Hand.slide = value; }
    public SceneObject? FirstDropButton { get => _p.Hand.FirstDropButton; set => _p.Hand.FirstDropButton = value; }
    public SceneObject? DropButton { get => _p.Hand.DropButton; set => _p.Hand.DropButton = value; }
    public SceneObject? UseButton { get => _p.Hand.UseButton; set => _p.Hand.UseButton = value; }
    public SceneObject? UseButtonCanister { get => _p.Hand.UseButtonCanister; set => _p.Hand.UseButtonCanister = value; }
    public SceneObject? Action_ { get => _p.Hand.Action_; set => _p.Hand.Action_ = value; }
    public List<SceneObject> CarBaks { get => _p.Hand.CarBaks; set => _p.Hand.CarBaks = value; }
    public List<SceneObject> CarTanks { get => _p.Hand.CarTanks; set => _p.Hand.CarTanks = value; }

    // Label
    public Text? NameObject { get => _p.LookAt.NameObject; set => _p.LookAt.NameObject = value; }
    public Text? DoorsButton { get => _p.LookAt.DoorsButton; set => _p.LookAt.DoorsButton = value; }

    // Seats
    public SceneObject? CarCanvas { get => _p.Seats.CarCanvas; set => _p.Seats.CarCanvas = value; }
    public SceneObject? touchpanel { get => _p.Seats.touchpanel; set => _p.Seats.touchpanel = value; }
    public List<BoolCheck> parts { get => _p.Seats.parts; set => _p.Seats.parts = value; }
    public VehicleCamera? DrivingCarCamera { get => _p.SeatCamera.DrivingCarCamera; set => _p.SeatCamera.DrivingCarCamera = value; }

    // Bicycle

    // Switches
    public DashboardLightsButton? CarLightsButton { get => _p.Switches.CarLightsButton; set => _p.Switches.CarLightsButton = value; }
    public Transform? QuadLightButton { get => _p.Switches.QuadLightButton; set => _p.Switches.QuadLightButton = value; }
    public Transform? FourWDButton { get => _p.Switches.FourWDButton; set => _p.Switches.FourWDButton = value; }
    public int BrakeCheck { get => _p.Switches.BrakeCheck; set => _p.Switches.BrakeCheck = value; }
    public int indexChoice { get => _p.Switches.indexChoice; set => _p.Switches.indexChoice = value; }

    // Ignition
    public SceneObject? EngineInfo { get => _p.Notices.EngineInfo; set => _p.Notices.EngineInfo = value; }
    public SceneObject? CarburetorInfo { get => _p.Notices.CarburetorInfo; set => _p.Notices.CarburetorInfo = value; }
    public SceneObject? AccumulatorInfo { get => _p.Notices.AccumulatorInfo; set => _p.Notices.AccumulatorInfo = value; }
    public SceneObject? RadiatorInfo { get => _p.Notices.RadiatorInfo; set => _p.Notices.RadiatorInfo = value; }
    public AudioClip? clip { get => _p.Ignition.clip; set => _p.Ignition.clip = value; }
    public SceneObject? FL1 { get => _p.Ignition.FL1; set => _p.Ignition.FL1 = value; }
    public SceneObject? FR1 { get => _p.Ignition.FR1; set => _p.Ignition.FR1 = value; }
    public SceneObject? RR1 { get => _p.Ignition.RR1; set => _p.Ignition.RR1 = value; }
    public SceneObject? RL1 { get => _p.Ignition.RL1; set => _p.Ignition.RL1 = value; }
    public SceneObject? RRR { get => _p.Ignition.RRR; set => _p.Ignition.RRR = value; }
    public SceneObject? RLL { get => _p.Ignition.RLL; set => _p.Ignition.RLL = value; }

    /// <summary>True while the starter turns, before the engine runs.</summary>
    public bool Cranking => _p.Ignition.Cranking;

    /// <summary>The quad bike's ignition key model.</summary>
    public Transform? Key;

    /// <summary>The fuel gauge slider, shown while seated.</summary>
    public Slider? BenzinSlider { get => _lineUp.BenzinSlider; set => _lineUp.BenzinSlider = value; }

    /// <summary>The ignition sound of the eighties saloon.</summary>
    public AudioClip? clip2;

    /// <summary>The ignition sound of the quad bike.</summary>
    public AudioClip? clip3;

    private VehicleController? Quad => _p.Context.Vehicle(LineUpCars.QuadBike);

    public override void Start()
    {
        m_Camera = PlayerCamera;
        LangInt = Shared.LanguageIndex.Read(LangInt);
        slide?.OnValueChanged.AddListener(_p.Dropping.RotateHeldPart);
    }

    public override void OnDestroy() => slide?.OnValueChanged.RemoveListener(_p.Dropping.RotateHeldPart);

    public override void Update() => _p.LookAt.LookAt();

    public override void LateUpdate() => _p.Dropping.ScrollRotation(Input.MouseScrollDelta);

    /// <summary>
    /// The interaction key: casts the centre ray on <see cref="ObjectMask"/>, updates the selection and runs,
    /// in order, every action of <see cref="Actions"/> whose condition holds.
    /// </summary>
    public void RemovePart()
    {
        var c = _p.Context;
        var hit = c.CastCentreRay(c.ObjectMask);
        if (hit != null && hit.GetComponent<BoolCheck>() is { Block: true })
        {
            c.selectObject = hit;
        }
        Actions.Run(nothingHit: hit == null);
    }

    public void pickup() => _p.Hand.pickup();

    public void FirstDrop() => _p.Dropping.FirstDrop();

    public void drop() => _p.Dropping.drop();

    public void OpenDoors() => _p.Doors.OpenDoors();

    public void LightSwitcher2() => _p.Doors.LightSwitcher2();

    /// <summary>The seat button: out of the car when seated, into the seat under the crosshair on foot; the gauge follows.</summary>
    public void Seat() => _lineUp.Seat();

    /// <summary>The ignition; on the quad bike the key turns first.</summary>
    public void StartEng()
    {
        var c = _p.Context;
        var quad = Quad;
        if (quad != null && VehicleController.ActiveVehicle == quad && (c.SeatUp != 0 || c.CastCentreRay(c.StartEngine) != null))
        {
            TurnKey(KeyTurned);
        }
        _p.Ignition.StartEng();
    }

    /// <summary>Cancels a start; the quad bike's key goes back when its engine is not running.</summary>
    public void LoseEng()
    {
        _p.Ignition.LoseEng();
        if (Quad is { EngineRunning: false } quad && VehicleController.ActiveVehicle == quad)
        {
            TurnKey(KeyOff);
        }
    }

    public void CarLightsSwitch() => OnQuad(_p.Switches.CarLightsSwitch);

    /// <summary>The line-up's switches are the quad bike's.</summary>
    private void OnQuad(Action run)
    {
        if (Quad != null)
        {
            VehicleController.ActiveVehicle = Quad;
        }
        run();
    }

    private void TurnKey(Vector3 angles)
    {
        if (Key != null)
        {
            Key.LocalEulerAngles = angles;
        }
    }

    private InteractionRules LineUpRules(InteractionPieces p)
    {
        var c = p.Context;
        return new InteractionRules
        {
            CarNamedBy = o => LineUpCars.ByRoot(o) is { } row ? c.Vehicle(row.Index) : null,
            ParksSteering = car => car != c.Vehicle(LineUpCars.QuadBike),
            IgnitionClip = car => LineUpCars.ByRoot(car.SceneObject)?.Sound switch
            {
                2 => clip2,
                3 => clip3,
                _ => p.Ignition.clip,
            },
            WheelTags = car => LineUpCars.ByRoot(car.SceneObject)?.Wheels,
            SlotCallbacks = false,
            StartsWear = false,
            CarriesBikesAndTools = false,
        };
    }
}
