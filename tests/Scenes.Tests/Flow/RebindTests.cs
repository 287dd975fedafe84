/*
 * Drives the key rebinding screen from the keyboard alone and follows one changed key through
 * preferences, button labels and actual play. The helpers open the screen from the running town,
 * back out of it again and aim the player at the loose hood. The test cancels a rebind, makes one,
 * restarts the host on the same data, picks up the hood with the new key and finally resets the
 * map. Each stage relies on the state left by the one before.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>The controls screen behind the pause panel: a new key for an action works in the town, shows on its buttons, survives a restart and resets.</summary>
public sealed class RebindTests
{
    private static void Tap(GameHost host, Key key, int frames = 2)
    {
        host.Input.Tap(key);
        host.Step(frames);
    }

    /// <summary>
    /// The three taps walk from the town through the pause panel to the controls screen, so play
    /// must be running when this is called.
    /// </summary>
    private static KeyRebinder OpenControls(GameHost host)
    {
        Tap(host, Key.Escape);
        Tap(host, Key.S);
        Tap(host, Key.K);
        var panel = SceneProbe.Named(ControlsPanel.PanelName).Single();
        Assert.True(panel.ActiveInHierarchy, "the controls screen did not open");
        return panel.GetComponent<KeyRebinder>()!;
    }

    /// <summary>
    /// Backs out one level per tap. The locked cursor is the sign that play has resumed, and aiming
    /// and picking up parts depend on that.
    /// </summary>
    private static void CloseAll(GameHost host)
    {
        for (int i = 0; i < 3; i++)
        {
            Tap(host, Key.Escape);
        }
        Assert.True(host.Input.CursorLocked, "the pause panel is still up");
    }

    private static SceneObject AimAtHood(GameHost host)
    {
        var hood = Loose("Hood");
        // The box centre is given in the hood's local space, so TransformPoint turns it into a
        // world position to aim at.
        AimAt(host, hood.Transform.TransformPoint(hood.GetComponent<BoxCollider>()!.Center), 1.1f);
        return hood;
    }

    [Fact]
    public void A_new_interaction_key_picks_up_a_part_shows_on_the_hint_survives_a_restart_and_resets()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.StepSeconds(1f);
        Tap(host, Key.Enter);

        var list = OpenControls(host);
        // The row is found by its default key, and its index is the number of Down taps: index 3
        // would take three. This relies on the selection starting at the first row.
        int use = Array.FindIndex(ControlActions.All, a => a.Key == Key.E);
        for (int i = 0; i < use; i++)
        {
            Tap(host, Key.Down);
        }
        Tap(host, Key.Enter);
        Assert.Equal(Key.E, list.Waiting);
        // Esc while waiting keeps the old key and the screen.
        Tap(host, Key.Escape);
        Assert.Equal(Key.None, list.Waiting);
        Assert.True(list.SceneObject.ActiveInHierarchy);
        Assert.Equal("", host.Prefs.GetString(KeyMap.PrefsPrefix + "E"));

        Tap(host, Key.Enter);
        host.Input.TapPhysical(Key.H);
        host.Step(2);
        Assert.Equal(Key.None, list.Waiting);
        Assert.Equal("H", host.FindButton("BindE").Label!.Value);
        // Giving H to the action of E swaps the two, so H's former action moves to E and no key
        // serves both.
        Assert.Equal(("H", "E"), (host.Prefs.GetString(KeyMap.PrefsPrefix + "E"), host.Prefs.GetString(KeyMap.PrefsPrefix + "H")));
        CloseAll(host);

        host.Restart();
        host.StepSeconds(1.5f);
        var hood = AimAtHood(host);
        Assert.StartsWith("[H]", host.FindButton("ActionButton").LabelWithHint, StringComparison.Ordinal);
        // The old key is tried first, while the hood is still loose; after a successful pickup
        // this check could not tell the keys apart.
        host.Input.TapPhysical(Key.E);
        host.Step(3);
        Assert.NotSame(Interaction().Main_Pos, hood.Transform.Parent);
        host.Input.TapPhysical(Key.H);
        host.Step(3);
        Assert.Same(Interaction().Main_Pos, hood.Transform.Parent);

        list = OpenControls(host);
        Tap(host, Key.Delete);
        Assert.True(host.Input.Keys.IsDefault);
        // A reset removes the stored bindings instead of writing the defaults over them.
        Assert.DoesNotContain(host.Prefs.Keys, k => k.StartsWith(KeyMap.PrefsPrefix, StringComparison.Ordinal));
        Assert.Equal("E", host.FindButton("BindE").Label!.Value);
        CloseAll(host);
        Assert.StartsWith("[E]", host.FindButton("ActionButton").LabelWithHint, StringComparison.Ordinal);
    }
}
