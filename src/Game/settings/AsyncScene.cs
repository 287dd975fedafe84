using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// The menu's move into the town (a short hand-off animation and an interstitial first) and the town's
/// move back to the menu. The bar follows the load's own progress.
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
        yield return Wait.RealSeconds(seconds);
        ShowInterstitialIfLoaded();
        yield return Wait.RealSeconds(1f);
        yield return LoadFollowing(TownScene);
    }

    private IEnumerator ToMenu()
    {
        yield return Wait.RealSeconds(1f);
        yield return LoadFollowing(MenuScene);
    }

    private IEnumerator LoadFollowing(int buildIndex)
    {
        asyncOperation = HeldSceneLoad.Begin(buildIndex);
        if (asyncOperation != null)
        {
            yield return HeldSceneLoad.Follow(asyncOperation, LoadBar, BarTxt);
        }
    }

    // The advertising service is not part of the game yet: with no ad ever loaded there is nothing to show.
    private static void ShowInterstitialIfLoaded()
    {
    }
}
