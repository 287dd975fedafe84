using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The first-person body: a rigid-body capsule that floats <see cref="StepHeight"/> above the ground on
/// a few downward rays, so it walks up kerbs and small steps, stands still on slopes up to
/// <see cref="MaxSlope"/> and never catches on part edges. Forward, backward and strafe speeds are
/// plain fields that other components change; Left Shift runs, Space jumps, the mouse looks while
/// the cursor is locked.
/// The object's position is the capsule's centre; <see cref="Cam"/> is the eye that pitches.
/// </summary>
public sealed class WalkingController : Behaviour
{
    /// <summary>Walking speed forwards (m/s).</summary>
    public float ForwardSpeed = 4f;

    /// <summary>Walking speed backwards (m/s).</summary>
    public float BackwardSpeed = 4f;

    /// <summary>Walking speed sideways (m/s).</summary>
    public float StrafeSpeed = 4f;

    /// <summary>Speeds are multiplied by this while running.</summary>
    public float RunMultiplier = 2f;

    /// <summary>The run key.</summary>
    public Key RunKey = Key.LeftShift;

    /// <summary>Upward speed at take-off (m/s).</summary>
    public float JumpForce = 4f;

    /// <summary>The eye camera, a child that pitches while the body turns.</summary>
    public Transform? Cam;

    /// <summary>Mouse look: degrees of turn per unit of "Mouse X".</summary>
    public float XSensitivity = 2f;

    /// <summary>Mouse look: degrees of pitch per unit of "Mouse Y".</summary>
    public float YSensitivity = 2f;

    /// <summary>Lowest pitch (looking up), degrees.</summary>
    public float MinimumX = -89f;

    /// <summary>Highest pitch (looking down), degrees.</summary>
    public float MaximumX = 89f;

    /// <summary>The capsule floats this high above the ground; steps up to it are climbed.</summary>
    public float StepHeight = 0.35f;

    /// <summary>Steeper ground than this (degrees) does not hold the body.</summary>
    public float MaxSlope = 40f;

    /// <summary>Speed change per second on the ground (m/s²).</summary>
    public float Acceleration = 25f;

    /// <summary>Share of <see cref="Acceleration"/> available in the air.</summary>
    public float AirControl = 0.25f;

    /// <summary>Layers the feet stand on.</summary>
    public int GroundMask = Layers.Everything;

    /// <summary>Joystick or touch movement (x strafe, y forward), added to the keys.</summary>
    public Vector2 RunAxis;

    /// <summary>Jump button held (touch controls).</summary>
    public bool JumpAxis;

    /// <summary>Touch look drag (x turn, y pitch), added to the mouse.</summary>
    public Vector2 LookAxis;

    private Rigidbody? _body;
    private CapsuleCollider? _capsule;
    private float _yaw;
    private float _pitch;
    private float _jumpTimer;
    private bool _jumpQueued;
    private bool _lookReady;

    /// <summary>Standing on walkable ground.</summary>
    public bool Grounded { get; private set; }

    /// <summary>In the air after a jump.</summary>
    public bool Jumping { get; private set; }

    /// <summary>The run key (or a fast joystick push) is held.</summary>
    public bool Running { get; private set; }

    /// <summary>The body's velocity.</summary>
    public Vector3 Velocity => _body?.Velocity ?? Vector3.Zero;

    /// <summary>The normal of the ground below, up when in the air.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The rigid body (made at wake-up when missing).</summary>
    public Rigidbody? Body => _body;

