/*
 * Drives the engine and brake panels of the tuning station through their buttons and checks what
 * the player sees, what the wallet pays, what is stored and what torque the car ends up with. A
 * test starts a TuningFixture, opens the station on a car, presses buttons by name, then reads
 * texts, preferences and car fields. Entry 0 is stock; a higher entry is paged to, bought and then
 * selected, in that order. A purchase is stored without a car name, while the chosen entry and its
 * torque are stored under the car's name.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Tuning;

public class UpgradeLadderTests
{
    /// <summary>
    /// Lets one theory body run against both panels. It has to be public because it appears in the
    /// signatures of public test methods.
    /// </summary>
    public enum Kind
    {
        Engine,
        Brake,
    }

    private static UpgradePanel PanelOf(TuningFixture f, Kind kind) => kind == Kind.Engine ? f.Engine : f.Brake;

    /// <summary>
    /// Gives the prefix shared by a panel's buttons and texts, so "Engine" + "Next" finds the
    /// button "EngineNext".
    /// </summary>
    private static string P(Kind kind) => kind == Kind.Engine ? "Engine" : "Brake";

    [Theory]
    [InlineData(Kind.Engine, "Stage1", "Stage2", "Stage3")]
    [InlineData(Kind.Brake, "Level1", "Level2", "Level3")]
    public void Paging_up_shows_the_paging_prices_and_stops_at_the_top_and_paging_down_ends_on_stock_with_select(Kind kind, string one, string two, string three)
    {
        using var host = TuningFixture.Start(out var f);
        f.Open(host, f.Car);
        var panel = PanelOf(f, kind);
        string p = P(kind);
        Assert.Equal("Stock", f.Text(p + "NameFirst").Value);
        Assert.False(f.Buttons[p + "Prev"].Interactable);

        // Collects the screen state after every press, so a single comparison covers the whole
        // climb and a failure shows all three steps.
        var seen = new List<(string Name, string Price, bool Buy, bool Next)>();
        for (int i = 0; i < 3; i++)
        {
            host.Press(f.Buttons[p + "Next"]);
            seen.Add((f.Text(p + "Name").Value, f.Text(p + "Price").Value, f.Shown(p + "Buy"), f.Buttons[p + "Next"].Interactable));
        }
        // Buy stays on offer at all three entries since nothing is bought, and Next goes dead on
        // the third, which is the top of the ladder.
        Assert.Equal([(one, "4000$", true, true), (two, "9000$", true, true), (three, "15000$", true, false)], seen);
        Assert.Equal(f.Text(p + "Name").Value, f.Text(p + "NameFirst").Value);

        // Three steps down undo the three steps up, taking the panel from entry 3 back to entry 0.
        for (int i = 0; i < 3; i++)
        {
            host.Press(f.Buttons[p + "Prev"]);
        }
        Assert.Equal(0, panel.ManyCheck);
        Assert.Equal("Stock", f.Text(p + "Name").Value);
        Assert.False(f.Buttons[p + "Prev"].Interactable);
        // Stock costs nothing to own: it offers Select without any purchase having been made.
        Assert.True(f.Shown(p + "Select"));
        Assert.False(f.Shown(p + "Buy"));
    }

    [Theory]
    [InlineData(Kind.Engine, 1, "Stage1", "8000$")]
    [InlineData(Kind.Engine, 2, "Stage2", "19000$")]
    [InlineData(Kind.Engine, 3, "Stage3", "27000$")]
    [InlineData(Kind.Brake, 1, "Level1", "8000$")]
    [InlineData(Kind.Brake, 2, "Level2", "16000$")]
    [InlineData(Kind.Brake, 3, "Level3", "25000$")]
    public void A_panel_opened_on_the_car_s_selected_entry_shows_the_opening_price(Kind kind, int stored, string name, string price)
    {
        // The index key carries the car's name and the purchase key does not. For the brake at 2
        // the seed writes "Vaz_CarPowerBrakeIndex" = 2 and "BuyBrake2" = 1.
        string suffix = kind == Kind.Engine ? "PowerIndex" : "PowerBrakeIndex";
        string bought = kind == Kind.Engine ? "BuyStage" + stored : "BuyBrake" + stored;
        // Both keys must be in the store before the panel opens, because the test presses no
        // paging button and relies on the opening state alone.
        using var host = TuningFixture.Start(out var f, seed: () =>
        {
            PreferencesStore.SetInt("Vaz_Car" + suffix, stored);
            PreferencesStore.SetInt(bought, 1);
        });
        f.Open(host, f.Car);
        string p = P(kind);
        Assert.Equal(name, f.Text(p + "NameFirst").Value);
        Assert.Equal(price, f.Text(p + "Price").Value);
        Assert.True(f.Shown(p + "Select"));
        Assert.False(f.Shown(p + "Buy"));
    }

    [Theory]
    [InlineData(4000, true, 0)]
    [InlineData(3999, false, 3999)]
    public void Buying_takes_the_price_only_when_the_wallet_holds_it(int money, bool bought, int left)
    {
        using var host = TuningFixture.Start(out var f, money);
        f.Open(host, f.Car);
        // Moves from stock to stage one, whose price of 4000 is the boundary the two cases sit on:
        // 4000 is just enough and leaves 0, while 3999 is refused and stays whole.
        host.Press(f.Buttons["EngineNext"]);
        host.Press(f.Buttons["EngineBuy"]);

        Assert.Equal(left, f.Wallet.money);
        // The stored balance has to match the wallet in memory, for a refused purchase as well.
        Assert.Equal(left, host.Prefs.GetInt("money"));
        // A refused purchase must leave no key at all, so the test looks for the key's presence
        // and not for its value.
        Assert.Equal(bought, host.Prefs.HasKey("BuyStage1"));
        Assert.Equal(bought, f.Shown("EngineSelect"));
        Assert.Equal(!bought, f.Shown("EngineBuy"));
    }

    [Fact]
    public void A_stage_bought_on_one_car_is_offered_for_selection_on_another_and_each_car_keeps_its_own_choice()
    {
        // Declared before the host so that it is disposed after it: the folder must outlive the
        // game that writes to it, and must still be there for the restart below.
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = TuningFixture.Start(out var f, dataDir: dataDir);
        f.Open(host, f.Car);
        host.Press(f.Buttons["EngineNext"]);
        host.Press(f.Buttons["EngineBuy"]);
        host.Press(f.Buttons["EngineSelect"]);
        Assert.Equal(TuningFixture.VazEngine[1], f.Car.MaxEngineTorque);
        // The torque is stored next to the index, both under the car's name.
        Assert.Equal(TuningFixture.VazEngine[1], host.Prefs.GetInt("Vaz_CarPower"));
        Assert.Equal(1, host.Prefs.GetInt("Vaz_CarPowerIndex"));

        // The other car at the station: stage one is for sale no more, and picking it gives that car its own value.
        VehicleController.ActiveVehicle = f.Other;
        // The panel still stands on entry 1 from the first car. One step down and one up brings it
        // back to entry 1 with the other car active, so the text and buttons are now that car's.
        host.Press(f.Buttons["EnginePrev"]);
        host.Press(f.Buttons["EngineNext"]);
        Assert.Equal("one Other", f.Text("EngineText").Value);
        Assert.True(f.Shown("EngineSelect"));
        host.Press(f.Buttons["EngineSelect"]);
        Assert.Equal(TuningFixture.OtherEngine[1], f.Other.MaxEngineTorque);
        Assert.Equal(TuningFixture.VazEngine[1], f.Car.MaxEngineTorque);
        // One price has been taken from the starting 50000, although two cars now use the stage.
        Assert.Equal(50000 - 4000, f.Wallet.money);

        // Stock on the first car: stored with index 0, and that is what it starts with next time.
        VehicleController.ActiveVehicle = f.Car;
        host.Press(f.Buttons["EnginePrev"]);
        host.Press(f.Buttons["EngineSelect"]);
        Assert.Equal(0, host.Prefs.GetInt("Vaz_CarPowerIndex"));
        host.Restart();
        host.Step();
        // Fetched again by name, because f.Car and f.Other were taken from the scene before the
        // restart.
        var car = host.Get("Vaz_Car").GetComponent<VehicleController>()!;
        var other = host.Get("Other").GetComponent<VehicleController>()!;
        // The first car comes back with entry 0 and the other with entry 1, which shows that the
        // later choice on one car did not overwrite the other's.
        Assert.Equal(TuningFixture.VazEngine[0], car.MaxEngineTorque);
        Assert.Equal(TuningFixture.OtherEngine[1], other.MaxEngineTorque);
        Assert.Equal(TuningFixture.OtherEngine[1], other.GetComponent<EnginePowerVariables>()!.FinalPower);
    }

    [Fact]
    public void Selecting_an_entry_keeps_the_power_the_car_has_worn_away_so_a_repair_tops_it_up_to_the_entry()
    {
        using var host = TuningFixture.Start(out var f);
        // Wear is counted in torque points. Engine and oil wear both come off the engine, 12 + 3 =
        // 15, and brake wear of 40 comes off the brakes.
        var wear = f.Car.GetComponent<EngineRepair>()!;
        (wear.engHp, wear.OilHp, wear.BrakeHp) = (12f, 3f, 40f);
        f.Open(host, f.Car);
        host.Press(f.Buttons["EngineNext"]);
        host.Press(f.Buttons["EngineBuy"]);
        host.Press(f.Buttons["EngineSelect"]);
        // Stock brakes can be selected straight away, as entry 0 needs no purchase.
        host.Press(f.Buttons["BrakeSelect"]);

        Assert.Equal(TuningFixture.VazEngine[1] - 15f, f.Car.MaxEngineTorque);
        Assert.Equal(TuningFixture.VazBrake[0] - 40f, f.Car.MaxBrakeTorque);
        // The store keeps the entry's full torque without the wear. Storing the worn value would
        // lower the ceiling that a repair fills up to.
        Assert.Equal(TuningFixture.VazEngine[1], host.Prefs.GetInt("Vaz_CarPower"));
        Assert.Equal(TuningFixture.VazBrake[0], host.Prefs.GetInt("Vaz_CarBrakePower"));
    }

    [Fact]
    public void A_car_without_ladders_keeps_its_torque_when_select_is_pressed()
    {
        using var host = TuningFixture.Start(out var f);
        f.Open(host, f.Car);
        // Gets a VehicleController and no ladder values, so there is nothing for Select to apply.
        var bare = new SceneObject("Bare").AddComponent<VehicleController>();
        bare.MaxEngineTorque = 199f;
        VehicleController.ActiveVehicle = bare;
        host.Press(f.Buttons["EngineSelect"]);
        Assert.Equal(199f, bare.MaxEngineTorque);
        // The key would be the object's name plus "Power", as in "Vaz_CarPower". Its absence shows
        // that Select stored nothing either.
        Assert.False(host.Prefs.HasKey("BarePower"));
    }
}
