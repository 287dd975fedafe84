using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a pump's nozzle holder or a canister's filler.</summary>
public sealed class DependenciesMaster : Component
{
    public SceneObject? Depend;

    public SceneObject? Pistolet;

    public Transform? BakLuk;

    public bool Boolian;
}
