using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Loads a scene by build number behind the loading screen; the bar takes at least 0.9 s.</summary>
public sealed class SceneLoader : Behaviour
{
    public SceneObject? LoaderUI;
    public Image? LoadBar;

    /// <summary>The "Loading N%" caption under the bar.</summary>
    public Text? BarTxt;

    private RoutineHandle? _loading;

    /// <summary>Button hook: loads scene <paramref name="index"/>. A second press while loading is ignored.</summary>
    public void LoadScene(int index)
    {
        if (_loading is { IsDone: false })
        {
            return;
        }
        _loading = StartRoutine(Load(index));
    }

    private IEnumerator Load(int index)
    {
        if (LoadBar != null)
        {
            LoadBar.FillAmount = 0f;
        }
        LoaderUI?.SetActive(true);
        var op = HeldSceneLoad.Begin(index);
        if (op == null)
        {
            LoaderUI?.SetActive(false);
            yield break;
        }
        yield return HeldSceneLoad.Hold(op, LoadBar, BarTxt);
    }
}
