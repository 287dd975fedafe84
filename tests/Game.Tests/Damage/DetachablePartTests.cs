/*
 * Checks how a detachable part loses strength, works loose, tears off, and is repaired or
 * reloaded. OnCollision gives an impulse straight to a part, while ApplyImpact goes through the
 * car and scales it down first. Strength starts at 100 and stops at 0; on the way down the joint
 * is freed, and at 0 a breakable part tears off. The tests read the outcome from strength,
 * IsLoose, broken and the joint itself.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Damage;

public class DetachablePartTests
{
    /// <summary>
    /// An impulse of 4 leaves 100 - 20 = 80, and 13 leaves 100 - 65 = 35, which is loose. 30 would
    /// give -50, so the strength stops at 0 and the part comes off.
    /// </summary>
    [Theory]
    [InlineData(4f, 80f, false, false)]
    [InlineData(13f, 35f, true, false)]
    [InlineData(30f, 0f, false, true)]
    public void An_impact_lowers_the_strength_by_five_times_its_impulse_and_the_joint_follows(float impulse, float strength, bool loose, bool tornOff)
    {
        using var host = DamageFixture.StartReady(out var car);
        var hood = car.Hood;
        hood.OnCollision(null, impulse);
        host.Step();

        Assert.Equal(strength, hood.strength);
        Assert.Equal(loose, hood.IsLoose);
        Assert.Equal(tornOff, hood.broken);
        var joint = hood.GetComponent<ConfigurableJoint>();
        if (tornOff)
        {
            Assert.Null(joint);
            Assert.Null(hood.Transform.Parent);
            // A torn-off part stays in the scene for about five seconds and is then hidden: still
            // active after 4.5, inactive after 5.5.
            host.StepSeconds(4.5f);
            Assert.True(hood.SceneObject.ActiveSelf);
            host.StepSeconds(1f);
            Assert.False(hood.SceneObject.ActiveSelf);
        }
        else
        {
            Assert.NotNull(joint);
            var expected = loose ? ConfigurableJointMotion.Limited : ConfigurableJointMotion.Locked;
            Assert.Equal(expected, joint!.AngularXMotion);
            Assert.Equal(loose ? ConfigurableJointMotion.Free : ConfigurableJointMotion.Locked, joint.AngularYMotion);
        }
    }

    [Fact]
    public void A_part_that_cannot_break_only_hangs_loose_and_a_torn_off_part_feels_nothing_more()
    {
        using var host = DamageFixture.StartReady(out var car, extra: f => f.Door.isBreakable = false);
        car.Door.OnCollision(null, 30f);
        Assert.Equal(0f, car.Door.strength);
        Assert.True(car.Door.IsLoose);
        Assert.False(car.Door.broken);

        car.Hood.OnCollision(null, 30f);
        // 42 is a marker. At 0 a further loss would not show, but from 42 an impulse of 1 would
        // leave 37.
        car.Hood.strength = 42f;
        car.Hood.OnCollision(null, 1f);
        Assert.Equal(42f, car.Hood.strength);
    }

    [Fact]
    public void The_car_s_impacts_reach_the_part_in_thousands_of_newton_seconds()
    {
        using var host = DamageFixture.StartReady(out var car);
        // 4000 / 1000 = 4, which takes 4 × 5 = 20 off the strength. The hit is at the hood's own
        // position, so distance does not weaken it.
        car.Damage.ApplyImpact(car.Hood.Transform.Position, -Vector3.UnitZ, 4000f);
        Assert.Equal(80f, car.Hood.strength);
    }

    [Fact]
    public void A_repair_brings_a_loose_part_and_a_torn_off_part_back_whole_in_their_places()
    {
        using var host = DamageFixture.StartReady(out var car);
        var doorHome = car.Door.Transform.LocalPosition;
        var hoodSlot = car.Hood.Transform.Parent;
        car.Door.OnCollision(null, 13f);
        car.Hood.OnCollision(null, 30f);
        // Longer than the delay before a torn-off part is hidden, so the repair has to bring back
        // an inactive object.
        host.StepSeconds(6f);
        Assert.False(car.Hood.SceneObject.ActiveSelf);

        car.Memory.RepairCar();
        // Waiting as long again shows that the repaired hood is not hidden once more.
        host.StepSeconds(6f);

        foreach (var part in new[] { car.Door, car.Hood })
        {
            Assert.Equal(100f, part.strength);
            Assert.False(part.broken);
            Assert.False(part.IsLoose);
            Assert.True(part.SceneObject.ActiveSelf);
            var joint = part.GetComponent<ConfigurableJoint>();
            // Tearing off removed the hood's joint, so the repair has to supply another and store
            // it in part.joint; a stale reference fails here.
            Assert.Same(joint, part.joint);
            Assert.Equal(ConfigurableJointMotion.Locked, joint!.AngularXMotion);
            Assert.True(joint.IsHolding);
        }
        Assert.Same(hoodSlot, car.Hood.Transform.Parent);
        // The fixture leaves the hood at its slot's origin. The centimetre allowed covers the
        // slight sag of a part held by its joint.
        Assert.True(Vector3.Distance(Vector3.Zero, car.Hood.Transform.LocalPosition) < 0.01f, $"hood at {car.Hood.Transform.LocalPosition}");
        Assert.True(Vector3.Distance(doorHome, car.Door.Transform.LocalPosition) < 0.01f, $"door at {car.Door.Transform.LocalPosition}");
    }

    [Fact]
    public void Saved_strengths_come_back_after_a_restart_but_a_torn_off_part_only_hangs_loose()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        // The door goes to 100 - 15 = 85 and the hood to 0. Loading lifts the hood to 35, low
        // enough to be loose but still attached.
        car.Door.OnCollision(null, 3f);
        car.Hood.OnCollision(null, 30f);
        car.Memory.Save();

        host.Restart();
        host.StepSeconds(0.5f);
        Assert.Equal(85f, car.Door.strength);
        Assert.False(car.Door.IsLoose);
        Assert.Equal(35f, car.Hood.strength);
        Assert.True(car.Hood.IsLoose);
        Assert.False(car.Hood.broken);
        Assert.NotNull(car.Hood.GetComponent<ConfigurableJoint>());
    }

    [Fact]
    public void Connected_makes_the_mirror_show_the_part_s_current_mesh()
    {
        using var host = DamageFixture.StartReady(out var car);
        // The door is not among the car's deformable meshes, so the test moves one vertex by hand
        // and assigns the array back before calling Connected.
        var dented = car.Door.GetComponent<MeshFilter>()!.Mesh;
        var v = dented.Vertices;
        v[0] += new Vector3(0f, 0f, 0.1f);
        dented.Vertices = v;
        car.Door.Connected();
        Assert.Equal(v, car.Door.Depend!.Mesh.Vertices);
    }
}
