using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The town's pause panel: continue, the performance options, settings (not yet), main menu through the loading screen, quit.</summary>
public static class PauseWiring
{
    public const string PanelName = "PausePanel";

    /// <summary>The panel; <paramref name="options"/> can be shown from it.</summary>
    public static PausePanel Wire(TutorialScript options)
    {
        var canvas = GameUi.Canvas("PauseCanvas", sortOrder: 40);
        var panel = UiBuilder.CreatePanel(canvas.Transform, PanelName, Vector2.Zero, new Vector2(420f, 460f));
        panel.RectTransform!.Anchor(GameUi.Centre);
        panel.SceneObject.Layer = GameLayers.Ui;
        var title = GameUi.Label(panel.Transform, "PauseTitle", "Paused", GameUi.TopCentre, new Vector2(0f, 20f), new Vector2(360f, 60f), 40f);
        title.Bold = true;
        var screen = LoadingScreen.Build("PauseLoading", curtainShown: false);
        var o = new SceneObject("PauseMenu");
        var loader = o.AddComponent<AsyncScene>();
        loader.LoadBar = screen.Bar;
        loader.BarTxt = screen.Caption;
        var pause = o.AddComponent<PausePanel>();
        pause.Panel = panel.SceneObject;
        pause.Loader = loader;
        pause.Options = options;
        var hint = GameUi.Label(canvas.Transform, "OptionsBackHint", "[Esc] Back to the pause menu", GameUi.BottomCentre, new Vector2(0f, 40f), new Vector2(520f, 36f), 22f);
        hint.SceneObject.SetActive(false);
        pause.OptionsHint = hint.SceneObject;
        pause.OptionsBack = TutorialWiring.OptionsBack(options);
        // Esc closes the panel itself; binding it here as well would close and reopen it.
        GameUi.Button(panel.Transform, "ResumeButton", "Continue", Key.None, GameUi.TopCentre, new Vector2(0f, 100f), pause.Close, size: new Vector2(300f, 56f)).HintKey = Key.Escape;
        GameUi.Button(panel.Transform, "PerformanceButton", "Performance", Key.O, GameUi.TopCentre, new Vector2(0f, 170f), pause.OpenOptions, size: new Vector2(300f, 56f)).WithPad(GamepadButton.West);
        var settings = GameUi.Button(panel.Transform, "PauseSettingsButton", "Settings", Key.None, GameUi.TopCentre, new Vector2(0f, 240f), size: new Vector2(300f, 56f));
        settings.Interactable = false;
        GameUi.Button(panel.Transform, "MainMenuButton", "Main menu", Key.M, GameUi.TopCentre, new Vector2(0f, 310f), () =>
        {
            pause.MainMenu();
            screen.Curtain.SetActive(true);
            SceneKit.Descendant(screen.Root, "LoadFrame")!.SetActive(true);
            panel.SceneObject.SetActive(false);
        }, size: new Vector2(300f, 56f)).WithPad(GamepadButton.North);
        // Quitting from here saves as closing the window does (the window pauses before it closes).
        GameUi.Button(panel.Transform, "PauseQuitButton", "Quit", Key.Q, GameUi.TopCentre, new Vector2(0f, 380f), Application.Quit, size: new Vector2(300f, 56f));
        panel.SceneObject.SetActive(false);
        return pause;
    }
}
