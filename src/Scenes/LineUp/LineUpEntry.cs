using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The start menu's way to the line-up: its button loads scene 3 behind a loading screen.</summary>
public static class LineUpEntry
{
    public const string Label = "Car line-up";

    /// <summary>The button on <paramref name="menuPanel"/>; the load shows behind the menu's own <paramref name="screen"/>.</summary>
    public static void Wire(SceneObject menuPanel, LoadingScreen screen)
    {
        var loader = new SceneObject("LineUpLoader").AddComponent<SceneLoader>();
        loader.LoaderUI = screen.Root;
        loader.LoadBar = screen.Bar;
        var button = SceneKit.Descendant(menuPanel, "LineUpButton")?.GetComponent<Button>();
        button?.OnClick.AddListener(() =>
        {
            menuPanel.SetActive(false);
            screen.Curtain.SetActive(true);
            screen.Caption.SceneObject.SetActive(true);
            loader.LoadScene(LineUpScene.BuildIndex);
        });
    }
}
