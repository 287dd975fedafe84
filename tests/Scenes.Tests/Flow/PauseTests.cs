/*
 * Follows Esc through the town's pause panel: into it, on to the options, back out and away to the
 * menu. Each test starts the town on its own scratch folder and lets it run for a second, which
 * leaves the first-run tutorial open until Enter is tapped. The checks pair what is visible with
 * the state behind it: the time scale, the cursor lock and whether game input is live. They are
 * made on both sides of the pause, so a state that is set but not restored fails.
 */
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>Esc in the town: the pause panel freezes the game and keeps the game's keys from acting until Esc again; M goes to the menu.</summary>
public sealed class PauseTests
{
    [Fact]
    public void While_paused_the_games_keys_do_nothing_and_Esc_brings_everything_back()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.StepSeconds(1f);
        // Closes the first-run tutorial, so that the next Esc and the aim at the hood start from
        // plain play.
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var hood = Loose("Hood");
        // From beside its trestle, at the middle of the hood (its origin is on the hinge edge).
        AimAt(host, hood.Transform.TransformPoint(hood.GetComponent<BoxCollider>()!.Center), 1.1f);
        var player = SceneProbe.Root("PlayerCanvas");
        Assert.True(player.ActiveSelf);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        var panel = SceneProbe.Named(PauseWiring.PanelName).Single();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(player.ActiveSelf, "the game's buttons stay up under the pause panel");
        Assert.False(host.Input.CursorLocked);
        // Every button that can be pressed must name its key in square brackets, in the form
        // [Esc]. Buttons that are not interactable are left out.
        foreach (var b in SceneProbe.Walk(panel).Select(o => o.GetComponent<Button>()).OfType<Button>().Where(b => b.Interactable))
        {
            Assert.Matches(@"\[[^\]]+\]", b.LabelWithHint);
        }

        // E on the hood under the crosshair: nothing is taken while paused.
        host.Input.Tap(Key.E);
        host.Step(3);
        // A part that has been taken hangs under Main_Pos, so its parent tells whether E had an
        // effect.
        Assert.NotSame(Interaction().Main_Pos, hood.Transform.Parent);
        // A click beside the panel doesn't take the cursor back for looking.
        host.Input.SetMousePosition(40f, 40f);
        // Press and release fall in separate steps so that a frame sees the button held.
        host.Input.PressMouse(MouseButton.Left);
        host.Step();
        host.Input.ReleaseMouse(MouseButton.Left);
        host.Step();
        Assert.False(host.Input.CursorLocked);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(player.ActiveSelf);
        Assert.True(host.Input.CursorLocked);
        // The player has not been moved since aiming, so taking the hood now shows that the
        // earlier E failed because of the pause and not because the hood was out of reach.
        Interaction().RemovePart();
        host.Step(2);
        Assert.Same(Interaction().Main_Pos, hood.Transform.Parent);
    }

    [Fact]
    public void O_on_the_pause_panel_shows_the_performance_options_and_Esc_steps_back_then_out()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var panel = SceneProbe.Named(PauseWiring.PanelName).Single();
        var options = SceneProbe.Named("OptionsPanel").Single();
        Assert.False(options.ActiveSelf);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Input.Tap(Key.O);
        host.Step(2);
        Assert.True(options.ActiveInHierarchy, "O did not show the performance options");
        // The options replace the pause panel on screen, but the game stays paused: time is still
        // stopped and game input still off.
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Input.Live);

        // Esc goes back one level at a time. The first returns to the pause panel with time still
        // at 0, and only the second sets the game running.
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(options.ActiveSelf);
        Assert.True(panel.ActiveSelf, "Esc from the options did not come back to the pause panel");
        Assert.Equal(0f, Time.TimeScale);

        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Input.Live);
        Assert.True(SceneProbe.Root("PlayerCanvas").ActiveSelf);
    }

    /// <summary>
    /// Enter is deliberately not tapped before Esc here, so the pause panel opens over a tutorial
    /// that is still waiting for its answer.
    /// </summary>
    [Fact]
    public void The_first_run_tutorial_waits_under_the_pause_panel_and_its_Enter_does_not_answer_there()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.StepSeconds(1f);
        var tutorial = SceneProbe.Named(TutorialWiring.PanelName).Single();
        Assert.True(tutorial.ActiveSelf);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.False(tutorial.ActiveSelf);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        // The tutorial is hidden at this point whether or not it took the key, so the cursor lock
        // and its return after the pause are what show that Enter was ignored.
        Assert.False(host.Input.CursorLocked, "Enter under the pause panel closed the tutorial and took the cursor");
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.True(tutorial.ActiveSelf, "the tutorial did not come back after the pause");
    }

    [Fact]
    public void M_on_the_pause_panel_goes_back_to_the_menu_through_the_loading_screen()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Input.Tap(Key.M);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == MenuScene.BuildIndex, 1800), "the menu never came");
        // Reaching the menu does not by itself show that the pause ended, so the time scale and
        // live input are checked separately. Left at 0 and off, they would carry the pause into
        // the menu.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Input.Live, "the game's keys stayed off after leaving by the pause panel");
    }
}
