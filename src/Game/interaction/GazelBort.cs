using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>A truck tailgate: it opens only while both of its locks are open.</summary>
public sealed class GazelBort : Component
{
    public SceneObject? Lock1;

    public SceneObject? Lock2;
}
