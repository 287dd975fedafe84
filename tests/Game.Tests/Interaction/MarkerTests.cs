/*
 * Checks how a part slot loads and saves its fitted state, and how the readiness component, the
 * ghost parts and the part sound behave around it. Each test starts its own GameHost; the slot
 * tests build their objects and seed PreferencesStore inside the start callback, so the stored
 * values exist before the first Step. BoolCheck and PartReady meet on one object and share a key
 * made from that object's name plus "_check". The ghost and sound tests call the components
 * directly and need no Step.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Tests.Interaction;

public class MarkerTests
{
    /// <summary>
    /// Only a stored 1 reads as true. With no key, the scene value stands; 0, 2 and -1 turn a true
    /// scene value into false.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_slot_starts_from_its_check_key_or_keeps_its_scene_value(int? stored, bool sceneValue, bool expected)
    {
        BoolCheck? slot = null;
        PartReady? ready = null;
        using var host = GameHost.Start(_ =>
        {
            // A null case leaves the key absent instead of writing 0, since a stored 0 would
            // override the scene value.
            if (stored is int v)
            {
                PreferencesStore.SetInt("Engine_Collider_check", v);
            }
            var obj = new SceneObject("Engine_Collider");
            // The engine-critical marker comes first, so it starts before the slot it reads.
            ready = obj.AddComponent<PartReady>();
            slot = obj.AddComponent<BoolCheck>();
            slot.check = sceneValue;
        });
        host.Step();
        Assert.Equal(expected, slot!.check);
        Assert.Equal(expected, ready!.ReadyCheck);
        Assert.Equal(expected, ready.CheckOff);
    }

    [Fact]
    public void A_check_stored_as_another_type_reads_as_not_fitted()
    {
        BoolCheck? slot = null;
        using var host = GameHost.Start(_ =>
        {
            // The key exists, so the scene's true is not kept, but it holds text and not an int,
            // so even "1" does not count as fitted.
            PreferencesStore.SetString("Hood_Collider_check", "1");
            slot = new SceneObject("Hood_Collider").AddComponent<BoolCheck>();
            slot.check = true;
        });
        host.Step();
        Assert.False(slot!.check);
    }

    [Fact]
    public void Save_writes_the_check_key_and_the_engine_ready_flag()
    {
        BoolCheck? slot = null;
        PartReady? ready = null;
        using var host = GameHost.Start(_ =>
        {
            var obj = new SceneObject("Radiator_Collider");
            slot = obj.AddComponent<BoolCheck>();
            // The readiness component comes after the slot here, the reverse of the first test,
            // and is expected to follow save() in both directions.
            ready = obj.AddComponent<PartReady>();
        });
        host.Step();

        slot!.check = true;
        slot.save();
        Assert.Equal(1, host.Prefs.GetInt("Radiator_Collider_check"));
        Assert.True(ready!.ReadyCheck);

        slot.check = false;
        slot.save();
        Assert.Equal(0, host.Prefs.GetInt("Radiator_Collider_check"));
        Assert.False(ready.ReadyCheck);
        Assert.False(ready.CheckOff);
    }

    [Fact]
    public void Two_slots_of_one_name_share_their_key()
    {
        BoolCheck? a = null;
        BoolCheck? b = null;
        using var host = GameHost.Start(_ =>
        {
            PreferencesStore.SetInt("Door_Collider_check", 1);
            a = new SceneObject("Door_Collider").AddComponent<BoolCheck>();
            b = new SceneObject("Door_Collider").AddComponent<BoolCheck>();
        });
        host.Step();
        Assert.True(a!.check && b!.check);

        // The key comes from the object name, so the last save wins: b writes 0 over the seeded 1
        // that both slots loaded.
        b.check = false;
        b.save();
        Assert.Equal(a.CheckKey, b.CheckKey);
        Assert.Equal(0, host.Prefs.GetInt("Door_Collider_check"));
    }

    [Fact]
    public void GreenSelect_shows_and_hides_the_ghost_and_the_player_part()
    {
        using var host = GameHost.Start(_ => { });
        var ghost = new SceneObject("Hood_Green");
        var player = new SceneObject("Hood_PlayerPart");
        var green = new SceneObject("Hood").AddComponent<GreenSelect>();
        green.Green = ghost;
        green.PlayerObject = player;

        green.OFF();
        green.OFF_PlayerObject();
        Assert.False(ghost.ActiveSelf || player.ActiveSelf);
        green.ON();
        Assert.True(ghost.ActiveSelf && !player.ActiveSelf);
        green.ON_PlayerObject();
        Assert.True(player.ActiveSelf);

        // With neither object assigned, ON() must return quietly; an exception would fail the
        // test.
        new SceneObject("Bare").AddComponent<GreenSelect>().ON();
    }

    [Fact]
    public void The_part_sound_always_plays_the_fit_clip()
    {
        using var host = GameHost.Start(_ => { });
        var source = new SceneObject("Audio Source").AddComponent<AudioSource>();
        var sound = new SceneObject("Hood_Collider").AddComponent<PartSound>();
        sound.source = source;
        var fit = AudioClip.Create("fit", new float[4410]);
        sound.clips = new List<AudioClip> { fit, AudioClip.Create("remove", new float[4410]) };
        // Three plays make a random choice likely to show: an even pick between two clips would
        // give the first one three times in only 1 of 8 runs.
        for (int i = 0; i < 3; i++)
        {
            sound.OnAudio();
        }
        Assert.Equal(0, sound.randomizer);
        Assert.Equal(3, source.OneShots.Count);
        Assert.All(source.OneShots, v => Assert.Same(fit, v.Clip));

        new SceneObject("Bare").AddComponent<PartSound>().OnAudio();
    }
}
