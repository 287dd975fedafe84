/*
 * Checks what the player sees when looking at things without pressing a key: the name label, the
 * prompt word and the target kept in pickupPart. Tests set the language and props in the Start
 * callback, aim the camera and step the host, since the display is brought up to date by the step
 * and not by aiming. Label, prompt and target follow different rules, so one may change while
 * another keeps its earlier value. Tests of such leftovers aim at two things in turn.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Tests.Interaction;

public class LookAtTests
{
    /// <summary>
    /// Each name field holds its own language code, so a number mapped to the wrong field shows up
    /// in the label: 2 must give "es" and 4 "en".
    /// </summary>
    [Theory]
    [InlineData(0, "ru")]
    [InlineData(1, "br")]
    [InlineData(2, "es")]
    [InlineData(3, "uk")]
    [InlineData(4, "en")]
    [InlineData(5, "ar")]
    [InlineData(6, "fr")]
    [InlineData(7, "de")]
    [InlineData(8, "tr")]
    [InlineData(9, "pl")]
    public void The_label_names_the_object_in_the_stored_language(int lang, string expected)
    {
        SceneObject? seat = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            // Stored while the scene is being built, so that it is there when Main takes over the
            // language on the first step.
            PreferencesStore.SetInt("LangSave", lang);
            // Behind the camera at z = -1.2, away from the car's slots.
            seat = InteractionFixture.Prop("Seat", new Vector3(0, 1.5f, -1.2f));
            var names = seat.GetComponent<BoolCheck>()!;
            (names.DetailName, names.DetailNameBrasil, names.DetailNameSpanish, names.DetailNameUkranian, names.DetailNameEnglish) = ("ru", "br", "es", "uk", "en");
            (names.DetailNameArabian, names.DetailNameFrance, names.DetailNameGermany, names.DetailNameTurkey, names.DetailNamePoland) = ("ar", "fr", "de", "tr", "pl");
        });
        host.Step();
        Assert.Equal(lang, f.Main.LangInt);
        f.Aim(seat!);
        host.Step();
        Assert.Equal(expected, f.Label.Value);
        Assert.True(f.Label.Enabled);
        Assert.Same(seat, f.Main.pickupPart);
    }

    [Fact]
    public void Without_a_stored_language_the_scene_value_stays_and_the_label_follows_it()
    {
        // No language is stored, so the 0 set on Main must survive the first step and pick
        // DetailName, here "Hood (ru)".
        using var host = InteractionFixture.Start(out var f, f => f.Main.LangInt = 0);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        host.Step();
        Assert.Equal("Hood (ru)", f.Label.Value);
    }

    [Fact]
    public void A_language_outside_the_ten_keeps_the_label_text()
    {
        // Valid numbers run from 0 to 9. For 12 the label gets no new text, yet it is still
        // switched on.
        using var host = InteractionFixture.Start(out var f, f => PreferencesStore.SetInt("LangSave", 12));
        host.Step();
        // A marker text that no object bears, so a cleared or replaced label would be noticed.
        f.Label.Value = "kept";
        f.Aim(f.Hood.Slot.SceneObject);
        host.Step();
        Assert.Equal("kept", f.Label.Value);
        Assert.True(f.Label.Enabled);
    }

    /// <summary>
    /// The word names what a press would do, not the present state: an open door in language 4
    /// shows "Close", a closed one "Open".
    /// </summary>
    [Theory]
    [InlineData(4, true, "Close")]
    [InlineData(4, false, "Open")]
    [InlineData(0, true, "Закрыть")]
    [InlineData(7, false, "Öffnen Sie")]
    [InlineData(5, true, "قريب")]
    public void A_door_shows_the_prompt_with_the_close_or_open_word(int lang, bool open, string expected)
    {
        SceneObject? door = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            // Set directly on Main; with nothing stored, the value lasts through the first step.
            f.Main.LangInt = lang;
            door = InteractionFixture.Prop("Door_Collider", new Vector3(-1, 1.5f, 1.2f), "Doors");
            door.AddComponent<CarDoors>().checker = open;
        });
        host.Step();
        f.Aim(door!);
        host.Step();
        Assert.True(f.Prompt.SceneObject.ActiveSelf && f.Prompt.Enabled);
        Assert.Equal(expected, f.Prompt.Value);
    }

    [Theory]
    [InlineData(4, true, "Turn off")]
    [InlineData(4, false, "Turn on")]
    [InlineData(9, true, "Wyłączyć")]
    [InlineData(2, false, "Encender")]
    public void A_light_switch_shows_the_turn_off_or_turn_on_word(int lang, bool on, string expected)
    {
        SceneObject? light = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            f.Main.LangInt = lang;
            light = InteractionFixture.Prop("Switch", new Vector3(-1, 1.5f, 1.2f), "Lights");
            // As with doors, the state is turned round for the prompt: a light that is on offers
            // "Turn off".
            light.AddComponent<LightObject>().LightChecker = on;
        });
        host.Step();
        f.Aim(light!);
        host.Step();
        Assert.True(f.Prompt.Enabled);
        Assert.Equal(expected, f.Prompt.Value);
    }

    [Fact]
    public void The_prompt_sticks_until_the_ray_meets_nothing()
    {
        SceneObject? door = null;
        SceneObject? gazel = null;
        using var host = InteractionFixture.Start(out var f, f =>
        {
            door = InteractionFixture.Prop("Door_Collider", new Vector3(-1, 1.5f, 1.2f), "Doors");
            door.AddComponent<CarDoors>();
            gazel = InteractionFixture.Prop("Lock", new Vector3(-1, 1.5f, -1.2f), "LatchGazel");
        });
        host.Step();
        f.Aim(door!);
        host.Step();
        Assert.Equal("Open", f.Prompt.Value);

        // A part slot has no prompt word of its own. The label moves on to "Hood" while the door's
        // "Open" stays visible.
        f.Aim(f.Hood.Slot.SceneObject);
        host.Step();
        Assert.True(f.Prompt.Enabled && f.Prompt.SceneObject.ActiveSelf);
        Assert.Equal("Open", f.Prompt.Value);
        Assert.Equal("Hood", f.Label.Value);

        f.AimAtNothing();
        host.Step();
        // Only an empty ray clears everything: prompt, label and target.
        Assert.False(f.Prompt.Enabled || f.Prompt.SceneObject.ActiveSelf);
        Assert.False(f.Label.Enabled);
        Assert.Null(f.Main.pickupPart);

        // A tailgate lock shows the prompt with whatever text it had.
        f.Prompt.Value = "Lock";
        f.Aim(gazel!);
        host.Step();
        Assert.True(f.Prompt.Enabled);
        // The text set by hand is still there, so the lock only switches the prompt on and a stale
        // word can show.
        Assert.Equal("Lock", f.Prompt.Value);
    }

    [Fact]
    public void An_object_without_the_marker_keeps_the_label_and_the_target()
    {
        SceneObject? bare = null;
        using var host = InteractionFixture.Start(out var f, f =>
            bare = InteractionFixture.Prop("Crate", new Vector3(-1, 1.5f, 1.2f), marker: false));
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        host.Step();
        // The ray does meet this object, so the case differs from an empty ray: label and target
        // stay as the hood slot left them.
        f.Aim(bare!);
        host.Step();
        Assert.Equal("Hood", f.Label.Value);
        Assert.True(f.Label.Enabled);
        Assert.Same(f.Hood.Slot.SceneObject, f.Main.pickupPart);
    }

    [Fact]
    public void While_checker_is_off_the_target_stays_on_the_held_object()
    {
        using var host = InteractionFixture.Start(out var f);
        host.Step();
        f.Aim(f.Hood.Slot.SceneObject);
        host.Step();
        // Taking a part into the hand also turns checker off. The label still follows the ray, but
        // pickupPart stays frozen on the earlier object.
        f.Main.checker = false;
        f.Aim(f.Trunk.Slot.SceneObject);
        host.Step();
        Assert.Equal("Trunk", f.Label.Value);
        Assert.Same(f.Hood.Slot.SceneObject, f.Main.pickupPart);
    }

    [Theory]
    [InlineData("Starter", true)]
    [InlineData("CarLights", true)]
    [InlineData("ATV_4WD", true)]
    [InlineData("Seat", false)]
    [InlineData("PartsConnect", false)]
    public void In_a_car_only_the_switches_light_up_the_label(string tag, bool shown)
    {
        SceneObject? control = null;
        using var host = InteractionFixture.Start(out var f, f =>
            control = InteractionFixture.Prop("Control", new Vector3(-1, 1.5f, 1.2f), tag));
        // The label has to be off before sitting down, or a label left on from earlier could pass
        // for one lit by the control.
        f.AimAtNothing();
        host.Step();
        Assert.False(f.Label.Enabled);
        // Puts the player in the seated state. The text then changes for each tag, but only the
        // three control tags switch the label on.
        f.Main.SeatUp = 1;
        f.Aim(control!);
        host.Step();
        Assert.Equal("Control", f.Label.Value);
        Assert.Equal(shown, f.Label.Enabled);
    }

    [Fact]
    public void The_ray_reaches_only_RayDistance()
    {
        SceneObject? far = null;
        // The box is 0.4 deep and centred 2.5 away, so its near face is at 2.3: beyond the
        // starting reach but within 3.
        using var host = InteractionFixture.Start(out var f, f =>
            far = InteractionFixture.Prop("Far", new Vector3(0, 1.5f, -2.5f)));
        host.Step();
        f.Aim(far!);
        host.Step();
        Assert.Null(f.Main.pickupPart);
        // The new distance counts from the next step, without aiming again.
        f.Main.RayDistance = 3f;
        host.Step();
        Assert.Same(far, f.Main.pickupPart);
    }
}
