/*
 * Checks what happens when the player takes something. Each test starts a game through
 * CarryFixture, calls c.Take to aim at an object and press the key, then compares the object, the
 * buttons, the slots and c.Main with what is expected for that kind. Conditions that decide
 * whether a take or a fit is allowed are set in the Start callback, before anything is picked up.
 * Some tests go on to fit or drop the object, to show that the state set by taking it is used or
 * cleared afterwards.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Tests.Interaction;

namespace Wrenchtown.Game.Tests.Carry;

public class TakingTests
{
    [Theory]
    // object, hand point, turned to the hand, its own button, slots blocked, crosshair frozen
    [InlineData("Bumper", "Main_Pos", false, null, true, true)]
    [InlineData("Bike", "Main_Pos", false, null, false, false)]
    [InlineData("Hammer", "Hammer_Pos", true, "HammerButton", false, false)]
    [InlineData("Grinder", "Grinder_Pos", true, "GrinderButton", false, false)]
    [InlineData("Polisher", "Grinder_Pos", true, "PolishButton", false, false)]
    [InlineData("Crate", "Main_Pos", false, null, true, false)]
    [InlineData("Canister", "Main_Pos4", true, "UseButtonCanister", true, false)]
    [InlineData("Food", "Main_Pos3", true, "UseButton", true, false)]
    public void Each_kind_is_held_at_its_hand_point(string name, string hand, bool turned, string? button, bool blocksSlots, bool freezesCrosshair)
    {
        using var host = CarryFixture.Start(out var c);
        // Kept for the kinds that are not turned to the hand: a bumper, bike or crate must keep
        // the rotation it had in the world.
        var before = c.Held(name).Transform.Rotation;
        c.Take(host, c.Get(name));

        var held = c.Held(name);
        var point = c.Hands[hand];
        Assert.Same(held, c.Main.PlayerPart);
        Assert.Same(point, held.Transform.Parent);
        Assert.True(Vector3.Distance(point.Position, held.Transform.Position) < 1e-4f);
        var expected = turned ? point.Rotation : before;
        Assert.True(MathX.Angle(expected, held.Transform.Rotation) < 0.01f);
        Assert.True(held.GetComponent<Rigidbody>()!.IsKinematic);
        // Colliders in the children count too, since one left on could catch the ray meant for
        // things behind the held object.
        Assert.All(held.GetComponentsInChildren<Collider>(), col => Assert.False(col.Enabled));
        Assert.True(c.Shown("FirstDropButton"));
        Assert.False(c.Shown("DropButton"));
        if (button != null)
        {
            Assert.True(c.Shown(button));
        }
        // The three tools replace the usual action button with their own. The canister and food
        // show a button as well, but ActionButton2 stays visible beside it.
        Assert.Equal(button is "HammerButton" or "GrinderButton" or "PolishButton", !c.Shown("ActionButton2"));
        // The trunk stands for the slots that do not belong to the object. Block false means that
        // it cannot be selected.
        Assert.Equal(blocksSlots, !c.F.Trunk.Slot.Block);
        // checker is false while the crosshair is frozen, which among these cases happens just for
        // the loose bumper.
        Assert.Equal(freezesCrosshair, !c.Main.checker);
        Assert.Equal(name == "Food" ? 1 : 0, c.Main.productInt);

        // It goes where the player looks, physics steps or not.
        c.F.AimAtNothing();
        // Stepping after the view has turned shows that the object follows its hand point and was
        // not merely placed there once.
        host.Step(5);
        Assert.True(Vector3.Distance(point.Position, held.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// The two effects are independent. A bumper gets the high drag and keeps interpolation, a bike
    /// is the other way round, a crate gets both and a canister neither.
    /// </summary>
    [Theory]
    [InlineData("Bumper", true, false)]
    [InlineData("Bike", false, true)]
    [InlineData("Hammer", true, true)]
    [InlineData("Grinder", true, true)]
    [InlineData("Crate", true, true)]
    [InlineData("Canister", false, false)]
    [InlineData("Food", false, true)]
    public void Held_objects_hang_still_or_stop_interpolating_by_kind(string name, bool heldStill, bool interpolationOff)
    {
        using var host = CarryFixture.Start(out var c);
        var body = c.Held(name).GetComponent<Rigidbody>()!;
        // Read before the take, so that kinds without the 555 drag are checked for keeping their
        // own values.
        var (drag, angularDrag) = (body.Drag, body.AngularDrag);
        c.Take(host, c.Get(name));
        Assert.Equal(heldStill ? 555f : drag, body.Drag);
        Assert.Equal(heldStill ? 555f : angularDrag, body.AngularDrag);
        Assert.Equal(interpolationOff, !body.Interpolate);
    }

    [Fact]
    public void A_loose_part_makes_its_slot_the_only_selectable_one_and_shows_its_ghost()
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Bumper.Player);

        var bumper = c.Bumper;
        Assert.True(bumper.Slot.SceneObject.ActiveSelf);
        Assert.True(bumper.Slot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(bumper.Ghost.ActiveSelf);
        Assert.True(bumper.Slot.Block);
        // Closing the other slots is what keeps a held bumper from being fitted to the hood, trunk
        // or sport slot.
        Assert.False(c.F.Hood.Slot.Block || c.F.Trunk.Slot.Block || c.Sport.Slot.Block);
        // True marks a loose part picked up from the world. A part taken out of its slot leaves
        // this flag false.
        Assert.True(c.Main.DropIndex);

        // The held part's collider is off, so the ray reaches the slot behind where it hangs.
        c.Take(host, bumper.Slot.SceneObject);
        Assert.True(bumper.Slot.check);
        Assert.True(bumper.Fitted.ActiveSelf);
        Assert.False(bumper.Player.ActiveSelf);
    }

    /// <summary>
    /// Both conditions are needed for a refusal. An ordinary part ignores the fitted alternative,
    /// and a tuning part fits when the alternative is off.
    /// </summary>
    [Theory]
    // a tuning part, its alternative fitted, ghost and slot shown, fits
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, false)]
    public void A_tuning_part_is_refused_while_an_alternative_is_fitted(bool tuning, bool alternativeFitted, bool ghost, bool fits)
    {
        using var host = CarryFixture.Start(out var c, c =>
        {
            c.Sport.Player.GetComponent<PartDependencies>()!.tuningPart = tuning;
            // In this scene the hood plays the alternative to the sport part.
            c.F.Hood.Slot.check = alternativeFitted;
        });
        c.Take(host, c.Sport.Player);

        Assert.Equal(ghost, c.Sport.Ghost.ActiveSelf);
        Assert.Equal(ghost, c.Sport.Slot.SceneObject.ActiveSelf);
        Assert.Equal(tuning && alternativeFitted, c.Main.TuningCheck);
        // Block is true even for a refused part, so it cannot be used to tell a refusal. The
        // hidden ghost and slot and TuningCheck do that.
        Assert.True(c.Sport.Slot.Block);
        // The refusal concerns fitting alone. The part still goes into the hand and can be carried
        // away.
        Assert.Same(c.Sport.Player, c.Main.PlayerPart);

        c.Take(host, c.Sport.Slot.SceneObject);
        Assert.Equal(fits, c.Sport.Slot.check);
        if (!fits)
        {
            host.Press(c.FirstDrop);
            host.Press(c.Drop);
            // The drop has to clear the flag, or the refusal would carry over to the next part
            // taken.
            Assert.False(c.Main.TuningCheck);
        }
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Food_is_taken_only_with_an_empty_food_hand_and_when_not_being_eaten(bool foodInHand, bool eaten, bool taken)
    {
        using var host = CarryFixture.Start(out var c, c =>
        {
            // Fakes a full food hand through the counter alone, with no second food object in the
            // scene.
            c.Main.productInt = foodInHand ? 1 : 0;
            c.Food.GetComponent<CarryFixture.FoodItem>()!.IsEat = eaten;
        });
        var home = c.Food.Transform.Position;
        c.Take(host, c.Food);
        Assert.Equal(taken, c.Main.PlayerPart == c.Food);
        Assert.Equal(taken, c.Food.Transform.Parent == c.Hands["Main_Pos3"]);
        Assert.Equal(taken, !c.Food.GetComponent<BoxCollider>()!.Enabled);
        if (!taken)
        {
            // Compared exactly, because a refused take must not move the food at all.
            Assert.Equal(home, c.Food.Transform.Position);
        }
    }

    [Fact]
    public void Taken_crates_and_canisters_show_their_rack_place_and_the_canister_the_fillers()
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Crate);
        Assert.Same(c.Crate, c.Main.Yashikobj);
        Assert.True(c.RackPlace.ActiveSelf);
        Assert.True(c.Crate.GetComponent<ATV_Good>()!.check);
        Assert.False(c.Crate.GetComponent<Outline>()!.Enabled);
        // Crate and canister share Yashikobj, but the tanks belong to the canister, so taking a
        // crate must leave them hidden.
        Assert.All(c.Tanks, t => Assert.False(t.ActiveSelf));
        host.Press(c.FirstDrop);
        // The crate is let go first so that the canister is taken with an empty hand. Its rack
        // place must vanish with it.
        host.Press(c.Drop);
        Assert.False(c.RackPlace.ActiveSelf);

        c.Take(host, c.Canister);
        Assert.Same(c.Canister, c.Main.Yashikobj);
        Assert.True(c.CanisterPlace.ActiveSelf);
        Assert.All(c.Tanks, t => Assert.True(t.ActiveSelf));
    }

    [Theory]
    [InlineData("Grinder", true)]
    [InlineData("Polisher", true)]
    [InlineData("Hammer", false)]
    public void The_grinder_and_polisher_work_only_while_carried(string name, bool hasWork)
    {
        using var host = CarryFixture.Start(out var c);
        var work = c.Get(name).GetComponent<CarryFixture.ToolWork>();
        // Guards the null checks below: without it, a grinder that lost its work component would
        // pass unnoticed.
        Assert.Equal(hasWork, work != null);
        c.Take(host, c.Get(name));
        if (work != null)
        {
            Assert.True(work.Enabled);
        }
        host.Press(c.FirstDrop);
        host.Press(c.Drop);
        if (work != null)
        {
            Assert.False(work.Enabled);
        }
        Assert.True(c.Shown("ActionButton2"));
        Assert.False(c.Shown("HammerButton") || c.Shown("GrinderButton") || c.Shown("PolishButton"));
    }

    [Fact]
    public void The_bicycle_cannot_be_taken_while_the_hand_rides_on_it()
    {
        using var host = CarryFixture.Start(out var c);
        c.F.Aim(c.BikeFrame);
        // The frame is aimed at before the player is moved under the bike, so the key press
        // certainly has a target and a refusal is not just a miss.
        host.Step();
        var player = c.F.Player.Body.Transform;
        // The player now hangs below the bike. Parenting the bike to the hand would make it a
        // child of its own descendant.
        player.SetParent(c.BikeRoot.Transform, true);
        InteractionFixture.PressE(host);
        Assert.Null(c.BikeRoot.Transform.Parent);
        Assert.Null(c.Main.PlayerPart);
        // The refusal must come before any side effect, so the wheel is still enabled.
        Assert.True(c.BikeWheel.Enabled);
    }
}
