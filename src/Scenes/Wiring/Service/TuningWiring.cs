using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Tuning in the town: every car's ladders, polish, air suspension and flashers, the first car's body
/// work, the grinder and polisher on the bench, the tuning menu at the station, and the driver's
/// switches for the extras on G and H.
/// </summary>
public static class TuningWiring
{
    public sealed record Parts(TuningMenu.Parts Menu, BodyWorkWiring.Parts Body, HandToolsWiring.Tools Tools, Button Flashers, Button AirSuspension);

    public static Parts Wire(IReadOnlyList<CarModel> cars, PlayerHud hud, Raycast_Main main, ServicePanel.Parts panel)
    {
        var body = BodyWorkWiring.Wire(cars[0]);
        foreach (var car in cars)
        {
            TuningCars.Wire(car, car == cars[0] ? body.Paints : null);
        }
        var tools = HandToolsWiring.Wire(main, hud);
        var menu = TuningMenu.Build(panel, body);

        // Side by side under the indicator row: the left edge holds the map window and the driving buttons.
        var arrow = UiBuilder.CreateElement(hud.CarCanvas.Transform, "FsoAndPnewmaArrow", new Vector2(0f, -140f), new Vector2(460f, 54f)).Anchor(GameUi.TopCentre);
        arrow.SceneObject.Layer = GameLayers.Ui;
        var flashers = GameUi.Button(arrow.Transform, "FsoOption", "Flashers", Key.G, GameUi.TopLeft, Vector2.Zero, () => Active<FSO>()?.FsoOn(), shown: false, size: new Vector2(220f, 54f));
        var air = GameUi.Button(arrow.Transform, "PnewmaOption", "Air suspension", Key.H, GameUi.TopRight, Vector2.Zero, () => Active<Pnewma>()?.Active(), shown: false, size: new Vector2(220f, 54f));
        TuningMenu.Word(flashers.Label!, TuningWords.Flashers);
        TuningMenu.Word(air.Label!, TuningWords.AirSuspension);
        arrow.SceneObject.SetActive(false);

        var shop = menu.Extras;
        shop.FsoAndPnewmaArrow = arrow.SceneObject;
        shop.FsoOPtion = flashers.SceneObject;
        shop.PnewmaOPtion = air.SceneObject;
        foreach (var car in cars)
        {
            var fso = car.Root.GetComponent<FSO>();
            if (fso != null)
            {
                fso.FsoAndPnewmaArrow = arrow.SceneObject;
                fso.FsoOption = flashers.SceneObject;
                shop.FsoObject ??= fso.FsoObject;
            }
            var suspension = car.Root.GetComponent<Pnewma>()!;
            suspension.FsoAndPnewmaArrow = arrow.SceneObject;
            suspension.PnewmaOption = air.SceneObject;
        }
        return new Parts(menu, body, tools, flashers, air);
    }

    private static T? Active<T>() where T : Component => VehicleController.ActiveVehicle?.GetComponent<T>();
}
