using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

// Repair, the joint's settings and the strength brought back from the damage file.
public sealed partial class DetachablePart
{
    private Transform? _homeParent;
    private Vector3 _homePosition;
    private Quaternion _homeRotation = Quaternion.Identity;
    private readonly DetachableJointProperties _homeJoint = new();
    private bool _hasHome;

    /// <summary>
    /// The car was repaired: the part comes back (a torn-off part is put back in its place with a new joint)
    /// at full strength, in its place on the car, its joint locked.
    /// </summary>
    public void OnRepair()
    {
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }
        if (joint == null)
        {
            if (!broken || !_hasHome)
            {
                // A part the scene gave no joint has nothing to lock.
                strength = orgStrength;
                return;
            }
            StopRoutine(_deactivating);
            _deactivating = null;
            Transform.SetParent(_homeParent, worldPositionStays: false);
            SceneObject.Layer = _fittedLayer;
            joint = SceneObject.AddComponent<ConfigurableJoint>();
            _homeJoint.ApplyFrame(joint);
            jointProperties.ApplyMotions(joint);
        }
        broken = false;
        strength = orgStrength;
        _loose = false;
        PutBack();
        LockAll(joint);
        Rest();
    }

    /// <summary>Takes <see cref="joint"/>'s current settings as the ones a loose part gets.</summary>
    public void GetJointProperties()
    {
        if (joint != null)
        {
            jointProperties.CaptureFrom(joint);
        }
    }

    /// <summary>A routine: waits for the next physics step, then locks all six motions of <see cref="joint"/>.</summary>
    public IEnumerator LockJoint()
    {
        yield return Wait.FixedStep;
        if (joint != null)
        {
            LockAll(joint);
        }
    }

    /// <summary>
    /// Brings back a strength kept in the damage file. A loaded part never tears off: at most it comes back
    /// hanging loose, at the loose point, so a game is not continued with parts dropping off the car.
    /// </summary>
    public void RestoreStrength(float saved)
    {
        if (broken || !float.IsFinite(saved))
        {
            return;
        }
        float floor = Math.Min(loosePoint, orgStrength);
        strength = Math.Clamp(Math.Max(saved, floor), 0f, Math.Max(orgStrength, 0f));
        if (strength <= loosePoint)
        {
            Loosen();
        }
    }

    private void RememberHome()
    {
        _homeParent = Transform.Parent;
        _homePosition = Transform.LocalPosition;
        _homeRotation = Transform.LocalRotation;
        if (joint != null)
        {
            _homeJoint.CaptureFrom(joint);
        }
        else
        {
            _homeJoint.connectedBody = jointProperties.connectedBody;
        }
        _hasHome = true;
    }

    private void PutBack()
    {
        if (!_hasHome)
        {
            return;
        }
        PlaceOnCar(Break == 1 ? StraightenedPosition : _homePosition, _homeRotation);
    }

    private static void LockAll(ConfigurableJoint? j)
    {
        if (j == null)
        {
            return;
        }
        j.XMotion = j.YMotion = j.ZMotion = ConfigurableJointMotion.Locked;
        j.AngularXMotion = j.AngularYMotion = j.AngularZMotion = ConfigurableJointMotion.Locked;
        j.Rebuild();
    }
}
