namespace Wrenchtown.Engine;

/// <summary>Whether a transform operation uses local or world axes.</summary>
public enum Space
{
    World,
    Self,
}
