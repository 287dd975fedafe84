using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// The laptop's job board: fills itself with <see cref="Rows"/> offer rows, one every <see cref="Speed"/>
/// seconds, and refills on <see cref="Restart"/>. Its children are its rows and nothing else.
/// </summary>
public sealed class CreateJob : Behaviour
{
    public const int Rows = 7;
    public const float LockSeconds = 3f;

    /// <summary>Every destination an offer may name; each carries a <see cref="JobCompleteTrigger"/> and starts inactive.</summary>
    public List<SceneObject> JobTriggers = new();

    /// <summary>The offer row template (inactive, outside the board); a copy carries a <see cref="JobSelect"/>.</summary>
    public SceneObject? prefab;

    public SceneObject? prefabAfter;

    public Button? RestartButton;

    public float Speed;

    public Button? ClosseBtn;

    private RoutineHandle? _fill;
    private RoutineHandle? _unlock;

    public override void Start() => Fill();

    public override void OnEnable()
    {
        // Hidden mid-fill (the laptop closed, the pause panel up) the routines end; a board left with
        // fewer rows or locked buttons would stay that way, so the work left over picks up again.
        if (_fill == null)
        {
            return;
        }
        if (_fill.IsDone && Transform.ChildCount < Rows)
        {
            _fill = StartRoutine(AddRows(Rows - Transform.ChildCount));
        }
        if (_unlock is { IsDone: true } && (ClosseBtn is { Interactable: false } || RestartButton is { Interactable: false }))
        {
            _unlock = StartRoutine(Unlock());
        }
    }

    /// <summary>The refresh: the rows go (at the end of the frame) and seven new ones come.</summary>
    public void Restart()
    {
        int count = Math.Min(Transform.ChildCount, Rows);
        for (int i = 0; i < count; i++)
        {
            SceneObject.Destroy(Transform.GetChild(i).SceneObject);
        }
        Fill();
    }

    private void Fill()
    {
        // One fill at a time, or a refresh mid-fill would leave more than seven rows.
        StopRoutine(_fill);
        StopRoutine(_unlock);
        SetButtons(false);
        _fill = StartRoutine(AddRows(Rows));
        _unlock = StartRoutine(Unlock());
    }

    private IEnumerator AddRows(int count)
    {
        yield return Wait.Seconds(Speed);
        for (int i = 0; i < count; i++)
        {
            if (prefab != null)
            {
                var row = SceneObject.Instantiate(prefab, Transform);
                row.SetActive(true);
                prefabAfter = row;
            }
            if (i < count - 1)
            {
                yield return Wait.Seconds(Speed);
            }
        }
    }

    private IEnumerator Unlock()
    {
        yield return Wait.Seconds(LockSeconds);
        SetButtons(true);
    }

    private void SetButtons(bool pressable)
    {
        if (RestartButton != null)
        {
            RestartButton.Interactable = pressable;
        }
        if (ClosseBtn != null)
        {
            ClosseBtn.Interactable = pressable;
        }
    }
}
