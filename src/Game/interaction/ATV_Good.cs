using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a carriable crate: its place on the quad bike's rack.</summary>
public sealed class ATV_Good : Component
{
    public SceneObject? Object_;

    public bool check;
}
