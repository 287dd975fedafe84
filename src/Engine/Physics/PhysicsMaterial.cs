namespace Wrenchtown.Engine;

/// <summary>Surface friction and bounce of a collider. A body made of several colliders uses the first solid one's material.</summary>
public sealed class PhysicsMaterial
{
    public string Name { get; set; } = "Material";

    /// <summary>Friction while sliding (0: ice).</summary>
    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>Friction at rest. The solver has one friction value, the larger of the two is used.</summary>
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>0: no bounce, 1: fully elastic.</summary>
    public float Bounciness { get; set; }
}
