using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Takes the first car apart for a new game: runs the part-slot generator on it, makes the carburettor
/// and battery attachable too, lays the loose parts out in the garage and hands the slots and cars to
/// the player's interaction.
/// </summary>
public static class AssemblyWiring
{
    public const string PickupTag = "PartsPickup";

    private static readonly (string Kind, string Position)[] _wheelSlots =
        [("Wheel_FL", "FL"), ("Wheel_FR", "FR"), ("Wheel_RL", "RL"), ("Wheel_RR", "RR")];

    /// <summary>
    /// Wires <paramref name="cars"/> (the game's vehicle order, the first car first) into <paramref name="ray"/>.
    /// Returns the first car's generator; its <see cref="AutoCar.Generated"/> plus <paramref name="extras"/> are every loose part.
    /// </summary>
    public static AutoCar Wire(IReadOnlyList<CarModel> cars, Raycast_Main ray, out IReadOnlyList<GeneratedPart> extras)
    {
        var vaz = cars[0];
        var auto = vaz.Root.AddComponent<AutoCar>();
        auto.MainCar = vaz.Root;
        foreach (var kind in CarPartKinds.All)
        {
            auto.SetPart(kind, vaz.Parts.GetValueOrDefault(kind));
        }
        FillSoundsAndHinges(auto, vaz);
        auto.OnConnectCarParts();
        extras = EngineExtraParts.Build(vaz, auto);

        var loose = auto.Generated.Concat(extras).ToList();
        foreach (var p in loose)
        {
            p.PlayerPart.Tag = PickupTag;
            // A wheel's tag names the wheel on the car; its ghost must not answer to it too.
            p.Ghost.Tag = "Untagged";
            GarageLayout.Place(p.PlayerPart, p.Kind, TownPlan.Garage);
            if (GarageLayout.Spots.TryGetValue(p.Kind, out var spot) && spot.Surface == GarageLayout.Stand)
            {
                GarageStands.Trestle(p.PlayerPart, GarageLayout.Floor);
            }
            var slot = p.Slot.GetComponent<BoolCheck>()!;
            PlayerWiring.AddSlot(ray, slot);
        }
        LinkWheelSlots(vaz, loose);
        GarageStands.AxleStands(vaz.Root.Transform, GarageLayout.Floor);

        if (ray.SceneObject.GetComponent<CursorCapture>() == null)
        {
            ray.SceneObject.AddComponent<CursorCapture>();
        }
        (ray.SceneObject.GetComponent<ReachOutline>() ?? ray.SceneObject.AddComponent<ReachOutline>()).Main = ray;

        var record = vaz.Root.GetComponent<EnginesPartsCheck>() ?? vaz.Root.AddComponent<EnginesPartsCheck>();
        record.SpawnPoint = vaz.SpawnPoint?.Transform;
        if (ray.vehicles.Count == 0)
        {
            foreach (var car in cars)
            {
                ray.vehicles.Add(car.Root.GetComponent<VehicleController>()!);
            }
        }
        return auto;
    }

    private static void FillSoundsAndHinges(AutoCar auto, CarModel car)
    {
        AnimatorController? Hinge(string kind) =>
            car.Parts.TryGetValue(kind, out var model) ? HingeAnimations.For(kind, model) : null;
        auto.Hood_Anim = Hinge("Hood");
        auto.Trunk_Anim = Hinge("Trunk");
        auto.FL_Anim = Hinge("Door_FL");
        auto.FR_Anim = Hinge("Door_FR");
        auto.RL_Anim = Hinge("Door_RL");
        auto.RR_Anim = Hinge("Door_RR");
        auto.DoorOpenAud = SoundLibrary.DoorOpen();
        auto.DoorCloseAud = SoundLibrary.DoorClose();
        // The lids are panels on a hinge like the doors; they get the same synthesised swing.
        auto.HoodOpenAud = SoundLibrary.DoorOpen();
        auto.HoodCloseAud = SoundLibrary.DoorClose();
        auto.TrunkOpenAud = SoundLibrary.DoorOpen();
        auto.TrunkCloseAud = SoundLibrary.DoorClose();
        auto.partsConnect = SoundLibrary.SoftThunk();
        auto.partsDisconnect = SoundLibrary.MetalClank();
    }

    /// <summary>
    /// Each wheel slot learns its wheel component. A wheel lying loose is not on the car: its component is
    /// off and the stripped body rests on axle stands until the wheels are back.
    /// </summary>
    private static void LinkWheelSlots(CarModel car, List<GeneratedPart> loose)
    {
        foreach (var (kind, position) in _wheelSlots)
        {
            var p = loose.Find(g => g.Kind == kind);
            int index = p == null ? -1 : car.WheelModels.IndexOf(p.Fitted);
            if (p == null || index < 0 || index >= car.WheelPoints.Count)
            {
                continue;
            }
            var change = p.Slot.AddComponent<WheelsChange>();
            var wheel = car.WheelPoints[index].GetComponent<VehicleWheel>()!;
            change.main_ = wheel;
            change.checkWgeel = position;
            wheel.ActiveInt = 0;
            wheel.Enabled = false;
        }
    }
}
