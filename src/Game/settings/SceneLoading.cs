using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Loads the race track behind the loading screen; the bar takes at least 0.9 s.</summary>
public sealed class SceneLoading : Behaviour
{
    public const int RaceScene = 2;

    public SceneObject? LoaderUI;
    public Image? LoadBar;
    public SceneObject? Loading;

    private RoutineHandle? _loading;

    /// <summary>Button hook: loads the race scene. A second press while loading is ignored.</summary>
    public void LoadScene()
    {
        if (_loading is { IsDone: false })
        {
            return;
        }
        _loading = StartRoutine(LoadRaceScene());
    }

    /// <summary>The loading routine itself, for a race menu that starts it on this component directly.</summary>
    public IEnumerator LoadRaceScene()
    {
        Loading?.SetActive(true);
        if (LoadBar != null)
        {
            LoadBar.FillAmount = 0f;
        }
        LoaderUI?.SetActive(true);
        var op = HeldSceneLoad.Begin(RaceScene);
        if (op == null)
        {
            LoaderUI?.SetActive(false);
            Loading?.SetActive(false);
            yield break;
        }
        yield return HeldSceneLoad.Hold(op, LoadBar, Loading?.GetComponent<Text>());
    }
}
