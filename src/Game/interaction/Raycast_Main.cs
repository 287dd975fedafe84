using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The player's interaction: the look-at ray with its name label and prompt, and the interaction
/// key <see cref="RemovePart"/> with every action it dispatches. The scene fills the public fields.
/// </summary>
public sealed partial class Raycast_Main : Behaviour
{
    // Ray
    public Camera? m_Camera;
    public Camera? CarCamera;
    public Camera? PlayerCamera;
    public float RayDistance = 1.65f;
    public int ObjectText;
    public int ObjectMask;
    public int StartEngine;
    public int layer;

    // Targets
    public SceneObject? selectObject;
    public SceneObject? pickupPart;
    public SceneObject? PlayerPart;
    public SceneObject? Yashikobj;
    public SceneObject? testetetete;

    // Hand points
    public Transform? Main_Pos;
    public Transform? Hammer_Pos;
    public Transform? Grinder_Pos;
    public Transform? Main_Pos2;
    public Transform? Main_Pos3;
    public Transform? Main_Pos4;
    public Transform? DropPos;

    // Flags
    public bool checker = true;
    public int SeatUp;
    public bool seatBike;
    public int IndexBike;
    public bool DropIndex;
    public bool TuningCheck;
    public int pistol;
    public int productInt;
    public int BrakeCheck;
    public int indexChoice;
    public int LangInt;

    // UI
    public Text? NameObject;
    public Text? DoorsButton;
    public Slider? slide;
    public SceneObject? HammerButton;
    public SceneObject? GrinderButton;
    public SceneObject? PolishButton;
    public SceneObject? ActionButton2;
    public SceneObject? FirstDropButton;
    public SceneObject? DropButton;
    public SceneObject? UseButton;
    public SceneObject? UseButtonCanister;
    public SceneObject? Action_;
    public SceneObject? touchpanel;
    public SceneObject? CarCanvas;
    public SceneObject? PlayerCanvas;
    public SceneObject? BikeCanvas;
    public SceneObject? canvasZaprvaki;
    public SceneObject? canvasZaprvaki2;
    public SceneObject? EngineInfo;
    public SceneObject? CarburetorInfo;
    public SceneObject? AccumulatorInfo;
    public SceneObject? RadiatorInfo;

    // Lists
    public List<BoolCheck> parts = new();
    public List<BoolCheck> Blockers = new();
    public List<SceneObject> CarBaks = new();
    public List<SceneObject> CarTanks = new();

    /// <summary>The drivable cars by index: 0 the car whose root is "Vaz_Car".</summary>
    public List<VehicleController> vehicles = new();

    // Other scene references
    public SceneObject? PlayerCpasule;
    public VehicleCamera? DrivingCarCamera;
    public DashboardLightsButton? CarLightsButton;
    public Transform? QuadLightButton;
    public Transform? FourWDButton;
    public SceneObject? oilKrishka;
    public SceneObject? fullTank;
    public SceneObject? FL1;
    public SceneObject? FR1;
    public SceneObject? RR1;
    public SceneObject? RL1;
    public SceneObject? RRR;
    public SceneObject? RLL;
    public AudioSource? aud;
    public AudioClip? clip;
    public AudioClip? PistoletUp;

    // Scene references kept for the scene's sake; nothing reads them.
    public SceneObject? Key;
    public SceneObject? CapsuleSpawn;
    public SceneObject? PolishingButton;
    public SceneObject? DoorCheck;
    public AudioClip? clip2;
    public AudioClip? clip3;
    public AudioClip? PistoletDown;
    public SceneObject? Engine_;
    public SceneObject? Carburetor;
    public SceneObject? Accumulator;
    public SceneObject? Radiator;
    public SceneObject? Offers;
    public List<SceneObject> WheelModels = new();
    public SceneObject? CarBakPistolet;
    public SceneObject? CarBakPistolet2;
    public SceneObject? CarBakPistolet3;
    public SceneObject? CarBakPistolet4;
    public SceneObject? PistoletMain;
    public bool pistolActive;
    public SceneObject? jumpButton;
    public SceneObject? tComponent;
    public Slider? BenzinSlider;
    public Text? benzinText;
    public SceneObject? CarCameraChangeButton;
    public SceneObject? ActionButton;

    // seats, doors and engine
    public MissionWaypoint? Waypoint;
    public List<MissionWaypoint> Waypoints = new();
}
