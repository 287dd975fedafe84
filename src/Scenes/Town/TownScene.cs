/*
 * Assembles the town as a lazy sequence: each block of work runs only when the caller asks for the
 * next value, and the yielded numbers rise from 0.2 to 1. Scenery comes first, then the cars and
 * traffic, then the player rig, audio and HUD, and last the wiring that joins them. Later calls
 * take objects returned by earlier ones, so the order can't be changed freely.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 1, the town: ground, roads, buildings, props, the cars and the player, built in steps.</summary>
public static class TownScene
{
    public const int BuildIndex = 1;
    public const string Name = "Town";

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static IEnumerable<float> Build(Scene scene)
    {
        GameLayers.Define();
        var sun = Daylight.Build();
        var world = SceneKit.Group("Town");
        TownGround.Build(world.Transform);
        TownRoads.Build(world.Transform);
        yield return 0.2f;
        var buildings = SceneKit.Group("Buildings", world.Transform);
        GarageModel.Build(TownPlan.Garage, buildings.Transform);
        HouseModel.Build(TownPlan.House, buildings.Transform);
        HouseFittings.Build(TownPlan.House);
        StoreModel.Build(TownPlan.Store, buildings.Transform);
        FuelStationModel.Build(TownPlan.FuelStation, buildings.Transform);
        ServiceStationModel.Build(TownPlan.ServiceStation, buildings.Transform);
        RaceSpotModel.Build(TownPlan.RaceSpot, buildings.Transform);
        DealershipModel.Build(TownPlan.Dealership, buildings.Transform);
        yield return 0.4f;
        TownProps.Build(world.Transform);
        yield return 0.6f;
        // The boat is wired to the water, so a descendant named "Water" must already be under the
        // town group; a null result would throw here.
        var cars = TownVehicles.Build(SceneKit.Descendant(world, "Water")!.Transform);
        TownTraffic.Build();
        yield return 0.8f;
        var rig = PlayerRig.Build(null, TownPlan.PlayerStart);
        var audio = TownObjects.Build();
        var hud = PlayerHud.Build();
        // TownVehicles.Build has already run CarWiring.Wire on each car, so the controllers exist;
        // the array keeps the list's order, with the quad bike at index 4.
        var player = PlayerWiring.Wire(rig, hud, audio, cars.Select(c => c.Root.GetComponent<Vehicles.VehicleController>()!).ToArray());
        new SceneObject("DevTools").AddComponent(new DevViewpoints { Body = rig.Body, Camera = rig.Camera.Transform });
        RideWiring.QuadRider(cars.First(c => c.SeatFlag == "ATV"), rig.CarCamera.GetComponent<Vehicles.VehicleCamera>()!);
        var auto = AssemblyWiring.Wire(cars, player, out var extras);
        WaterWiring.Wire(rig, hud, player, SceneKit.Descendant(world, "Water")!);
        ServiceWiring.Wire(scene, cars, rig, hud, player);
        DrivingWiring.Wire(cars, rig, hud);
        JobsWiring.Wire(scene, rig, hud, player);
        var ads = AdsWiring.Wire();
        var story = MissionsWiring.Wire(scene, cars, rig, hud, player, audio, ads);
        DealershipWiring.Wire(cars, hud, story, ads);
        FoodWiring.Wire(scene, rig, hud, player);
        FuelWiring.Wire(cars, hud, player);
        // The save list holds the generated parts first, then the carburettor and battery from
        // extras, so AssemblyWiring must have run.
        var flow = TownFlow.Wire(cars, rig, hud, player, auto.Generated.Concat(extras).Select(p => p.Save).ToList());
        HouseWiring.Wire(rig, hud, player, cars.Select(c => c.Root));
        SidePanels.Wire();
        WorldWiring.Wire(scene, sun, rig, flow.Pause);
        RaceOrganizerWiring.Wire(rig, hud);
        yield return 1f;
    }
}
