using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Body-damage memory and the autosave on each drivable car.</summary>
public static class CarSaveWiring
{
    /// <summary>The panels that dent and are remembered, where the model has them; the trim (grille, bumpers, lamps of the one-piece cars) crumples with them.</summary>
    public const float CrumpleOfPanels = 0.65f;

    public static readonly IReadOnlyList<string> DeformableKinds = ["Body", "Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR", "BodyTrim"];

    /// <summary>
    /// Wires one car. The car that <paramref name="ownsPlainKeys"/> (the first) keeps the condition's plain keys;
    /// every other car's condition keys end in its own name, so no car's save overwrites another's.
    /// </summary>
    public static AutoSave Wire(CarModel car, IReadOnlyList<Save> looseParts, bool ownsPlainKeys)
    {
        var root = car.Root;
        var controller = root.GetComponent<VehicleController>()!;
        var damage = root.GetComponent<VehicleDamage>() ?? root.AddComponent<VehicleDamage>();
        // Panels buckle rather than dish in, so a crash shows from a few steps away.
        damage.Crumple = CrumpleOfPanels;
        if (damage.DeformableMeshFilters.Count == 0)
        {
            damage.DeformableMeshFilters.AddRange(Panels(car));
        }
        var memory = root.GetComponent<DamageMemory>() ?? root.AddComponent<DamageMemory>();
        memory.carController = controller;
        memory.loadAtFirst = true;
        memory.Hood = car.Parts.TryGetValue("Hood", out var hood) ? hood.GetComponent<MeshFilter>() : null;

        var save = root.AddComponent<AutoSave>();
        save.car = controller;
        save.SaveDeform = memory;
        save.ReapirSave = root.GetComponent<EngineRepair>() ?? Condition(root, controller);
        save.ReapirSave.KeyOwner = ownsPlainKeys ? "" : root.Name;
        save.Wheels = car.WheelPoints.Select(p => p.GetComponent<VehicleWheel>()).OfType<VehicleWheel>().ToList();
        save.Savers = looseParts.Concat(root.GetComponentsInChildren<Save>(includeInactive: true)).Distinct().ToList();
        return save;
    }

    // A car the service wiring has not reached yet still needs a condition to save and to wear.
    private static EngineRepair Condition(SceneObject root, VehicleController controller)
    {
        var c = root.AddComponent<EngineRepair>();
        c.Car = controller;
        c.car = controller;
        (c.EngineValue, c.OilValue, c.BrakeValue) = (100f, 100f, 100f);
        return c;
    }

    private static IEnumerable<MeshFilter> Panels(CarModel car)
    {
        foreach (var kind in DeformableKinds)
        {
            var model = car.Parts.TryGetValue(kind, out var part) ? part : SceneKit.Descendant(car.Root, kind);
            var filter = model?.GetComponent<MeshFilter>();
            if (filter != null)
            {
                yield return filter;
            }
        }
    }
}
