using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The town's side of saving and leaving: damage memory and autosave on the cars, the pause panel, loaders, tutorial and hammer.</summary>
public static class TownFlow
{
    /// <summary>What the town's flow wiring made, for tests and other wiring.</summary>
    public sealed record Result(IReadOnlyList<AutoSave> Saves, PausePanel Pause, TutorialScript Tutorial, HammerAnimation Hammer);

    /// <summary>Wires the town; <paramref name="firstCarParts"/> are the loose parts of the first car, saved in that order.</summary>
    public static Result Wire(IReadOnlyList<CarModel> cars, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main player, IReadOnlyList<Save> firstCarParts)
    {
        var saves = cars.Select((car, i) => CarSaveWiring.Wire(car, i == 0 ? firstCarParts : [], i == 0)).ToList();
        BodyPanels.Wire(cars);
        var periodic = new SceneObject("PeriodicSave").AddComponent<PeriodicSave>();
        periodic.Saves.AddRange(saves);
        periodic.Backups = new SceneObject("Backups").AddComponent<BackupKeeper>();
        foreach (var car in cars)
        {
            CarEffectsWiring.Wire(car);
        }
        var tutorial = TutorialWiring.Wire(rig);
        SaveProblemNotice.Build();
        var pause = PauseWiring.Wire(tutorial);
        Loaders();
        ArrivalCurtain.Build();
        var hammer = HammerWiring.Wire(player, hud, saves.Count > 0 ? saves[0].SaveDeform : null);
        return new Result(saves, pause, tutorial, hammer);
    }

    // The town's loading screen, for the loaders that leave it by build number or for the race.
    private static void Loaders()
    {
        var screen = LoadingScreen.Build("TownLoading", curtainShown: true);
        screen.Root.SetActive(false);
        var o = new SceneObject("SceneLoader");
        var loader = o.AddComponent<SceneLoader>();
        loader.LoaderUI = screen.Root;
        loader.LoadBar = screen.Bar;
        loader.BarTxt = screen.Caption;
        var race = o.AddComponent<SceneLoading>();
        race.LoaderUI = screen.Root;
        race.LoadBar = screen.Bar;
        race.Loading = screen.Caption.SceneObject;
    }
}
