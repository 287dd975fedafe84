using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// The driving camera: behind and above its car at <see cref="Distance"/> and <see cref="Height"/>,
/// tilted down by <see cref="Pitch"/>, swinging round smoothly as the car turns (and to the front
/// while reversing when <see cref="AutoReverseView"/> is on); or from the driver's seat, where the
/// mouse turns the head. C switches the mode while the followed car is the player's. Moves its own
/// object after every frame.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    private static VehicleCamera? _active;

    /// <summary>The car followed; when none, the <see cref="VehicleController.ActiveVehicle"/>.</summary>
    public VehicleController? PlayerCar;

    /// <summary>Third person: metres behind the car.</summary>
    public float Distance = 6.5f;

    /// <summary>Third person: metres above the car.</summary>
    public float Height = 1.45f;

    /// <summary>Third person: degrees the view tilts down.</summary>
    public float Pitch = 8f;

    /// <summary>Third person: look forward over the bonnet while reversing.</summary>
    public bool AutoReverseView = true;

    /// <summary>How quickly the view swings after the car's heading (per second).</summary>
    public float RotationSmoothness = 5f;

    /// <summary>How quickly the view follows the car's bouncing (per second).</summary>
    public float HeightSmoothness = 6f;

    /// <summary>First person: the eye point in the car's space when the car has no <see cref="VehicleController.FirstPersonView"/>.</summary>
    public Vector3 FirstPersonOffset = new(-0.35f, 1.15f, 0.1f);

    /// <summary>Third person: the mouse orbits the view round the car (while the cursor is locked, or with the right button held); it swings back behind after <see cref="OrbitReturnDelay"/> seconds without.</summary>
    public bool MouseOrbit = true;

    /// <summary>Third person: seconds without orbiting before the view swings back behind the car.</summary>
    public float OrbitReturnDelay = 1.5f;

    /// <summary>Third person: what the view may not pass through (walls, ground); it comes in front of them. 0: nothing.</summary>
    public int ObstacleMask;

    /// <summary>First person: the mouse (while the cursor is locked) or the right stick turns the driver's head.</summary>
    public bool FreeLook = true;

    /// <summary>First person: the driver's head, turned by the mouse or the right stick.</summary>
    public HeadLook Head { get; } = new();

    private VehicleCameraMode _mode;
    private float _yaw;
    private float _pivotY;
    private float _orbit;
    private float _orbitIdle;
    private float _reach = float.PositiveInfinity;
    private bool _placed;

    static VehicleCamera()
    {
        Statics.Register(() => _active = null);
    }

    /// <summary>The vehicle package's active camera: the driving camera enabled last, or none.</summary>
    public static VehicleCamera? Active
    {
        get => _active != null && _active.IsDestroyed ? null : _active;
        set => _active = value;
    }

    /// <summary>Third person or first person.</summary>
    public VehicleCameraMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    /// <summary>The car being followed now.</summary>
    public VehicleController? Target => PlayerCar ?? VehicleController.ActiveVehicle;

    /// <summary>First person: the head's turn (yaw, pitch) from looking straight ahead, in degrees.</summary>
    public Vector2 HeadTurn => Head.Turn;

    /// <summary>Switches between third and first person.</summary>
    public void ChangeMode()
    {
        _mode = _mode == VehicleCameraMode.ThirdPerson ? VehicleCameraMode.FirstPerson : VehicleCameraMode.ThirdPerson;
        Head.Reset();
    }

    /// <summary>Third person with these settings.</summary>
    public void SetThirdPerson(float height, float distance, float pitch, bool autoReverseView)
    {
        _mode = VehicleCameraMode.ThirdPerson;
        Height = height;
        Distance = distance;
        Pitch = pitch;
        AutoReverseView = autoReverseView;
    }

    /// <summary>Jumps straight to the followed car's view, without swinging there.</summary>
    public void SnapToTarget() => _placed = false;

    public override void Awake() => _mode = VehicleSettings.CameraMode;

    public override void OnEnable()
    {
        _active = this;
        _placed = false;
        Head.Reset();
    }

    public override void OnDestroy()
    {
        if (_active == this)
        {
            _active = null;
        }
    }

    public override void Update()
    {
        var car = Target;
        if (car != null && car == VehicleController.ActiveVehicle && car.CanControl && Input.GetKeyDown(Key.C))
        {
            ChangeMode();
        }
        Orbit();
        if (_mode == VehicleCameraMode.FirstPerson && FreeLook)
        {
            Head.Update(moving: car != null && car.Speed > 15f);
        }
    }

    private void Orbit()
    {
        float dx = Input.GetAxis("Mouse X");
        bool orbiting = MouseOrbit && _mode == VehicleCameraMode.ThirdPerson && (Input.CursorLocked || Input.GetMouseButton(1)) && dx != 0f;
        if (orbiting)
        {
            _orbit = MathX.Wrap180(_orbit + (dx * 3f));
            _orbitIdle = 0f;
            return;
        }
        _orbitIdle += Time.DeltaTime;
        if (_orbitIdle > OrbitReturnDelay || _mode != VehicleCameraMode.ThirdPerson)
        {
            _orbit = MathX.LerpAngle(_orbit, 0f, 1f - MathF.Exp(-3f * Time.DeltaTime));
        }
    }

    public override void LateUpdate()
    {
        var car = Target;
        if (car == null || car.IsDestroyed)
        {
            return;
        }
        if (_mode == VehicleCameraMode.FirstPerson)
        {
            FollowFirstPerson(car);
        }
        else
        {
            FollowThirdPerson(car, Time.DeltaTime);
        }
        _placed = true;
    }

    private void FollowFirstPerson(VehicleController car)
    {
        var eye = car.FirstPersonView;
        var head = Head.Rotation;
        if (eye != null)
        {
            Transform.SetPositionAndRotation(eye.Position, eye.Rotation * head);
        }
        else
        {
            Transform.SetPositionAndRotation(car.Transform.TransformPoint(FirstPersonOffset), car.Transform.Rotation * head);
        }
    }

    private void FollowThirdPerson(VehicleController car, float dt)
    {
        var t = car.Transform;
        var forward = t.Forward;
        float heading = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        if (AutoReverseView && car.Direction < 0 && car.ForwardSpeed < -1f)
        {
            heading += 180f;
        }
        var pivot = t.Position;
        if (!_placed)
        {
            _yaw = heading;
            _pivotY = pivot.Y;
        }
        else
        {
            _yaw = MathX.LerpAngle(_yaw, heading, 1f - MathF.Exp(-RotationSmoothness * dt));
            _pivotY = MathX.Lerp(_pivotY, pivot.Y, 1f - MathF.Exp(-HeightSmoothness * dt));
        }
        float yaw = (_yaw + _orbit) * MathX.Deg2Rad;
        var ahead = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var above = new Vector3(pivot.X, _pivotY + Height, pivot.Z);
        var position = above - (ahead * Reach(car, above, -ahead, dt));
        Transform.SetPositionAndRotation(position, MathX.Euler(Pitch, _yaw + _orbit, 0f));
    }

    // How far behind the car the view can stand: in front of a wall at once, back out gently once clear.
    private float Reach(VehicleController car, Vector3 from, Vector3 back, float dt)
    {
        float free = Distance;
        if (ObstacleMask != 0 && Physics.Raycast(new Ray(from, back), out var hit, Distance + 0.3f, ObstacleMask, car.Rigidbody))
        {
            free = Math.Clamp(hit.Distance - 0.3f, 0.6f, Distance);
        }
        _reach = !_placed || free < _reach ? free : MathX.Lerp(_reach, free, 1f - MathF.Exp(-3f * dt));
        return _reach;
    }
}
