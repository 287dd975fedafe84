/*
 * Plays the way from the menu into the town with a gamepad, in a scratch data folder per test.
 * Each test sends one face button at the menu, steps until the town scene is active and then reads
 * whether the tutorial panel shows. The continue test first needs a stored game, so it runs one
 * host to make it and a second on the same folder.
 */
using Wrenchtown.Engine;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>A pad alone gets a player from the menu into the town and past the first-run tutorial.</summary>
public sealed class GamepadMenuTests
{
    [Fact]
    public void Y_starts_a_new_game_and_A_closes_the_tutorial()
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        Assert.Contains("Y", host.FindButton("NewGameButton").LabelWithHint);
        Pad(host, GamepadButton.North);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800), "Y did not start a new game");
        host.StepSeconds(1f);
        var tutorial = SceneProbe.Named(TutorialWiring.PanelName).Single();
        Assert.True(tutorial.ActiveSelf);
        Pad(host, GamepadButton.South);
        Assert.False(tutorial.ActiveSelf, "A did not close the tutorial");
    }

    [Fact]
    public void With_a_game_to_continue_A_continues_it()
    {
        using var scratch = new TempDataDir();
        string dir = scratch.Path;
        using (var first = Menu(dir))
        {
            PressIntoTown(first, "NewGameButton");
            // The second host knows only what the first left in the folder, so the pause and its
            // step must run before this block disposes the first host.
            first.Pause();
            first.Step();
        }
        using var host = Menu(dir);
        Pad(host, GamepadButton.South);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800), "A did not continue");
        host.StepSeconds(1f);
        Assert.False(SceneProbe.Named(TutorialWiring.PanelName).Single().ActiveSelf, "continuing showed the first-run tutorial again, so this was a new game");
    }

    /// <summary>
    /// Steps once between press and release so that a frame sees the button down.
    /// </summary>
    private static void Pad(GameHost host, GamepadButton button)
    {
        host.Input.PressGamepad(button);
        host.Step();
        host.Input.ReleaseGamepad(button);
        host.Step(2);
    }
}
