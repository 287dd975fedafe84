/*
 * Checks furniture choices, the menu's camera and the posing of house parts by building small
 * scenes and stepping frames. One theory runs the same choice test over five option types, with
 * Build filling each type's variant list by reflection. Persistence is shown by starting two hosts
 * in turn on one data directory; the other tests use a single host and set their starting state in
 * the scene callback, before the first step.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.House;

/// <summary>The furniture variants, the menu's camera flight, the posed windows and door, the garage door and the lights.</summary>
public sealed class HouseOptionsTests
{
    /// <summary>
    /// Each type has its own pair of preference keys: one for the chosen index, one set to 1 once a
    /// choice has been made.
    /// </summary>
    public static TheoryData<Type, string, string> Members => new()
    {
        { typeof(TableModernizationOptions), "SaveTableIndex", "SaveTableOptions" },
        { typeof(TVModernizationOptions), "SaveTVIndex", "SaveTVOptions" },
        { typeof(FridgeModernizationOptions), "SaveFridgeIndex", "SaveFridgeOptions" },
        { typeof(KitchenModernizationOptions), "SaveKitchenIndex", "SaveKitchenOptions" },
        { typeof(FenceModernizationOptions), "SaveFenceIndex", "SaveFenceOptions" },
    };

    private static ModernizationOptions Build(Type type, int count, out List<SceneObject> variants)
    {
        var o = (ModernizationOptions)new SceneObject(type.Name).AddComponent(type);
        // Looks for the one public field that holds a list of scene objects; Single throws if a
        // type has none or more than one.
        var list = (List<SceneObject>)type.GetFields().Single(f => f.FieldType == typeof(List<SceneObject>)).GetValue(o)!;
        for (int i = 0; i < count; i++)
        {
            list.Add(new SceneObject("Variant" + i));
        }
        // The caller gets the component's own list, so it sees the same objects the component
        // switches.
        variants = list;
        return o;
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_chosen_variant_is_shown_alone_stored_and_shown_again_next_run(Type type, string indexKey, string chosenKey)
    {
        using var dir = new TempDataDir();
        List<SceneObject> variants = null!;
        ModernizationOptions options = null!;
        // Runs once per host, so options and variants point at the newest scene's objects.
        void Scene(Scene _) => options = Build(type, 3, out variants);
        using (var host = GameHost.Start(Scene, dir.Path))
        {
            host.Step();
            Assert.Equal([true, false, false], variants.Select(v => v.ActiveSelf));
            // The first variant shows by default without being recorded as a choice.
            Assert.False(host.Prefs.HasKey(chosenKey));
            options.SetOption(2);
            Assert.Equal([false, false, true], variants.Select(v => v.ActiveSelf));
            Assert.Equal(2, host.Prefs.GetInt(indexKey));
            Assert.Equal(1, host.Prefs.GetInt(chosenKey));
            options.SetOption(0);
            // Index 0 is also the default, so the second key is what marks it as chosen.
            Assert.Equal(0, host.Prefs.GetInt(indexKey));
            Assert.Equal(1, host.Prefs.GetInt(chosenKey));
            // Leaves a choice other than the default, so the second run cannot pass by showing the
            // first variant.
            options.SetOption(2);
        }
        using (var host = GameHost.Start(Scene, dir.Path))
        {
            host.Step();
            Assert.Equal(2, options.Index);
            Assert.Equal([false, false, true], variants.Select(v => v.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_variant_the_list_does_not_hold_shows_the_first_and_a_bad_choice_changes_nothing(int stored)
    {
        using var dir = new TempDataDir();
        List<SceneObject> variants = null!;
        ModernizationOptions options = null!;
        using var host = GameHost.Start(_ =>
        {
            // Three variants allow 0 to 2, so 7 and -1 fall outside at either end. The value is
            // stored before the component is created.
            PreferencesStore.SetInt("SaveFridgeIndex", stored);
            options = Build(typeof(FridgeModernizationOptions), 3, out variants);
        }, dir.Path);
        host.Step();
        Assert.Equal([true, false, false], variants.Select(v => v.ActiveSelf));
        options.SetOption(3);
        Assert.Equal(0, options.Index);
        Assert.Equal([true, false, false], variants.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void The_view_flies_to_the_chosen_item_and_back_leaves_it_there()
    {
        ModernizationScript menu = null!;
        using var host = GameHost.Start(_ =>
        {
            menu = new SceneObject("Menu").AddComponent<ModernizationScript>();
            menu.Camera = new SceneObject("View").Transform;
            // From 350 to 10 degrees is 20 the short way, so one frame turns 20 / 60 = 0.33, to
            // about 350.33.
            menu.Camera.LocalEulerAngles = new Vector3(0f, 350f, 0f);
            menu.TableTransform = new SceneObject("TableView").Transform;
            menu.TableTransform.LocalPosition = new Vector3(10f, 2f, 0f);
            menu.TableTransform.LocalEulerAngles = new Vector3(20f, 10f, 0f);
            menu.FenceTransform = new SceneObject("FenceView").Transform;
            (menu.TableUI, menu.FenceUI, menu.MainUI) = (new SceneObject("TableUI"), new SceneObject("FenceUI"), new SceneObject("MainUI"));
            menu.TableUI.SetActive(false);
            menu.FenceUI.SetActive(false);
        });
        host.Step();
        Assert.Equal(Vector3.Zero, menu.Camera!.LocalPosition);
        menu.Table();
        Assert.Equal(1, menu.TranformInt);
        Assert.True(menu.TableUI!.ActiveSelf);
        Assert.False(menu.MainUI!.ActiveSelf);
        host.Step();
        // One frame of 1/60 s moves a sixtieth of the way, and turns the short way (350° to 10° through 0°).
        Assert.Equal(10f / 60f, menu.Camera.LocalPosition.X, 3);
        Assert.InRange(menu.Camera.LocalEulerAngles.Y, 350.2f, 350.5f);
        host.StepSeconds(8f);
        Assert.Equal(10f, menu.Camera.LocalPosition.X, 1);
        Assert.Equal(10f, menu.Camera.LocalEulerAngles.Y, 0);
        menu.Back();
        host.StepSeconds(1f);
        Assert.True(menu.MainUI.ActiveSelf);
        Assert.False(menu.TableUI.ActiveSelf);
        Assert.Equal(10f, menu.Camera.LocalPosition.X, 1);
    }

    [Fact]
    public void The_house_controller_holds_each_found_part_at_its_position_and_leaves_a_missing_one()
    {
        ControlHouse control = null!;
        SceneObject window = null!;
        using var host = GameHost.Start(_ =>
        {
            window = new SceneObject("Sash");
            var anim = window.AddComponent<Animation>();
            anim.PlayAutomatically = false;
            // The clip lifts the part from 0 to 1 over 2 seconds. A position of 0.25 is a share of
            // the clip, not seconds: 0.25 x 2 = 0.5 s, which gives Y = 0.25.
            anim.Clip = AnimationClip.Create("Bedroom3WindowUp", 2f).Position("", 0f, Vector3.Zero).Position("", 2f, new Vector3(0f, 1f, 0f));
            new SceneObject("Other").AddComponent<Animation>().Clip = AnimationClip.Create("Spin", 1f);
            control = new SceneObject("ControlHouse").AddComponent<ControlHouse>();
            control.Bedroom3Window = 0.25f;
            control.GarageDoor = 0.5f;
        });
        host.Step(2);
        Assert.Same(window, control.Bedroom3WindowObj);
        // Both scan flags end false, whether the part was found or not.
        Assert.False(control.Bedroom3WindowScan);
        Assert.Null(control.GarageDoorObj);
        Assert.False(control.GarageDoorScan);
        Assert.Equal(0.25f, window.Transform.LocalPosition.Y, 3);
        control.Bedroom3Window = 0.8f;
        // Thirty more frames must leave the part at 0.8, so the clip is held and not played on.
        host.Step(30);
        Assert.Equal(0.8f, window.Transform.LocalPosition.Y, 3);
    }
}
