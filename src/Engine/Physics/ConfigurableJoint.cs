using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Wrenchtown.Engine;

/// <summary>
/// Holds the rigidbody on this object to <see cref="ConnectedBody"/> (null: to the world) at <see cref="Anchor"/>.
/// Each of the three linear and three angular motions along the joint axes (<see cref="Axis"/>,
/// <see cref="SecondaryAxis"/> and their cross product, in local space) is locked, limited or free; the
/// joint keeps the relative pose the bodies have when it starts. Past <see cref="BreakForce"/> or
/// <see cref="BreakTorque"/> the joint breaks: OnJointBreak is sent and the joint destroyed. Destroying or
/// disabling the joint frees the body.
/// </summary>
public sealed class ConfigurableJoint : Behaviour
{
    private Rigidbody? _connectedBody;

    /// <summary>The other body; null holds this one to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Rebuild();
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The joint's X axis in local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The joint's Y axis in local space (made perpendicular to <see cref="Axis"/>).</summary>
    public Vector3 SecondaryAxis { get; set; } = Vector3.UnitY;

    public ConfigurableJointMotion XMotion { get; set; } = ConfigurableJointMotion.Free;

    public ConfigurableJointMotion YMotion { get; set; } = ConfigurableJointMotion.Free;

    public ConfigurableJointMotion ZMotion { get; set; } = ConfigurableJointMotion.Free;

    public ConfigurableJointMotion AngularXMotion { get; set; } = ConfigurableJointMotion.Free;

    public ConfigurableJointMotion AngularYMotion { get; set; } = ConfigurableJointMotion.Free;

    public ConfigurableJointMotion AngularZMotion { get; set; } = ConfigurableJointMotion.Free;

    /// <summary>How far (metres) the anchor may move along the limited linear axes.</summary>
    public float LinearLimit { get; set; }

    /// <summary>Lower limit (degrees) of the turn about the joint's X axis.</summary>
    public float LowAngularXLimit { get; set; }

    /// <summary>Upper limit (degrees) of the turn about the joint's X axis.</summary>
    public float HighAngularXLimit { get; set; }

    /// <summary>Symmetric limit (degrees) about the joint's Y axis.</summary>
    public float AngularYLimit { get; set; }

    /// <summary>Symmetric limit (degrees) about the joint's Z axis.</summary>
    public float AngularZLimit { get; set; }

    /// <summary>Newtons of constraint force that break the joint.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>Newton-metres of constraint torque that break the joint.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the two bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>True while the joint is holding its bodies.</summary>
    public bool IsHolding => Constraints.Count > 0;

    internal List<Constraint> Constraints { get; private set; } = new();

    internal bool NeedsBuild { get; set; } = true;

    /// <summary>The solver bodies kept from colliding while the joint holds them.</summary>
    internal (Jitter2.Dynamics.RigidBody A, Jitter2.Dynamics.RigidBody B)? IgnoredPair { get; set; }

    /// <summary>Builds the joint again from the bodies' current poses (after changing motions, limits or axes).</summary>
    public void Rebuild()
    {
        NeedsBuild = true;
        if (IsAttached && EnabledCallbackDone)
        {
            PhysicsWorld.Current?.ReleaseJoint(this, rebuild: true);
        }
    }

    internal override void EngineEnabled() => PhysicsWorld.Require().AddJoint(this);

    internal override void EngineDisabled() => PhysicsWorld.Current?.RemoveJoint(this);

    internal override void EngineDestroyed() => PhysicsWorld.Current?.RemoveJoint(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        Constraints = new List<Constraint>();
        NeedsBuild = true;
        IgnoredPair = null;
    }
}
