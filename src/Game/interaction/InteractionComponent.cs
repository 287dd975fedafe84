using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// What the town's and the line-up's interaction components share: the public members the scene fills,
/// forwarded to the <see cref="Pieces"/>, and the operations both run alike. Each component adds its own
/// members and the operations in which it differs.
/// </summary>
public abstract class InteractionComponent : Behaviour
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

    /// <param name="rules">The scene's own rules; the town's when none.</param>
    protected InteractionComponent(Func<InteractionPieces, InteractionRules>? rules = null)
    {
        Pieces = new InteractionPieces(this, rules);
        Actions = InteractionActions.Standard(Pieces);
    }

    public InteractionPieces Pieces { get; }

    /// <summary>What the interaction key runs, in order.</summary>
    public InteractionActionTable Actions { get; protected init; }

    // Ray
    public Camera? m_Camera { get => Pieces.Context.m_Camera; set => Pieces.Context.m_Camera = value; }
    public Camera? CarCamera { get => Pieces.Context.CarCamera; set => Pieces.Context.CarCamera = value; }
    public Camera? PlayerCamera { get => Pieces.Context.PlayerCamera; set => Pieces.Context.PlayerCamera = value; }
    public float RayDistance { get => Pieces.Context.RayDistance; set => Pieces.Context.RayDistance = value; }
    public int ObjectText { get => Pieces.Context.ObjectText; set => Pieces.Context.ObjectText = value; }
    public int ObjectMask { get => Pieces.Context.ObjectMask; set => Pieces.Context.ObjectMask = value; }
    public int StartEngine { get => Pieces.Context.StartEngine; set => Pieces.Context.StartEngine = value; }
    public int layer { get => Pieces.Context.layer; set => Pieces.Context.layer = value; }

    // Targets and flags
    public SceneObject? selectObject { get => Pieces.Context.selectObject; set => Pieces.Context.selectObject = value; }
    public SceneObject? pickupPart { get => Pieces.Context.pickupPart; set => Pieces.Context.pickupPart = value; }
    public SceneObject? PlayerPart { get => Pieces.Context.PlayerPart; set => Pieces.Context.PlayerPart = value; }
    public bool checker { get => Pieces.Context.checker; set => Pieces.Context.checker = value; }
    public int SeatUp { get => Pieces.Context.SeatUp; set => Pieces.Context.SeatUp = value; }
    public int LangInt { get => Pieces.Context.LangInt; set => Pieces.Context.LangInt = value; }

    // Hand points
    public Transform? Main_Pos { get => Pieces.Context.Main_Pos; set => Pieces.Context.Main_Pos = value; }
    public Transform? Main_Pos2 { get => Pieces.Context.Main_Pos2; set => Pieces.Context.Main_Pos2 = value; }
    public Transform? Main_Pos3 { get => Pieces.Context.Main_Pos3; set => Pieces.Context.Main_Pos3 = value; }
    public Transform? Main_Pos4 { get => Pieces.Context.Main_Pos4; set => Pieces.Context.Main_Pos4 = value; }
    public Transform? DropPos { get => Pieces.Context.DropPos; set => Pieces.Context.DropPos = value; }

    // Player
    public SceneObject? PlayerCpasule { get => Pieces.Context.PlayerCpasule; set => Pieces.Context.PlayerCpasule = value; }
    public SceneObject? PlayerCanvas { get => Pieces.Context.PlayerCanvas; set => Pieces.Context.PlayerCanvas = value; }
    public AudioSource? aud { get => Pieces.Context.aud; set => Pieces.Context.aud = value; }
    public List<BoolCheck> Blockers { get => Pieces.Context.Blockers; set => Pieces.Context.Blockers = value; }
    public List<VehicleController> vehicles { get => Pieces.Context.vehicles; set => Pieces.Context.vehicles = value; }

    // Carrying
    public SceneObject? Yashikobj { get => Pieces.Hand.Yashikobj; set => Pieces.Hand.Yashikobj = value; }
    public SceneObject? testetetete { get => Pieces.Hand.testetetete; set => Pieces.Hand.testetetete = value; }
    public bool DropIndex { get => Pieces.Hand.DropIndex; set => Pieces.Hand.DropIndex = value; }
    public bool TuningCheck { get => Pieces.Hand.TuningCheck; set => Pieces.Hand.TuningCheck = value; }
    public int pistol { get => Pieces.Hand.pistol; set => Pieces.Hand.pistol = value; }
    public int productInt { get => Pieces.Hand.productInt; set => Pieces.Hand.productInt = value; }
    public Slider? slide { get => Pieces.Hand.slide; set => Pieces.Hand.slide = value; }
    public SceneObject? FirstDropButton { get => Pieces.Hand.FirstDropButton; set => Pieces.Hand.FirstDropButton = value; }
    public SceneObject? DropButton { get => Pieces.Hand.DropButton; set => Pieces.Hand.DropButton = value; }
    public SceneObject? UseButton { get => Pieces.Hand.UseButton; set => Pieces.Hand.UseButton = value; }
    public SceneObject? UseButtonCanister { get => Pieces.Hand.UseButtonCanister; set => Pieces.Hand.UseButtonCanister = value; }
    public SceneObject? Action_ { get => Pieces.Hand.Action_; set => Pieces.Hand.Action_ = value; }
    public List<SceneObject> CarBaks { get => Pieces.Hand.CarBaks; set => Pieces.Hand.CarBaks = value; }
    public List<SceneObject> CarTanks { get => Pieces.Hand.CarTanks; set => Pieces.Hand.CarTanks = value; }

    // Label
    public Text? NameObject { get => Pieces.LookAt.NameObject; set => Pieces.LookAt.NameObject = value; }
    public Text? DoorsButton { get => Pieces.LookAt.DoorsButton; set => Pieces.LookAt.DoorsButton = value; }

    // Seats
    public SceneObject? CarCanvas { get => Pieces.Seats.CarCanvas; set => Pieces.Seats.CarCanvas = value; }
    public SceneObject? touchpanel { get => Pieces.Seats.touchpanel; set => Pieces.Seats.touchpanel = value; }
    public List<BoolCheck> parts { get => Pieces.Seats.parts; set => Pieces.Seats.parts = value; }
    public VehicleCamera? DrivingCarCamera { get => Pieces.SeatCamera.DrivingCarCamera; set => Pieces.SeatCamera.DrivingCarCamera = value; }

    // Switches
    public DashboardLightsButton? CarLightsButton { get => Pieces.Switches.CarLightsButton; set => Pieces.Switches.CarLightsButton = value; }
    public Transform? QuadLightButton { get => Pieces.Switches.QuadLightButton; set => Pieces.Switches.QuadLightButton = value; }
    public Transform? FourWDButton { get => Pieces.Switches.FourWDButton; set => Pieces.Switches.FourWDButton = value; }
    public int BrakeCheck { get => Pieces.Switches.BrakeCheck; set => Pieces.Switches.BrakeCheck = value; }
    public int indexChoice { get => Pieces.Switches.indexChoice; set => Pieces.Switches.indexChoice = value; }

    // Ignition
    public SceneObject? EngineInfo { get => Pieces.Notices.EngineInfo; set => Pieces.Notices.EngineInfo = value; }
    public SceneObject? CarburetorInfo { get => Pieces.Notices.CarburetorInfo; set => Pieces.Notices.CarburetorInfo = value; }
    public SceneObject? AccumulatorInfo { get => Pieces.Notices.AccumulatorInfo; set => Pieces.Notices.AccumulatorInfo = value; }
    public SceneObject? RadiatorInfo { get => Pieces.Notices.RadiatorInfo; set => Pieces.Notices.RadiatorInfo = value; }
    public AudioClip? clip { get => Pieces.Ignition.clip; set => Pieces.Ignition.clip = value; }
    public SceneObject? FL1 { get => Pieces.Ignition.FL1; set => Pieces.Ignition.FL1 = value; }
    public SceneObject? FR1 { get => Pieces.Ignition.FR1; set => Pieces.Ignition.FR1 = value; }
    public SceneObject? RR1 { get => Pieces.Ignition.RR1; set => Pieces.Ignition.RR1 = value; }
    public SceneObject? RL1 { get => Pieces.Ignition.RL1; set => Pieces.Ignition.RL1 = value; }
    public SceneObject? RRR { get => Pieces.Ignition.RRR; set => Pieces.Ignition.RRR = value; }
    public SceneObject? RLL { get => Pieces.Ignition.RLL; set => Pieces.Ignition.RLL = value; }

    /// <summary>True while the starter turns, before the engine runs.</summary>
    public bool Cranking => Pieces.Ignition.Cranking;

    // Fuel nozzle and canister
    public SceneObject? canvasZaprvaki { get => Pieces.Fuel.canvasZaprvaki; set => Pieces.Fuel.canvasZaprvaki = value; }
    public SceneObject? canvasZaprvaki2 { get => Pieces.Fuel.canvasZaprvaki2; set => Pieces.Fuel.canvasZaprvaki2 = value; }
    public SceneObject? oilKrishka { get => Pieces.Fuel.oilKrishka; set => Pieces.Fuel.oilKrishka = value; }
    public SceneObject? fullTank { get => Pieces.Fuel.fullTank; set => Pieces.Fuel.fullTank = value; }
    public AudioClip? PistoletUp { get => Pieces.Fuel.PistoletUp; set => Pieces.Fuel.PistoletUp = value; }


    /// <summary>The quad bike's ignition key model, turned by the line-up's interaction.</summary>
    public Transform? Key;

    /// <summary>The line-up's ignition sound of the saloon with the second engine.</summary>
    public AudioClip? clip2;

    /// <summary>The line-up's ignition sound of the quad bike.</summary>
    public AudioClip? clip3;

    public override void Start()
    {
        m_Camera = PlayerCamera;
        LangInt = Shared.LanguageIndex.Read(LangInt);
        slide?.OnValueChanged.AddListener(Pieces.Dropping.RotateHeldPart);
    }

    public override void OnDestroy() => slide?.OnValueChanged.RemoveListener(Pieces.Dropping.RotateHeldPart);

    public override void Update() => Pieces.LookAt.LookAt();

    public override void LateUpdate() => Pieces.Dropping.ScrollRotation(Input.MouseScrollDelta);

    /// <summary>
    /// The interaction key: casts the centre ray on <see cref="ObjectMask"/>, updates the selection and runs,
    /// in order, every action of <see cref="Actions"/> whose condition holds.
    /// </summary>
    public void RemovePart()
    {
        var c = Pieces.Context;
        var hit = c.CastCentreRay(c.ObjectMask);
        // An object without the marker cannot be used, so it never becomes the selection.
        if (hit != null && hit.GetComponent<BoolCheck>() is { Block: true })
        {
            c.selectObject = hit;
        }
        Actions.Run(nothingHit: hit == null);
    }

    /// <summary>Takes the player part under the crosshair into the hand.</summary>
    public void pickup() => Pieces.Hand.pickup();

    /// <summary>Puts the held object at the drop point and offers the rotation slider and the drop button.</summary>
    public void FirstDrop() => Pieces.Dropping.FirstDrop();

    /// <summary>Lets the held object fall; with nothing in the hand it does nothing.</summary>
    public void drop() => Pieces.Dropping.drop();

    /// <summary>Opens or closes the door under the crosshair, flips a tailgate lock, or switches the room light.</summary>
    public void OpenDoors() => Pieces.Doors.OpenDoors();

    /// <summary>Switches the room light under the crosshair with the wall switch's bigger throw.</summary>
    public void LightSwitcher2() => Pieces.Doors.LightSwitcher2();

    /// <summary>The use button: eats or drinks the food in the hand.</summary>
    public void Eat() => Pieces.Eating.Eat();

    /// <summary>The canister's pour button went down.</summary>
    public void ZaprkavkaPress() => Pieces.Fuel.ZaprkavkaPress();

    /// <summary>The canister's pour button came up.</summary>
    public void ZapravkaFail() => Pieces.Fuel.ZapravkaFail();

    /// <summary>The seat button: out of the car when seated, into the seat under the crosshair on foot.</summary>
    public abstract void Seat();

    /// <summary>The ignition: stops a running engine, or starts it when every engine-critical part is fitted.</summary>
    public abstract void StartEng();

    /// <summary>Cancels a start: the routines of this component, the sound and the notices stop.</summary>
    public abstract void LoseEng();

    /// <summary>The car's light switch: steps the light mode and turns the switch to show it.</summary>
    public abstract void CarLightsSwitch();
}
