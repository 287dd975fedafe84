using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>An opponent's race progress, on the root of its car.</summary>
public sealed class TriggerDisable : Behaviour
{
    /// <summary>This opponent's checkpoints passed.</summary>
    public int Index;

    /// <summary>Counted as ahead of the player.</summary>
    public bool Dis;

    /// <summary>Counted as behind the player.</summary>
    public bool DisAI;
}
