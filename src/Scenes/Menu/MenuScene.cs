using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 0, the start menu: the title and its four buttons over a view into the garage with the first car.</summary>
public static class MenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "Menu";

    /// <summary>The buttons the menu's components find by name.</summary>
    public static readonly IReadOnlyList<(string Name, string Label)> Buttons =
    [
        ("ContinueButton", "Continue"),
        ("NewGameButton", "New game"),
        ("SettingsButton", "Settings"),
        ("LanguageButton", "Language"),
    ];

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        var lot = new LotSpec("MenuGarage", LotKind.Garage, Vector2.Zero, TownPlan.Garage.Size, 0f, new Vector2(0, -7));
        var backdrop = SceneKit.Group("Backdrop");
        var floor = new StaticModel("MenuGround");
        floor.Box(Palette.Tints.Concrete, new Vector3(60f, 0.1f, 60f), new Vector3(0, -0.05f, 0));
        floor.Build(backdrop.Transform);
        GarageModel.Build(lot, backdrop.Transform);
        VazCarModel.Build(backdrop.Transform, new Vector3(GarageModel.CarBayX, 0.12f, 0f), 150f, "MenuCar");
        var cam = SceneKit.Group("MenuCamera", null, new Vector3(-1.5f, 1.7f, -11f)).Tagged(GameTags.MainCamera);
        cam.Transform.LookAt(new Vector3(-3.5f, 1.0f, 0f));
        PlayerRig.Lens(cam.AddComponent<Camera>());
        var canvas = new SceneObject("MenuCanvas").OnLayer(GameLayers.Ui);
        new SceneObject("Title", canvas.Transform).Layer = GameLayers.Ui;
        foreach (var (name, _) in Buttons)
        {
            new SceneObject(name, canvas.Transform).Layer = GameLayers.Ui;
        }
    }
}
