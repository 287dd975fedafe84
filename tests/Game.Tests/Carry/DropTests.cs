/*
 * Checks how a carried object is let go, which takes two presses. Each test starts a game through
 * CarryFixture, picks things up with c.Take and mostly presses FirstDrop and then Drop. The first
 * press moves the object to the drop position while it still hangs from the hand, and the second
 * unparents it and gives it back to physics. One test sets the selection state itself and calls
 * drop directly. The assertions read the object, its slot and the fields of c.Main, which must be
 * back at their resting values before the next pick-up.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Tests.Interaction;

namespace Wrenchtown.Game.Tests.Carry;

public class DropTests
{
    /// <summary>
    /// The same two-press sequence has to hold for each kind of object, though taking them changes
    /// different things: a tool swaps buttons, a canister shows tanks, a part blocks slots. The
    /// final block therefore checks the union of those side effects for every case.
    /// </summary>
    [Theory]
    [InlineData("Bumper")]
    [InlineData("Bike")]
    [InlineData("Hammer")]
    [InlineData("Grinder")]
    [InlineData("Polisher")]
    [InlineData("Crate")]
    [InlineData("Canister")]
    [InlineData("Food")]
    public void Q_puts_the_object_down_then_lets_it_go(string name)
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Get(name));
        // Held is looked up apart from Get because the object in the hand need not be the one
        // aimed at: the bicycle is aimed at by its frame but carried by its root.
        var held = c.Held(name);
        // Remembered before the first press, to prove that this press moves the object without
        // reparenting it.
        var hand = held.Transform.Parent;

        host.Press(c.FirstDrop);
        Assert.True(Vector3.Distance(c.Hands["DropPos"].Position, held.Transform.Position) < 1e-4f);
        Assert.Same(hand, held.Transform.Parent);
        // Still kinematic here, so the object stays where the player is placing it until the
        // second press.
        Assert.True(held.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(c.Shown("FirstDropButton"));
        Assert.True(c.Shown("DropButton"));
        Assert.True(c.F.Slider.SceneObject.ActiveSelf);
        Assert.False(c.Shown("UseButton"));

        host.Press(c.Drop);
        Assert.Null(held.Transform.Parent);
        var body = held.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        // Taking a hammer, crate or loose part raises both drags to 555. Left at that value, the
        // released body would hardly move.
        Assert.Equal(0f, body.Drag);
        Assert.Equal(0f, body.AngularDrag);
        Assert.All(held.GetComponentsInChildren<Collider>(), col => Assert.True(col.Enabled));
        // Expected to differ by kind. The bike, crate and food lose interpolation while held and
        // must get it back, while the hammer, grinder and polisher stay without it after the drop.
        Assert.Equal(name is "Bumper" or "Canister" or "Bike" or "Crate" or "Food", body.Interpolate);
        Assert.True(c.Main.checker);
        // Block reads the opposite way to its name: true means the slot can be selected, and
        // carrying a part sets it to false on the other slots.
        Assert.All(c.Main.Blockers, b => Assert.True(b.Block));
        Assert.False(c.Shown("DropButton") || c.Shown("FirstDropButton") || c.F.Slider.SceneObject.ActiveSelf);
        Assert.False(c.Shown("UseButton") || c.Shown("UseButtonCanister"));
        Assert.All(c.Tanks, t => Assert.False(t.ActiveSelf));
        Assert.False(c.RackPlace.ActiveSelf || c.CanisterPlace.ActiveSelf);
        // The carry state must be empty again, since a leftover PlayerPart or productInt would
        // make the next pick-up start as if the hand were full.
        Assert.Null(c.Main.PlayerPart);
        Assert.Null(c.Main.selectObject);
        Assert.Null(c.Main.pickupPart);
        Assert.Equal(0, c.Main.productInt);
        Assert.False(c.Main.TuningCheck);
    }

    [Fact]
    public void A_dropped_loose_part_takes_its_slot_and_ghost_away_again()
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Bumper.Player);
        host.Press(c.FirstDrop);
        host.Press(c.Drop);
        // Taking the loose bumper switched on its slot and ghost as a target. The drop hides both
        // and leaves check false, because nothing was fitted.
        Assert.False(c.Bumper.Slot.SceneObject.ActiveSelf);
        Assert.False(c.Bumper.Slot.check);
        Assert.False(c.Bumper.Ghost.ActiveSelf);
        Assert.True(c.Bumper.Player.ActiveSelf);
        Assert.True(c.Bumper.Player.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_part_just_taken_out_of_its_slot_is_let_go_with_its_collider_back()
    {
        using var host = CarryFixture.Start(out var c);
        var hood = c.F.Hood;
        // Pressing at a fitted slot takes the part out, so hood.Player appears in the hand.
        // DropIndex is then false, whereas picking up a loose part sets it to true, and drop has
        // to cope with both.
        c.Take(host, hood.Slot.SceneObject);
        Assert.False(c.Main.DropIndex);
        host.Press(c.FirstDrop);
        host.Press(c.Drop);

        Assert.Null(hood.Player.Transform.Parent);
        Assert.False(hood.Player.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(hood.Player.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(hood.Slot.SceneObject.ActiveSelf);
        Assert.False(hood.Ghost.ActiveSelf);
        Assert.True(hood.Slot.Block && c.F.Trunk.Slot.Block);
    }

    [Theory]
    // held, the slot selected (the hood's part is out in the hand, the trunk's is fitted), the slot's part let go instead
    [InlineData("Hammer", "Hood", false)]
    [InlineData("Polisher", "Hood", false)]
    [InlineData("Crate", "Hood", true)]
    [InlineData("Crate", "Trunk", false)]
    public void Only_a_part_out_of_the_selected_slot_is_swapped_in_and_never_for_the_hammer_or_Circle_001(string name, string slot, bool swapped)
    {
        using var host = CarryFixture.Start(out var c);
        var hood = c.F.Hood;
        c.Take(host, hood.Slot.SceneObject);
        // Two things now hang from the player: the hood's part from the first take and the named
        // object from the second.
        c.Take(host, c.Get(name));
        // The state a press at the slot would leave with the hood's part still out of it.
        c.Main.selectObject = (slot == "Hood" ? hood : c.F.Trunk).Slot.SceneObject;
        // With DropIndex false, drop considers the part of the selected slot in place of the
        // carried object. The cases show when it may do so.
        c.Main.DropIndex = false;
        c.Main.drop();

        // For Crate and Hood the hood's part is released. For Crate and Trunk the trunk's part is
        // still fitted, so there is nothing to swap in and the crate itself is released.
        var released = swapped ? hood.Player : c.Get(name);
        Assert.Null(released.Transform.Parent);
        Assert.False(released.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(released.GetComponent<BoxCollider>()!.Enabled);
        if (!swapped)
        {
            // Without a swap the hood's part must stay in the hand, and the trunk's loose copy
            // must not be switched on by mistake.
            Assert.Same(c.Hands["Main_Pos"], hood.Player.Transform.Parent);
            Assert.False(c.F.Trunk.Player.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("Crate")]
    [InlineData("Food")]
    [InlineData("Hammer")]
    public void After_a_removed_part_was_dropped_other_things_are_still_let_go_whole(string name)
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.F.Hood.Slot.SceneObject);
        host.Press(c.FirstDrop);
        host.Press(c.Drop);
        // The flag stays false after the hood's part has gone, so the next carry begins with it.
        // The second half shows that this does not divert the drop to the old part.
        Assert.False(c.Main.DropIndex);

        var obj = c.Get(name);
        c.Take(host, obj);
        host.Press(c.FirstDrop);
        host.Press(c.Drop);
        Assert.Null(obj.Transform.Parent);
        Assert.False(obj.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(obj.GetComponent<BoxCollider>()!.Enabled);
        Assert.Null(c.Main.PlayerPart);
    }

    [Theory]
    [InlineData("Grinder")]
    [InlineData("Bike")]
    public void Pressing_the_key_elsewhere_while_carrying_does_not_spoil_the_drop(string name)
    {
        using var host = CarryFixture.Start(out var c);
        c.Take(host, c.Get(name));
        c.Take(host, c.Sign);
        // The press moves selectObject to the sign while the carried object stays in the hand, so
        // the drop has to find its object without relying on the selection.
        Assert.Same(c.Sign, c.Main.selectObject);
        host.Press(c.FirstDrop);
        host.Press(c.Drop);

        var held = c.Held(name);
        Assert.Null(held.Transform.Parent);
        Assert.All(held.GetComponentsInChildren<Collider>(), col => Assert.True(col.Enabled));
        if (name == "Grinder")
        {
            // The tool's own clean-up must also run for the grinder and not for the selected sign:
            // work off, its button hidden, the usual action button back.
            Assert.False(c.Grinder.GetComponent<CarryFixture.ToolWork>()!.Enabled);
            Assert.False(c.Shown("GrinderButton"));
            Assert.True(c.Shown("ActionButton2"));
        }
        else
        {
            Assert.True(c.BikeRoot.GetComponent<Rigidbody>()!.Interpolate);
        }
    }

    [Fact]
    public void The_drop_key_after_a_fit_leaves_the_fitted_part_alone()
    {
        using var host = CarryFixture.Start(out var c);
        var hood = c.F.Hood;
        c.Take(host, hood.Slot.SceneObject);
        // The second press at the same, now empty, slot fits the part again and empties the hand.
        c.Take(host, hood.Slot.SceneObject);
        Assert.True(hood.Slot.check);
        var pc = new SceneObject("PC").AddComponent<PC_Buttons>();
        pc.buttons = c.Main;
        host.Input.Tap(Key.Q);
        host.Step(2);
        // Called directly after the key press, so that both routes into the drop are tried with
        // nothing in the hand.
        c.Main.FirstDrop();

        Assert.True(hood.Slot.check);
        Assert.True(hood.Slot.SceneObject.ActiveSelf);
        Assert.True(hood.Fitted.ActiveSelf);
        Assert.False(hood.Player.ActiveSelf);
        Assert.False(c.Shown("DropButton") || c.F.Slider.SceneObject.ActiveSelf);
    }
}
