/*
 * Shows a notice for each missing engine part and hides it after a delay, using routines that run
 * on the context's owner component. ShowMissing passes each absent part to Show, which replaces
 * the running timer, sets the text in the player's language and returns the new timer's handle to
 * be stored. Each part has its own handle, so restarting one notice leaves the other timers alone.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

/// <summary>The four notices that an engine-critical part is missing, each hidden again by its own timer.</summary>
public sealed class MissingPartNotices
{
    /// <summary>How long a missing-part notice stays up.</summary>
    public const float NoticeSeconds = 3f;

    private readonly InteractionContext _c;
    private RoutineHandle? _engineInfoOff;
    private RoutineHandle? _carburetorInfoOff;
    private RoutineHandle? _accumulatorInfoOff;
    private RoutineHandle? _radiatorInfoOff;

    public MissingPartNotices(InteractionContext context) => _c = context;

    public SceneObject? EngineInfo;
    public SceneObject? CarburetorInfo;
    public SceneObject? AccumulatorInfo;
    public SceneObject? RadiatorInfo;

    /// <summary>Shows the notice of every part that is missing and (re)starts its timer.</summary>
    public void ShowMissing(bool engine, bool carburetor, bool accumulator, bool radiator)
    {
        // The flags say that a part is present, so false raises its notice. A part that is present
        // is skipped, and a notice already up for it stays until its own timer ends.
        if (!engine)
        {
            _engineInfoOff = Show(EngineInfo, EngineNotices.Engine, _engineInfoOff, EngineInfoOff());
        }
        if (!carburetor)
        {
            _carburetorInfoOff = Show(CarburetorInfo, EngineNotices.Carburetor, _carburetorInfoOff, CarburetorInfoOff());
        }
        if (!accumulator)
        {
            _accumulatorInfoOff = Show(AccumulatorInfo, EngineNotices.Accumulator, _accumulatorInfoOff, AccumulatorInfoOff());
        }
        if (!radiator)
        {
            _radiatorInfoOff = Show(RadiatorInfo, EngineNotices.Radiator, _radiatorInfoOff, RadiatorInfoOff());
        }
    }

    /// <summary>Hides all four at once; their timers have been stopped with the component's other routines.</summary>
    public void HideAll()
    {
        // This only forgets the handles and stops nothing, so the owner's routines must already be
        // stopped; a timer still running could no longer be cancelled and might hide a later
        // notice early.
        _engineInfoOff = null;
        _carburetorInfoOff = null;
        _accumulatorInfoOff = null;
        _radiatorInfoOff = null;
        SceneLookup.SetShown(EngineInfo, false);
        SceneLookup.SetShown(CarburetorInfo, false);
        SceneLookup.SetShown(AccumulatorInfo, false);
        SceneLookup.SetShown(RadiatorInfo, false);
    }

    /// <summary>
    /// The hide argument is an iterator, so none of its body runs until StartRoutine takes it;
    /// without a notice object it is simply dropped and the old handle kept.
    /// </summary>
    private RoutineHandle? Show(SceneObject? notice, TenTexts words, RoutineHandle? running, IEnumerator hide)
    {
        if (notice == null)
        {
            return running;
        }
        // The old timer must go first: a notice shown at 0 s and again at 2 s then hides at 5 s,
        // not at 3 s.
        _c.Owner.StopRoutine(running);
        // The notice is normally still hidden here, so the search has to include inactive objects.
        var label = notice.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null)
        {
            label.Value = words.Choose(_c.LangInt, label.Value);
        }
        notice.SetActive(true);
        return _c.Owner.StartRoutine(hide);
    }

    private IEnumerator EngineInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(EngineInfo, false);
        _engineInfoOff = null;
    }

    private IEnumerator CarburetorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(CarburetorInfo, false);
        _carburetorInfoOff = null;
    }

    private IEnumerator AccumulatorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(AccumulatorInfo, false);
        _accumulatorInfoOff = null;
    }

    private IEnumerator RadiatorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(RadiatorInfo, false);
        _radiatorInfoOff = null;
    }
}
