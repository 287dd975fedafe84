using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// A drivable car: engine, automatic gearbox, brakes, fuel, steering and lights over its
/// <see cref="VehicleWheel"/>s and rigid body. Only the <see cref="ActiveVehicle"/> with
/// <see cref="CanControl"/> answers the player; an enabled <see cref="AIDriver"/> on the same object
/// drives instead while <see cref="CanControl"/> is set.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private static readonly List<VehicleController> _all = new();
    private static VehicleController? _activeVehicle;

    /// <summary>Engine torque scale ("h.p" on screen); 280 is a stock old saloon.</summary>
    public float MaxEngineTorque = 280f;

    /// <summary>Brake torque scale ("b.p" on screen).</summary>
    public float MaxBrakeTorque = 4500f;

    /// <summary>Crank newton-metres at the peak of the torque curve per unit of <see cref="MaxEngineTorque"/>.</summary>
    public float EngineTorqueScale = 0.4f;

    /// <summary>Brake newton-metres per wheel per unit of <see cref="MaxBrakeTorque"/> at full pedal.</summary>
    public float BrakeTorqueScale = 0.18f;

    /// <summary>Share of the brake on the front wheels (the rear gets the rest).</summary>
    public float FrontBrakeBias = 0.62f;

    /// <summary>Idle engine speed.</summary>
    public float MinEngineRpm = 800f;

    /// <summary>Rev limit.</summary>
    public float MaxEngineRpm = 6000f;

    /// <summary>The automatic gearbox shifts up above this engine speed.</summary>
    public float ShiftUpRpm = 5200f;

    /// <summary>The automatic gearbox shifts down below this engine speed.</summary>
    public float ShiftDownRpm = 2300f;

    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] GearRatios = { 3.67f, 2.10f, 1.36f, 1.0f, 0.82f };

    /// <summary>Reverse gear ratio.</summary>
    public float ReverseRatio = 3.53f;

    /// <summary>Final drive ratio.</summary>
    public float FinalRatio = 3.23f;

    /// <summary>Seconds a gear change takes (no drive meanwhile).</summary>
    public float GearShiftTime = 0.35f;

    /// <summary>Rotating inertia of the engine in kg·m², felt at the driven wheels through the gears.</summary>
    public float EngineInertia = 0.12f;

    /// <summary>Top speed in km/h; the throttle is cut above it.</summary>
    public float MaxSpeed = 170f;

    /// <summary>Fuel in the tank (litres).</summary>
    public float FuelLevel = 40f;

    /// <summary>Tank capacity (litres).</summary>
    public float FuelCapacity = 40f;

    /// <summary>Litres per second at full throttle and full revs; idling burns a tenth of it.</summary>
    public float FuelConsumption = 0.003f;

    /// <summary>Which wheels the engine drives.</summary>
    public WheelDrive DriveType = WheelDrive.Rear;

    /// <summary>Steering lock of the front wheels in degrees at low speed.</summary>
    public float MaxSteerAngle = 35f;

    /// <summary>Steering lock at <see cref="HighSpeedSteerSpeed"/> and above.</summary>
    public float HighSpeedSteerAngle = 10f;

    /// <summary>Speed in km/h at which the steering lock has narrowed to <see cref="HighSpeedSteerAngle"/>.</summary>
    public float HighSpeedSteerSpeed = 120f;

    /// <summary>How fast the steering follows its input, in full locks per second.</summary>
    public float SteerSpeed = 3f;

    /// <summary>Anti-roll bar stiffness per axle, newtons per metre of difference in compression.</summary>
    public float AntiRoll = 12000f;

    /// <summary>Air drag: newtons per (m/s)².</summary>
    public float AirDrag = 0.42f;

    /// <summary>Where the car's mass centres; when none, between the wheels at <see cref="CenterOfMassHeight"/>.</summary>
    public Transform? CenterOfMassPoint;

    /// <summary>Height of the centre of mass above the wheel centres when there is no <see cref="CenterOfMassPoint"/> (low keeps the car on its wheels).</summary>
    public float CenterOfMassHeight = 0.12f;

    /// <summary>Front-left wheel component.</summary>
    public VehicleWheel? FrontLeftWheel;

    /// <summary>Front-right wheel component.</summary>
    public VehicleWheel? FrontRightWheel;

    /// <summary>Rear-right wheel component.</summary>
    public VehicleWheel? RearRightWheel;

    /// <summary>Rear-left wheel component.</summary>
    public VehicleWheel? RearLeftWheel;

    /// <summary>Extra rear wheel components (the inner wheels of a twin rear axle).</summary>
    public List<VehicleWheel> ExtraRearWheels = new();

    /// <summary>Front-left wheel model.</summary>
    public Transform? FrontLeftWheelModel;

    /// <summary>Front-right wheel model.</summary>
    public Transform? FrontRightWheelModel;

    /// <summary>Rear-right wheel model.</summary>
    public Transform? RearRightWheelModel;

    /// <summary>Rear-left wheel model.</summary>
    public Transform? RearLeftWheelModel;

    /// <summary>Extra rear wheel models, in the order of <see cref="ExtraRearWheels"/>.</summary>
    public List<Transform> ExtraRearWheelModels = new();

    /// <summary>The steering wheel in the cabin; turns about <see cref="SteeringWheelAxis"/> from its rest rotation.</summary>
    public Transform? SteeringWheel;

    /// <summary>The steering wheel's local rotation with the wheels straight.</summary>
    public Quaternion SteeringWheelRestRotation = Quaternion.Identity;

    /// <summary>The steering wheel's turning axis in its rest frame.</summary>
    public Vector3 SteeringWheelAxis = Vector3.UnitZ;

    /// <summary>Degrees the steering wheel turns at full lock.</summary>
    public float SteeringWheelTurn = 270f;

    /// <summary>The driver's eye point for the first-person camera.</summary>
    public Transform? FirstPersonView;

    /// <summary>Headlights lit in light modes 1 and 2.</summary>
    public List<Light> LowBeamLights = new();

    /// <summary>Lights lit only in light mode 2.</summary>
    public List<Light> HighBeamLights = new();

    /// <summary>Engine sound pitch at idle.</summary>
    public float MinEnginePitch = 0.8f;

    /// <summary>Engine sound pitch at the rev limit.</summary>
    public float MaxEnginePitch = 2.2f;

    /// <summary>The player-control flag: the player (or the AI driver) may drive this car.</summary>
    public bool CanControl;

    /// <summary>
    /// Called after every frame with this car, to carry <see cref="EnginePitch"/> and <see cref="EngineVolume"/>
    /// to its engine sound. Copies of the car share the hook, so it should act on the car it is given.
    /// </summary>
    public Action<VehicleController>? EngineSoundHook;

    private Rigidbody? _rigidbody;
    private int _indicatorState;
    private int _lightMode;

    static VehicleController()
    {
        Statics.Register(() =>
        {
            _activeVehicle = null;
            _all.Clear();
        });
    }

    /// <summary>The player's current car, or none. Reset at every new run.</summary>
    public static VehicleController? ActiveVehicle
    {
        get => _activeVehicle != null && _activeVehicle.IsDestroyed ? null : _activeVehicle;
        set => _activeVehicle = value;
    }

    /// <summary>Every enabled car of the run, in the order they were enabled.</summary>
    public static IReadOnlyList<VehicleController> All => _all;

    /// <summary>The car's rigid body (added with saloon values when the object has none).</summary>
    public Rigidbody Rigidbody => _rigidbody ??= GetComponent<Rigidbody>() ?? AddBody();

    /// <summary>The engine is running.</summary>
    public bool EngineRunning { get; private set; }

    /// <summary>Speed in km/h (always ≥ 0). Setting 0 stops the car dead; another value keeps its direction of travel.</summary>
    public float Speed
    {
        get => Rigidbody.Velocity.Length() * 3.6f;
        set
        {
            var body = Rigidbody;
            var v = body.Velocity;
            if (value <= 0f)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                foreach (var wheel in Wheels())
                {
                    wheel.AngularVelocity = 0f;
                }
                return;
            }
            var direction = v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Transform.Forward;
            body.Velocity = direction * (value / 3.6f);
        }
    }

    /// <summary>Signed speed along the car's forward axis in m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Rigidbody.Velocity, Transform.Forward);

    /// <summary>Engine speed in rpm.</summary>
    public float EngineRpm { get; private set; }

    /// <summary>Engine sound pitch, following the engine speed.</summary>
    public float EnginePitch { get; private set; } = 1f;

    /// <summary>Engine sound volume 0..1: 0 with the engine off, louder on the gas.</summary>
    public float EngineVolume { get; private set; }

    /// <summary>Indicators: 0 off, 1 right, 2 left, 3 all (hazard).</summary>
    public int IndicatorState
    {
        get => _indicatorState;
        set => _indicatorState = Math.Clamp(value, 0, 3);
    }

    /// <summary>True in the lit half of the indicators' blink.</summary>
    public bool IndicatorBlinkOn => _indicatorState != 0 && (Time.TimeSinceStart % 0.8f) < 0.4f;

    /// <summary>Lights: 0 off, 1 headlights, 2 headlights and high beams. Setting switches the lights.</summary>
    public int LightMode
    {
        get => _lightMode;
        set
        {
            _lightMode = Math.Clamp(value, 0, 2);
            ApplyLights();
        }
    }

    /// <summary>Gas 0..1 this step (player or AI).</summary>
    public float ThrottleInput { get; set; }

    /// <summary>Brake 0..1 this step; once the car stands, holding it reverses.</summary>
    public float BrakeInput { get; set; }

    /// <summary>Steering −1..1 this step.</summary>
    public float SteerInput { get; set; }

    /// <summary>Handbrake held this step.</summary>
    public bool HandbrakeInput { get; set; }

    /// <summary>Starts the engine when there is fuel in the tank.</summary>
    public void StartEngine()
    {
        if (FuelLevel > 0f)
        {
            EngineRunning = true;
            EngineRpm = Math.Max(EngineRpm, MinEngineRpm);
        }
    }

    /// <summary>Stops the engine.</summary>
    public void KillEngine() => EngineRunning = false;

    /// <summary>Turns the steering wheel to <paramref name="localEuler"/> and keeps that as its rest rotation.</summary>
    public void SetSteeringWheelRest(Vector3 localEuler)
    {
        SteeringWheelRestRotation = MathX.Euler(localEuler);
        if (SteeringWheel != null)
        {
            SteeringWheel.LocalRotation = SteeringWheelRestRotation;
        }
    }

    public override void Awake()
    {
        _ = Rigidbody;
        FindWheels();
        if (SteeringWheel != null)
        {
            SteeringWheelRestRotation = SteeringWheel.LocalRotation;
        }
        AssignModel(FrontLeftWheel, FrontLeftWheelModel);
        AssignModel(FrontRightWheel, FrontRightWheelModel);
        AssignModel(RearRightWheel, RearRightWheelModel);
        AssignModel(RearLeftWheel, RearLeftWheelModel);
    }

    public override void OnEnable()
    {
        if (!_all.Contains(this))
        {
            _all.Add(this);
        }
    }

    public override void OnDisable() => _all.Remove(this);

    public override void OnDestroy()
    {
        _all.Remove(this);
        if (_activeVehicle == this)
        {
            _activeVehicle = null;
        }
    }

    public override void Start()
    {
        string fuelKey = Name + "Fuel";
        if (PreferencesStore.HasKey(fuelKey))
        {
            FuelLevel = PreferencesStore.GetFloat(fuelKey);
        }
        ApplyCenterOfMass();
        ApplyLights();
    }

    public override void Update()
    {
        UpdateSteeringWheel();
        float t = Math.Clamp((EngineRpm - MinEngineRpm) / Math.Max(MaxEngineRpm - MinEngineRpm, 1f), 0f, 1f);
        EnginePitch = EngineRunning ? MathX.Lerp(MinEnginePitch, MaxEnginePitch, t) : MinEnginePitch;
        EngineVolume = EngineRunning ? 0.35f + (0.65f * Math.Max(ThrottleInput, t)) : 0f;
        EngineSoundHook?.Invoke(this);
    }

    private Rigidbody AddBody()
    {
        var body = SceneObject.AddComponent<Rigidbody>();
        body.Mass = 1100f;
        body.Interpolate = true;
        return body;
    }

    private void UpdateSteeringWheel()
    {
        if (SteeringWheel == null || !CanControl)
        {
            return;
        }
        float angle = -_steer * SteeringWheelTurn * MathX.Deg2Rad;
        var axis = SteeringWheelAxis.LengthSquared() > 0f ? Vector3.Normalize(SteeringWheelAxis) : Vector3.UnitZ;
        SteeringWheel.LocalRotation = SteeringWheelRestRotation * Quaternion.CreateFromAxisAngle(axis, angle);
    }

    private void ApplyLights()
    {
        foreach (var light in LowBeamLights)
        {
            if (light != null)
            {
                light.Enabled = _lightMode >= 1;
            }
        }
        foreach (var light in HighBeamLights)
        {
            if (light != null)
            {
                light.Enabled = _lightMode == 2;
            }
        }
    }
}
