using System.Numerics;

namespace Wrenchtown.Game.Driving;

/// <summary>An on-screen stick or drag area as the touch bridges read it.</summary>
public interface IStickInput
{
    /// <summary>The stick's direction, or the drag since the last frame, each axis −1..1 for a stick.</summary>
    Vector2 Direction { get; }
}
