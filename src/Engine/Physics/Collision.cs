namespace Wrenchtown.Engine;

/// <summary>A contact between two colliders, as reported to OnCollisionEnter/Stay/Exit.</summary>
public sealed class Collision
{
    public Collision(Collider collider)
    {
        Collider = collider;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
}
