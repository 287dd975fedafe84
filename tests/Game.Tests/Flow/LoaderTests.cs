/*
 * Starts a load from the fixture's menu, steps the host frame by frame and records what the bar
 * and caption show until the active scene changes. StepUntilScene does this for the bar; the
 * caption and hand-off tests have loops of their own because they record text too. The loops have
 * a frame limit, so a load that hangs ends in a failed assertion. Timings rest on the host's fixed
 * frame length of 1/60 s.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.Flow;

public class LoaderTests
{
    /// <summary>Steps until the scene <paramref name="buildIndex"/> is active; the bar's fill of every frame before.</summary>
    private static List<float> StepUntilScene(GameHost host, LoaderFixture f, int buildIndex)
    {
        var fills = new List<float>();
        // Gives up after 600 frames, which is 10 s of game time; the assertion after the loop then
        // reports the missing scene.
        for (int i = 0; i < 600 && SceneManager.ActiveScene.BuildIndex != buildIndex; i++)
        {
            host.Step();
            // The frame that switches scenes is left out, as the bar belongs to the menu that has
            // just been replaced.
            if (SceneManager.ActiveScene.BuildIndex != buildIndex)
            {
                fills.Add(f.Bar.FillAmount);
            }
        }
        Assert.Equal(buildIndex, SceneManager.ActiveScene.BuildIndex);
        return fills;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 20)]
    [InlineData(2, 1)]
    public void A_quick_or_slow_load_shows_the_bar_climbing_for_at_least_0_9_s_then_the_scene(int scene, int townChunks)
    {
        var f = new LoaderFixture { TownChunks = townChunks };
        using var host = f.Start();
        if (scene == 2)
        {
            f.RaceLoader.LoadScene();
            Assert.True(f.Loading.ActiveSelf);
        }
        else
        {
            f.Loader.LoadScene(scene);
        }
        Assert.True(f.LoaderUI.ActiveSelf);
        Assert.Equal(0f, f.Bar.FillAmount);

        var fills = StepUntilScene(host, f, scene);

        // The load reports its first progress at the end of the first frame; from then 0.9 s at 60 frames a second.
        Assert.Equal(54, fills.Count);
        for (int i = 1; i < fills.Count; i++)
        {
            // A step of more than 1/60 would be a jump and a negative one a fall. The 1e-4 only
            // allows for float rounding.
            Assert.InRange(fills[i] - fills[i - 1], 0f, (1f / 60f) + 1e-4f);
        }
        // The last frame before the switch: 54 recorded frames make 53 steps, and 53/60 is about
        // 0.883.
        Assert.InRange(fills[^1], 0.87f, 0.89f);
        // The loaders belong to the menu, so finding none shows that the menu really went.
        Assert.Null(host.Find("Loaders"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_caption_under_the_bar_counts_up_with_it(int scene)
    {
        var f = new LoaderFixture();
        using var host = f.Start();
        // The race loader writes its caption to a Text on its Loading object, which the fixture
        // does not add; the other loader uses BarText.
        var caption = scene == 2 ? f.Loading.AddComponent<Text>() : f.BarText;
        f.Loader.BarTxt = f.BarText;
        if (scene == 2)
        {
            f.RaceLoader.LoadScene();
        }
        else
        {
            f.Loader.LoadScene(scene);
        }
        var shown = new List<string>();
        for (int i = 0; i < 600 && SceneManager.ActiveScene.BuildIndex != scene; i++)
        {
            host.Step();
            // Unlike the bar's record, this includes the frame of the switch, which is why the
            // last entry can be the full 100%.
            shown.Add(caption.Value);
        }
        Assert.True(shown.Distinct().Count() > 20, "the caption stood still: " + string.Join(", ", shown.Distinct()));
        Assert.Equal("Loading   100%", shown[^1]);
    }

    [Fact]
    public void A_second_press_while_loading_changes_nothing_and_a_scene_that_does_not_exist_is_refused()
    {
        var f = new LoaderFixture();
        using var host = f.Start();
        f.Loader.LoadScene(7);
        host.Step();
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
        // A refused load must not leave the player behind a loading screen.
        Assert.False(f.LoaderUI.ActiveSelf);
        Assert.Contains(host.Log, l => l.Contains("No scene with build number 7", StringComparison.Ordinal));

        f.Loader.LoadScene(1);
        // Half a second is less than the 0.9 s a load takes, so the second request arrives while
        // the first is still running.
        host.StepSeconds(0.5f);
        f.Loader.LoadScene(2);
        StepUntilScene(host, f, 1);
        // A second more gives a wrongly queued race scene time to appear before the final check.
        host.StepSeconds(1f);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// The time bounds count from 0.55 s after the press. About 0.45 s of the hand-off is then
    /// left, hence 0.4 to 0.6; a shown advert adds one second, hence 1.4 to 1.6.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, 0.6f, 20)]
    [InlineData(true, 1.4f, 1.6f, 40)]
    public void Menu_to_town_plays_the_hand_off_while_the_town_builds_and_the_bar_climbs_to_the_end(bool advertLoaded, float atLeast, float atMost, int distinctTexts)
    {
        var f = new LoaderFixture { TownChunks = 5 };
        using var host = f.Start(seconds2: 0.5f, seconds: 0.5f);
        var ads = new Missions.RecordingAdService { Loaded = advertLoaded };
        // Must be in place before scene1 runs, so that the advert is counted here.
        Wrenchtown.Game.Ads.AdServices.Use(ads);
        f.Async.scene1();
        // Stops just short of seconds2 (0.5 s), when nothing may have changed yet. The next 0.1 s
        // crosses it.
        host.StepSeconds(0.45f);
        Assert.True(f.Buttons.ActiveSelf);
        Assert.False(f.Hand.GetBool("ON"));
        Assert.Null(f.Async.asyncOperation);
        host.StepSeconds(0.1f);
        Assert.False(f.Buttons.ActiveSelf);
        Assert.True(f.Hand.GetBool("ON"));
        Assert.True(f.Hand2.GetBool("ON"));
        Assert.True(f.BarText.SceneObject.ActiveSelf);
        // The town builds behind the hand-off and the interstitial's wait.
        Assert.NotNull(f.Async.asyncOperation);

        var texts = new List<string>();
        var fills = new List<float>();
        int frames = 0;
        for (; frames < 300 && SceneManager.ActiveScene.BuildIndex != 1; frames++)
        {
            host.Step();
            if (SceneManager.ActiveScene.BuildIndex == 0)
            {
                texts.Add(f.BarText.Value);
                fills.Add(f.Bar.FillAmount);
            }
        }
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        // Not before the hand-off is over, and the second after the advert only when one was shown; the bar moves all that time.
        Assert.InRange(frames * host.FrameTime, atLeast, atMost);
        Assert.Equal(advertLoaded ? 1 : 0, ads.Interstitials);
        // Equal to its own sorted copy, so the bar never moved back.
        Assert.Equal(fills.Order(), fills);
        Assert.Equal("Loading   100%", texts[^1]);
        Assert.True(texts.Distinct().Count() > distinctTexts, "the bar stood still: " + string.Join(", ", texts.Distinct()));
        // The last of the five chunks exists, so the town was complete when it took over.
        Assert.NotNull(host.Find("TownChunk5"));
    }

    [Fact]
    public void Back_to_the_menu_works_from_a_paused_game()
    {
        var f = new LoaderFixture();
        using var host = f.Start();
        // Despite its name this is the loader of the menu now running. The reference is kept
        // because f.Async points at a new object once the menu is rebuilt.
        var town = f.Async;
        // With the time scale at 0 scaled time stands still, so the wait ends only if it runs on
        // unscaled time.
        Time.TimeScale = 0f;
        town.scene0();
        host.StepSeconds(0.9f);
        // The menu builds behind the wait, but the town stays until the wait is over.
        Assert.False(town.IsDestroyed);
        host.StepSeconds(0.3f);
        Assert.True(town.IsDestroyed);
        // The scene number is 0 before and after, so only the change of objects proves that the
        // menu was loaded again.
        Assert.NotSame(town, f.Async);
        Assert.Equal(0, SceneManager.ActiveScene.BuildIndex);
    }
}
