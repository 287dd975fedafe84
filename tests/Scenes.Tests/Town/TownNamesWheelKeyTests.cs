/*
 * Loads the town and gathers the object names of wheels, inactive ones included, whose root
 * carries a SeatScript, then requires those names to be distinct.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Town;

public class TownNamesWheelKeyTests
{
    [Fact]
    public void Every_drivable_cars_wheel_stores_its_fitted_flag_under_a_key_of_its_own()
    {
        using var host = GameHost.Start(GameScenes.All(), 1);
        host.Step();
        // Only cars with a driver's seat are the player's; traffic cars' wheels are never saved.
        var names = Scene.FindObjectsOfType<VehicleWheel>(includeInactive: true)
            .Where(w => w.Transform.Root.SceneObject.GetComponentInChildren<SeatScript>(includeInactive: true) != null)
            .Select(w => w.Name).ToList();
        // A lower bound is needed because the uniqueness check below would also pass on an empty
        // list, for example if the seat filter matched nothing.
        Assert.True(names.Count >= 22, $"{names.Count} wheels");
        Assert.True(names.Count == names.Distinct().Count(), string.Join(", ", names.GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key)));
    }
}
