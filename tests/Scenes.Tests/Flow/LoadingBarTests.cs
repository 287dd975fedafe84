/*
 * Samples the loading screen frame by frame as a new game leaves the menu, then times the curtain
 * that covers the town on arrival. Both tests press the new-game button and step until the active
 * scene is the town. The step counts are capped, so a load or fade that never ends fails an
 * assertion instead of hanging the run.
 */
using Wrenchtown.Engine;
using Wrenchtown.TestSupport;
using static Wrenchtown.Scenes.Tests.Flow.FlowDriver;

namespace Wrenchtown.Scenes.Tests.Flow;

/// <summary>The loading bar between the menu and the town moves with the load.</summary>
public sealed class LoadingBarTests
{
    [Fact]
    public void From_the_menu_the_bar_and_its_percentage_climb_while_the_town_builds()
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        host.Press(host.FindButton("NewGameButton"));
        var bar = SceneProbe.Named(LoadingScreen.BarName).Single().GetComponent<Image>()!;
        var caption = SceneProbe.Named(LoadingScreen.CaptionName).Single().GetComponent<Text>()!;
        var fills = new List<float>();
        var texts = new List<string>();
        for (int i = 0; i < 1800 && SceneManager.ActiveScene.BuildIndex != TownScene.BuildIndex; i++)
        {
            host.Step();
            // The step just taken may have switched scenes, so the scene is checked again and only
            // samples from before the switch are kept.
            if (SceneManager.ActiveScene.BuildIndex != TownScene.BuildIndex && caption.SceneObject.ActiveInHierarchy)
            {
                fills.Add(bar.FillAmount);
                texts.Add(caption.Value);
            }
        }
        Assert.Equal(TownScene.BuildIndex, SceneManager.ActiveScene.BuildIndex);
        // The list must equal its own sorted copy: 0, 0.5, 0.5, 1 passes, while 0.5 followed by
        // 0.4 fails.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal(1f, fills[^1]);
        Assert.Equal("Loading   100%", texts[^1]);
        // It moves every few frames from the first to the last: never a long stand at 0 %.
        Assert.True(texts.Count(t => t.EndsWith(" 0%", StringComparison.Ordinal)) < 6, string.Join(", ", texts));
        // A bar that moved in steps of ten percent would give only 11 different captions and fail
        // here.
        Assert.True(texts.Distinct().Count() > 30, string.Join(", ", texts.Distinct()));
    }

    [Fact]
    public void The_town_arrives_under_the_loading_look_which_fades_within_a_second_and_never_takes_a_click()
    {
        using var scratch = new TempDataDir();
        using var host = Menu(scratch.Path);
        host.Press(host.FindButton("NewGameButton"));
        for (int i = 0; i < 1800 && SceneManager.ActiveScene.BuildIndex != TownScene.BuildIndex; i++)
        {
            host.Step();
        }
        var curtain = SceneProbe.Named(ArrivalCurtain.ObjectName).Single();
        Assert.True(curtain.ActiveInHierarchy);
        Assert.All(curtain.GetComponentsInChildren<Graphic>(true), g => Assert.False(g.RaycastTarget));

        int frames = 0;
        while (curtain.ActiveSelf && frames < 600)
        {
            host.Step();
            frames++;
        }
        Assert.False(curtain.ActiveSelf);
        // Bounded on both sides: a curtain gone before its held frames fails, and so does one
        // still up more than 60 frames after them.
        Assert.InRange(frames, ArrivalCurtain.HeldFrames, ArrivalCurtain.HeldFrames + 60);
    }
}
