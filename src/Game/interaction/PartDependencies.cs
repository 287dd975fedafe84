using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a player part: the slot it fits and the slots of its tuning alternatives.</summary>
public sealed class PartDependencies : Component
{
    public BoolCheck? Dependencies;

    public List<BoolCheck> TuningParts = new();

    public bool tuningPart;
}
