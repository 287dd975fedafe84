using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a car's fuel filler: the animator of its flap.</summary>
public sealed class FluttenTank : Component
{
    public Animator? anim;
}
