namespace Wrenchtown.Engine;

/// <summary>The shape of a light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the object's +Z (the sun).</summary>
    Directional,

    /// <summary>All directions from the object's position, fading to nothing at the range.</summary>
    Point,

    /// <summary>A cone along the object's +Z.</summary>
    Spot,
}
