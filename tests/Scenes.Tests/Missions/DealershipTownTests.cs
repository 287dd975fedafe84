/*
 * Checks that purchases in the town take the right money, change the scene at once and survive a
 * restart. Each test plays in one host, disposes it, then starts a second on the same scratch
 * folder, so what the second shows can come only from what was saved. One test buys a car at its
 * price sign, first without enough money and then with it. The other buys plates on the phone,
 * draws a number in the lottery and puts it on the cars.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Missions;

public class DealershipTownTests
{
    /// <summary>
    /// Searches the loaded scene on each call, so it also finds the new wallet after a restart; it
    /// throws if no object has a Money component.
    /// </summary>
    private static Money Wallet() => SceneProbe.All().Select(o => o.GetComponent<Money>()).First(m => m != null)!;

    [Fact]
    public void A_car_for_sale_is_locked_until_bought_and_is_still_bought_after_a_restart()
    {
        using var scratch = new TempDataDir();
        // A block rather than a declaration, so this host is disposed before the second one opens
        // the same folder.
        using (var host = TownStory.Start(scratch.Path))
        {
            TownStory.Awake(host);
            var car = SceneProbe.Root("AZLK_2141");
            Assert.False(car.ActiveSelf);
            Assert.True(SceneProbe.Root("AZLK_2141_ForSale").ActiveSelf);

            // Short of money: the notice, and nothing else changes.
            TownStory.Use(host, SceneProbe.Root("PriceSign_AZLK_2141"));
            Assert.True(SceneProbe.Named("BuyDialog_AZLK_2141").Single().ActiveSelf);
            host.Press(host.FindButton("BuyCarButton"));
            Assert.False(SceneProbe.Named("BuyDialog_AZLK_2141").Single().ActiveSelf);
            Assert.True(SceneProbe.Named("ShortOfMoney_AZLK_2141").Single().ActiveSelf);
            // The refused purchase leaves the starting 2500 untouched. The price is 4500, as the
            // later drop from 10000 to 5500 shows, so the player is 2000 short.
            Assert.Equal(2500, Wallet().money);
            Assert.False(car.ActiveSelf);
            // The notice closes by itself, so the test just waits, with no button pressed.
            host.StepSeconds(3.1f);
            Assert.False(SceneProbe.Named("ShortOfMoney_AZLK_2141").Single().ActiveSelf);

            Wallet().money = 10000;
            Wallet().save();
            TownStory.Use(host, SceneProbe.Root("PriceSign_AZLK_2141"));
            host.Press(host.FindButton("BuyCarButton"));
            Assert.Equal(5500, Wallet().money);
            Assert.True(car.ActiveSelf);
            Assert.False(SceneProbe.Root("AZLK_2141_ForSale").ActiveSelf);
            Assert.False(SceneProbe.Root("PriceSign_AZLK_2141").ActiveSelf);
            Assert.Equal(1, host.Prefs.GetInt("CarBuy_AZLK_2141"));
        }
        using (var again = TownStory.Start(scratch.Path))
        {
            again.StepSeconds(1f);
            Assert.True(SceneProbe.Root("AZLK_2141").ActiveSelf);
            Assert.False(SceneProbe.Root("AZLK_2141_ForSale").ActiveSelf);
            Assert.False(SceneProbe.Root("PriceSign_AZLK_2141").ActiveSelf);
            // Buying one car must not unlock another: the BMW's root is still switched off.
            Assert.False(SceneProbe.Root("BMW_E28").ActiveSelf);
            Assert.Equal(5500, Wallet().money);
        }
    }

    [Fact]
    public void Plates_bought_on_the_phone_are_drawn_in_the_lottery_put_on_the_cars_and_shown_after_a_restart()
    {
        using var scratch = new TempDataDir();
        // Declared outside both hosts, to carry the drawn number from the first run to the
        // comparison in the second.
        string drawn;
        using (var host = TownStory.Start(scratch.Path))
        {
            host.StepSeconds(3f);
            var plates = SceneProbe.Root("Vaz_Car").Transform.Find("Plates")!.SceneObject;
            Assert.False(plates.ActiveSelf);
            host.Press(host.FindButton("PhoneOpenButton"));
            host.StepSeconds(0.5f);
            host.Press(host.FindButton("BuyPlatesButton"));
            Assert.Equal(2500 - PlateWiring.PlatesPrice, Wallet().money);
            Assert.True(plates.ActiveSelf);
            host.Press(host.FindButton("LotteryButton"));
            Assert.True(SceneProbe.Root("LotteryCanvas").ActiveSelf);
            host.Press(host.FindButton("DrawButton"));
            host.StepSeconds(3.5f);
            var lottery = SceneProbe.Root("LotteryCanvas").GetComponent<Numbers>()!;
            // The number comes in two halves: three characters stand after 3.5 seconds, and all
            // six after three more. Applying the plate before the second half is in would be too
            // early.
            Assert.Equal(3, lottery.FinishString.Length);
            host.StepSeconds(3f);
            drawn = lottery.FinishString;
            Assert.Equal(6, drawn.Length);
            host.Press(host.FindButton("ApplyPlateButton"));
            host.Step();
            Assert.Equal(drawn, plates.GetComponentInChildren<CarPlate>(true)!.Number!.Value);
            // Two payments have been made by now, the plates and one draw; applying the number
            // costs nothing more.
            Assert.Equal(2500 - PlateWiring.PlatesPrice - PlateWiring.DrawPrice, Wallet().money);
        }
        using (var again = TownStory.Start(scratch.Path))
        {
            again.Step(2);
            // Looks at another car than in the first run, since the plates belong to all the
            // player's cars and not just to the Vaz. The BMW has not been bought and is itself
            // switched off, so the check reads the plates' own flag with ActiveSelf.
            var plates = SceneProbe.Root("BMW_E28").Transform.Find("Plates")!.SceneObject;
            Assert.True(plates.ActiveSelf);
            Assert.Equal(drawn, plates.GetComponentInChildren<CarPlate>(true)!.Number!.Value);
            Assert.Equal("77", plates.GetComponentInChildren<CarPlate>(true)!.Region!.Value);
        }
    }
}
