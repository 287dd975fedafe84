using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>What a ray or sphere cast hit.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit.</summary>
    public Collider Collider { get; set; }

    /// <summary>World position of the hit on the collider's surface.</summary>
    public Vector3 Point { get; set; }

    /// <summary>Unit surface normal at the hit, pointing back towards the caster.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Distance travelled along the ray from its origin to the hit.</summary>
    public float Distance { get; set; }

    /// <summary>The transform of the hit collider's rigidbody, or of the collider when it has none.</summary>
    public readonly Transform Transform => Collider.AttachedRigidbody?.Transform ?? Collider.Transform;

    /// <summary>The rigidbody the hit collider belongs to, if any.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
