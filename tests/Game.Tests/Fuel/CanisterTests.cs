/*
 * Pours from a canister of 3 units into the car's 40-unit tank, then checks the gauge at an empty
 * tank. The pouring tests copy the car's level into Obshiy, enable the canister, call press and
 * step 0.05-second frames, because fuel moves as frames run and not inside the call. The ranges
 * leave a small margin for the last frame's overshoot.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.Fuel;

/// <summary>Pouring from the canister, free and unstored; and the gauge's empty-tank stop.</summary>
public sealed class CanisterTests
{
    [Fact]
    public void A_canister_with_three_units_pours_about_three_and_stops_without_paying_or_storing()
    {
        using var host = FuelFixture.Start(out var f, level: 0f);
        host.FrameTime = 0.05f;
        f.Can.Obshiy = f.Car.FuelLevel;
        f.Can.Enabled = true;
        f.Can.press();
        host.StepSeconds(6f);
        Assert.InRange(f.Can.Oil, -0.05f, 0.01f);
        Assert.InRange(f.Car.FuelLevel, 2.95f, 3.05f);
        // Buying at the pump lowers the wallet and writes TestCarFuel, the car's object name plus
        // Fuel; pouring must do neither.
        Assert.Equal(1000, f.Wallet.money);
        Assert.False(PreferencesStore.HasKey("TestCarFuel"));
    }

    [Fact]
    public void Letting_go_of_the_pour_button_stops_the_canister_even_when_the_player_has_looked_away()
    {
        using var host = FuelFixture.Start(out var f, level: 5f);
        host.FrameTime = 0.05f;
        // pickupPart is null by the time ZapravkaFail runs, so Yashikobj is set to the canister to
        // be stopped.
        f.Main.Yashikobj = f.Can.SceneObject;
        f.Can.Obshiy = f.Car.FuelLevel;
        f.Can.Enabled = true;
        f.Can.press();
        host.StepSeconds(1f);
        f.Main.pickupPart = null;
        f.Main.ZapravkaFail();
        float level = f.Car.FuelLevel;
        host.StepSeconds(1f);
        Assert.Equal(0, f.Can.value);
        Assert.False(f.Can.Enabled);
        Assert.Equal(level, f.Car.FuelLevel);
    }

    [Fact]
    public void Pouring_stops_at_a_full_tank()
    {
        using var host = FuelFixture.Start(out var f, level: 39f);
        host.FrameTime = 0.05f;
        f.Can.Obshiy = f.Car.FuelLevel;
        f.Can.Enabled = true;
        f.Can.press();
        host.StepSeconds(3f);
        // 39 + 1 fills the tank, so 3 - 1 = 2 units stay in the canister; both ranges allow the
        // same 0.06 of overshoot.
        Assert.InRange(f.Car.FuelLevel, 40f, 40.06f);
        Assert.InRange(f.Can.Oil, 1.94f, 2f);
    }

    [Fact]
    public void An_empty_tank_stops_the_engine_every_frame_and_keeps_its_notice_until_fuel_comes()
    {
        using var host = FuelFixture.Start(out var f, level: 0.5f);
        f.Car.StartEngine();
        host.Step();
        Assert.True(f.Car.EngineRunning);
        Assert.False(f.Gauge.benzText!.ActiveSelf);
        f.Car.FuelLevel = 0f;
        host.Step();
        Assert.False(f.Car.EngineRunning);
        Assert.True(f.Gauge.benzText.ActiveSelf);
        // Starting again on an empty tank must not last: the next frame has to stop the engine
        // once more.
        f.Car.StartEngine();
        host.Step();
        Assert.False(f.Car.EngineRunning);
        f.Car.FuelLevel = 2f;
        host.Step();
        Assert.False(f.Gauge.benzText.ActiveSelf);
        Assert.Equal(2f, f.Gauge.slide!.Value);
    }
}
