/*
 * Plays one hand gesture at a time, with a separate set of objects, animator and durations for
 * walking and for driving. Every button method goes through Begin, which shows the hand, fires the
 * trigger, hides that mode's menu and locks the buttons; the End routine it starts undoes all but
 * the menu after the given seconds. The lock covers one shared button list, so a gesture in one
 * mode blocks the listed buttons of both. Smoking on foot also runs two sound routines beside End,
 * on their own timers.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// The hand's gestures, on foot and at the wheel: each button shows the hand, fires its trigger and locks
/// every gesture button of both menus until the gesture has run its length.
/// </summary>
public sealed class EmotionsScript : Behaviour
{
    /// <summary>
    /// These strings are passed to the animators as trigger names, so a rename here needs the same
    /// rename in both animators.
    /// </summary>
    public const string Hand = "Hand";
    public const string Fuck = "Fuck";
    public const string Paper = "Paper";
    public const string Sci = "Sci";
    public const string Rock = "Rock";
    public const string Smoking = "Smoking";
    public const string Idle = "Idle";

    public Animator? anim;
    public Animator? animCar;
    public SceneObject? HandObj;
    public SceneObject? HandObjCar;
    public SceneObject? CigaretteObj;
    public SceneObject? CigaretteObjCar;
    public float DTimeFuck = 2f;
    public float DTimeRPS = 2f;
    public float DTimeHand = 2f;
    /// <summary>
    /// Should outlast the smoking sounds: with the defaults the last clip starts at 7 seconds, one
    /// second before the hand is hidden.
    /// </summary>
    public float DTimeCigarette = 8f;
    public float DTimeFuckCar = 2f;
    public float DTimeRPSCar = 2f;
    public float DTimeHandCar = 2f;
    public float DTimeCigaretteCar = 8f;
    public string RPS_Name = "";
    public SceneObject? canvas;
    public SceneObject? canvasCar;
    public AudioSource? Source;
    public AudioClip? Part1;
    public AudioClip? Part2;
    public float Part1Float = 1f;
    public float Part2Float = 3f;
    /// <summary>
    /// Must hold the gesture buttons of both menus, because only buttons in this list are locked;
    /// null entries are skipped.
    /// </summary>
    public List<Button> EmotionButtons = new();

    public void HelloHand() => Begin(false, Hand, DTimeHand);

    public void FuckHand() => Begin(false, Fuck, DTimeFuck);

    public void RPSHand() => Begin(false, DrawRps(), DTimeRPS);

    public void CigaretteHand()
    {
        Begin(false, Smoking, DTimeCigarette, smoke: true);
        StartRoutine(CorotCigarettePart1());
        StartRoutine(CorotCigarettePart2());
    }

    public void HelloHandCar() => Begin(true, Hand, DTimeHandCar);

    public void FuckHandCar() => Begin(true, Fuck, DTimeFuckCar);

    public void RPSHandCar() => Begin(true, DrawRps(), DTimeRPSCar);

    public void CigaretteHandCar() => Begin(true, Smoking, DTimeCigaretteCar, smoke: true);

    /// <summary>1 paper, 2 rock, 3 scissors, one in three each.</summary>
    private string DrawRps()
    {
        // The upper bound is exclusive, so the draw is 1, 2 or 3 and the default arm stands for 3
        // alone. The result is kept in RPS_Name and also serves as the animator trigger.
        RPS_Name = GameRandom.Range(1, 4) switch
        {
            1 => Paper,
            2 => Rock,
            _ => Sci,
        };
        return RPS_Name;
    }

    private void Begin(bool car, string trigger, float seconds, bool smoke = false)
    {
        var hand = car ? HandObjCar : HandObj;
        var cigarette = car ? CigaretteObjCar : CigaretteObj;
        hand?.SetActive(true);
        if (smoke)
        {
            cigarette?.SetActive(true);
        }
        (car ? animCar : anim)?.SetTrigger(trigger);
        StartRoutine(End(car, seconds, smoke));
        (car ? canvasCar : canvas)?.SetActive(false);
        // End holds the matching unlock, so nothing else here makes the buttons usable again
        // before the gesture's time is up.
        SetButtons(false);
    }

    private IEnumerator End(bool car, float seconds, bool smoke)
    {
        yield return Wait.Seconds(seconds);
        (car ? HandObjCar : HandObj)?.SetActive(false);
        // Takes the same flag as Begin, so the cigarette is put away only by the gesture that
        // brought it out.
        if (smoke)
        {
            (car ? CigaretteObjCar : CigaretteObj)?.SetActive(false);
        }
        (car ? animCar : anim)?.SetTrigger(Idle);
        SetButtons(true);
    }

    private IEnumerator CorotCigarettePart1()
    {
        yield return Wait.Seconds(Part1Float);
        PlayOnce(Part1);
    }

    private IEnumerator CorotCigarettePart2()
    {
        yield return Wait.Seconds(Part2Float);
        // Cuts off what is still sounding from the first clip, so the second does not play over
        // it. The first clip then returns 4 seconds later.
        Source?.Stop();
        PlayOnce(Part2);
        yield return Wait.Seconds(4f);
        PlayOnce(Part1);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (Source != null && clip != null)
        {
            Source.PlayOneShot(clip);
        }
    }

    private void SetButtons(bool interactable)
    {
        foreach (var b in EmotionButtons)
        {
            if (b != null)
            {
                b.Interactable = interactable;
            }
        }
    }
}
