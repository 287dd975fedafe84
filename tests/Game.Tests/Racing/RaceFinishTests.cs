/*
 * Checks what happens when a car enters the finish trigger: the prize is paid, saved and
 * displayed, and the driving view gives way to the result screen. Each test takes its scene from
 * RaceFixture, steps once so the race is set up, and then switches the finish on by hand instead
 * of driving the many checkpoints that would do so. The place comes from the static
 * RaceTrigger2.LineInt, which the passes before the finish have set.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;

namespace Wrenchtown.Game.Tests.Racing;

public class RaceFinishTests
{
    /// <summary>
    /// In "0011PPP" two opponents pass twice, putting the player third; his third pass beats both
    /// counts of two and makes him first. Difficulty 1 and place 1 pay 1010, so the wallet goes
    /// from 100 to 1110. Without the last two passes he stays third and earns 1030.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "0011PPP", 1, "1 vs 3")]
    [InlineData(2, 1, "0011P", 3, "1 vs 3")]
    [InlineData(1, 4, "0P", 2, "1 vs 1")]
    [InlineData(3, 3, "0123", 5, "1 vs 4")]
    [InlineData(3, 2, "P", 1, "1 vs 4")]
    public void Driving_into_the_finish_pays_the_stored_prize_of_the_place_and_shows_the_result(int format, int difficulty, string passes, int place, string mode)
    {
        using var host = RaceFixture.Start(out var f, format, difficulty, checkpoints: 10, money: 100);
        host.Step();
        foreach (char who in passes)
        {
            if (who == 'P')
            {
                f.PlayerPasses();
            }
            else
            {
                f.OpponentPasses(f.Spawn.CarsTrigger[who - '0']);
            }
        }
        Assert.Equal(place, RaceTrigger2.LineInt);
        f.Finish.SceneObject.SetActive(true);
        host.Step();

        f.Finish.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        int prize = RaceFixture.StoredPrize(difficulty, place);
        Assert.Equal(100 + prize, f.Wallet.money);
        Assert.Equal(100 + prize, host.Prefs.GetInt("money"));
        Assert.Equal(prize + "$", f.EarnText.Value);
        Assert.True(f.ResultCanvas.ActiveSelf);
        Assert.True(f.ResultCamera.ActiveSelf);
        Assert.False(f.DrivingCanvas.ActiveSelf);
        Assert.False(f.DrivingCamera.ActiveSelf);
        // The earnings label is read straight after the trigger, but the mode and place labels
        // only after a further frame with the result canvas active.
        host.Step();
        Assert.Equal(mode, f.ModeText.Value);
        Assert.Equal(place + "st", f.StText.Value);

        // Backing out and in again pays nothing more.
        f.Finish.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.Equal(100 + prize, f.Wallet.money);
    }

    [Fact]
    public void Only_the_player_finishes_and_a_race_without_a_difficulty_pays_nothing()
    {
        using var host = RaceFixture.Start(out var f, 0, 0, money: 100);
        host.Step();
        f.Finish.SceneObject.SetActive(true);
        host.Step();
        // The collider carries an opponent's tag, so an opponent reaching the line must not open
        // the result screen.
        var o = new SceneObject("Other") { Tag = "Bmwe30" };
        f.Finish.OnTriggerEnter(o.AddComponent<BoxCollider>());
        Assert.False(f.ResultCanvas.ActiveSelf);
        f.Finish.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.Equal(100, f.Wallet.money);
        Assert.Equal("0$", f.EarnText.Value);
        Assert.True(f.ResultCanvas.ActiveSelf);
    }

    [Fact]
    public void A_prize_never_wraps_a_full_wallet_round()
    {
        // Only 5 can still be added before the int limit, while first place at difficulty 4 pays
        // 4010. A plain addition would wrap to a negative amount; the wallet has to stop at the
        // limit.
        using var host = RaceFixture.Start(out var f, 1, 4, money: int.MaxValue - 5);
        host.Step();
        f.Finish.SceneObject.SetActive(true);
        host.Step();
        f.Finish.OnTriggerEnter(f.Player.GetComponent<Collider>()!);
        Assert.Equal(int.MaxValue, f.Wallet.money);
    }
}
