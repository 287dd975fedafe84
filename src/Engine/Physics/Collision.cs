using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>A contact between two colliders, as reported to OnCollisionEnter/Stay/Exit; everything is seen from the receiver's side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Rigidbody? rigidbody, ContactPoint[] contacts, Vector3 impulse, Vector3 relativeVelocity)
    {
        Collider = collider;
        Rigidbody = rigidbody;
        Contacts = contacts;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's rigidbody, if it has one.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform (its rigidbody's when it has one).</summary>
    public Transform Transform => Rigidbody != null ? Rigidbody.Transform : Collider.Transform;

    /// <summary>The contact points of this fixed step (empty on exit).</summary>
    public ContactPoint[] Contacts { get; }

    /// <summary>Total normal impulse (N·s) the solver applied to the receiver in this fixed step.</summary>
    public Vector3 Impulse { get; }

    /// <summary>Velocity of the other body relative to the receiver just before the step in which they touched.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The first contact point (callers should check <see cref="Contacts"/> is not empty).</summary>
    public ContactPoint GetContact(int index) => Contacts[index];
}
