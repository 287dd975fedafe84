/*
 * Packs one physics event into a value that can be handed to several behaviours in turn. The
 * factory methods fill in either a collider, a collision or neither, and Call reads the kind of
 * event back from which reference is set, then uses the phase to pick the enter, stay or exit
 * method.
 */
namespace Wrenchtown.Engine;

/// <summary>One trigger, collision or joint-break callback to hand to the behaviours of an object, without a closure per call.</summary>
internal readonly struct PhysicsCallback
{
    /// <summary>
    /// At most one of _other and _collision is set; when both are null the value stands for a joint
    /// break.
    /// </summary>
    private readonly Collider? _other;
    private readonly Collision? _collision;
    private readonly CallbackPhase _phase;
    private readonly float _breakForce;

    private PhysicsCallback(Collider? other, Collision? collision, CallbackPhase phase, float breakForce)
    {
        _other = other;
        _collision = collision;
        _phase = phase;
        _breakForce = breakForce;
    }

    public static PhysicsCallback Trigger(Collider other, CallbackPhase phase) => new(other, null, phase, 0f);

    public static PhysicsCallback Contact(Collision collision, CallbackPhase phase) => new(null, collision, phase, 0f);

    /// <summary>
    /// The phase is only a filler here, since Call does not read it for a joint break.
    /// </summary>
    public static PhysicsCallback JointBreak(float force) => new(null, null, CallbackPhase.Enter, force);

    public void Call(Behaviour b)
    {
        if (_other != null)
        {
            switch (_phase)
            {
                case CallbackPhase.Enter:
                    b.OnTriggerEnter(_other);
                    break;
                case CallbackPhase.Stay:
                    b.OnTriggerStay(_other);
                    break;
                // Any phase but Enter and Stay is delivered as an exit; the collision branch does
                // the same.
                default:
                    b.OnTriggerExit(_other);
                    break;
            }
        }
        else if (_collision != null)
        {
            switch (_phase)
            {
                case CallbackPhase.Enter:
                    b.OnCollisionEnter(_collision);
                    break;
                case CallbackPhase.Stay:
                    b.OnCollisionStay(_collision);
                    break;
                default:
                    b.OnCollisionExit(_collision);
                    break;
            }
        }
        else
        {
            b.OnJointBreak(_breakForce);
        }
    }
}
