using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// A destination's volume: a car that drives in and stays sees the countdown, the pay announced after
/// <see cref="AnnounceSeconds"/> and paid into the wallet after <see cref="PaySeconds"/>; then the destination switches itself off.
/// </summary>
public sealed class JobCompleteTrigger : Behaviour
{
    public const float AnnounceSeconds = 3f;
    public const float PaySeconds = 6f;
    public const string FirstTrigger = "CompleteFirst";
    public const string SecondTrigger = "CompleteSec";
    public const string IdleTrigger = "Idle";

    public Text? CompleteText;

    public Animator? CompleteTextAnim;

    public Text? TimerText;

    public float timer;

    public int checker;

    public MissionWaypoint? wayp;

    /// <summary>The pay, set by whoever arms this destination.</summary>
    public int Price;

    public Money? money;

    public CreateJob? select;

    // A car may bring several colliders in; the errand runs once, from the first in to the last out.
    private readonly HashSet<Collider> _inside = new();
    private readonly List<RoutineHandle> _running = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Car") || !_inside.Add(other) || _inside.Count > 1)
        {
            return;
        }
        checker = 1;
        _running.Add(StartRoutine(Complete()));
        _running.Add(StartRoutine(Pay()));
        Show(TimerText, true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Car") || !_inside.Remove(other) || _inside.Count > 0)
        {
            return;
        }
        checker = 0;
        Show(CompleteText, false);
        Show(TimerText, false);
        foreach (var r in _running)
        {
            StopRoutine(r);
        }
        _running.Clear();
        if (TimerText != null)
        {
            TimerText.Value = "";
        }
    }

    public override void OnDisable()
    {
        _inside.Clear();
        _running.Clear();
        checker = 0;
    }

    public override void Update()
    {
        if (checker != 1)
        {
            return;
        }
        if (TimerText != null)
        {
            TimerText.Value = JobSelect.Whole(timer);
        }
        timer += Time.DeltaTime;
        if (timer >= AnnounceSeconds)
        {
            timer = 0f;
            checker = 0;
        }
    }

    private IEnumerator Complete()
    {
        yield return Wait.Seconds(AnnounceSeconds);
        if (CompleteText != null)
        {
            Show(CompleteText, true);
            CompleteText.Value = Price.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        }
        CompleteTextAnim?.SetTrigger(FirstTrigger);
        _running.Add(StartRoutine(Second()));
        // The marker guiding here is the one to switch off: a delivery's marker is not the first in the scene.
        wayp = null;
        foreach (var marker in Scene.FindObjectsOfType<MissionWaypoint>(includeInactive: true))
        {
            if (marker.target == Transform)
            {
                wayp ??= marker;
                Switch(marker);
            }
        }
        if (wayp == null)
        {
            wayp = Scene.FindObjectOfType<MissionWaypoint>();
            Switch(wayp);
        }
        Show(TimerText, false);
    }

    private IEnumerator Second()
    {
        yield return Wait.Seconds(2f);
        CompleteTextAnim?.SetTrigger(SecondTrigger);
        _running.Add(StartRoutine(Third()));
    }

    private IEnumerator Third()
    {
        yield return Wait.Seconds(1f);
        CompleteTextAnim?.SetTrigger(IdleTrigger);
    }

    private IEnumerator Pay()
    {
        yield return Wait.Seconds(PaySeconds);
        if (CompleteText != null)
        {
            CompleteText.Value = "";
        }
        if (TimerText != null)
        {
            TimerText.Value = "";
        }
        Show(CompleteText, false);
        Show(TimerText, false);
        if (money != null)
        {
            money.money += Price;
            money.save();
        }
        ShopMeterss.CheckJob = 0;
        // Last: switching the destination off ends this routine.
        SceneObject.SetActive(false);
    }

    private static void Switch(MissionWaypoint? marker)
    {
        if (marker != null)
        {
            SceneLookup.SetShown(marker.img?.SceneObject, false);
            marker.Enabled = false;
        }
    }

    private static void Show(Text? text, bool shown) => SceneLookup.SetShown(text?.SceneObject, shown);
}
