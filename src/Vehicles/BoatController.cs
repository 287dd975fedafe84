using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// An outboard boat: W/S throttle forwards and back, A/D swing the motor to steer. Thrust acts at
/// <see cref="Propeller"/> and only while it is in the water; the keel resists sliding sideways.
/// It answers only while enabled (the game enables it when the engine is pulled into life).
/// Floating is <see cref="BoatBuoyancy"/>'s job.
/// </summary>
public sealed class BoatController : Behaviour
{
    /// <summary>Forward thrust at full throttle (N).</summary>
    public float EngineForce = 2500f;

    /// <summary>Backward thrust at full reverse (N).</summary>
    public float ReverseForce = 1200f;

    /// <summary>How far the motor swings to steer (degrees).</summary>
    public float MaxSteerAngle = 25f;

    /// <summary>Sideways drag of the keel, per second.</summary>
    public float KeelDrag = 2.5f;

    /// <summary>The hull's resistance to turning, per second.</summary>
    public float YawDamping = 3f;

    /// <summary>Where the thrust pushes, in the boat's space; the stern when none.</summary>
    public Transform? Propeller;

    /// <summary>The boat's cameras (shown by the game while the boat is driven).</summary>
    public List<SceneObject> BoatCameras = new();

    /// <summary>Engine sound pitch at idle.</summary>
    public float MinEnginePitch = 0.7f;

    /// <summary>Engine sound pitch at full throttle.</summary>
    public float MaxEnginePitch = 1.8f;

    private Rigidbody? _body;
    private BoatBuoyancy? _floats;
    private float _throttle;
    private float _steer;

    /// <summary>Throttle −1..1 this step (negative is reverse).</summary>
    public float ThrottleInput { get; set; }

    /// <summary>Steering −1..1 this step.</summary>
    public float SteerInput { get; set; }

    /// <summary>Speed in km/h.</summary>
    public float Speed => (_body?.Velocity.Length() ?? 0f) * 3.6f;

    /// <summary>Engine sound pitch, following the throttle.</summary>
    public float EnginePitch => MathX.Lerp(MinEnginePitch, MaxEnginePitch, MathF.Abs(_throttle));

    public override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _floats = GetComponent<BoatBuoyancy>();
    }

    public override void OnDisable()
    {
        ThrottleInput = 0f;
        SteerInput = 0f;
        _throttle = 0f;
    }

    public override void Update()
    {
        float gas = Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : Input.GetGamepadAxis(GamepadAxis.RightTrigger);
        float back = Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : Input.GetGamepadAxis(GamepadAxis.LeftTrigger);
        ThrottleInput = Math.Clamp(gas - back, -1f, 1f);
        SteerInput = Math.Clamp(Input.GetAxisRaw("Horizontal"), -1f, 1f);
    }

    public override void FixedUpdate()
    {
        var body = _body ??= GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic)
        {
            return;
        }
        float dt = Time.DeltaTime;
        _throttle = MathX.MoveTowards(_throttle, ThrottleInput, 2f * dt);
        _steer = MathX.MoveTowards(_steer, SteerInput, 3f * dt);
        var stern = Propeller?.Position ?? Transform.TransformPoint(new Vector3(0f, -0.2f, -2f));
        float surface = _floats?.SurfaceHeight ?? float.PositiveInfinity;
        if (stern.Y < surface + 0.1f)
        {
            float force = _throttle >= 0f ? _throttle * EngineForce : _throttle * ReverseForce;
            // Swinging the motor right pushes the stern left, turning the bow right.
            var thrust = Vector3.Transform(Vector3.UnitZ, Transform.Rotation * MathX.Euler(0f, -_steer * MaxSteerAngle, 0f));
            body.AddForceAtPosition(thrust * force, stern);
        }
        if (_floats == null || _floats.Submerged > 0f)
        {
            var right = Transform.Right;
            float side = Vector3.Dot(body.Velocity, right);
            body.AddForce(-right * side * body.Mass * KeelDrag);
            var spin = body.AngularVelocity;
            body.AngularVelocity = spin with { Y = spin.Y / (1f + (YawDamping * dt)) };
        }
    }
}
