namespace Wrenchtown.Engine;

/// <summary>What a <see cref="ConfigurableJoint"/> allows along or about one of its axes.</summary>
public enum ConfigurableJointMotion
{
    /// <summary>No motion.</summary>
    Locked,

    /// <summary>Motion within the joint's limit.</summary>
    Limited,

    /// <summary>Unconstrained.</summary>
    Free,
}
