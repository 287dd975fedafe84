using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On an openable part: <see cref="checker"/> is true while it is open and picks the prompt word.</summary>
public sealed class CarDoors : Component
{
    public SceneObject? Dependencies;

    public bool checker;
}
