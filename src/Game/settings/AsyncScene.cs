using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The menu's move into the town (a short hand-off animation and an interstitial first) and the town's
/// move back to the menu. The load starts with the hand-off and builds while the waits run, held until they
/// are over; the bar climbs steadily toward the load's own progress, so it moves the whole time instead of
/// reading 0 % through the waits and jumping to the end.
/// </summary>
public sealed class AsyncScene : Behaviour
{
    public const int MenuScene = 0;
    public const int TownScene = 1;

    public AsyncOperation? asyncOperation;
    public Image? LoadBar;
    public Text? BarTxt;
    public Animator? anim;
    public Animator? anim2;
    public float seconds2;
    public float seconds;
    public SceneObject? buttons;
    public int SceneID;

    /// <summary>Kept for the scene's sake: the ad is asked of the ad service directly.</summary>
    public Behaviour? AdMain;

    /// <summary>How long an advert shown on the way into the town is given before the town comes in.</summary>
    public const float AdvertSeconds = 1f;

    private RoutineHandle? _moving;

    /// <summary>Menu to town. A second press while the move is under way is ignored.</summary>
    public void scene1() => Move(ToTown());

    /// <summary>Town to menu. A second press while the move is under way is ignored.</summary>
    public void scene0() => Move(ToMenu());

    private void Move(IEnumerator routine)
    {
        if (_moving is { IsDone: false })
        {
            return;
        }
        _moving = StartRoutine(routine);
    }

    private IEnumerator ToTown()
    {
        yield return Wait.RealSeconds(seconds2);
        if (BarTxt != null)
        {
            BarTxt.SceneObject.SetActive(true);
            BarTxt.Enabled = true;
        }
        anim?.SetBool("ON", true);
        anim2?.SetBool("ON", true);
        buttons?.SetActive(false);
        yield return LoadDuring(TownScene, seconds, Ads.AdServices.ShowInterstitialIfLoaded);
    }

    private IEnumerator ToMenu() => LoadDuring(MenuScene, 0f, null);

    /// <summary>
    /// Loads <paramref name="buildIndex"/> in the background at once and lets it in no sooner than
    /// <paramref name="handOff"/> from now, and no sooner than the bar, climbing over that time, is full.
    /// After the hand-off <paramref name="atHandOffEnd"/> may show an advert; only one that was shown gets its second.
    /// </summary>
    private IEnumerator LoadDuring(int buildIndex, float handOff, Func<bool>? atHandOffEnd)
    {
        var op = HeldSceneLoad.Begin(buildIndex);
        asyncOperation = op;
        if (op == null)
        {
            yield break;
        }
        op.AllowSceneActivation = false;
        float hold = MathF.Max(handOff, 1e-3f);
        if (atHandOffEnd == null)
        {
            hold += 1f;
        }
        // The bar is paced over the advert's second too when one is waiting, so it climbs till the end.
        float pace = hold + (atHandOffEnd != null && Ads.AdServices.Current.IsLoaded(Ads.AdKind.Interstitial) ? AdvertSeconds : 0f);
        float elapsed = 0f;
        float shown = 0f;
        bool handedOff = false;
        while (!op.IsDone)
        {
            elapsed += Time.UnscaledDeltaTime;
            if (!handedOff && elapsed >= handOff)
            {
                handedOff = true;
                if (atHandOffEnd?.Invoke() == true)
                {
                    hold += AdvertSeconds;
                }
            }
            // The full bar is drawn for a frame before the scene comes. Frame times summed in floats fall a hair short of the whole.
            if (elapsed >= hold - 1e-4f && shown >= 1f - 1e-4f)
            {
                op.AllowSceneActivation = true;
            }
            shown = MathX.MoveTowards(shown, op.Progress / HeldSceneLoad.HeldProgress, Time.UnscaledDeltaTime / pace);
            HeldSceneLoad.Show(shown, LoadBar, BarTxt);
            yield return null;
        }
    }

}
