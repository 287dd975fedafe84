/*
 * Checks which of the tutorial card, options panel and pause panel is on show after each key, and
 * what the menu and quit keys do. The town tests begin with the tutorial card still open, because
 * the private StartTown leaves it up, so a test that needs it gone taps Enter first. Panel objects
 * are looked up once and their active flags read again after each tap.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>One panel has the keyboard at a time: the tutorial card, its options and the pause panel never stack.</summary>
public sealed class PanelTests
{
    [Fact]
    public void The_options_take_the_tutorial_cards_place_and_O_brings_the_card_back()
    {
        using var host = StartTown();
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        var options = SceneProbe.Named("OptionsPanel").Single();
        Assert.True(card.ActiveSelf);

        Tap(host, Key.O);
        Assert.True(options.ActiveSelf);
        Assert.False(card.ActiveSelf, "the card draws under the options");
        // Enter belongs to the hidden card: nothing happens.
        Tap(host, Key.Enter);
        Assert.True(options.ActiveSelf);

        Tap(host, Key.O);
        Assert.False(options.ActiveSelf);
        Assert.True(card.ActiveSelf);
        // The Enter that did nothing under the options closes the card now, so the key's effect
        // depends on the card being on show.
        Tap(host, Key.Enter);
        Assert.False(card.ActiveSelf);
    }

    [Fact]
    public void The_pause_panel_puts_the_card_and_the_options_away_and_they_come_back_after_it()
    {
        using var host = StartTown();
        var card = SceneProbe.Named(TutorialWiring.PanelName).Single();
        var options = SceneProbe.Named("OptionsPanel").Single();
        var pause = SceneProbe.Named(PauseWiring.PanelName).Single();
        Tap(host, Key.O);

        Tap(host, Key.Escape);
        Assert.True(pause.ActiveSelf);
        // ActiveInHierarchy also counts a panel as hidden when a parent is switched off and its
        // own flag stays on.
        Assert.False(options.ActiveInHierarchy, "the options draw over the pause panel");
        Assert.False(card.ActiveInHierarchy);
        // The options' keys wait too.
        Tap(host, Key.Alpha1);
        Assert.False(SceneProbe.Named("FpsOptions").Single().ActiveInHierarchy);

        Tap(host, Key.Escape);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(options.ActiveInHierarchy);
        Tap(host, Key.O);
        Assert.True(card.ActiveInHierarchy);
    }

    [Fact]
    public void Main_menu_from_the_pause_panel_saves_as_a_pause_does()
    {
        using var host = StartTown();
        Tap(host, Key.Enter);
        var wear = SceneProbe.Root(Car).GetComponent<EngineRepair>()!;
        // A value set by hand and read back from the store below, where 42f is kept as the whole
        // number 42.
        wear.EngineValue = 42f;
        Tap(host, Key.Escape);
        Tap(host, Key.M);
        // Read before stepping on to the menu, so the save has to happen within the two steps of
        // the tap on M.
        Assert.Equal(42, PreferencesStore.GetInt(EngineRepair.EngineValueKey));
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex, 600));
    }

    /// <summary>
    /// The two cases share the final check but not the key: Q on the pause panel, 5 on the menu.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quit_on_the_menu_and_on_the_pause_panel_ends_the_game(bool fromTown)
    {
        using var scratch = new TempDataDir();
        using var host = fromTown ? StartTown() : Menu(scratch.Path);
        if (fromTown)
        {
            Tap(host, Key.Enter);
            Tap(host, Key.Escape);
            Tap(host, Key.Q);
        }
        else
        {
            Tap(host, Key.Alpha5);
        }
        Assert.True(Application.QuitRequested);
    }

    /// <summary>
    /// Takes the place of the imported FlowDriver method of the same name, since a class's own
    /// members are found first. That one taps Enter and closes the tutorial card; this one only
    /// steps three frames.
    /// </summary>
    private static GameHost StartTown()
    {
        var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.Step(3);
        return host;
    }

    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }
}
