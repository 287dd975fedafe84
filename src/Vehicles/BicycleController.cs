using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// A bicycle on two <see cref="VehicleWheel"/>s: W pedals, S brakes, A/D steer, and the rider keeps it
/// upright, leaning into turns. It answers only while enabled (the game enables it when the player
/// mounts and shows its camera); parked, the objects <see cref="F"/> and <see cref="R"/> hold it up.
/// </summary>
public sealed class BicycleController : Behaviour
{
    /// <summary>The front wheel collider (steers).</summary>
    public VehicleWheel? FrontWheel;

    /// <summary>The rear wheel collider (driven).</summary>
    public VehicleWheel? RearWheel;

    /// <summary>Parked-state object at the front (a stand), hidden while ridden.</summary>
    public SceneObject? F;

    /// <summary>Parked-state object at the rear, hidden while ridden.</summary>
    public SceneObject? R;

    /// <summary>The bicycle's own camera object.</summary>
    public SceneObject? BikeCamera;

    /// <summary>The handlebar, turned with the steering.</summary>
    public Transform? Handlebar;

    /// <summary>Torque on the rear axle while pedalling (N·m).</summary>
    public float PedalTorque = 90f;

    /// <summary>Brake torque on each wheel (N·m).</summary>
    public float BrakeTorque = 250f;

    /// <summary>Steering lock in degrees.</summary>
    public float MaxSteerAngle = 25f;

    /// <summary>Pedalling stops helping above this speed (km/h).</summary>
    public float MaxSpeed = 28f;

    /// <summary>Greatest lean into a turn (degrees).</summary>
    public float MaxLean = 25f;

    /// <summary>Sideways acceleration the steering allows at speed (m/s²), so the tyres keep their grip.</summary>
    public float MaxCornering = 4f;

    /// <summary>Height of bicycle and rider's centre of mass above the ground (metres); the tyres' grip acts there so cornering does not tip it.</summary>
    public float BalanceHeight = 0.8f;

    private Rigidbody? _body;
    private float _steer;
    private Quaternion _handlebarRest = Quaternion.Identity;

    /// <summary>Pedalling 0..1 this step.</summary>
    public float PedalInput { get; set; }

    /// <summary>Braking 0..1 this step.</summary>
    public float BrakeInput { get; set; }

    /// <summary>Steering −1..1 this step.</summary>
    public float SteerInput { get; set; }

    /// <summary>Speed in km/h.</summary>
    public float Speed => (_body?.Velocity.Length() ?? 0f) * 3.6f;

    /// <summary>The bicycle's rigid body.</summary>
    public Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    public override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (Handlebar != null)
        {
            _handlebarRest = Handlebar.LocalRotation;
        }
    }

    public override void OnDisable()
    {
        PedalInput = 0f;
        BrakeInput = 0f;
        SteerInput = 0f;
        SetWheels(0f, BrakeTorque, 0f);
    }

    public override void Update()
    {
        PedalInput = Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : Math.Max(0f, Input.GetGamepadAxis(GamepadAxis.RightTrigger));
        BrakeInput = Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : Math.Max(0f, Input.GetGamepadAxis(GamepadAxis.LeftTrigger));
        SteerInput = Math.Clamp(Input.GetAxisRaw("Horizontal"), -1f, 1f);
        if (Handlebar != null)
        {
            Handlebar.LocalRotation = _handlebarRest * MathX.Euler(0f, _steer * MaxSteerAngle, 0f);
        }
    }

    public override void FixedUpdate()
    {
        var body = Body;
        if (body == null || body.IsKinematic)
        {
            return;
        }
        float dt = Time.DeltaTime;
        _steer = MathX.MoveTowards(_steer, SteerInput, 3f * dt);
        float speed = Speed;
        float pedal = speed < MaxSpeed ? PedalInput * PedalTorque : 0f;
        float v = speed / 3.6f;
        float wheelbase = Wheelbase();
        float steerLock = MaxSteerAngle;
        if (v > 1f)
        {
            steerLock = Math.Min(steerLock, MathF.Atan(wheelbase * MaxCornering / (v * v)) * MathX.Rad2Deg);
        }
        float steer = _steer * steerLock;
        SetWheels(pedal, BrakeInput * BrakeTorque, steer);
        // Lean as far as the turn's pull asks for: tan(lean) = v²·curvature / g.
        float curvature = MathF.Tan(steer * MathX.Deg2Rad) / wheelbase;
        float lean = Math.Clamp(MathF.Atan(v * v * curvature / Physics.Gravity.Length()), -MaxLean * MathX.Deg2Rad, MaxLean * MathX.Deg2Rad);
        KeepUpright(body, -lean, dt);
    }

    private float Wheelbase() =>
        FrontWheel != null && RearWheel != null
            ? Math.Max(Vector3.Distance(FrontWheel.Transform.Position, RearWheel.Transform.Position), 0.5f)
            : 1.1f;

    private void SetWheels(float pedal, float brake, float steer)
    {
        if (RearWheel != null)
        {
            RearWheel.MotorTorque = pedal;
            RearWheel.BrakeTorque = brake;
            RearWheel.ForceApplicationHeight = BalanceHeight;
        }
        if (FrontWheel != null)
        {
            FrontWheel.BrakeTorque = brake;
            FrontWheel.SteerAngle = steer;
            FrontWheel.ForceApplicationHeight = BalanceHeight;
        }
    }

    // The rider's balance: roll towards the wanted lean (radians, positive raising the right side), damping the roll rate.
    private void KeepUpright(Rigidbody body, float lean, float dt)
    {
        var forward = Transform.Forward;
        if (Transform.Up.Y < 0.5f)
        {
            // Down on its side: the rider has fallen off.
            return;
        }
        float roll = MathF.Asin(Math.Clamp(Vector3.Dot(Transform.Right, Vector3.UnitY), -1f, 1f));
        float rollRate = Vector3.Dot(body.AngularVelocity, forward);
        float wanted = Math.Clamp((lean - roll) / 0.1f, -3f, 3f);
        float change = (wanted - rollRate) * Math.Clamp(25f * dt, 0f, 1f);
        body.AngularVelocity += forward * change;
    }
}
