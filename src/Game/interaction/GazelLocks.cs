using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>One lock of a truck tailgate; <see cref="Check"/> is true while open.</summary>
public sealed class GazelLocks : Component
{
    public bool Check;
}
