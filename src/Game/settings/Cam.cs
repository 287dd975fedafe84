using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>An empty marker some camera objects carry.</summary>
public sealed class Cam : Behaviour
{
}
