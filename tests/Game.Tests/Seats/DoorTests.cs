/*
 * Exercises doors, hood catches, tailgate locks and room light switches as the player operates
 * them. Each test builds its props in the fixture's setup callback, then walks the player up to
 * one and triggers it by the interaction key or by calling the method behind the on-screen prompt.
 * Both ways need a frame in between so that the look-at ray has picked the target. The outcome is
 * read from the state flags, the animator bools and the names of the sounds played, which must
 * agree with each other.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Tests.Seats;

public class DoorTests
{
    /// <summary>
    /// Clear of the fixture's cars: the nearest one stands at (40, 0.5, 5), 25 m away along Z.
    /// </summary>
    private static readonly Vector3 Spot = new(40f, 1.2f, -20f);

    private sealed record Door(SceneObject Obj, DoorScript Script, CarDoors Doors, Animator Anim);

    /// <summary>
    /// The bools must be declared on the controller under the names the tests later read back; all
    /// of them start false, whatever state the object is built in.
    /// </summary>
    private static Animator AnimatorWith(SceneObject o, params string[] bools)
    {
        var controller = new AnimatorController(o.Name);
        foreach (var b in bools)
        {
            controller.AddBool(b);
        }
        var anim = o.AddComponent<Animator>();
        anim.Controller = controller;
        return anim;
    }

    /// <summary>
    /// The open state is kept in two components, so both are seeded with the same value. The clip
    /// names serve as labels: Sounds returns them and the tests compare against "open", "close" and
    /// "refuse".
    /// </summary>
    private static Door MakeDoor(string name, Vector3 at, bool open = false)
    {
        var obj = SeatFixture.Prop(name, at, "Doors");
        var script = obj.AddComponent<DoorScript>();
        script.Check = open;
        script.OpenClip = AudioClip.Create("open", new float[4410]);
        script.CloseClip = AudioClip.Create("close", new float[4410]);
        script.FalseClip = AudioClip.Create("refuse", new float[4410]);
        var doors = obj.AddComponent<CarDoors>();
        doors.checker = open;
        return new Door(obj, script, doors, AnimatorWith(obj, "OpenClose", "BortFalse"));
    }

    private static SceneObject MakeLock(string name, Vector3 at, bool open)
    {
        var obj = SeatFixture.Prop(name, at, "LatchGazel");
        obj.AddComponent<GazelLocks>().Check = open;
        AnimatorWith(obj, "Latch");
        return obj;
    }

    private static string[] Sounds(SeatFixture f) => f.Audio.OneShots.Select(v => v.Clip.Name).ToArray();

    /// <summary>
    /// The prompt path steps once before OpenDoors so that the look-at ray has selected the target;
    /// PressE takes that step itself.
    /// </summary>
    private static void Use(GameHost host, SeatFixture f, SceneObject target, bool viaPrompt)
    {
        f.WalkUpTo(target);
        if (viaPrompt)
        {
            host.Step();
            f.Main.OpenDoors();
            host.Step();
        }
        else
        {
            SeatFixture.PressE(host);
        }
    }

    [Theory]
    [InlineData("none", false, false, true)]
    [InlineData("none", true, true, true)]
    [InlineData("open", false, true, true)]
    [InlineData("open", true, false, true)]
    [InlineData("closed", false, false, false)]
    [InlineData("closed", true, true, false)]
    public void A_door_opens_and_closes_unless_its_latch_holds_it(string latch, bool startOpen, bool viaPrompt, bool moves)
    {
        Door? door = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            door = MakeDoor("Hood", Spot, startOpen);
            if (latch != "none")
            {
                var catchObj = new SceneObject("HoodCatch");
                catchObj.AddComponent<LatchScript>().Check = latch == "open";
                door.Script.Latch = catchObj;
            }
        });
        Use(host, f, door!.Obj, viaPrompt);

        bool open = moves ? !startOpen : startOpen;
        Assert.Equal(open, door.Script.Check);
        Assert.Equal(open, door.Doors.checker);
        // The animator bool is never seeded from startOpen. A door that starts open behind a
        // closed latch therefore keeps Check true while OpenClose is still false, which is why
        // this is not simply compared with open.
        Assert.Equal(moves && open, door.Anim.GetBool("OpenClose"));
        // For example, an unlatched door that starts open gives open = false and the single sound
        // "close"; a held door makes no sound at all.
        string[] expected = moves ? [open ? "open" : "close"] : [];
        Assert.Equal(expected, Sounds(f));
    }

    [Fact]
    public void The_prompt_word_follows_the_door_even_while_the_crosshair_target_is_frozen()
    {
        Door? door = null;
        SceneObject? held = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            door = MakeDoor("Trunk", Spot);
            held = new SceneObject("HeldPart");
        });
        f.WalkUpTo(door!.Obj);
        host.Step();
        (f.Main.checker, f.Main.pickupPart) = (false, held);
        // The target was picked in the step before the freeze, and no frame runs between the
        // freeze and this call, so the door must be flipped and still be the selected object when
        // it returns.
        f.Main.OpenDoors();

        Assert.True(door.Script.Check);
        Assert.True(door.Doors.checker);
        Assert.Same(door.Obj, f.Main.selectObject);
    }

    [Fact]
    public void The_hood_catch_must_be_opened_first()
    {
        Door? door = null;
        SceneObject? latch = null;
        Animator? catchAnim = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            door = MakeDoor("Hood", Spot);
            var catchParent = new SceneObject("HoodCatchParent");
            catchAnim = AnimatorWith(catchParent, "Latch");
            // The catch stands 1.5 m aside so that aiming at the hood does not hit it. Its
            // animator sits on the parent, so using the catch has to reach upwards to set the
            // "Latch" bool.
            latch = SeatFixture.Prop("HoodCatch", Spot + new Vector3(1.5f, 0, 0), "Latch", catchParent.Transform);
            latch.AddComponent<LatchScript>();
            door.Script.Latch = latch;
        });
        // The new LatchScript is still closed, so this first try must leave the hood shut. The
        // same action succeeds further down once the catch has been used.
        Use(host, f, door!.Obj, viaPrompt: false);
        Assert.False(door.Script.Check);

        Use(host, f, latch!, viaPrompt: false);
        Assert.True(latch!.GetComponent<LatchScript>()!.Check);
        Assert.True(catchAnim!.GetBool("Latch"));

        Use(host, f, door.Obj, viaPrompt: false);
        Assert.True(door.Script.Check);

        Use(host, f, latch, viaPrompt: false);
        Assert.False(latch.GetComponent<LatchScript>()!.Check);
        Assert.False(catchAnim.GetBool("Latch"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tailgate_lock_flips_by_the_key_and_by_the_prompt(bool viaPrompt)
    {
        SceneObject? lockObj = null;
        using var host = SeatFixture.Start(out var f, f => lockObj = MakeLock("Lock1", Spot, open: false));
        Use(host, f, lockObj!, viaPrompt);
        Assert.True(lockObj!.GetComponent<GazelLocks>()!.Check);
        Assert.True(lockObj.GetComponent<Animator>()!.GetBool("Latch"));

        // The second use starts from the state the first one left, so this covers closing as well
        // as opening.
        Use(host, f, lockObj, viaPrompt);
        Assert.False(lockObj.GetComponent<GazelLocks>()!.Check);
        Assert.False(lockObj.GetComponent<Animator>()!.GetBool("Latch"));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void A_tailgate_opens_only_with_both_locks_open_and_otherwise_shakes_for_half_a_second(bool lock1, bool lock2, bool opens)
    {
        Door? bort = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            bort = MakeDoor("Bort", Spot);
            var b = bort.Obj.AddComponent<GazelBort>();
            b.Lock1 = MakeLock("Lock1", Spot + new Vector3(-2, 0, 0), lock1);
            b.Lock2 = MakeLock("Lock2", Spot + new Vector3(2, 0, 0), lock2);
        });
        Use(host, f, bort!.Obj, viaPrompt: true);

        Assert.Equal(opens, bort.Script.Check);
        Assert.Equal(opens, bort.Doors.checker);
        // Exactly one sound is expected in each case, so a refused tailgate must not also play the
        // opening clip.
        Assert.Equal(new[] { opens ? "open" : "refuse" }, Sounds(f));
        Assert.Equal(!opens, bort.Anim.GetBool("BortFalse"));
        host.StepSeconds(0.4f);
        Assert.Equal(!opens, bort.Anim.GetBool("BortFalse"));
        // With the 0.4 s before it, this makes at least 0.55 s since the refusal, so the shake
        // must be on at 0.4 s and over just past the half second. When the tailgate opens, the
        // bool stays false throughout.
        host.StepSeconds(0.15f);
        Assert.False(bort.Anim.GetBool("BortFalse"));
    }

    [Fact]
    public void Cancelling_every_routine_does_not_leave_a_tailgate_shaking()
    {
        Door? bort = null;
        using var host = SeatFixture.Start(out var f, f =>
        {
            bort = MakeDoor("Bort", Spot);
            // No locks are assigned, which the tailgate treats as a refusal, so the shake starts
            // without building any.
            bort.Obj.AddComponent<GazelBort>();
        });
        Use(host, f, bort!.Obj, viaPrompt: true);
        Assert.True(bort.Anim.GetBool("BortFalse"));
        // No frame runs between this call and the next assertion, so LoseEng itself has to clear
        // the bool; merely stopping the timed routine would leave it set for good.
        f.Main.LoseEng();
        Assert.False(bort.Anim.GetBool("BortFalse"));
    }

    [Theory]
    [InlineData(false, false, 19f)]
    [InlineData(false, true, 19f)]
    [InlineData(true, false, 58f)]
    [InlineData(true, true, 58f)]
    public void A_room_switch_turns_the_light_and_its_switch(bool switcher2, bool startOn, float throwDegrees)
    {
        LightObject? light = null;
        Material white = new("White"), yellow = new("Yellow"), original = new("Glass");
        using var host = SeatFixture.Start(out var f, f =>
        {
            var sw = SeatFixture.Prop("LightSwitch", Spot, "Lights");
            light = sw.AddComponent<LightObject>();
            light.Dependencies = new SceneObject("RoomLight");
            light.Dependencies.SetActive(startOn);
            light.SwitchButton = new SceneObject("SwitchModel");
            light.Lampochka = new SceneObject("Bulb");
            light.Lampochka.AddComponent<MeshRenderer>().SharedMaterial = original;
            (light.LightChecker, light.White, light.Yellow) = (startOn, white, yellow);
        });
        if (switcher2)
        {
            f.WalkUpTo(light!.SceneObject);
            host.Step();
            f.Main.LightSwitcher2();
        }
        else
        {
            Use(host, f, light!.SceneObject, viaPrompt: false);
        }

        Assert.Equal(!startOn, light.LightChecker);
        Assert.Equal(!startOn, light.Dependencies!.ActiveSelf);
        // The direction depends on the starting state: switching on turns the switch by -19 or -58
        // degrees about X, switching off by the same positive amount.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (startOn ? throwDegrees : -throwDegrees) * MathX.Deg2Rad);
        // A quaternion and its negative are the same rotation, hence the absolute value. The
        // threshold of 0.9999 allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, light.SwitchButton!.Transform.LocalRotation)) > 0.9999f);
        // LightSwitcher2 leaves the bulb's material as it was. The key path swaps it: white when
        // the light goes off, yellow when it comes on.
        var expected = switcher2 ? original : startOn ? white : yellow;
        Assert.Same(expected, light.Lampochka!.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
