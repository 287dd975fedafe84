namespace Wrenchtown.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> interprets its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, applied over the next fixed step (scaled by the step and divided by mass).</summary>
    Force,

    /// <summary>Newton-seconds, applied at once (divided by mass).</summary>
    Impulse,

    /// <summary>Metres per second squared over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Metres per second added at once, whatever the mass.</summary>
    VelocityChange,
}
