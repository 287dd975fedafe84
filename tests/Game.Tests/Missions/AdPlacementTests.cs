/*
 * Checks on which calls the advert placements show something, and what key and rewards pass
 * between AdServiceMain and the ad service. LotteryFixture supplies the scene with the
 * AdServiceMain under test, and RecordingAdService notes what was shown, so most checks compare
 * its count before and after calls. The placements keep counters between calls, which is why each
 * test starts a new host.
 */
using Wrenchtown.Game.Ads;

namespace Wrenchtown.Game.Tests.Missions;

public class AdPlacementTests
{
    /// <summary>
    /// Method name, number of calls, and the calls that must show an interstitial. ActionAd shows
    /// on each 21st call, so 43 calls give 21 and 42. ShowAd1From3 shows first on the third call
    /// and then on every fourth: 3, 7, 11.
    /// </summary>
    public static TheoryData<string, int, int[]> Placements => new()
    {
        { nameof(AdServiceMain.ActionAd), 21, [21] },
        { nameof(AdServiceMain.ActionAd), 43, [21, 42] },
        { nameof(AdServiceMain.ShowAd1From3), 8, [3, 7] },
        { nameof(AdServiceMain.ShowAd1From3), 12, [3, 7, 11] },
        { nameof(AdServiceMain.ShowAd), 3, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_placement_shows_its_interstitial_on_its_own_turns(string placement, int calls, int[] shownOn)
    {
        var ads = new RecordingAdService();
        using var host = LotteryFixture.Start(out var f, 0, ads);
        // Looked up by name, so a placement listed above must stay public, without parameters and
        // without overloads.
        var call = typeof(AdServiceMain).GetMethod(placement)!;
        var on = new List<int>();
        for (int i = 1; i <= calls; i++)
        {
            int before = ads.Interstitials;
            call.Invoke(f.Ads, null);
            if (ads.Interstitials > before)
            {
                on.Add(i);
            }
        }
        Assert.Equal(shownOn, on);
    }

    [Fact]
    public void With_nothing_loaded_the_counters_still_turn_so_the_placement_waits_for_its_next_turn()
    {
        var ads = new RecordingAdService { Loaded = false };
        using var host = LotteryFixture.Start(out var f, 0, ads);
        // These three calls use up the turn on call 3 while nothing is loaded. Calls 4 to 6 then
        // show nothing although adverts are available, and call 7 is the next turn.
        for (int i = 0; i < 3; i++)
        {
            f.Ads.ShowAd1From3();
        }
        ads.Loaded = true;
        for (int i = 0; i < 3; i++)
        {
            f.Ads.ShowAd1From3();
        }
        Assert.Equal(0, ads.Interstitials);
        f.Ads.ShowAd1From3();
        Assert.Equal(1, ads.Interstitials);
        f.Ads.Rewarded();
        Assert.Equal(5, f.Lottery.MaxFreeSpin);
    }

    [Fact]
    public void The_one_in_four_placement_shows_about_a_quarter_of_the_time()
    {
        var ads = new RecordingAdService();
        using var host = LotteryFixture.Start(out var f, 0, ads);
        for (int i = 0; i < 400; i++)
        {
            f.Ads.ShowAd1From5();
        }
        // One in four of 400 calls is 100 on average. The bounds leave 30 either way, about three
        // and a half standard deviations, so chance rarely breaks the test.
        Assert.InRange(ads.Interstitials, 70, 130);
    }

    [Fact]
    public void The_service_starts_with_the_setting_key_and_the_banner_and_the_local_stand_in_never_has_an_advert()
    {
        var ads = new RecordingAdService();
        // The key has the 48 characters of a well-formed one, but its last character is not a hex
        // digit. It is set through before, which runs ahead of the creation of the ad component.
        using (var host = LotteryFixture.Start(out _, 0, ads, before: () => AdSettings.ApplicationKey = new string('a', 47) + "Z"))
        {
            Assert.Equal("", ads.KeyGiven);
            Assert.True(ads.Banner);
        }
        var local = new LocalAdService();
        foreach (var kind in new[] { AdKind.Interstitial, AdKind.Banner, AdKind.RewardedVideo })
        {
            Assert.False(local.IsLoaded(kind));
        }
        Assert.True(AdSettings.IsWellFormed("0123456789abcdefABCDEF0123456789abcdef0123456789"));
        Assert.False(AdSettings.IsWellFormed("0123456789abcdef"));
    }

    [Fact]
    public void A_key_is_never_written_to_the_log()
    {
        string key = "0123456789abcdef0123456789abcdef0123456789abcdef";
        var ads = new RecordingAdService();
        using var host = LotteryFixture.Start(out var f, 0, ads, before: () => AdSettings.ApplicationKey = key);
        f.Ads.SomeMethod();
        // Raises the events that Show does not, so their handlers also get a chance to write to
        // the log.
        ads.RaiseRest();
        f.Ads.Rewarded();
        // Proves the key really reached the service; otherwise its absence from the log would mean
        // nothing.
        Assert.Equal(key, ads.KeyGiven);
        Assert.DoesNotContain(host.Log, l => l.Contains(key, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(host.Log, l => l.Contains("Rewarded video closed"));
        // The extra registration does not pay the reward twice.
        Assert.Equal(5, f.Lottery.MaxFreeSpin);
    }
}
