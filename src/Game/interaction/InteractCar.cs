using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>The glove box: its animator, open state (0 closed, 1 open) and sounds.</summary>
public sealed class InteractCar : Behaviour
{
    public Animator? GloveBoxAnim;

    public int GloveBoxInt;

    public AudioSource? source;

    public AudioClip? clipOpen;

    public AudioClip? clipClose;
}
