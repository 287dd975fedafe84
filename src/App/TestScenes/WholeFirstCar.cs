using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.Vehicles;

namespace Wrenchtown.App.TestScenes;

/// <summary>
/// Marks the first car's parts and wheels fitted in the store, as a game that built it would have, before
/// its parts start. The doors stay off unless asked for, so the driver gets in through the opening.
/// </summary>
internal static class WholeFirstCar
{
    public static void Mark(Scene scene, bool withDoors = false)
    {
        var root = scene.RootObjects.FirstOrDefault(o => o.Name == VazCarModel.RootName);
        if (root == null)
        {
            return;
        }
        foreach (var save in root.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Save>(includeInactive: true)))
        {
            if (withDoors || !Skipped(save.SaveName))
            {
                PreferencesStore.SetInt(save.SaveName, 1);
            }
        }
        foreach (var slot in root.GetComponentsInChildren<BoolCheck>(includeInactive: true))
        {
            if (slot.Name.EndsWith("_Collider", StringComparison.Ordinal) && (withDoors || !Skipped(slot.Name)))
            {
                PreferencesStore.SetInt(slot.Name + "_check", 1);
            }
        }
        foreach (var w in root.GetComponent<VehicleController>()?.Wheels() ?? [])
        {
            PreferencesStore.SetInt(w.Name + "Save", 1);
        }
        PreferencesStore.SetInt("StartTutorial", 1);
    }

    private static bool Skipped(string name) => name.StartsWith("Door", StringComparison.Ordinal);
}
