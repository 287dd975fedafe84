using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The player's interaction: the look-at ray with its name label and prompt, and the interaction key
/// <see cref="RemovePart"/> with the ordered table of actions it runs. The scene fills the public members;
/// each concern keeps its own state in one of the <see cref="Pieces"/>, and this component only forwards.
/// </summary>
public sealed class Raycast_Main : Behaviour
{
    /// <summary>Ray length while seated in a car.</summary>
    public const float SeatedRayDistance = Seats.SeatedRayDistance;

    /// <summary>Ray length on foot.</summary>
    public const float OnFootRayDistance = Seats.OnFootRayDistance;

    public const string BikeObjectName = Bicycle.BikeObjectName;

    /// <summary>How long a locked tailgate shakes when it refuses to open.</summary>
    public const float BortFalseSeconds = DoorsAndLights.BortFalseSeconds;

    /// <summary>How long a missing-part notice stays up.</summary>
    public const float NoticeSeconds = MissingPartNotices.NoticeSeconds;

    /// <summary>Lever angle with the parking brake on; the car is out of the player's control then.</summary>
    public const float BrakeLeverOnAngle = CarSwitches.BrakeLeverOnAngle;

    private readonly InteractionPieces _p;

    public Raycast_Main()
    {
        _p = new InteractionPieces(this);
        Actions = InteractionActions.Standard(_p);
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
    public int IndexBike { get => _p.Context.IndexBike; set => _p.Context.IndexBike = value; }
    public int LangInt { get => _p.Context.LangInt; set => _p.Context.LangInt = value; }

    // Hand points
    public Transform? Main_Pos { get => _p.Context.Main_Pos; set => _p.Context.Main_Pos = value; }
    public Transform? Hammer_Pos { get => _p.Context.Hammer_Pos; set => _p.Context.Hammer_Pos = value; }
    public Transform? Grinder_Pos { get => _p.Context.Grinder_Pos; set => _p.Context.Grinder_Pos = value; }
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
    public SceneObject? HammerButton { get => _p.Hand.HammerButton; set => _p.Hand.HammerButton = value; }
    public SceneObject? GrinderButton { get => _p.Hand.GrinderButton; set => _p.Hand.GrinderButton = value; }
    public SceneObject? PolishButton { get => _p.Hand.PolishButton; set => _p.Hand.PolishButton = value; }
    public SceneObject? ActionButton2 { get => _p.Hand.ActionButton2; set => _p.Hand.ActionButton2 = value; }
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
    public MissionWaypoint? Waypoint { get => _p.Markers.Waypoint; set => _p.Markers.Waypoint = value; }
    public List<MissionWaypoint> Waypoints { get => _p.Markers.Waypoints; set => _p.Markers.Waypoints = value; }

    // Bicycle
    public SceneObject? BikeCanvas { get => _p.Bicycle.BikeCanvas; set => _p.Bicycle.BikeCanvas = value; }
    public bool seatBike { get => _p.Bicycle.seatBike; set => _p.Bicycle.seatBike = value; }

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

    // Fuel nozzle and canister
    public SceneObject? canvasZaprvaki { get => _p.Fuel.canvasZaprvaki; set => _p.Fuel.canvasZaprvaki = value; }
    public SceneObject? canvasZaprvaki2 { get => _p.Fuel.canvasZaprvaki2; set => _p.Fuel.canvasZaprvaki2 = value; }
    public SceneObject? oilKrishka { get => _p.Fuel.oilKrishka; set => _p.Fuel.oilKrishka = value; }
    public SceneObject? fullTank { get => _p.Fuel.fullTank; set => _p.Fuel.fullTank = value; }
    public AudioClip? PistoletUp { get => _p.Fuel.PistoletUp; set => _p.Fuel.PistoletUp = value; }

    /// <summary>The quad bike's ignition key model, turned by the line-up's interaction.</summary>
    public Transform? Key;

    /// <summary>The fuel gauge slider, shown by the line-up's interaction while seated.</summary>
    public Slider? BenzinSlider;

    /// <summary>The line-up's ignition sound of the saloon with the second engine.</summary>
    public AudioClip? clip2;

    /// <summary>The line-up's ignition sound of the quad bike.</summary>
    public AudioClip? clip3;

    public override void Start()
    {
        m_Camera = PlayerCamera;
        LangInt = Shared.LanguageIndex.Read(LangInt);
        slide?.OnValueChanged.AddListener(_p.Dropping.RotateHeldPart);
    }

    public override void OnDestroy() => slide?.OnValueChanged.RemoveListener(_p.Dropping.RotateHeldPart);

    public override void Update()
    {
        if (Input.GetKeyUp(Wrenchtown.Engine.Key.E))
        {
            RemovePart();
        }
        _p.LookAt.LookAt();
    }

    public override void LateUpdate() => _p.Dropping.ScrollRotation(Input.MouseScrollDelta);

    /// <summary>
    /// The interaction key: casts the centre ray on <see cref="ObjectMask"/>, updates the selection and runs,
    /// in order, every action of <see cref="Actions"/> whose condition holds.
    /// </summary>
    public void RemovePart()
    {
        var c = _p.Context;
        var hit = c.CastCentreRay(c.ObjectMask);
        // An object without the marker cannot be used, so it never becomes the selection.
        if (hit != null && hit.GetComponent<BoolCheck>() is { Block: true })
        {
            c.selectObject = hit;
        }
        Actions.Run(nothingHit: hit == null);
    }

    /// <summary>Takes the player part under the crosshair into the hand.</summary>
    public void pickup() => _p.Hand.pickup();

    /// <summary>Puts the held object at the drop point and offers the rotation slider and the drop button.</summary>
    public void FirstDrop() => _p.Dropping.FirstDrop();

    /// <summary>Lets the held object fall; with nothing in the hand it does nothing.</summary>
    public void drop() => _p.Dropping.drop();

    /// <summary>Opens or closes the door under the crosshair, flips a tailgate lock, or switches the room light.</summary>
    public void OpenDoors() => _p.Doors.OpenDoors();

    /// <summary>Switches the room light under the crosshair with the wall switch's bigger throw.</summary>
    public void LightSwitcher2() => _p.Doors.LightSwitcher2();

    /// <summary>The seat button: out of the car when seated, into the seat under the crosshair on foot.</summary>
    public void Seat() => _p.Seats.Seat();

    /// <summary>The ignition: stops a running engine, or starts it when every engine-critical part is fitted.</summary>
    public void StartEng() => _p.Ignition.StartEng();

    /// <summary>Stops every routine of this component (a pending start, the notice timers, wear, a meal), the sound, and the notices.</summary>
    public void LoseEng() => _p.Ignition.LoseEng();

    /// <summary>The use button: eats or drinks the food in the hand.</summary>
    public void Eat() => _p.Eating.Eat();

    /// <summary>The canister's pour button went down.</summary>
    public void ZaprkavkaPress() => _p.Fuel.ZaprkavkaPress();

    /// <summary>The canister's pour button came up.</summary>
    public void ZapravkaFail() => _p.Fuel.ZapravkaFail();

    /// <summary>The car's light switch: steps the light mode and turns the switch to show it.</summary>
    public void CarLightsSwitch() => _p.Switches.CarLightsSwitch();
}
