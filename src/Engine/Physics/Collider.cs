namespace Wrenchtown.Engine;

/// <summary>Base of the collision shapes. A collider without a rigidbody above it is static.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers report enter, stay and exit instead of colliding.</summary>
    public bool IsTrigger { get; set; }
}
