using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>The showcase's start-up show: smoke, the engine sound, then the second part of the animation after a delay.</summary>
public sealed class BmwStartScript : Behaviour
{
    public Animator? anim;
    public float seconds = 1f;
    public SceneObject? burnout;
    public AudioSource? source;
    public AudioClip? clip;

    public void starter()
    {
        burnout?.SetActive(true);
        if (source != null && clip != null)
        {
            source.PlayOneShot(clip);
        }
        anim?.SetBool("ON", true);
        StartRoutine(Second());
    }

    private IEnumerator Second()
    {
        yield return Wait.Seconds(seconds);
        anim?.SetBool("ONSecond", true);
    }
}
