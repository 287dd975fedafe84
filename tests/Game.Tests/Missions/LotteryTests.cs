/*
 * Runs the plate lottery through whole draws in simulated time and checks the number built, the
 * money, the free draws and the saved values. Each test takes a host from LotteryFixture, presses
 * the Draw button or calls Rewarded, and steps the clock past the reels. A draw keeps the buttons
 * locked for seven seconds, so repeated draws must wait longer than that between presses. The
 * free-draw test starts three hosts in turn on one data folder to show what survives a restart.
 */
using System.Text.RegularExpressions;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Missions;

public class LotteryTests
{
    [Fact]
    public void A_draw_stops_a_reel_a_second_builds_letter_three_digits_two_letters_and_locks_the_buttons_for_seven_seconds()
    {
        using var host = LotteryFixture.Start(out var f, 1000, new RecordingAdService());
        host.Press(f.Draw);
        Assert.Equal(900, f.Wallet.money);
        Assert.False(f.Draw.Interactable);
        Assert.False(f.Close.Interactable);
        int[] lengths = new int[7];
        // Samples twice a second, so a reel that stops too early is caught as well as a late one.
        // For s = 3 the number has 2 characters at 2.5 s and 3 at 3.0 s. The apply button must
        // appear with the sixth character and not before.
        for (int s = 1; s <= 6; s++)
        {
            host.StepSeconds(0.5f);
            Assert.Equal(s - 1, f.Lottery.FinishString.Length);
            host.StepSeconds(0.5f);
            lengths[s] = f.Lottery.FinishString.Length;
            Assert.Equal(s == 6, f.Give.ActiveSelf);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], lengths);
        // The digits run from 0 to 8, so a 9 fails the pattern, and so does any letter outside the
        // twelve listed.
        Assert.Matches(new Regex("^[ABEKMHOPCTYX][0-8]{3}[ABEKMHOPCTYX]{2}$"), f.Lottery.FinishString);
        Assert.False(f.Draw.Interactable);
        // The loop ended at 6 s with the buttons still locked; this moves the clock to 7.05 s,
        // just past the lock.
        host.StepSeconds(1.05f);
        Assert.True(f.Draw.Interactable);
        Assert.True(f.Close.Interactable);

        // Each strip settles at the height of its symbol.
        Assert.Equal(PlateReel.Height(PlateReel.Letters.ToList().IndexOf(f.Lottery.FisrtLetter)), f.Lottery.FletterEmpty!.AnchoredPosition.Y, 2);
        // A digit is its own position on the strip, while a letter has to be looked up in
        // PlateReel.Letters first.
        Assert.Equal(PlateReel.Height(f.Lottery.FirstNumber), f.Lottery.FnumberEmpty!.AnchoredPosition.Y, 2);

        host.Press(f.Give.GetComponent<Button>()!);
        Assert.Equal(f.Lottery.FinishString, f.Plate.Value);
        Assert.Equal(f.Lottery.FinishString, host.Prefs.GetString(PlateKeys.SaveNumbers));
        // The region comes from the label the fixture creates, not from the draw.
        Assert.Equal("77", host.Prefs.GetString(PlateKeys.SaveRegion));
    }

    [Fact]
    public void With_too_little_money_and_no_free_draws_a_draw_changes_nothing()
    {
        using var host = LotteryFixture.Start(out var f, 99, new RecordingAdService());
        host.Press(f.Draw);
        // Waits as long as a full draw takes, so a draw that had begun in spite of the missing
        // money would show its result.
        host.StepSeconds(7f);
        Assert.Equal(99, f.Wallet.money);
        Assert.Equal("", f.Lottery.FinishString);
        Assert.False(f.Give.ActiveSelf);
        Assert.True(f.Draw.Interactable);
    }

    [Fact]
    public void Free_draws_from_rewarded_videos_are_counted_over_restarts_and_then_draws_cost_money_again()
    {
        using var scratch = new TempDataDir();
        var ads = new RecordingAdService();
        using (var host = LotteryFixture.Start(out var f, 1000, ads, scratch.Path))
        {
            // One finished video grants five draws, and the price display gives way to the
            // free-draw display.
            f.Ads.Rewarded();
            Assert.Equal([Ads.AdKind.RewardedVideo], ads.Shown);
            Assert.Equal("0/", f.Used.Value);
            Assert.Equal("5", f.Granted.Value);
            Assert.True(f.FreeShown.ActiveSelf);
            Assert.False(f.PriceInfo.ActiveSelf);
            for (int i = 0; i < 3; i++)
            {
                host.Press(f.Draw);
                // Slightly more than the seven-second lock; a shorter wait would press a locked
                // button and lose a draw.
                host.StepSeconds(7.1f);
            }
            Assert.Equal(1000, f.Wallet.money);
            Assert.Equal("3/", f.Used.Value);
        }
        // Same folder, new host: the three used draws must come back from the saved data.
        using (var host = LotteryFixture.Start(out var f, 1000, ads, scratch.Path))
        {
            Assert.Equal("3/", f.Used.Value);
            Assert.True(f.FreeShown.ActiveSelf);
            // A video watched during free mode adds five without resetting the used count.
            f.Ads.Rewarded();
            Assert.Equal("10", f.Granted.Value);
            // Ten granted less three used leaves seven. The last of them brings the used count to
            // 10, which ends free mode and shows the price again.
            for (int i = 0; i < 7; i++)
            {
                host.Press(f.Draw);
                host.StepSeconds(7.1f);
            }
            Assert.Equal("10/", f.Used.Value);
            Assert.False(f.FreeShown.ActiveSelf);
            Assert.True(f.PriceInfo.ActiveSelf);
            Assert.Equal(1000, f.Wallet.money);
        }
        using (var host = LotteryFixture.Start(out var f, 1000, ads, scratch.Path))
        {
            Assert.Equal(0, host.Prefs.GetInt(PlateKeys.FreeSpinActive));
            // With free mode stored as off, this draw is paid: 1000 less the price of 100.
            host.Press(f.Draw);
            Assert.Equal(900, f.Wallet.money);
        }
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_show_gives_no_free_draws()
    {
        // The service then reports a failed show and never raises the finished event, which is the
        // one that pays the reward.
        var ads = new RecordingAdService { RewardedFails = true };
        using var host = LotteryFixture.Start(out var f, 1000, ads);
        f.Ads.Rewarded();
        Assert.Equal(0, f.Lottery.MaxFreeSpin);
        // Looks for the key itself, so even a stored zero would fail.
        Assert.False(host.Prefs.HasKey(PlateKeys.FreeSpin));
    }

    [Fact]
    public void Applying_before_any_draw_puts_an_empty_number_on_the_plates()
    {
        using var host = LotteryFixture.Start(out var f, 1000, new RecordingAdService());
        f.Plate.Value = "OLD";
        // Called directly because the apply button is still hidden before a draw. The text set
        // above makes a call that does nothing visible.
        f.Lottery.Giver();
        Assert.Equal("", f.Plate.Value);
        Assert.True(host.Prefs.HasKey(PlateKeys.SaveNumbers));
    }
}
