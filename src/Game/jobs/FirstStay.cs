/*
 * Disables the player's controls in Start and launches two routines that count from the same
 * moment and never wait for each other. Eyes hides the eye canvas, runs the animator for
 * StaySecond, then returns the canvas and controls and clears Waking; Voice plays the clip. With
 * the default values the line starts at 2 s and control returns at 1 + 1.5 = 2.5 s.
 */
using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Jobs;

/// <summary>The wake-up at the start of the town: eyes open, the player gets up and says a line, then the controls come back.</summary>
public sealed class FirstStay : Behaviour
{
    public const float VoiceDelay = 2f;

    public SceneObject? EyeCanvas;

    public float EyeSecond = 1f;

    public float StaySecond = 1.5f;

    public SceneObject? PlayerCanvas;

    public Animator? anim;

    public AudioSource? source;

    public AudioClip? clip;

    public WalkingController? Player;

    /// <summary>True until the controls are given back.</summary>
    public bool Waking { get; private set; }

    public override void Start()
    {
        if (Player != null)
        {
            Player.Enabled = false;
        }
        Waking = true;
        StartRoutine(Eyes());
        StartRoutine(Voice());
    }

    private IEnumerator Eyes()
    {
        yield return Wait.Seconds(EyeSecond);
        EyeCanvas?.SetActive(false);
        if (anim != null)
        {
            anim.Enabled = true;
        }
        yield return Wait.Seconds(StaySecond);
        if (anim != null)
        {
            anim.Enabled = false;
        }
        PlayerCanvas?.SetActive(true);
        if (Player != null)
        {
            // Reset before the controller is enabled, so walking starts from the identity rotation
            // whatever the animator left.
            Player.Transform.Rotation = Quaternion.Identity;
            Player.Enabled = true;
        }
        Waking = false;
    }

    private IEnumerator Voice()
    {
        yield return Wait.Seconds(VoiceDelay);
        if (source != null && clip != null)
        {
            source.PlayOneShot(clip);
        }
    }
}
