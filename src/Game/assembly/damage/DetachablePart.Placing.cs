using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

// Moving a part that its joint holds.
public sealed partial class DetachablePart
{
    private RoutineHandle? _placing;

    /// <summary>
    /// Puts the part at <paramref name="localPosition"/> under its parent. A joint keeps the pose it was built
    /// in, so a held part is carried there as a kinematic body for one physics step with its joint off,
    /// and the joint is then built again where the part now is.
    /// </summary>
    public void PlaceOnCar(Vector3 localPosition, Quaternion localRotation)
    {
        Transform.LocalPosition = localPosition;
        Transform.LocalRotation = localRotation;
        if (rigid != null)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }
        if (joint == null || rigid == null || !SceneObject.ActiveInHierarchy || _placing is { IsDone: false })
        {
            // A placing under way takes the new pose at the same step.
            return;
        }
        _placing = StartRoutine(Settle(joint, rigid));
    }

    /// <summary>Puts the part at <paramref name="localPosition"/> keeping its turn.</summary>
    public void PlaceOnCar(Vector3 localPosition) => PlaceOnCar(localPosition, Transform.LocalRotation);

    private IEnumerator Settle(ConfigurableJoint held, Rigidbody body)
    {
        bool wasKinematic = body.IsKinematic || Resting;
        held.Enabled = false;
        body.IsKinematic = true;
        yield return Wait.FixedStep;
        if (!body.IsDestroyed)
        {
            body.IsKinematic = wasKinematic;
            // The carry gave it the speed of the move; it arrives at rest.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (!held.IsDestroyed)
        {
            // A resting part keeps its joint off until it comes loose.
            held.Enabled = !Resting;
        }
    }
}
