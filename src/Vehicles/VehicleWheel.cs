using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// A ray-cast wheel: a spring and damper under the suspension top at <see cref="Center"/>, and a tyre
/// that turns motor and brake torque, steering and the ground's grip into forces on the rigid body
/// above it. A disabled wheel gives no support, so that corner of the car drops.
/// The wheel's own axes are its object's: +Y the suspension's up, +Z rolling forward, +X the axle.
/// </summary>
public sealed partial class VehicleWheel : Behaviour
{
    /// <summary>Tyre radius in metres.</summary>
    public float Radius = 0.34f;

    /// <summary>Suspension travel in metres, from fully compressed to fully extended.</summary>
    public float SuspensionDistance = 0.2f;

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring = 30000f;

    /// <summary>Damper rate in newtons per metre per second.</summary>
    public float Damper = 3000f;

    /// <summary>The suspension top (the wheel centre when fully compressed), in the wheel object's local space.</summary>
    public Vector3 Center;

    /// <summary>Mass of the wheel and tyre in kilograms; sets how quickly the wheel spins up.</summary>
    public float Mass = 20f;

    /// <summary>Tyre forces act this far above the contact, which keeps tall cars from rolling over.</summary>
    public float ForceApplicationHeight = 0.25f;

    /// <summary>The driving and braking friction curve (slip ratio).</summary>
    public TyreCurve ForwardFriction = TyreCurve.Longitudinal;

    /// <summary>The cornering friction curve (slip angle in radians).</summary>
    public TyreCurve SidewaysFriction = TyreCurve.Lateral;

    /// <summary>The game's fitted flag: 1 while the wheel is on the car, 0 once taken off.</summary>
    public int ActiveInt = 1;

    /// <summary>The visual wheel this component spins, steers and moves with the suspension.</summary>
    public Transform? WheelModel;

    /// <summary>Layers the suspension ray can hit.</summary>
    public int LayerMask = Layers.Everything;

    /// <summary>Steering angle in degrees, positive to the right.</summary>
    public float SteerAngle;

    /// <summary>Driving torque on the axle in newton-metres (negative drives backwards).</summary>
    public float MotorTorque;

    /// <summary>Brake torque in newton-metres (never negative).</summary>
    public float BrakeTorque;

    /// <summary>Scale of the driving and braking grip (1 normally).</summary>
    public float ForwardGripScale = 1f;

    /// <summary>Scale of the cornering grip (the handbrake lowers it on the rear wheels).</summary>
    public float SidewaysGripScale = 1f;

    /// <summary>Rotating inertia coupled to this wheel besides its own (engine and gearbox), in kg·m².</summary>
    public float DrivelineInertia;

    private Rigidbody? _body;
    private Quaternion _modelOffset = Quaternion.Identity;
    private bool _modelTaken;
    private float _omega;
    private float _spinDegrees;
    private float _lastCompression;
    private bool _hasLastCompression;
    private WheelHit _hit;

    /// <summary>This component is also the wheel's collider.</summary>
    public VehicleWheel WheelCollider => this;

    /// <summary>The rigid body the wheel pushes (the nearest one at or above its object).</summary>
    public Rigidbody? AttachedRigidbody => _body ??= GetComponentInParent<Rigidbody>();

    /// <summary>The tyre touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Axle speed in revolutions per minute (positive rolling forward).</summary>
    public float Rpm => _omega * 60f / (2f * MathF.PI);

    /// <summary>Axle speed in radians per second.</summary>
    public float AngularVelocity
    {
        get => _omega;
        set => _omega = value;
    }

    /// <summary>Suspension compression in metres, 0 fully extended.</summary>
    public float Compression { get; private set; }

    /// <summary>Suspension force in newtons in the last step.</summary>
    public float SuspensionForce { get; private set; }

    /// <summary>Slip ratio of the last step (see <see cref="WheelHit.ForwardSlip"/>).</summary>
    public float ForwardSlip { get; private set; }

    /// <summary>Slip angle in degrees of the last step.</summary>
    public float SidewaysSlip { get; private set; }

    /// <summary>The wheel centre in world space, where the suspension holds it now.</summary>
    public Vector3 WheelCenter => SuspensionTop - (Transform.Up * (SuspensionDistance - Compression));

    private Vector3 SuspensionTop => Transform.TransformPoint(Center);

    /// <summary>The last ground contact; false while in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>Takes over <see cref="WheelModel"/> as it stands now: its turn relative to this wheel is kept while it spins.</summary>
    public void TakeOverModel()
    {
        _modelTaken = false;
        if (WheelModel != null)
        {
            _modelOffset = Quaternion.Normalize(Quaternion.Inverse(Transform.Rotation) * WheelModel.Rotation);
            _modelTaken = true;
        }
    }

    /// <summary>Stores <see cref="ActiveInt"/> under the wheel object's name followed by "Save".</summary>
    public void ActiveSave() => PreferencesStore.SetInt(Name + "Save", ActiveInt);

    /// <summary>Reads <see cref="ActiveInt"/> back when that key exists.</summary>
    public void ActiveLoad()
    {
        string key = Name + "Save";
        if (PreferencesStore.HasKey(key))
        {
            ActiveInt = PreferencesStore.GetInt(key);
        }
    }

    public override void Awake()
    {
        _body = GetComponentInParent<Rigidbody>();
        if (WheelModel != null && !_modelTaken)
        {
            TakeOverModel();
        }
    }

    public override void OnDisable()
    {
        IsGrounded = false;
        Compression = 0f;
        SuspensionForce = 0f;
        _hasLastCompression = false;
    }

    public override void FixedUpdate()
    {
        var body = AttachedRigidbody;
        if (body == null || body.IsKinematic)
        {
            IsGrounded = false;
            return;
        }
        Simulate(body, Time.DeltaTime);
    }

    public override void LateUpdate()
    {
        if (WheelModel == null)
        {
            return;
        }
        _spinDegrees = MathX.Wrap360(_spinDegrees + (_omega * MathX.Rad2Deg * Time.DeltaTime));
        var frame = Transform.Rotation * MathX.Euler(0f, SteerAngle, 0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinDegrees * MathX.Deg2Rad);
        WheelModel.SetPositionAndRotation(WheelCenter, frame * _modelOffset);
    }
}
