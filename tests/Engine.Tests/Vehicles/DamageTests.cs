/*
 * Checks how VehicleDamage dents a car's body panel, by direct calls to ApplyImpact and by one
 * real drive into a wall. The tests build the car through Start, which uses VehicleFixture inside
 * a running GameHost and lets it settle before anything is hit. They take the panel's vertices
 * through PanelMesh before and after the impact and compare the two sets, mostly with MaxMove,
 * which measures the largest shift of a vertex. The undented vertices must therefore be read
 * before the first impact. PartProbe stands in for a loose part and records the impulses it is
 * told of.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Engine.Tests.Vehicles;

public class DamageTests
{
    /// <summary>
    /// Keeps only the impulse of an impact, since the tests ask whether a part was told, not where
    /// it was hit.
    /// </summary>
    private sealed class PartProbe : Behaviour, IDetachableImpactReceiver
    {
        public readonly List<float> Impulses = new();

        public void OnVehicleImpact(Vector3 worldPoint, Vector3 direction, float impulse) => Impulses.Add(impulse);
    }

    /// <summary>
    /// Builds the scene inside the GameHost.Start callback, so car is filled by the time the host
    /// is returned. The setup action runs after the car has its VehicleDamage but before the first
    /// step, so it can change settings or add parts ahead of the simulation. The one second of
    /// stepping lets the car come to rest on its wheels. The caller owns the host and must dispose
    /// it.
    /// </summary>
    private static (GameHost Host, VehicleController Car, VehicleDamage Damage) Start(Action<VehicleController>? setup = null)
    {
        VehicleController? car = null;
        var host = GameHost.Start(_ =>
        {
            VehicleFixture.Floor();
            car = VehicleFixture.Car();
            setup?.Invoke(car);
        });
        host.StepSeconds(1f);
        return (host, car!, car!.GetComponent<VehicleDamage>()!);
    }

    /// <summary>
    /// Finds the panel by the name VehicleFixture.Car gives it, so the two names must stay equal.
    /// Vertices have to be read again after an impact to see the dent.
    /// </summary>
    private static Mesh PanelMesh(VehicleController car) => car.Transform.Find("BodyPanel")!.SceneObject.GetComponent<MeshFilter>()!.Mesh;

    [Fact]
    public void An_impact_dents_the_panel_more_for_a_harder_hit_and_repair_restores_every_vertex()
    {
        var (host, car, damage) = Start();
        using var _ = host;
        var original = PanelMesh(car).Vertices;
        // The panel is 4.2 long and sits 0.2 above the root, so this is the middle of its front
        // edge, where the 8 by 20 grid has a vertex.
        var front = car.Transform.TransformPoint(new Vector3(0f, 0.2f, 2.1f));
        var into = -car.Transform.Forward;

        damage.ApplyImpact(front, into, 8000f);
        var light = PanelMesh(car).Vertices;
        float lightDent = MaxMove(original, light);
        // Repairing between the hits makes both dents start from the same shape; otherwise the
        // second would add to the first.
        damage.RepairNow();
        damage.ApplyImpact(front, into, 30000f);
        float hardDent = MaxMove(original, PanelMesh(car).Vertices);

        Assert.True(lightDent > 0.01f, $"light dent {lightDent}");
        Assert.True(hardDent > lightDent, $"hard {hardDent} vs light {lightDent}");
        Assert.True(hardDent <= damage.MaximumDeformation + 1e-4f);
        Assert.False(damage.Repaired);
        // Vertices in the rear half must not move at all, hence the exact zero without a
        // tolerance.
        float farMove = MaxMove(original, PanelMesh(car).Vertices, v => v.Z < 0f);
        Assert.Equal(0f, farMove);

        damage.RepairNow();
        Assert.Equal(original, PanelMesh(car).Vertices);
        Assert.Equal(original, damage.OriginalVertices[0]);
        Assert.True(damage.Repaired);
    }

    [Fact]
    public void A_crumpling_panel_buckles_unevenly_and_points_that_share_a_place_stay_together()
    {
        var (host, car, damage) = Start(c => c.GetComponent<VehicleDamage>()!.Crumple = 0.65f);
        using var _ = host;
        var original = PanelMesh(car).Vertices;
        var front = car.Transform.TransformPoint(new Vector3(0f, 0.2f, 2.1f));
        damage.ApplyImpact(front, -car.Transform.Forward, 30000f);
        var dented = PanelMesh(car).Vertices;

        // Compared with a smooth dish (each point in by its distance alone), the pushes differ from point to point.
        var shares = new List<float>();
        var byPlace = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < original.Length; i++)
        {
            var move = dented[i] - original[i];
            if (byPlace.TryGetValue(original[i], out var other))
            {
                Assert.Equal(other, move);
            }
            byPlace[original[i]] = move;
            float d = Vector3.Distance(car.Transform.InverseTransformPoint(front), original[i]);
            float falloff = 1f - (d / damage.DeformRadius);
            // Leaves out points near the rim, where a tiny falloff would blow up the ratio, and
            // points at the deformation limit, where the cap hides how hard they were pushed.
            if (falloff > 0.3f && move.Length() < damage.MaximumDeformation - 1e-3f)
            {
                // Dividing by the squared falloff takes the distance out of the push: a move of
                // 0.1 at falloff 0.5 gives 0.1 / 0.25 = 0.4. A dish shaped by that falloff alone
                // would give equal shares, so their spread shows the buckling.
                shares.Add(move.Length() / (falloff * falloff));
            }
        }
        Assert.True(shares.Count > 4, $"only {shares.Count} points in the dent");
        Assert.True(shares.Max() > shares.Min() * 1.3f, $"the dent is a smooth dish: {shares.Min():F3}..{shares.Max():F3}");
    }

    [Fact]
    public void A_light_touch_leaves_no_mark()
    {
        var (host, car, damage) = Start();
        using var _ = host;
        var original = PanelMesh(car).Vertices;
        // Half the minimum impulse must be ignored outright, leaving the vertices identical and
        // the Repaired flag set.
        damage.ApplyImpact(car.Transform.Position, Vector3.UnitZ, damage.MinimumImpulse * 0.5f);
        Assert.Equal(original, PanelMesh(car).Vertices);
        Assert.True(damage.Repaired);
    }

    [Fact]
    public void Driving_into_a_wall_dents_the_front_and_tells_the_nearby_parts()
    {
        PartProbe? hood = null;
        PartProbe? trunk = null;
        var (host, car, damage) = Start(c =>
        {
            // The wall's near face is at z = 29.5 and the car's nose at 2.1, which leaves about 27
            // m to gather speed. The hood sits close to the nose and the trunk at the far end, so
            // only the hood should be within reach of the impact.
            VehicleFixture.Block("Wall", new Vector3(0f, 1f, 30f), new Vector3(20f, 2f, 1f));
            var h = new SceneObject("Hood", c.Transform);
            h.Transform.LocalPosition = new Vector3(0f, 0.5f, 1.7f);
            hood = h.AddComponent<PartProbe>();
            var t = new SceneObject("Trunk", c.Transform);
            t.Transform.LocalPosition = new Vector3(0f, 0.5f, -1.9f);
            trunk = t.AddComponent<PartProbe>();
        });
        using var _ = host;
        var original = PanelMesh(car).Vertices;
        VehicleFixture.Drive(car);
        host.Input.Press(Key.W);
        // Stops at the first dent, or after 720 frames, which is 12 seconds at 60 steps a second.
        Assert.True(host.StepUntil(() => !damage.Repaired, 60 * 12), "never dented");
        var dented = PanelMesh(car).Vertices;
        Assert.True(MaxMove(original, dented, v => v.Z > 1.5f) > 0.01f, "front dented");
        Assert.Equal(0f, MaxMove(original, dented, v => v.Z < -1f));
        Assert.NotEmpty(hood!.Impulses);
        Assert.Empty(trunk!.Impulses);
        // The test never registers the probe itself, so the damage component has to have found it
        // among the car's children.
        Assert.Contains(hood, damage.DetachableParts);
    }

    [Fact]
    public void Copies_of_a_car_dent_on_their_own()
    {
        var (host, car, damage) = Start();
        using var _ = host;
        // Eight metres to the side keeps the copy clear of the 1.7 m wide car. If both panels
        // shared one mesh, the hit on the copy would show in the first car's vertices too.
        var copy = SceneObject.Instantiate(car.SceneObject, new Vector3(8f, 0.4f, 0f), Quaternion.Identity);
        host.Step();
        var copyDamage = copy.GetComponent<VehicleDamage>()!;
        var before = PanelMesh(car).Vertices;
        copyDamage.ApplyImpact(copy.Transform.TransformPoint(new Vector3(0f, 0.2f, 2.1f)), -copy.Transform.Forward, 30000f);
        Assert.False(copyDamage.Repaired);
        Assert.Equal(before, PanelMesh(car).Vertices);
        Assert.True(damage.Repaired);
    }

    /// <summary>
    /// Returns the longest distance between vertices of equal index, so b must be at least as long
    /// as a. The filter looks at the position in a, the undented shape, so a vertex cannot leave
    /// its region by being pushed. With no vertex chosen the result is 0.
    /// </summary>
    private static float MaxMove(Vector3[] a, Vector3[] b, Func<Vector3, bool>? where = null)
    {
        float max = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            if (where == null || where(a[i]))
            {
                max = Math.Max(max, Vector3.Distance(a[i], b[i]));
            }
        }
        return max;
    }
}
