namespace Wrenchtown.Engine;

/// <summary>Whether a physics query hits trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Triggers are passed through.</summary>
    Ignore,

    /// <summary>Triggers are hit like solid colliders.</summary>
    Collide,
}
