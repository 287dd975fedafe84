/*
 * Checks what happens from the moment a car enters an errand's destination until it is paid or
 * leaves. Taken fills the board, takes the only job and returns its destination; the tests then
 * move the car and advance time across the 3 s and 6 s limits, with small margins on either side.
 * ShopMeterss.CheckJob is static and marks a store delivery under way, so the tests that involve
 * it set it themselves, directly or by placing an order.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>Arriving at a destination: the countdown, the announcement at 3 s, the pay at 6 s, and leaving early.</summary>
public sealed class JobCompletionTests
{
    /// <summary>Starts with a destination 102 m away (pay 72) taken from the board.</summary>
    private static GameHost Taken(out ErrandFixture f, out SceneObject destination)
    {
        var host = ErrandFixture.Start(out f, distances: [102f]);
        // Waits until the rows have been added, one per Speed, with 0.1 s to spare; Rows[0] would
        // throw on an empty board.
        host.StepSeconds((CreateJob.Rows * ErrandFixture.Speed) + 0.1f);
        f.Rows[0].selectJob();
        // The board was given a single destination, so whichever row is taken must lead here.
        destination = f.Destinations[0];
        return host;
    }

    [Fact]
    public void A_car_that_stays_sees_the_countdown_then_the_announcement_at_three_seconds_and_is_paid_once_at_six()
    {
        using var host = Taken(out var f, out var destination);
        // A store delivery under way counts as finished once any errand pays.
        ShopMeterss.CheckJob = 1;
        f.MoveCar(destination);
        host.StepSeconds(1.5f);
        Assert.True(f.Timer.SceneObject.ActiveSelf);
        // At 1.5 s the time passed and the time left to the announcement are both 1.5, so the
        // whole number is 1 whichever way it counts.
        Assert.Equal("1", f.Timer.Value);
        Assert.False(f.Complete.SceneObject.ActiveSelf);

        // Brings the stay to 3.1 s, just past the announcement: the pay is shown but the wallet
        // must still hold 1000.
        host.StepSeconds(1.6f);
        Assert.True(f.Complete.SceneObject.ActiveSelf);
        Assert.Equal("72$", f.Complete.Value);
        Assert.False(f.Timer.SceneObject.ActiveSelf);
        Assert.False(f.Marker.Enabled);
        Assert.False(f.Marker.img!.SceneObject.ActiveSelf);
        Assert.Equal(1000, f.Wallet.money);

        // Now 6.1 s in total, just past the payment; 1000 + 72 gives 1072.
        host.StepSeconds(3f);
        Assert.Equal(1072, f.Wallet.money);
        Assert.Equal(1072, PreferencesStore.GetInt(Money.MoneyKey));
        Assert.Equal(0, ShopMeterss.CheckJob);
        Assert.Equal(Money.Format(1072), f.Wallet.moneyText!.Value);
        Assert.False(destination.ActiveSelf);
        Assert.False(f.Complete.SceneObject.ActiveSelf);
        Assert.Equal("", f.Complete.Value);

        // Gone: staying on pays nothing more.
        host.StepSeconds(7f);
        Assert.Equal(1072, f.Wallet.money);
    }

    /// <summary>
    /// Two seconds leaves before the announcement. Four leaves after it, when the text is up and
    /// the marker already off, but still before the pay.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(4f, true)]
    public void A_car_that_leaves_early_is_not_paid_and_driving_back_in_pays_after_six_more_seconds(float stay, bool announced)
    {
        using var host = Taken(out var f, out var destination);
        f.MoveCar(destination);
        host.StepSeconds(stay);
        Assert.Equal(announced, f.Complete.SceneObject.ActiveSelf);
        Assert.Equal(!announced, f.Marker.Enabled);
        f.MoveCar(null);
        // Gives the exit a few frames to be noticed; the texts must be hidden and the countdown
        // emptied.
        host.StepSeconds(0.1f);
        Assert.False(f.Complete.SceneObject.ActiveSelf);
        Assert.False(f.Timer.SceneObject.ActiveSelf);
        Assert.Equal("", f.Timer.Value);
        // Even after the shorter stay this passes 8 s since arrival, so a countdown that kept
        // running after the exit would have paid by now.
        host.StepSeconds(6f);
        Assert.Equal(1000, f.Wallet.money);
        Assert.True(destination.ActiveSelf);

        f.MoveCar(destination);
        // Checks 5.8 s and then 6.2 s after the return. A count resumed from the first stay of 2 s
        // would have paid after only 4 s.
        host.StepSeconds(JobCompleteTrigger.PaySeconds - 0.2f);
        Assert.Equal(1000, f.Wallet.money);
        host.StepSeconds(0.4f);
        Assert.Equal(1072, f.Wallet.money);
    }

    [Fact]
    public void A_car_with_two_tagged_colliders_is_paid_once()
    {
        using var host = Taken(out var f, out var destination);
        var second = new SceneObject("Bumper", f.Car.Transform) { Tag = "Car" };
        second.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.3f, 0.3f);
        // Sits within the car's length, so both colliders are inside the volume together. Counting
        // each as an arrival would pay 144 instead of 72.
        second.Transform.LocalPosition = new Vector3(0, 0, 1.5f);
        f.MoveCar(destination);
        host.StepSeconds(JobCompleteTrigger.PaySeconds + 0.2f);
        Assert.Equal(1072, f.Wallet.money);
    }

    [Fact]
    public void Only_colliders_tagged_car_arrive()
    {
        using var host = Taken(out var f, out var destination);
        // The tag is the only thing changed; the same body then stays longer than a full payment
        // takes.
        f.Car.Tag = "Untagged";
        f.MoveCar(destination);
        host.StepSeconds(JobCompleteTrigger.PaySeconds + 0.2f);
        Assert.False(f.Timer.SceneObject.ActiveSelf);
        Assert.Equal(1000, f.Wallet.money);
    }

    [Fact]
    public void Completing_any_errand_ends_a_store_delivery_and_switches_off_the_marker_that_led_there()
    {
        using var host = ErrandFixture.Start(out var f, addresses: [new Vector3(0, 0, -120f)]);
        f.Order.SceneObject.SetActive(true);
        host.Step();
        // The order needs an active row that has been stepped once; placing it sets CheckJob to 1
        // and gives the delivery its address.
        f.Order.Zakaz();
        var address = f.Address(0);
        Assert.Equal(1, ShopMeterss.CheckJob);
        f.MoveCar(address);
        host.StepSeconds(JobCompleteTrigger.AnnounceSeconds + 0.1f);
        // The job board's marker comes first in the scene, but it is the delivery's that goes off.
        Assert.False(f.PlayerMarker.Enabled);
        Assert.False(f.PlayerMarker.img!.SceneObject.ActiveSelf);
        // Adds the remaining 3 s, for 6.1 s in total, which completes the delivery and clears
        // CheckJob.
        host.StepSeconds(JobCompleteTrigger.PaySeconds - JobCompleteTrigger.AnnounceSeconds);
        Assert.Equal(0, ShopMeterss.CheckJob);
        // The pay is compared with the order's own meterInt and not a fixed sum, so it follows the
        // address distance if that changes.
        Assert.Equal(1000 + f.Order.meterInt, f.Wallet.money);
    }
}
