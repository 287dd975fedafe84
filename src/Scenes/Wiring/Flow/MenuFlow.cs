using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The menu's way into the town: continue (once a game exists), new game, and the loading screen between.</summary>
public static class MenuFlow
{
    public const string ObjectName = "MenuFlow";

    /// <summary>Seconds before the menu moves, and the hand-off animation's length before the load.</summary>
    public const float PressDelay = 0.15f;
    public const float HandOffSeconds = 0.5f;

    public static AsyncScene Wire(Scene scene)
    {
        var canvas = scene.RootObjects.First(o => o.Name == "MenuCanvas");
        var panel = SceneKit.Descendant(canvas, "MenuPanel")!;
        var flow = new SceneObject(ObjectName);
        var screen = LoadingScreen.Build("MenuLoading", curtainShown: false);

        var loader = flow.AddComponent<AsyncScene>();
        loader.LoadBar = screen.Bar;
        loader.BarTxt = screen.Caption;
        loader.anim = LoadingScreen.OnAnimator(canvas, "MenuOut", AnimationClip.Create("MenuOut", HandOffSeconds)
            .Scale("MenuPanel", 0f, Vector3.One).Scale("MenuPanel", HandOffSeconds, new Vector3(0.01f, 1f, 1f)));
        loader.anim2 = screen.CurtainAnimator();
        loader.seconds2 = PressDelay;
        loader.seconds = HandOffSeconds;
        loader.buttons = panel;

        var language = MenuPanels.Wire(panel);
        var newGame = flow.AddComponent<NewGame>();
        newGame.langsave = language;
        var menu = flow.AddComponent<MenuScript>();
        var cont = SceneKit.Descendant(panel, "ContinueButton")!;
        menu.Continue = cont;

        // On a pad, A goes on; a new game, which wipes the store, is Y, out of the thumb's habit.
        cont.GetComponent<Button>()!.WithPad(GamepadButton.South).OnClick.AddListener(loader.scene1);
        SceneKit.Descendant(panel, "NewGameButton")!.GetComponent<Button>()!.WithPad(GamepadButton.North);
        // Closing the window this way saves as closing it does.
        SceneKit.Descendant(panel, "QuitButton")!.GetComponent<Button>()!.OnClick.AddListener(Application.Quit);
        SceneKit.Descendant(panel, "NewGameButton")!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            newGame.NewGaming();
            menu.Save();
            loader.scene1();
        });
        LineUpEntry.Wire(panel, screen);
        RestoreMenuBuilder.Build(canvas, panel, panel.GetComponent<MenuColumn>()!, flow).Restored = loader.scene1;
        return loader;
    }
}
