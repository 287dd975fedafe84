using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>A marker the race scenes carry; it has no behaviour.</summary>
public sealed class RacingScript : Behaviour
{
}
