/*
 * Checks taking a part off its slot and fitting it back with the interaction key, including which
 * slots stay selectable and what is stored. The usual path is to start the fixture, step once, aim
 * at a slot and press E: one press moves the part into the hand, the next returns it. The state is
 * spread over the slot's check and Block flags, the three objects of the part and fields of Main,
 * so the tests look at all of these. One test starts two hosts on the same data directory to see
 * the flag reloaded.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Interaction;

public class FitRemoveTests
{
    /// <summary>
    /// Records hook calls for one slot. It must sit on the same object as a BoolCheck, since the
    /// save methods read that flag and would throw a null reference without it.
    /// </summary>
    private sealed class SaveProbe : Component, ISlotSaveHook, IConnectedHook
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Stores the flag as it stands during the call, so the list shows the order of calls and
        /// whether check had already changed.
        /// </summary>
        public void Save1() => Calls.Add("Save1:" + GetComponent<BoolCheck>()!.check);

        public void Save0() => Calls.Add("Save0:" + GetComponent<BoolCheck>()!.check);

        public void Connected() => Calls.Add("Connected");
    }

    [Fact]
    public void Removing_a_fitted_part_puts_its_player_part_in_the_hand_with_only_its_slot_selectable()
    {
        using var host = InteractionFixture.Start(out var f);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);

        var hood = f.Hood;
        Assert.Same(hood.Slot.SceneObject, f.Main.selectObject);
        Assert.False(hood.Slot.check);
        // The default of -1 is neither stored value, so a missing key fails too. The key is the
        // slot object's name plus "_check".
        Assert.Equal(0, host.Prefs.GetInt("Hood_Collider_check", -1));
        Assert.False(hood.Fitted.ActiveSelf);
        Assert.True(hood.Ghost.ActiveSelf);
        Assert.True(hood.Player.ActiveSelf);
        Assert.Same(hood.Player, f.Main.PlayerPart);
        Assert.Same(f.Hand, hood.Player.Transform.Parent);
        Assert.True(Vector3.Distance(f.Hand.Position, hood.Player.Transform.Position) < 1e-4f);
        var body = hood.Player.GetComponent<Rigidbody>()!;
        // The held state: a kinematic body, raised drag and the collider off, so physics does not
        // pull the part out of the hand.
        Assert.True(body.IsKinematic);
        Assert.Equal(555f, body.Drag);
        Assert.Equal(555f, body.AngularDrag);
        Assert.False(hood.Player.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(f.Main.checker);
        Assert.False(f.Main.DropIndex);
        Assert.True(f.FirstDrop.ActiveSelf);
        // Block true means the slot can be selected, despite the name. While the hood is held,
        // only its own slot keeps it, and the trunk loses it.
        Assert.True(hood.Slot.Block);
        Assert.False(f.Trunk.Slot.Block);
    }

    [Fact]
    public void The_removed_part_goes_back_at_once_and_every_slot_is_selectable_again()
    {
        using var host = InteractionFixture.Start(out var f, f =>
        {
            var source = f.Player.Audio;
            var sound = f.Hood.Slot.SceneObject.AddComponent<PartSound>();
            sound.source = source;
            // The two clips have different names, so the final assert can tell which one was
            // played.
            sound.clips = new List<AudioClip> { AudioClip.Create("fit", new float[4410]), AudioClip.Create("off", new float[4410]) };
        });
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        // Switched on by hand, so finding the drop button and TuningCheck off afterwards proves
        // that fitting cleared them.
        f.Drop.SetActive(true);
        f.Main.TuningCheck = true;

        // The held part's collider is off, so the ray passes through it to the slot.
        InteractionFixture.PressE(host);

        var hood = f.Hood;
        Assert.True(hood.Slot.check);
        Assert.Equal(1, host.Prefs.GetInt("Hood_Collider_check"));
        Assert.True(hood.Fitted.ActiveSelf);
        Assert.False(hood.Ghost.ActiveSelf);
        Assert.False(hood.Player.ActiveSelf);
        Assert.True(f.Main.checker);
        Assert.True(f.Main.DropIndex);
        Assert.False(f.Main.TuningCheck);
        Assert.False(f.Slider.SceneObject.ActiveSelf);
        Assert.False(f.FirstDrop.ActiveSelf || f.Drop.ActiveSelf);
        Assert.True(hood.Slot.Block && f.Trunk.Slot.Block);
        var source = host.Get("Audio Source").GetComponent<AudioSource>()!;
        // Single also fails if another one-shot, such as the "off" clip, is on the source.
        Assert.Equal("fit", Assert.Single(source.OneShots).Clip.Name);
    }

    [Fact]
    public void The_fitted_flag_survives_a_restart()
    {
        // Both hosts use this directory. The first is disposed at the end of its block, before the
        // second starts, which plays the part of quitting and starting again.
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var host = InteractionFixture.Start(out var f, dataDir: dir))
        {
            host.Step();
            f.Aim(f.Hood.Slot.SceneObject);
            InteractionFixture.PressE(host);
            Assert.False(f.Hood.Slot.check);
        }
        using (var host = InteractionFixture.Start(out var f, dataDir: dir))
        {
            host.Step();
            // The scene is built anew with each slot filled, so an empty hood slot can only come
            // from the stored value. The trunk was not touched and keeps its built state.
            Assert.False(f.Hood.Slot.check);
            Assert.True(f.Trunk.Slot.check);
        }
    }

    [Fact]
    public void The_save_partner_and_the_detachable_part_are_called_around_the_flag()
    {
        SaveProbe? probe = null;
        using var host = InteractionFixture.Start(out var f, f => probe = f.Hood.Slot.SceneObject.AddComponent<SaveProbe>());
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        InteractionFixture.PressE(host);
        // Connected comes before the save call in both directions. Save0 already sees False and
        // Save1 already sees True, so the flag is changed before the partner is told to save.
        Assert.Equal(new[] { "Connected", "Save0:False", "Connected", "Save1:True" }, probe!.Calls);
    }

    [Fact]
    public void An_unselectable_object_keeps_the_previous_selection()
    {
        SceneObject? crate = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            crate = InteractionFixture.Prop("Crate", new Vector3(-1, 1.5f, 1.2f), "Yashik");
            // Prop makes its objects selectable, so the flag has to be taken back here.
            crate.GetComponent<BoolCheck>()!.Block = false;
        });
        host.Step();
        f.Aim(crate!);
        InteractionFixture.PressE(host);
        // Nothing was selected before, and the press at the crate must not change that. The second
        // half repeats it with the hood slot selected.
        Assert.Null(f.Main.selectObject);

        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        Assert.Same(f.Hood.Slot.SceneObject, f.Main.selectObject);
        f.Aim(crate!);
        InteractionFixture.PressE(host);
        Assert.Same(f.Hood.Slot.SceneObject, f.Main.selectObject);
    }

    /// <summary>
    /// The tags differ, but none of the objects has a BoolCheck, and without it no tag is enough to
    /// be selected.
    /// </summary>
    [Theory]
    [InlineData("Seat")]
    [InlineData("Laptop")]
    [InlineData("Untagged")]
    public void An_object_without_the_marker_is_never_selected(string tag)
    {
        SceneObject? bare = null;
        using var host = InteractionFixture.Start(out var f, f =>
            bare = InteractionFixture.Prop("Bare", new Vector3(-1, 1.5f, 1.2f), tag, marker: false));
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        f.Aim(bare!);
        InteractionFixture.PressE(host);
        Assert.Same(f.Hood.Slot.SceneObject, f.Main.selectObject);
        Assert.Null(bare!.GetComponent<BoolCheck>());
    }

    [Fact]
    public void With_nothing_selected_an_unselectable_slot_is_left_alone()
    {
        using var host = InteractionFixture.Start(out var f, f => f.Hood.Slot.Block = false);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        Assert.Null(f.Main.selectObject);
        Assert.True(f.Hood.Slot.check);
        Assert.True(f.Hood.Fitted.ActiveSelf);
        // A missing key shows that the press stored nothing, not even the unchanged flag.
        Assert.False(host.Prefs.HasKey("Hood_Collider_check"));
    }

    [Fact]
    public void Pressing_at_another_slot_while_holding_a_part_fits_it_into_its_own_slot_only()
    {
        using var host = InteractionFixture.Start(out var f);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        Assert.False(f.Trunk.Slot.Block);

        // The trunk slot is not selectable while the hood is held, so the selection stays on the
        // hood slot and the press acts there, although the ray meets the trunk.
        f.Aim(f.Trunk.Slot.SceneObject);
        InteractionFixture.PressE(host);

        Assert.True(f.Hood.Slot.check);
        Assert.True(f.Hood.Fitted.ActiveSelf);
        Assert.Equal(1, host.Prefs.GetInt("Hood_Collider_check"));
        Assert.True(f.Trunk.Slot.check);
        Assert.True(f.Trunk.Fitted.ActiveSelf);
        // The trunk would look filled either way; the missing key shows that it was not emptied
        // and refilled.
        Assert.False(host.Prefs.HasKey("Trunk_Collider_check"));
    }

    [Fact]
    public void Nothing_hit_runs_no_slot_action()
    {
        using var host = InteractionFixture.Start(out var f);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        InteractionFixture.PressE(host);
        f.AimAtNothing();
        InteractionFixture.PressE(host);
        // An empty ray must not fit the part back, although the player still holds it.
        Assert.False(f.Hood.Slot.check);
        Assert.True(f.Hood.Player.ActiveSelf);
    }

    [Fact]
    public void The_desktop_binding_runs_the_key_on_the_press()
    {
        using var host = InteractionFixture.Start(out var f);
        host.Step();
        var pc = new SceneObject("PC").AddComponent<PC_Buttons>();
        pc.buttons = f.Main;
        // Main is disabled so that the key has to reach it through PC_Buttons.
        f.Main.Enabled = false;
        f.Aim(f.Hood.Slot.SceneObject);
        host.Input.Press(Key.E);
        host.Step();
        // The part is off after the step with E still down, whereas PressE relies on the release.
        Assert.False(f.Hood.Slot.check);
        host.Step();
        // Holding E for another step, and then letting go, must not run the action again. A second
        // run would refit the hood and set check back to true.
        Assert.False(f.Hood.Slot.check);
        host.Input.Release(Key.E);
        host.Step();
        Assert.False(f.Hood.Slot.check);
    }
}
