/*
 * Drives a town car into the garage's west wall with the keyboard and measures what the impact did
 * to its body. The vertices of the deformable meshes are read before and after CrashDriver's run,
 * and the largest shift between the two readings counts as the dent. The theory's last number
 * picks the branch: above zero asks for a deep dent at the front and a crash sound, zero asks for
 * an unmarked, silent car.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;
using Xunit.Abstractions;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Town cars driven into the garage wall with the keys: a crash dents the front, a nudge leaves no mark.</summary>
public sealed class CrashTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("AZLK_2141", 24f, 200f, 25f, 0.05f)]
    [InlineData("BMW_E28", 24f, 200f, 25f, 0.05f)]
    [InlineData("AZLK_2141", 4f, 4f, 2f, 0f)]
    public void Driving_into_a_wall_dents_the_front_by_how_hard_it_hit(string carName, float runUp, float kmhAtMost, float atLeastKmh, float atLeastDent)
    {
        using var host = SceneProbe.Load(TownScene.BuildIndex);
        host.StepSeconds(1f);
        var root = SceneProbe.Root(carName);
        var damage = root.GetComponent<VehicleDamage>()!;
        // ToArray reads the vertices now, before the car moves; a lazy query would run only after
        // the crash. Entries are later paired by mesh and vertex index.
        var before = Enumerable.Range(0, damage.DeformableMeshFilters.Count).Select(damage.GetDamagedVertices).ToArray();

        float kmh = CrashDriver.DriveIntoWall(host, carName, runUp, kmhAtMost);

        Assert.True(kmh >= atLeastKmh, $"only {kmh:F0} km/h");
        float deepest = 0f;
        float frontmost = float.MinValue;
        for (int m = 0; m < before.Length; m++)
        {
            var now = damage.GetDamagedVertices(m);
            for (int i = 0; i < now.Length; i++)
            {
                float moved = Vector3.Distance(before[m][i], now[i]);
                if (moved > deepest)
                {
                    deepest = moved;
                    // The vertex's place before the dent, in world space. The car drives towards
                    // +X, so its X distance from the root tells how far forward it sat.
                    frontmost = damage.DeformableMeshFilters[m].Transform.TransformPoint(before[m][i]).X - root.Transform.Position.X;
                }
            }
        }
        output.WriteLine(deepest > 0f ? $"{carName}: {kmh:F0} km/h, deepest dent {deepest:F3} m, {frontmost:F2} m ahead of the centre" : $"{carName}: {kmh:F0} km/h, no dent");
        if (atLeastDent > 0f)
        {
            Assert.True(deepest >= atLeastDent, $"the deepest dent is {deepest:F3} m");
            Assert.True(deepest <= damage.MaximumDeformation + 1e-3f);
            Assert.True(frontmost > 1.2f, $"the deepest dent is {frontmost:F2} m ahead of the car's centre, not at its front");
            Assert.False(damage.Repaired);
            Assert.InRange(root.GetComponent<VehicleCrashSound>()!.Played, 1, 3);
        }
        else
        {
            Assert.True(deepest < 1e-4f, $"a parking knock dented the car by {deepest:F3} m");
            Assert.Equal(0, root.GetComponent<VehicleCrashSound>()!.Played);
        }
        Assert.True(root.Transform.Position.Y < 1f, "the crash threw the car up");
    }
}
