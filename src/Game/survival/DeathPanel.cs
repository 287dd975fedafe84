/*
 * Runs the timed aftermath of a death when EatValue calls Death: a loading panel covers the
 * screen, then the waking animation starts, the death screen closes, and the fine is taken and
 * saved. EatValue refills its meter straight after the call, so the same meter does not start a
 * second sequence on the next frame.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Survival;

/// <summary>The death sequence: the death screen, then a loading panel, then the player wakes up 1500 poorer.</summary>
public sealed class DeathPanel : Behaviour
{
    public const int Penalty = 1500;
    public const float ScreenSeconds = 7f;
    public const float LoadingSeconds = 5f;
    public const float WakeSeconds = 2f;

    public SceneObject? LoadingPanel;

    /// <summary>The waking animation, with the bool "Death".</summary>
    public Animator? anim;

    /// <summary>The death screen.</summary>
    public SceneObject? Panel;

    public Money? mon;

    public void Death() => StartRoutine(Sequence());

    private IEnumerator Sequence()
    {
        yield return Wait.Seconds(ScreenSeconds);
        Shared.SceneLookup.SetShown(LoadingPanel, true);
        yield return Wait.Seconds(LoadingSeconds);
        Shared.SceneLookup.SetShown(LoadingPanel, false);
        if (anim != null)
        {
            anim.Enabled = true;
            anim.SetBool("Death", true);
        }
        Shared.SceneLookup.SetShown(Panel, false);
        if (mon != null)
        {
            // A balance below the penalty drops to 0 instead of going negative: 1200 becomes 0,
            // 4000 becomes 2500.
            mon.money = mon.money < Penalty ? 0 : mon.money - Penalty;
            mon.save();
        }
        yield return Wait.Seconds(WakeSeconds);
        if (anim != null)
        {
            anim.Enabled = false;
            anim.SetBool("Death", false);
            // Clears whatever turn the animation left, once the animator is off.
            anim.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
    }
}