    public override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        if (_body.Mass <= 1f)
        {
            _body.Mass = 70f;
        }
        _body.Constraints = RigidbodyConstraints.FreezeRotation;
        _capsule = GetComponent<CapsuleCollider>();
        if (_capsule == null)
        {
            _capsule = SceneObject.AddComponent<CapsuleCollider>();
            _capsule.Height = 1.45f;
            _capsule.Radius = 0.35f;
        }
        _capsule.Material ??= new PhysicsMaterial { DynamicFriction = 0f, StaticFriction = 0f };
    }

    public override void OnEnable() => _lookReady = false;

    public override void Update()
    {
        if (!_lookReady)
        {
            _lookReady = true;
            _yaw = Transform.EulerAngles.Y;
            _pitch = Cam != null ? MathX.Wrap180(Cam.LocalEulerAngles.X) : 0f;
        }
        // The mouse looks only while the cursor is locked (Tab frees it for the on-screen controls);
        // the gamepad's right stick always does.
        bool mouse = Input.CursorLocked;
        float dx = ((mouse ? Input.GetAxis("Mouse X") : PadStick.Look(GamepadAxis.RightX)) + LookAxis.X) * XSensitivity;
        float dy = ((mouse ? Input.GetAxis("Mouse Y") : PadStick.Look(GamepadAxis.RightY)) + LookAxis.Y) * YSensitivity;
        if (dx != 0f)
        {
            _yaw = MathX.Wrap360(_yaw + dx);
            Transform.Rotation = MathX.Euler(0f, _yaw, 0f);
        }
        if (Cam != null && dy != 0f)
        {
            _pitch = Math.Clamp(_pitch - dy, MinimumX, MaximumX);
            Cam.LocalRotation = MathX.Euler(_pitch, 0f, 0f);
        }
        if (Input.GetKeyDown(Key.Space) || Input.GetGamepadButtonDown(GamepadButton.South) || JumpAxis)
        {
            _jumpQueued = true;
        }
    }

    public override void FixedUpdate()
    {
        if (_body == null || _capsule == null || _body.IsKinematic)
        {
            return;
        }
        float dt = Time.DeltaTime;
        _jumpTimer = Math.Max(0f, _jumpTimer - dt);
        float rideDistance = FeetBelowCentre() + StepHeight;
        float groundDistance = ProbeGround(rideDistance + 0.3f, out var normal);
        Grounded = _jumpTimer <= 0f && groundDistance <= rideDistance + 0.12f;
        GroundNormal = Grounded ? normal : Vector3.UnitY;
        if (Grounded)
        {
            Jumping = false;
        }

        var wish = MoveInput();
        var velocity = _body.Velocity;
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        float accel = Acceleration * (Grounded ? 1f : AirControl) * dt;
        horizontal = MathX.MoveTowards(horizontal, wish, accel);
        float vertical = velocity.Y;
        var gravity = Physics.Gravity;
        if (Grounded)
        {
            // Ride the spring-free float: close the height error quickly, and walk along the slope.
            float lift = Math.Clamp((rideDistance - groundDistance) / 0.1f, -4f, 6f);
            float alongSlope = normal.Y > 0.05f ? -Vector3.Dot(horizontal, normal) / normal.Y : 0f;
            vertical = lift + alongSlope - (gravity.Y * dt);
            if (_jumpQueued)
            {
                vertical = JumpForce;
                Jumping = true;
                Grounded = false;
                _jumpTimer = 0.25f;
            }
        }
        _jumpQueued = false;
        _body.Velocity = new Vector3(horizontal.X, vertical, horizontal.Z);
    }


    private Vector3 MoveInput()
    {
        float x = Input.GetAxis("Horizontal") + RunAxis.X;
        float y = Input.GetAxis("Vertical") + RunAxis.Y;
        var input = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        if (input.LengthSquared() > 1f)
        {
            input = Vector2.Normalize(input);
        }
        Running = Input.GetKey(RunKey) && input.LengthSquared() > 0.01f;
        float forward = input.Y * (input.Y > 0f ? ForwardSpeed : BackwardSpeed);
        float side = input.X * StrafeSpeed;
        var local = new Vector3(side, 0f, forward) * (Running ? RunMultiplier : 1f);
        var world = Vector3.Transform(local, MathX.Euler(0f, Transform.EulerAngles.Y, 0f));
        return new Vector3(world.X, 0f, world.Z);
    }

    private float FeetBelowCentre()
    {
        var c = _capsule!;
        return (c.Height * 0.5f) - c.Center.Y;
    }

    // The nearest walkable ground under the body along five short rays (centre and a ring inside the
    // capsule), so a step is found as the body's front reaches it and a gap does not swallow the feet.
    // A top higher than a step above the feet (a quad's seat, a car's bonnet) is not ground: the body
    // bumps into it rather than climbing onto it.
    private float ProbeGround(float maxDistance, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        float highest = FeetBelowCentre() - 0.05f;
        var centre = Transform.TransformPoint(_capsule!.Center);
        float ring = _capsule.Radius * 0.7f;
        float best = float.PositiveInfinity;
        float cosLimit = MathF.Cos(MaxSlope * MathX.Deg2Rad);
        for (int i = 0; i < 5; i++)
        {
            var offset = i switch
            {
                1 => new Vector3(ring, 0f, 0f),
                2 => new Vector3(-ring, 0f, 0f),
                3 => new Vector3(0f, 0f, ring),
                4 => new Vector3(0f, 0f, -ring),
                _ => Vector3.Zero,
            };
            if (Physics.Raycast(new Ray(centre + offset, -Vector3.UnitY), out var hit, maxDistance, GroundMask, _body)
                && hit.Normal.Y >= cosLimit && hit.Distance < best && hit.Distance >= highest)
            {
                best = hit.Distance;
                normal = hit.Normal;
            }
        }
        return best;
    }
}
