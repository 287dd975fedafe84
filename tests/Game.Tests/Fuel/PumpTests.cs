/*
 * Drives the two pump accounts through connect, press, timed frames and Buy, and checks the
 * wallet, tank, canister and notices. Pumped fuel gathers in a static Amount, separate for each
 * pump type, and Buy credits it to the tank or canister. Frames last 0.05 seconds where fuel is
 * pumped, which keeps the overshoot and the one-frame price lag small and predictable enough to
 * assert.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Game.Tests.Fuel;

/// <summary>The pump's account: held pumping at a live price one frame behind, buying, a full tank, too little money.</summary>
public sealed class PumpTests
{
    [Fact]
    public void Ten_seconds_at_two_a_unit_pump_ten_units_priced_just_under_twenty_and_buying_charges_it_truncated()
    {
        using var host = FuelFixture.Start(out var f, level: 10f, money: 1000, price: 2f);
        host.FrameTime = 0.05f;
        f.Connect();
        f.Pump.press();
        Assert.True(f.Buy.ActiveSelf);
        host.StepSeconds(10f);
        f.Pump.off();
        Assert.Equal(10f, Zapravka.Amount, 3);
        // 200 frames of 0.05 give 10 units, but the price still reflects the frame before: 9.95 x
        // 2 = 19.90.
        Assert.Equal(19.9f, f.Pump.price2, 3);
        Assert.Equal("10.0", f.Pump.txt!.Value);
        Assert.Equal("19.90", f.Pump.txtPrice!.Value);

        f.Pump.Buy();
        // The whole part of 19.90 is charged, so 19 and not 20.
        Assert.Equal(1000 - 19, f.Wallet.money);
        Assert.Equal(20f, f.Car.FuelLevel, 3);
        Assert.Equal(20f, PreferencesStore.GetFloat("TestCarFuel"), 3);
        Assert.Equal(0f, Zapravka.Amount);
        Assert.Equal("0.0", f.Pump.txt.Value);
        Assert.Equal("0.00", f.Pump.txtPrice.Value);
        Assert.False(f.Buy.ActiveSelf);
    }

    [Fact]
    public void A_car_at_38_of_40_stops_after_about_two_seconds_with_the_full_notice()
    {
        using var host = FuelFixture.Start(out var f, level: 38f);
        host.FrameTime = 0.05f;
        f.Connect();
        f.Pump.press();
        host.StepSeconds(5f);
        Assert.InRange(Zapravka.Amount, 2f, 2.06f);
        Assert.True(f.Full.ActiveSelf);
        f.Pump.Buy();
        // An Amount of 2.05 would make 40.05, but the tank must end at its capacity of 40.
        Assert.Equal(40f, f.Car.FuelLevel, 3);
        // Still in the filler after paying, the account counts on from the new level: nothing more goes in.
        f.Pump.press();
        host.StepSeconds(1f);
        Assert.Equal(0f, Zapravka.Amount);
    }

    [Fact]
    public void A_full_tank_shows_its_notice_as_soon_as_the_nozzle_goes_in()
    {
        using var host = FuelFixture.Start(out var f, level: 40f);
        f.Connect();
        // No frame has run since Connect, so the notice cannot depend on an update.
        Assert.True(f.Full.ActiveSelf);
    }

    [Fact]
    public void Too_little_money_shows_the_notice_discards_the_pumped_fuel_and_leaves_the_tank()
    {
        using var host = FuelFixture.Start(out var f, level: 5f, money: 10, price: 2f);
        host.FrameTime = 0.05f;
        f.Connect();
        f.Pump.press();
        // About 8 units at 2 each cost close to 16, more than the 10 in the wallet.
        host.StepSeconds(8f);
        f.Pump.off();
        f.Pump.Buy();
        Assert.True(f.NoMoney.ActiveSelf);
        Assert.Equal(10, f.Wallet.money);
        Assert.Equal(5f, f.Car.FuelLevel);
        Assert.Equal(0f, Zapravka.Amount);
        Assert.False(PreferencesStore.HasKey("TestCarFuel"));
    }

    [Fact]
    public void The_canister_pump_fills_the_canister_up_to_its_capacity_and_then_switches_itself_off()
    {
        using var host = FuelFixture.Start(out var f, money: 1000, price: 1f);
        host.FrameTime = 0.05f;
        f.CanisterPump.oilScript = f.Can;
        f.CanisterPump.Connect(f.Can.Oil);
        f.CanisterPump.Enabled = true;
        f.CanisterPump.press();
        host.StepSeconds(12f);
        Assert.InRange(ZapravkaCanister.Amount, 7f, 7.06f);
        Assert.True(f.Full.ActiveSelf);
        f.CanisterPump.Buy();
        Assert.Equal(10f, f.Can.Oil, 3);
        // Seven units at 1 each would cost 7, but the lagging price is still just under that and
        // truncates to 6.
        Assert.Equal(1000 - 6, f.Wallet.money);
        Assert.False(f.CanisterPump.Enabled);
        Assert.Equal(10f, f.Car.FuelLevel);
    }
}
