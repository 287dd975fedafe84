/*
 * Pins down how the service panel reports wear and sells repairs for the engine, the oil and the
 * brakes. Each test starts a fixture host, steps one frame, puts figures and lost power straight
 * into the condition, then calls the panel and reads back texts, colours, buttons, wallet and
 * preferences. Repair tests first go through OpenWorn, which wears one part, calls check and shows
 * the price. The helpers switch on the names "Eng" and "Oil" and treat any other name as the
 * brakes.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Service;

public class ServicePanelTests
{
    /// <summary>
    /// The colour a figure's text should end up with. Unchanged means that check leaves the text in
    /// the colour the fixture gave it, ServiceFixture.Untouched.
    /// </summary>
    public enum Tint
    {
        Unchanged,
        Green,
        Yellow,
        Red,
    }

    /// <summary>
    /// The rows sit on both sides of each limit: above 68 is green, 67 up to and including 68 keeps
    /// the old colour, 33 up to but not including 67 is yellow, and below 33 is red. So 68 is
    /// unchanged while 68.01 is green, and 33 is still yellow while 32.99 is red.
    /// </summary>
    [Theory]
    [InlineData(99f, Tint.Green)]
    [InlineData(68.01f, Tint.Green)]
    [InlineData(68f, Tint.Unchanged)]
    [InlineData(67.5f, Tint.Unchanged)]
    [InlineData(67f, Tint.Unchanged)]
    [InlineData(66.99f, Tint.Yellow)]
    [InlineData(33f, Tint.Yellow)]
    [InlineData(32.99f, Tint.Red)]
    [InlineData(-0.1f, Tint.Red)]
    public void Each_figure_is_coloured_by_its_band(float figure, Tint tint)
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        (f.Condition.EngineValue, f.Condition.OilValue, f.Condition.BrakeValue) = (figure, figure, figure);

        f.Panel.check();

        var expected = tint switch
        {
            Tint.Green => new Color(0f, 1f, 0f),
            Tint.Yellow => Color.FromBytes(255, 235, 4),
            Tint.Red => new Color(1f, 0f, 0f),
            _ => ServiceFixture.Untouched,
        };
        foreach (var name in new[] { "EngHP", "OilHP", "BrakeHP" })
        {
            var c = f.Text(name).Color;
            // Yellow is built from bytes, so its green channel is a fraction of 255 and the
            // channels are compared within a small tolerance.
            Assert.Equal(expected.R, c.R, 1e-6f);
            Assert.Equal(expected.G, c.G, 1e-6f);
            Assert.Equal(expected.B, c.B, 1e-6f);
        }
    }

    [Fact]
    public void The_panel_shows_rounded_figures_the_power_lost_and_the_car_as_it_is_now()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        var c = f.Condition;
        (c.EngineValue, c.engHp, c.OilValue, c.OilHp, c.BrakeValue, c.BrakeHp) = (55.5f, 12.7f, 80.4f, 2.5f, -0.1f, 61.25f);
        // The torques are set on the car after the first frame, so the panel has to read the car
        // at the moment check is called.
        f.Car.MaxEngineTorque = 264.8f;
        f.Car.MaxBrakeTorque = 4487.5f;

        f.Panel.check();

        Assert.Equal("265h.p", f.Text("EngHpNow").Value);
        Assert.Equal("4488b.p", f.Text("BrakeHpNow").Value);
        Assert.Equal("56%", f.Text("EngHP").Value);
        // One lost-power value feeds two texts: 12.7 appears as a gain of 13 that a repair would
        // bring and as a loss of 13 suffered so far.
        Assert.Equal("+13h.p", f.Text("EngValue").Value);
        Assert.Equal("-13h.p", f.Text("EngHpInfo").Value);
        Assert.Equal("80%", f.Text("OilHP").Value);
        // A loss of 2.5 shows as 3, so halves go away from zero; rounding to the even neighbour,
        // the .NET default, would give 2.
        Assert.Equal("+3h.p", f.Text("OilValue").Value);
        // A figure of -0.1 rounds to zero and has to appear without a minus sign.
        Assert.Equal("0%", f.Text("BrakeHP").Value);
        Assert.Equal("+61b.p", f.Text("BrakeValue").Value);
        Assert.Equal("-61b.p", f.Text("BrakeHpInfo").Value);
        Assert.All(new[] { "EngRepButton", "OilRepButton", "BrakeRepButton" }, b => Assert.True(f.Buttons[b].ActiveSelf));
    }

    [Fact]
    public void A_figure_of_100_leaves_its_button_and_texts_as_they_were()
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        // The engine is still at 100 here, so the marker text survives only if check skips the
        // engine's texts altogether.
        f.Text("EngHP").Value = "earlier";
        f.Condition.OilValue = 90f;

        f.Panel.check();

        Assert.Equal("earlier", f.Text("EngHP").Value);
        Assert.Equal("", f.Text("EngValue").Value);
        Assert.False(f.Buttons["EngRepButton"].ActiveSelf);
        Assert.False(f.Buttons["BrakeRepButton"].ActiveSelf);
        Assert.True(f.Buttons["OilRepButton"].ActiveSelf);
    }

    /// <summary>
    /// The rows fit lost power divided by 0.24 for engine and oil and by 0.4 for the brakes: 12.7 /
    /// 0.24 is 52.9167, shown as 53$, and 0.3 / 0.4 is 0.75, shown as 1$.
    /// </summary>
    [Theory]
    [InlineData("Eng", 12.7f, 52.916664f, "53$")]
    [InlineData("Oil", 12.7f, 52.916664f, "53$")]
    [InlineData("Brake", 10f, 25f, "25$")]
    [InlineData("Brake", 0.3f, 0.75f, "1$")]
    [InlineData("Eng", 0f, 0f, "0$")]
    public void Prices_are_stored_unrounded_and_shown_rounded(string which, float lost, float price, string shown)
    {
        using var host = ServiceFixture.Start(out var f);
        host.Step();
        SetLost(f, which, lost);

        float stored;
        switch (which)
        {
            case "Eng":
                f.Panel.OnPriceEng();
                stored = f.Panel.PriceEng;
                break;
            case "Oil":
                f.Panel.OnPriceOil();
                stored = f.Panel.PriceOil;
                break;
            default:
                f.Panel.OnPriceBrake();
                stored = f.Panel.PriceBrake;
                break;
        }
        Assert.Equal(price, stored, 1e-4f);
        Assert.Equal(shown, f.Text("PriceText" + which).Value);
    }

    [Theory]
    // which, power lost, money → paid?, money after (a price of 52.92 is refused with 52 and takes 52 from 53)
    [InlineData("Eng", 12.7f, 52, false, 52)]
    [InlineData("Eng", 12.7f, 53, true, 1)]
    [InlineData("Oil", 12.7f, 52, false, 52)]
    [InlineData("Oil", 12.7f, 53, true, 1)]
    [InlineData("Brake", 10f, 24, false, 24)]
    [InlineData("Brake", 10f, 25, true, 0)]
    [InlineData("Brake", 10f, 5000, true, 4975)]
    public void A_repair_is_paid_only_with_enough_money_and_then_gives_the_power_back(
        string which, float lost, int money, bool paid, int moneyAfter)
    {
        using var host = ServiceFixture.Start(out var f, money);
        host.Step();
        OpenWorn(f, which, lost);
        // OpenWorn has already taken the lost power off the car, so these are the worn values, and
        // a paid repair must end at them plus the lost power.
        float torque = f.Car.MaxEngineTorque;
        float brake = f.Car.MaxBrakeTorque;

        Repair(f, which);

        Assert.Equal(moneyAfter, f.Wallet.money);
        // The stored balance has to match the wallet after a refusal too, not just after a
        // payment.
        Assert.Equal(moneyAfter, host.Prefs.GetInt("money"));
        // Payment calls the closer once, turns the blur off and hides the repaired part's button.
        // A refusal leaves the blur and the button on.
        Assert.Equal(paid ? 1 : 0, f.Closer.Calls);
        Assert.Equal(!paid, f.Blur.Enabled);
        Assert.Equal(!paid, f.Buttons[which + "RepButton"].ActiveSelf);
        // The engine's key is checked whichever part was repaired: paying for oil or brakes saves
        // the engine figure as well, and a refusal does not write it.
        Assert.Equal(paid, host.Prefs.HasKey("EngineValueRepair"));
        var c = f.Condition;
        switch (which)
        {
            case "Eng":
                Assert.Equal(paid ? 100f : 60f, c.EngineValue);
                Assert.Equal(paid ? 0f : lost, c.engHp);
                Assert.Equal(paid ? torque + lost : torque, f.Car.MaxEngineTorque, 1e-3f);
                Assert.Equal(paid ? "" : "-13h.p", f.Text("EngHpInfo").Value);
                break;
            case "Oil":
                Assert.Equal(paid ? 100f : 60f, c.OilValue);
                Assert.Equal(paid ? 0f : lost, c.OilHp);
                // Oil wear lowers the engine torque, so an oil repair gives its power back there.
                Assert.Equal(paid ? torque + lost : torque, f.Car.MaxEngineTorque, 1e-3f);
                break;
            default:
                Assert.Equal(paid ? 100f : 60f, c.BrakeValue);
                Assert.Equal(paid ? 0f : lost, c.BrakeHp);
                Assert.Equal(paid ? brake + lost : brake, f.Car.MaxBrakeTorque, 1e-3f);
                Assert.Equal(paid ? "" : "-10b.p", f.Text("BrakeHpInfo").Value);
                break;
        }
        if (paid)
        {
            Assert.Equal("100%", f.Text(which + "HP").Value);
            Assert.Equal(new Color(0f, 1f, 0f), f.Text(which + "HP").Color);
            // The figure is stored as an integer, while the two torques are stored as floats and
            // must read back exactly.
            Assert.Equal(100, host.Prefs.GetInt(which switch { "Eng" => "EngineValueRepair", "Oil" => "OilValueRepair", _ => "BrakeValueRepair" }));
            Assert.Equal(f.Car.MaxEngineTorque, host.Prefs.GetFloat("CarSpeedSave"));
            Assert.Equal(f.Car.MaxBrakeTorque, host.Prefs.GetFloat("BrakeSave"));
        }
        else
        {
            // This is the text check wrote in OpenWorn, which a refused repair leaves standing.
            Assert.Equal("60%", f.Text(which + "HP").Value);
        }
    }

    [Fact]
    public void A_repair_charges_for_the_power_it_gives_back_even_when_an_older_price_was_shown()
    {
        using var host = ServiceFixture.Start(out var f, 1000);
        host.Step();
        OpenWorn(f, "Eng", 1f);
        // The price on show is for a loss of 1, which is 1 / 0.24 or about 4.17. Raising the loss
        // now makes it stale, so RepairEng has to work the price out again: 52.92, which takes 52
        // and shows 53$.
        f.Condition.engHp = 12.7f;

        f.Panel.RepairEng();

        Assert.Equal(1000 - 52, f.Wallet.money);
        Assert.Equal("53$", f.Text("PriceTextEng").Value);
    }

    [Fact]
    public void The_panel_works_on_the_active_car_and_does_nothing_without_one()
    {
        using var host = ServiceFixture.Start(out var f, 1000);
        host.Step();
        OpenWorn(f, "Eng", 12.7f);
        // Wear and price are set up while the car is active and there is plenty of money, so the
        // missing active car is what stops the repair.
        VehicleController.ActiveVehicle = null;

        f.Panel.RepairEng();
        f.Panel.check();

        Assert.Equal(1000, f.Wallet.money);
        Assert.Equal(60f, f.Condition.EngineValue);
    }

    /// <summary>
    /// Changes the condition's record of lost power and leaves the car's torque alone; a caller
    /// that needs both to agree lowers the torque itself, as OpenWorn does.
    /// </summary>
    private static void SetLost(ServiceFixture f, string which, float lost)
    {
        switch (which)
        {
            case "Eng":
                f.Condition.engHp = lost;
                break;
            case "Oil":
                f.Condition.OilHp = lost;
                break;
            default:
                f.Condition.BrakeHp = lost;
                break;
        }
    }

    /// <summary>Wears one figure to 60 with <paramref name="lost"/> power gone, opens the panel and shows that repair's price.</summary>
    private static void OpenWorn(ServiceFixture f, string which, float lost)
    {
        SetLost(f, which, lost);
        switch (which)
        {
            case "Eng":
                f.Condition.EngineValue = 60f;
                f.Car.MaxEngineTorque -= lost;
                // Figure, loss and torque must be in place before this call, because check copies
                // them into the texts as they stand at that moment.
                f.Panel.check();
                f.Panel.OnPriceEng();
                break;
            case "Oil":
                f.Condition.OilValue = 60f;
                f.Car.MaxEngineTorque -= lost;
                f.Panel.check();
                f.Panel.OnPriceOil();
                break;
            default:
                f.Condition.BrakeValue = 60f;
                f.Car.MaxBrakeTorque -= lost;
                f.Panel.check();
                f.Panel.OnPriceBrake();
                break;
        }
    }

    private static void Repair(ServiceFixture f, string which)
    {
        switch (which)
        {
            case "Eng":
                f.Panel.RepairEng();
                break;
            case "Oil":
                f.Panel.RepairOil();
                break;
            default:
                f.Panel.RepairBrake();
                break;
        }
    }
}
