using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// The driving side of the town: the cars' condition and start checks, the wallet on every canvas,
/// the seated view and notices, the errand marker and the service station.
/// </summary>
public static class ServiceWiring
{
    /// <summary>What the station built, for tests and later wiring.</summary>
    public sealed record Parts(ServiceStationWiring.Station Station, TownWallets.Parts Wallets, TuningWiring.Parts Tuning);

    public static Parts Wire(Scene scene, IReadOnlyList<CarModel> cars, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main)
    {
        foreach (var car in cars)
        {
            CarCondition.Wire(car);
        }
        DrivingControls.Wire(hud);
        CabinSwitches.Wire(cars, main);
        var wallets = TownWallets.Build(hud);
        WaypointWiring.Wire(scene, rig, main);
        var station = ServiceStationWiring.Build(TownPlan.ServiceStation, hud, rig, cars[0], wallets);
        new SceneObject("ServiceTour").AddComponent(new ServiceTour { Car = cars[0].Root.GetComponent<Vehicles.VehicleController>(), Body = rig.Body, Camera = rig.Camera.Transform, Approach = station.Approach });
        var tuning = TuningWiring.Wire(cars, hud, main, station.Panel);
        BodyWorkTour.Add(cars[0], tuning.Tools, rig.Body, rig.Camera.Transform);
        return new Parts(station, wallets, tuning);
    }
}
