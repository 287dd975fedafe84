using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The settings of a detachable part's joint: the body it hangs on, where and along which axes, and the
/// six motions with their limits that the part gets when it comes loose.
/// </summary>
public sealed class DetachableJointProperties
{
    public Rigidbody? connectedBody;
    public Vector3 anchor;
    public Vector3 axis = Vector3.UnitX;
    public Vector3 secondaryAxis = Vector3.UnitY;

    public ConfigurableJointMotion xMotion = ConfigurableJointMotion.Locked;
    public ConfigurableJointMotion yMotion = ConfigurableJointMotion.Locked;
    public ConfigurableJointMotion zMotion = ConfigurableJointMotion.Locked;
    public ConfigurableJointMotion angularXMotion = ConfigurableJointMotion.Limited;
    public ConfigurableJointMotion angularYMotion = ConfigurableJointMotion.Locked;
    public ConfigurableJointMotion angularZMotion = ConfigurableJointMotion.Locked;

    public float linearLimit;
    public float lowAngularXLimit = -30f;
    public float highAngularXLimit = 30f;
    public float angularYLimit;
    public float angularZLimit;

    /// <summary>Takes every setting of <paramref name="joint"/>.</summary>
    public void CaptureFrom(ConfigurableJoint joint)
    {
        connectedBody = joint.ConnectedBody;
        anchor = joint.Anchor;
        axis = joint.Axis;
        secondaryAxis = joint.SecondaryAxis;
        xMotion = joint.XMotion;
        yMotion = joint.YMotion;
        zMotion = joint.ZMotion;
        angularXMotion = joint.AngularXMotion;
        angularYMotion = joint.AngularYMotion;
        angularZMotion = joint.AngularZMotion;
        linearLimit = joint.LinearLimit;
        lowAngularXLimit = joint.LowAngularXLimit;
        highAngularXLimit = joint.HighAngularXLimit;
        angularYLimit = joint.AngularYLimit;
        angularZLimit = joint.AngularZLimit;
    }

    /// <summary>Gives <paramref name="joint"/> these motions and limits, and rebuilds it from the bodies' current poses.</summary>
    public void ApplyMotions(ConfigurableJoint joint)
    {
        joint.XMotion = xMotion;
        joint.YMotion = yMotion;
        joint.ZMotion = zMotion;
        joint.AngularXMotion = angularXMotion;
        joint.AngularYMotion = angularYMotion;
        joint.AngularZMotion = angularZMotion;
        joint.LinearLimit = linearLimit;
        joint.LowAngularXLimit = lowAngularXLimit;
        joint.HighAngularXLimit = highAngularXLimit;
        joint.AngularYLimit = angularYLimit;
        joint.AngularZLimit = angularZLimit;
        joint.Rebuild();
    }

    /// <summary>A new joint's body, anchor and axes (set before it is first built).</summary>
    public void ApplyFrame(ConfigurableJoint joint)
    {
        joint.Anchor = anchor;
        joint.Axis = axis;
        joint.SecondaryAxis = secondaryAxis;
        joint.ConnectedBody = connectedBody;
    }
}
