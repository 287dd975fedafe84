/*
 * Runs the meters against the clock and checks the thresholds and the death sequence that follows.
 * A meter starts at 100, warns at 5 and kills at -10, so there is a stretch below zero in which
 * the player is warned but alive. Tests either let the whole time pass or write valueF directly
 * and step once. The money test then walks through the screen, loading and wake-up phases in that
 * order.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Game.Tests.Survival;

/// <summary>The meters drain, warn and kill on time; death costs money and refills only the meter that ran out.</summary>
public sealed class MeterTests
{
    [Fact]
    public void A_full_meter_at_two_seconds_a_point_warns_after_190_s_and_kills_after_220_s()
    {
        using var host = MeterFixture.Start(out var f, speed: 2f);
        host.FrameTime = 0.05f;
        host.StepSeconds(189.5f);
        // In 189.5 s, at two seconds a point, 94 whole points are gone: 100 - 94 = 6, one above
        // the warning. The 95th goes at 190 s.
        Assert.Equal(6f, f.Hunger.valueF);
        Assert.False(f.Warning.SceneObject.ActiveSelf);
        Assert.NotEqual(EatValue.WarnedWalk, f.Walk.ForwardSpeed);

        host.StepSeconds(1f);
        Assert.Equal(5f, f.Hunger.valueF);
        Assert.True(f.Warning.SceneObject.ActiveSelf);
        Assert.True(f.Warning.GetBool("Death"));
        Assert.Equal(EatValue.WarnedWalk, f.Walk.ForwardSpeed);

        host.StepSeconds(29f);
        // At 219.5 s, 109 points are gone, which leaves -9. The next point, at 220 s, brings the
        // -10 that kills.
        Assert.Equal(-9f, f.Hunger.valueF);
        Assert.False(f.Screen.SceneObject.ActiveSelf);
        host.StepSeconds(1f);
        // Both meters ran out together: each refilled, the warning ended in the frame of death.
        Assert.Equal(EatValue.Full, f.Hunger.valueF);
        Assert.Equal(EatValue.Full, f.Thirst.valueF);
        Assert.True(f.Screen.SceneObject.ActiveSelf);
        Assert.True(f.Screen.GetBool("OpenClose"));
        Assert.False(f.Warning.SceneObject.ActiveSelf);
        Assert.Equal(EatValue.NormalWalk, f.Walk.ForwardSpeed);
    }

    [Fact]
    public void Only_the_meter_that_ran_out_refills_and_the_other_one_turns_the_warning_on_again()
    {
        using var host = MeterFixture.Start(out var f);
        // Hunger is put right at the death limit and thirst inside the warning range, so a single
        // frame shows a refill for one and none for the other.
        f.Hunger.valueF = -10f;
        f.Thirst.valueF = 3f;
        host.Step();
        Assert.Equal(EatValue.Full, f.Hunger.valueF);
        Assert.Equal(3f, f.Thirst.valueF, 1);
        // The death ended the shared warning, and it takes another frame for the thirst meter,
        // still at 3, to raise it again.
        host.Step();
        Assert.True(f.Warning.SceneObject.ActiveSelf);
        Assert.True(f.Thirst.Warned);
    }

    /// <summary>
    /// The charge stops at zero: 1000 leaves 0 and not -500, 1500 leaves exactly 0, and 2000 leaves
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(2000, 500)]
    [InlineData(1500, 0)]
    public void Dying_takes_1500_at_twelve_seconds_and_stores_the_rest(int money, int left)
    {
        using var host = MeterFixture.Start(out var f, money);
        host.FrameTime = 0.05f;
        f.Hunger.valueF = EatValue.DeathAt;
        host.Step();
        host.StepSeconds(DeathPanel.ScreenSeconds + 0.1f);
        Assert.True(f.Loading.ActiveSelf);
        // The money is still whole when the loading panel appears; it is taken by the time loading
        // ends, and the stored sum must match the wallet.
        Assert.Equal(money, f.Wallet.money);
        host.StepSeconds(DeathPanel.LoadingSeconds);
        Assert.False(f.Loading.ActiveSelf);
        Assert.False(f.Screen.SceneObject.ActiveSelf);
        Assert.Equal(left, f.Wallet.money);
        Assert.Equal(left, PreferencesStore.GetInt(Money.MoneyKey));
        Assert.True(f.Death.anim!.Enabled);
        host.StepSeconds(DeathPanel.WakeSeconds);
        Assert.False(f.Death.anim.Enabled);
        Assert.False(f.Death.anim.GetBool("Death"));
    }
}
