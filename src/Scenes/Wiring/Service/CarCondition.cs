using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Per car: its wear figures, the four parts the starter checks, where the driver gets out, and the first car's fuel.</summary>
public static class CarCondition
{
    /// <summary>The first car comes with part of a tank.</summary>
    public const float FirstCarFuel = 20f;

    /// <summary>Slot names of the four parts the engine will not start without, in the order engine, carburettor, battery, radiator.</summary>
    public static readonly IReadOnlyList<string> StartSlots = ["Engine_Collider", "Carburetor_Collider", "Accumulator_Collider", "Radiator_Collider"];

    public static void Wire(CarModel car)
    {
        var controller = car.Root.GetComponent<VehicleController>()!;
        var wear = car.Root.GetComponent<EngineRepair>() ?? car.Root.AddComponent<EngineRepair>();
        wear.Car = controller;
        wear.car = controller;
        wear.EngineValue = 100f;
        wear.OilValue = 100f;
        wear.BrakeValue = 100f;
        var check = car.Root.GetComponent<EnginesPartsCheck>() ?? car.Root.AddComponent<EnginesPartsCheck>();
        check.SpawnPoint ??= car.SpawnPoint?.Transform;
        if (car.Root.Name == "Vaz_Car")
        {
            controller.FuelLevel = FirstCarFuel;
            FirstCarSlots(car, check);
        }
        else if (check.EngineReady == null)
        {
            // Bought cars come whole: one always-ready mark stands for all four parts.
            var whole = SceneKit.Group("StartParts", car.Root.Transform).AddComponent<PartReady>();
            whole.ReadyCheck = true;
            whole.CheckOff = true;
            check.EngineReady = whole;
            check.CarburetorReady = whole;
            check.AccumulatorReady = whole;
            check.RadiatorReady = whole;
        }
    }

    /// <summary>
    /// The first car starts from what is fitted: each start part reads its slot's stored flag. A slot the
    /// part wiring has already made is used; a missing one is added here, empty and out of reach of the ray.
    /// </summary>
    private static void FirstCarSlots(CarModel car, EnginesPartsCheck check)
    {
        check.EngineReady ??= Slot(car, StartSlots[0]);
        check.CarburetorReady ??= Slot(car, StartSlots[1]);
        check.AccumulatorReady ??= Slot(car, StartSlots[2]);
        check.RadiatorReady ??= Slot(car, StartSlots[3]);
    }

    private static PartReady Slot(CarModel car, string name)
    {
        var slot = SceneKit.Descendant(car.Root, name);
        if (slot == null)
        {
            var group = SceneKit.Descendant(car.Root, "StartParts") ?? SceneKit.Group("StartParts", car.Root.Transform, new Vector3(0, 0.8f, 1.4f));
            slot = SceneKit.Group(name, group.Transform);
        }
        if (slot.GetComponent<BoolCheck>() == null)
        {
            slot.AddComponent<BoolCheck>();
        }
        return slot.GetComponent<PartReady>() ?? slot.AddComponent<PartReady>();
    }
}
