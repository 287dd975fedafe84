using System.Numerics;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

public sealed partial class Rigidbody
{
    // Forces gather until the next fixed step, which turns them into velocity before solving.
    private Vector3 _linearImpulse;
    private Vector3 _linearVelocityChange;
    private Vector3 _angularImpulse;
    private Vector3 _angularVelocityChange;

    /// <summary>Pushes the centre of mass; see <see cref="ForceMode"/> for units. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _linearImpulse += force * Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                _linearImpulse += force;
                break;
            case ForceMode.Acceleration:
                _linearVelocityChange += force * Time.FixedDeltaTime;
                break;
            case ForceMode.VelocityChange:
                _linearVelocityChange += force;
                break;
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Rotation), mode);

    /// <summary>A force at a world point: it pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    /// <summary>Turns the body about a world axis (N·m for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _angularImpulse += torque * Time.FixedDeltaTime;
                break;
            case ForceMode.Impulse:
                _angularImpulse += torque;
                break;
            case ForceMode.Acceleration:
                _angularVelocityChange += torque * Time.FixedDeltaTime;
                break;
            case ForceMode.VelocityChange:
                _angularVelocityChange += torque;
                break;
        }
        WakeUp();
    }

    /// <summary>A torque given in the body's local axes.</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, Rotation), mode);

    /// <summary>Turns the gathered forces into velocity on the solver body; called just before the step.</summary>
    internal void ApplyGatheredForces()
    {
        var state = State;
        if (state == null || _isKinematic)
        {
            ResetForces();
            return;
        }
        var body = state.Body;
        if (_linearImpulse != Vector3.Zero || _linearVelocityChange != Vector3.Zero)
        {
            body.Velocity = Mask((Vector3)body.Velocity + (_linearImpulse / _mass) + _linearVelocityChange, RigidbodyConstraints.FreezePositionX);
        }
        if (_angularImpulse != Vector3.Zero || _angularVelocityChange != Vector3.Zero)
        {
            JVector angular = _angularImpulse;
            var dw = JVector.Transform(angular, WorldInverseInertia(body));
            body.AngularVelocity = Mask((Vector3)body.AngularVelocity + (Vector3)dw + _angularVelocityChange, RigidbodyConstraints.FreezeRotationX);
        }
        ResetForces();
    }

    private static JMatrix WorldInverseInertia(Jitter2.Dynamics.RigidBody body)
    {
        var r = JMatrix.CreateFromQuaternion(body.Orientation);
        var local = body.InverseInertia.ToMatrix();
        return JMatrix.Multiply(JMatrix.Multiply(r, local), JMatrix.Transpose(r));
    }

    internal Vector3 MaskLinear(Vector3 v) => _constraints == RigidbodyConstraints.None ? v : Mask(v, RigidbodyConstraints.FreezePositionX);

    /// <summary>Clears the frozen components; <paramref name="firstAxis"/> is the X flag of the position or rotation group.</summary>
    private Vector3 Mask(Vector3 v, RigidbodyConstraints firstAxis)
    {
        int flags = (int)_constraints / (int)firstAxis;
        return new Vector3((flags & 1) != 0 ? 0 : v.X, (flags & 2) != 0 ? 0 : v.Y, (flags & 4) != 0 ? 0 : v.Z);
    }

    private void ResetForces()
    {
        _linearImpulse = Vector3.Zero;
        _linearVelocityChange = Vector3.Zero;
        _angularImpulse = Vector3.Zero;
        _angularVelocityChange = Vector3.Zero;
    }
}
