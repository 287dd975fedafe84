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

    /// <summary>The glove-box panel's button: opens a closed glove box and closes an open one.</summary>
    public void GloveBoxTrue()
    {
        bool wasOpen = GloveBoxInt != 0;
        GloveBoxAnim?.SetBool("ON", !wasOpen);
        GloveBoxInt = wasOpen ? 0 : 1;
        source?.PlayOneShot(wasOpen ? clipClose : clipOpen);
    }
}
