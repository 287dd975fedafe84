using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>A latch such as a hood catch; <see cref="Check"/> is true while open.</summary>
public sealed class LatchScript : Component
{
    public bool Check;
}
