/*
 * Checks the hammer's repair blows: what the player must look at, how blows are counted and what
 * the fourth one does. A test aims the camera, steps so the look-at ray takes the target, and
 * calls Repair once for each blow. Blows add up in index_ while the look stays on the target; at
 * four the part is straightened and the count returns to 0. A part struck through its slot is also
 * marked in Break, while one struck directly is not.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Damage;

public class HammerTests
{
    /// <summary>
    /// The local position of a straightened part, 17 mm below its place. AssertLowered allows 1 mm
    /// around it, so a part still at zero fails.
    /// </summary>
    private static readonly Vector3 Lowered = new(0f, -0.017f, 0f);

    /// <summary>Aims at <paramref name="target"/> and gives one frame for the look-at ray to take it.</summary>
    private static void AimAt(GameHost host, DamageFixture car, SceneObject target)
    {
        car.Aim(target);
        host.Step();
    }

    /// <summary>Held by its joint, a part sags a fraction of a millimetre under its weight.</summary>
    private static void AssertLowered(Vector3 localPosition) =>
        Assert.True(Vector3.Distance(Lowered, localPosition) < 1e-3f, $"part at {localPosition}");

    /// <summary>
    /// The whole display first, then red, orange and green. ActiveSelf is each object's own switch
    /// and does not reflect whether its parent is on.
    /// </summary>
    private static bool[] Lamps(DamageFixture car) => [car.Level.ActiveSelf, car.Red.ActiveSelf, car.Orange.ActiveSelf, car.Green.ActiveSelf];

    [Fact]
    public void Four_blows_at_a_fitted_part_s_slot_straighten_it_and_it_stays_lowered_after_a_restart()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        car.Crash();
        var original = car.Damage.OriginalVertices[1];
        AimAt(host, car, car.HoodSlot.SceneObject);

        // Read straight after each blow: red at one, orange added at two, green at three, and all
        // off at four, when the count starts again.
        var lamps = new List<bool[]>();
        for (int i = 0; i < 4; i++)
        {
            car.Hammer.Repair();
            lamps.Add(Lamps(car));
            host.Step();
        }

        Assert.Equal([true, true, false, false], lamps[0]);
        Assert.Equal([true, true, true, false], lamps[1]);
        Assert.Equal([true, true, true, true], lamps[2]);
        Assert.Equal([false, false, false, false], lamps[3]);
        Assert.Equal(0, car.Hammer.index_);
        Assert.Equal(1, car.Hood.Break);
        // The Break mark is kept in the preferences, under the part's name followed by "Break",
        // apart from the damage file.
        Assert.Equal(1, host.Prefs.GetInt("HoodBreak"));
        AssertLowered(car.Hood.Transform.LocalPosition);
        // Straightening does not give back the exact original: the vertices end up 1/60, about
        // 0.0167, higher, which nearly cancels the 0.017 by which the part is lowered.
        var lift = new Vector3(0f, 1f / 60f, 0f);
        Assert.Equal(original.Select(v => v + lift), car.Damage.GetDamagedVertices(1));
        Assert.True(car.Smoke.ActiveSelf);
        Assert.Equal(4, car.Hammer.source!.OneShots.Count);
        host.StepSeconds(1.1f);
        Assert.False(car.Smoke.ActiveSelf);
        // The test never calls Save. The blows themselves have saved, so the restarted car must
        // load this shape.
        var saved = car.Vertices();

        host.Restart();
        host.StepSeconds(0.5f);
        Assert.Equal(1, car.Hood.Break);
        AssertLowered(car.Hood.Transform.LocalPosition);
        Assert.Equal(saved, car.Vertices());
    }

    [Fact]
    public void Looking_away_between_blows_starts_the_count_again_so_four_blows_do_not_straighten()
    {
        using var host = DamageFixture.StartReady(out var car);
        car.Crash();
        var dented = car.Damage.GetDamagedVertices(1);
        AimAt(host, car, car.HoodSlot.SceneObject);
        car.Hammer.Repair();
        car.Hammer.Repair();
        Assert.Equal(2, car.Hammer.index_);

        // Two blows before this and two after make four. If the count survived looking away, the
        // hood would be straightened and the last checks would fail.
        car.AimAtNothing();
        host.Step(2);
        Assert.Equal(0, car.Hammer.index_);
        Assert.False(car.Level.ActiveSelf);

        AimAt(host, car, car.HoodSlot.SceneObject);
        car.Hammer.Repair();
        car.Hammer.Repair();
        Assert.Equal(2, car.Hammer.index_);
        Assert.Equal(0, car.Hood.Break);
        Assert.Equal(dented, car.Damage.GetDamagedVertices(1));
    }

    /// <summary>
    /// The door is hit directly and its BoolCheck has no Dependencies, so no slot is involved:
    /// Break stays 0 and nothing goes into the preferences.
    /// </summary>
    [Fact]
    public void Four_blows_on_a_part_itself_straighten_it_and_lower_its_mirror_without_marking_it()
    {
        using var host = DamageFixture.StartReady(out var car);
        AimAt(host, car, car.Door.SceneObject);
        for (int i = 0; i < 4; i++)
        {
            car.Hammer.Repair();
        }
        // Compared exactly, because the mirror has no rigid body or joint and so does not sag.
        Assert.Equal(Lowered, car.DoorMirror.Transform.LocalPosition);
        Assert.Equal(0, car.Door.Break);
        Assert.False(host.Prefs.HasKey("DoorBreak"));
        // The door was not dented first, so the lift of 1/60 is the sign that it was straightened.
        // The mirror must show the same vertices.
        var lifted = car.Door.Original!.Vertices.Select(v => v + new Vector3(0f, 1f / 60f, 0f));
        Assert.Equal(lifted, car.Door.GetComponent<MeshFilter>()!.Mesh.Vertices);
        Assert.Equal(lifted, car.DoorMirror.GetComponent<MeshFilter>()!.Mesh.Vertices);
    }

    [Fact]
    public void A_part_that_is_also_its_own_slot_counts_two_blows_a_swing()
    {
        // The door becomes its own dependency, so one swing counts once for the slot and once for
        // the part. Two swings make 2 + 2 = 4, which straightens it, and having been reached as a
        // slot it is marked.
        using var host = DamageFixture.StartReady(out var car, extra: f => f.Door.GetComponent<BoolCheck>()!.Dependencies = f.Door.SceneObject);
        AimAt(host, car, car.Door.SceneObject);
        car.Hammer.Repair();
        Assert.Equal(2, car.Hammer.index_);
        car.Hammer.Repair();
        Assert.Equal(0, car.Hammer.index_);
        Assert.Equal(1, car.Door.Break);
    }

    /// <summary>
    /// The wall has nothing to straighten, but it lies on a layer in the hammer's mask, so striking
    /// it is a hit and saves.
    /// </summary>
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("wall", true)]
    [InlineData("slot", true)]
    public void A_blow_that_hits_nothing_saves_nothing_and_any_other_blow_saves(string target, bool saves)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = DamageFixture.StartReady(out var car, dataDir);
        if (target == "nothing")
        {
            car.AimAtNothing();
        }
        else
        {
            car.Aim(target == "wall" ? car.Wall : car.HoodSlot.SceneObject);
        }
        host.Step();
        car.Hammer.Repair();
        Assert.Equal(saves, File.Exists(DamageFixture.DamageFile(dataDir)));
        Assert.Equal(saves, host.Log.Contains("Damage Saved"));
    }

    [Fact]
    public void The_hammer_button_swings_and_the_swing_s_event_lands_the_blow()
    {
        using var host = DamageFixture.StartReady(out var car, extra: f =>
        {
            var controller = new AnimatorController("Hammer").AddTrigger(HammerAnimation.SwingTrigger);
            controller.AddState("Idle", null).AddTransition("Swing").If(HammerAnimation.SwingTrigger);
            // The clip calls Repair by its name, 0.2 s into a swing of 0.4 s, so renaming that
            // method would cut the link without a build error.
            controller.AddState("Swing", AnimationClip.Create("Swing", 0.4f).Event(0.2f, "Repair")).AddTransition("Idle").AfterExitTime();
            f.Hammer.anim = f.Hammer.SceneObject.AddComponent<Animator>();
            f.Hammer.anim.Controller = controller;
        });
        // The town always has a sound going; the first sound of a run played from an animation event trips the engine.
        car.Hammer.source!.PlayOneShot(car.Hammer.clip);
        AimAt(host, car, car.HoodSlot.SceneObject);
        car.Hammer.onAnim();
        // Long enough for the swing to land its blow and return to Idle, from where the second
        // trigger can start another.
        host.StepSeconds(0.6f);
        Assert.Equal(1, car.Hammer.index_);
        car.Hammer.onAnim();
        host.StepSeconds(0.6f);
        Assert.Equal(2, car.Hammer.index_);
    }
}
