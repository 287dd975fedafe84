using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Vehicles;
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>The first car, whole, driven into a wall at 30 km/h: a dent that shows, and a hood that only lifts.</summary>
public sealed class FirstCarCrashTests(ITestOutputHelper output)
{
    [Fact]
    public void At_thirty_kmh_the_first_car_dents_visibly_and_its_hood_never_sinks_into_the_bay()
    {
        using var host = WholeFirstCar();
        var root = SceneProbe.Root(FlowDriver.Car);
        var damage = root.GetComponent<VehicleDamage>()!;
        var hood = SceneProbe.Walk(root).First(o => o.Name == "Hood" && o.GetComponent<DetachablePart>() != null).Transform;
        float shut = Vector3.Dot(hood.Forward, root.Transform.Up);
        var before = Enumerable.Range(0, damage.DeformableMeshFilters.Count).Select(damage.GetDamagedVertices).ToArray();

        float lowest = float.MaxValue;
        float kmh = CrashDriver.DriveIntoWall(host, FlowDriver.Car, 24f, 30f);
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, Vector3.Dot(hood.Forward, root.Transform.Up));
        }

        float deepest = 0f;
        int moved = 0;
        for (int m = 0; m < before.Length; m++)
        {
            var now = damage.GetDamagedVertices(m);
            for (int i = 0; i < now.Length; i++)
            {
                float d = Vector3.Distance(before[m][i], now[i]);
                deepest = MathF.Max(deepest, d);
                moved += d > 0.02f ? 1 : 0;
            }
        }
        output.WriteLine($"{kmh:F0} km/h: deepest dent {deepest:F3} m, {moved} vertices moved over 2 cm; hood {shut:F3} -> lowest {lowest:F3}");
        Assert.InRange(kmh, 24f, 34f);
        // From three metres a dent of 6 cm spread over a dozen points of the panel reads at a glance.
        Assert.True(deepest >= 0.06f, $"the deepest dent is {deepest:F3} m");
        Assert.True(moved >= 12, $"only {moved} points moved");
        Assert.True(lowest >= shut - 0.02f, $"the hood sank into the bay: {shut:F3} -> {lowest:F3}");
    }

    private static bool Skipped(string kind) => kind.StartsWith("Door", StringComparison.Ordinal);

    /// <summary>A continued game whose first car has every part and wheel on but its doors, so the driver gets in through the opening; F finds the driver's seat behind the fitted front seat.</summary>
    private static GameHost WholeFirstCar()
    {
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(2);
        // What a pause saves first; the fitted flags go in over it.
        host.Pause();
        host.Pause(false);
        var auto = SceneProbe.Root(FlowDriver.Car).GetComponent<AutoCar>()!;
        foreach (var save in SceneProbe.All().Select(o => o.GetComponent<Save>()).OfType<Save>().Where(s => !Skipped(s.SaveName)))
        {
            PreferencesStore.SetInt(save.SaveName, 1);
        }
        foreach (var p in auto.Generated.Where(p => !Skipped(p.Kind)))
        {
            PreferencesStore.SetInt(p.Slot.Name + "_check", 1);
        }
        foreach (var w in SceneProbe.Root(FlowDriver.Car).GetComponent<VehicleController>()!.Wheels())
        {
            PreferencesStore.SetInt(w.Name + "Save", 1);
        }
        foreach (var slot in new[] { "Carburetor", "Accumulator" })
        {
            var o = SceneProbe.All().FirstOrDefault(x => x.Name.StartsWith(slot, StringComparison.Ordinal) && x.Name.EndsWith("_Collider", StringComparison.Ordinal));
            if (o != null)
            {
                PreferencesStore.SetInt(o.Name + "_check", 1);
            }
        }
        PreferencesStore.SetInt("StartTutorial", 1);
        host.Restart();
        host.StepSeconds(1f);
        return host;
    }
}
