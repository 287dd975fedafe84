using System.Numerics;
using Jitter2.Dynamics;

namespace Wrenchtown.Engine;

/// <summary>
/// Makes its object move under physics. Colliders on the object and its children (down to the next
/// rigidbody) form its shape. A kinematic body follows its transform every fixed step, pushing dynamic
/// bodies with the velocity implied; a dynamic body writes its pose to the transform after each step,
/// and moving its transform from game code teleports it. Velocities are world space; angular ones in rad/s.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _centerOfMass;
    private bool _customCenterOfMass;

    /// <summary>Kilograms (at least 1e-7).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(1e-7f, value);
            MarkDirty();
        }
    }

    /// <summary>Linear drag: each step velocity is multiplied by 1 / (1 + Drag · dt).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = MathF.Max(0f, value);
    }

    /// <summary>Angular drag: each step angular velocity is multiplied by 1 / (1 + AngularDrag · dt).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = MathF.Max(0f, value);
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            WakeUp();
        }
    }

    /// <summary>A kinematic body is moved by its transform only and is not affected by forces or contacts.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            if (State != null)
            {
                _velocity = value ? Vector3.Zero : State.Body.Velocity;
                _angularVelocity = value ? Vector3.Zero : State.Body.AngularVelocity;
            }
            _isKinematic = value;
            if (State != null)
            {
                PhysicsWorld.Current?.ApplyMotionType(this);
            }
        }
    }

    /// <summary>Shows the body between fixed steps by blending its last two poses (display only).</summary>
    public bool Interpolate { get; set; }

    /// <summary>Frozen world axes of motion and rotation.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (State != null)
            {
                State.Body.AllowedMotion = AllowedMotion();
            }
        }
    }

    /// <summary>Velocity of the centre of mass (m/s, world space).</summary>
    public Vector3 Velocity
    {
        get => State != null ? State.Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (State != null && !_isKinematic)
            {
                State.Body.Velocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Angular velocity (rad/s, world space).</summary>
    public Vector3 AngularVelocity
    {
        get => State != null ? State.Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (State != null && !_isKinematic)
            {
                State.Body.AngularVelocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Centre of mass relative to the transform, in its rotated frame. Computed from the solid colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => _customCenterOfMass || State == null ? _centerOfMass : State.CenterOfMass;
        set
        {
            _centerOfMass = value;
            _customCenterOfMass = true;
            MarkDirty();
        }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => State == null
        ? Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation)
        : MovedSinceStep ? Transform.Position + Vector3.Transform(State.CenterOfMass, Transform.Rotation) : State.Body.Position;

    /// <summary>
    /// Pose of the body as last simulated (its transform's pose before the first step, and after game code
    /// moved the transform: the next step takes the body there).
    /// </summary>
    public Vector3 Position => State == null || MovedSinceStep ? Transform.Position : (Vector3)State.Body.Position - Vector3.Transform(State.CenterOfMass, Rotation);

    public Quaternion Rotation => State == null || MovedSinceStep ? Transform.Rotation : State.Body.Orientation;

    // A dynamic body whose transform was moved since the physics last wrote it (a teleport, or a body just
    // added, not yet built) still stands at its old pose inside the solver: forces at a point, the wheels'
    // frames and point velocities must go by where it is about to be, or a car shown and moved in one frame
    // is pushed as if it still stood where it was.
    private bool MovedSinceStep => !_isKinematic && State != null && Transform.Version != State.WrittenVersion;

    /// <summary>Angular speed cap in rad/s.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>False: the body's colliders neither collide nor trigger.</summary>
    public bool DetectCollisions { get; set; } = true;

    internal BodyState? State { get; set; }

    internal bool CustomCenterOfMass => _customCenterOfMass;

    internal Vector3 ConfiguredCenterOfMass => _centerOfMass;

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _customCenterOfMass = false;
        MarkDirty();
    }

    /// <summary>True while the solver has put the body to rest.</summary>
    public bool IsSleeping() => State != null && !_isKinematic && !State.Body.IsActive;

    /// <summary>Puts the body to rest from the next step until something touches or moves it.</summary>
    public void Sleep() => State?.Body.SetActivationState(false);

    public void WakeUp()
    {
        if (State != null && !State.Body.IsActive)
        {
            State.Body.SetActivationState(true);
        }
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to <paramref name="position"/>: a kinematic body travels there in the next step (pushing what is in the way), a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    internal MotionAxes AllowedMotion()
    {
        var axes = MotionAxes.All;
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }
        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }
        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }
        return axes;
    }

    /// <summary>The velocity to start a new solver body with.</summary>
    internal (Vector3 Linear, Vector3 Angular) InitialVelocity() => (_velocity, _angularVelocity);

    private void MarkDirty()
    {
        if (State != null)
        {
            State.Dirty = true;
            PhysicsWorld.Current?.QueueBody(this);
        }
    }

    internal override void EngineEnabled() => PhysicsWorld.Require().AddBody(this);

    internal override void EngineDisabled() => PhysicsWorld.Current?.RemoveBody(this);

    internal override void EngineDestroyed() => PhysicsWorld.Current?.RemoveBody(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        State = null;
        ResetForces();
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }
}
