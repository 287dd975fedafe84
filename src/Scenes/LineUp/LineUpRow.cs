using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The six models side by side in their bays, facing the yard, in the order of the player's list of cars,
/// each named and its wheels tagged as the line-up knows them, every wheel fitted and every engine whole.
/// </summary>
public static class LineUpRow
{
    public const int Count = 6;

    /// <summary>The centre of bay <paramref name="index"/> along the pad.</summary>
    public static float BayX(int index) => (index - ((Count - 1) * 0.5f)) * LineUpGround.BayWidth;

    /// <summary>Where car <paramref name="index"/> stands, on the pad.</summary>
    public static Vector3 Bay(int index) => new(BayX(index), 0.16f, 0f);

    public static IReadOnlyList<CarModel> Build()
    {
        var row = LineUpCars.Rows;
        var cars = new List<CarModel>
        {
            VazCarModel.Build(null, Bay(0), 0f, row[0].RootName),
            SimpleCarModel.Build(Fleet.Pickup, null, Bay(1), 0f),
            SimpleCarModel.Build(Fleet.Hatchback, null, Bay(2), 0f),
            SimpleCarModel.Build(Fleet.Van, null, Bay(3), 0f),
            QuadBikeModel.Build(null, Bay(4), 0f),
            SimpleCarModel.Build(Fleet.Saloon80s, null, Bay(5), 0f),
        };
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            TagWheels(car, row[i].Wheels);
            var controller = CarWiring.Wire(car);
            Ready(car, controller);
            foreach (var wheel in controller.GetComponentsInChildren<VehicleWheel>())
            {
                wheel.ActiveInt = 1;
                wheel.Enabled = true;
            }
        }
        return cars;
    }

    private static void TagWheels(CarModel car, CarWheelTags tags)
    {
        string?[] byModel = [tags.FL, tags.FR, tags.RR, tags.RL, tags.RLL, tags.RRR];
        for (int i = 0; i < car.WheelModels.Count && i < byModel.Length; i++)
        {
            if (byModel[i] is { } tag)
            {
                car.WheelModels[i].Tag = tag;
            }
        }
    }

    /// <summary>The line-up's cars are whole: the first model's engine parts are not taken out here.</summary>
    private static void Ready(CarModel car, VehicleController controller)
    {
        var record = controller.GetComponent<EnginesPartsCheck>()!;
        if (record.EngineReady != null)
        {
            return;
        }
        var ready = SceneKit.Group("EngineParts", car.Root.Transform).AddComponent<PartReady>();
        ready.ReadyCheck = true;
        ready.CheckOff = true;
        (record.EngineReady, record.CarburetorReady, record.RadiatorReady, record.AccumulatorReady) = (ready, ready, ready, ready);
    }
}
