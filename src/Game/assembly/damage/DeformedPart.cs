namespace Wrenchtown.Game.Assembly;

/// <summary>One detachable part of a car and its strength.</summary>
public sealed class DeformedPart
{
    public DetachablePart? part;
    public float strength;
}
