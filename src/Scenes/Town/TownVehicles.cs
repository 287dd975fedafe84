using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Every drivable model in its place: the first car in the garage, the others on the dealership lot, the quad bike, bicycle and boat.</summary>
public static class TownVehicles
{
    /// <summary>The cars in the game's vehicle order: 0 the first car, 1 pickup, 2 hatchback, 3 van, 4 quad bike, 5 eighties saloon.</summary>
    public static IReadOnlyList<CarModel> Build(Transform water)
    {
        var vaz = VazCarModel.Build(null, TownPlan.VazCar.Position, TownPlan.VazCar.Yaw);
        var row = TownPlan.DealershipRow;
        var others = new List<CarModel>();
        for (int i = 0; i < Fleet.DealershipCars.Count; i++)
        {
            var shape = Fleet.DealershipCars[i];
            var spot = row.First(r => r.Name == shape.RootName);
            others.Add(SimpleCarModel.Build(shape, null, spot.Position, spot.Yaw));
        }
        var quad = QuadBikeModel.Build(null, TownPlan.Quad.Position, TownPlan.Quad.Yaw);
        var bike = BicycleModel.Build(null, TownPlan.Bicycle.Position, TownPlan.Bicycle.Yaw);
        Markers.Mark(bike.Frame, Markers.Bicycle);
        Markers.Mark(bike.Saddle, Markers.BikeSaddle);
        RideWiring.Bicycle(bike);
        var boat = BoatModel.Build(null, TownPlan.Boat.Position, TownPlan.Boat.Yaw);
        RideWiring.Boat(boat, water);
        var cars = new List<CarModel> { vaz, others[0], others[1], others[2], quad, others[3] };
        foreach (var car in cars)
        {
            CarWiring.Wire(car);
        }
        return cars;
    }
}
