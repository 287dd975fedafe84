/*
 * Builds the scene shared by the fuel tests and hands it back as a fixture with a running host.
 * Start creates the objects inside the host's scene callback, steps once, then makes the car the
 * active vehicle; the caller disposes the host. Both pumps start disabled and share the wallet,
 * the price and the three notices, so a notice does not tell which pump raised it.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Fuel;

/// <summary>A car with a 40-unit tank as the current car, the pump accounts on the player's object, a wallet and a canister.</summary>
internal sealed class FuelFixture
{
    public VehicleController Car = null!;
    public Zapravka Pump = null!;
    public ZapravkaCanister CanisterPump = null!;
    public Canister Can = null!;
    public Money Wallet = null!;
    public Raycast_Main Main = null!;
    public SceneObject Buy = null!;
    public SceneObject Full = null!;
    public SceneObject NoMoney = null!;
    public BenzinHP Gauge = null!;

    public static GameHost Start(out FuelFixture fixture, float level = 10f, int money = 1000, float price = 2f)
    {
        // An out parameter cannot be captured by a lambda, so the callback works on this local.
        var f = new FuelFixture();
        fixture = f;
        var host = GameHost.Start(_ => f.Build(level, money, price));
        host.Step();
        VehicleController.ActiveVehicle = f.Car;
        return host;
    }

    private void Build(float level, int money, float price)
    {
        Wallet = new SceneObject("Wallet").AddComponent<Money>();
        Wallet.money = money;
        // The stored balance matches the wallet's field, so either source gives the same money.
        PreferencesStore.SetInt(Money.StartBonusKey, 1);
        PreferencesStore.SetInt(Money.MoneyKey, money);
        Car = new VehicleController { FuelLevel = level, FuelCapacity = 40f };
        var car = new SceneObject("TestCar");
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent(Car);
        var player = new SceneObject("PlayerInteraction");
        Main = new Raycast_Main();
        player.AddComponent(Main);
        Buy = Hidden("BuyButton");
        Full = Hidden("FullBak");
        NoMoney = Hidden("NotEnoughMoney");
        Pump = new Zapravka { price = price, mon = Wallet, buyButton = Buy, FullBak = Full, NotEnoughMoney = NoMoney, txt = Label("Amount"), txtPrice = Label("Price"), VBakeText = Label("Level"), Enabled = false };
        player.AddComponent(Pump);
        CanisterPump = new ZapravkaCanister { price = price, mon = Wallet, buyButton = Buy, FullBak = Full, NotEnoughMoney = NoMoney, Enabled = false };
        player.AddComponent(CanisterPump);
        // 3 of 10 units leaves room for 7, the amount the canister pump test expects.
        Can = new Canister { Oil = 3f, MaxOil = 10f, Enabled = false };
        new SceneObject("Canister").AddComponent(Can);
        Gauge = new BenzinHP { slide = new SceneObject("Gauge").AddComponent<Slider>(), benzText = Hidden("BenzText") };
        new SceneObject("CarCanvas").AddComponent(Gauge);
    }

    /// <summary>The nozzle goes into the car: the account opens from its level.</summary>
    public void Connect()
    {
        // The account takes its starting level before the pump is enabled, so no frame pumps from
        // an unset one.
        Pump.Connect(Car.FuelLevel);
        Pump.Enabled = true;
    }

    /// <summary>
    /// Notices start inactive, so finding one active shows that the tested code raised it.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    private static Text Label(string name) => new SceneObject(name).AddComponent<Text>();
}
