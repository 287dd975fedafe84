/*
 * Checks a store delivery from the order row, through the desk's screens, to its cancellation.
 * ErrandFixture supplies the player, the desk, the item, the addresses and one order row, which
 * works out its distance and pay once it is active and the host has stepped. Zakaz then places the
 * order and setJobNull takes it back. The delivery in progress is kept in static members,
 * ShopMeterss.CheckJob and the two objects on TriggerJob, so it is shared by the row and the desk
 * and has to be cleared between runs.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>The store's order rows, the order desk's two screens and cancelling a delivery.</summary>
public sealed class StoreOrderTests
{
    /// <summary>
    /// The colon belongs to the word, so languages 0 to 4 have one and 5 to 9 do not. An index
    /// without a word, such as 12, leaves just the pay and the dollar sign.
    /// </summary>
    [Theory]
    [InlineData(0, "Оплата:480$")]
    [InlineData(1, "Pagamento:480$")]
    [InlineData(2, "El pago:480$")]
    [InlineData(3, "Оплата:480$")]
    [InlineData(4, "Payment:480$")]
    [InlineData(5, "دفع480$")]
    [InlineData(6, "Paiement480$")]
    [InlineData(7, "Zahlung480$")]
    [InlineData(8, "Ödeme480$")]
    [InlineData(9, "Zapłata480$")]
    [InlineData(12, "480$")]
    public void The_pay_line_has_the_word_of_the_language_then_the_pay_and_dollar_with_nothing_between(int language, string line)
    {
        Assert.Equal(line, ShopMeterss.PayLine(language, 480));
    }

    /// <summary>
    /// With 120.7 m the row counts 120 m, so a rate of 3, 4 or 5 pays 360, 480 or 600. At 0 m the
    /// pay is 0 whatever the rate.
    /// </summary>
    [Theory]
    [InlineData(120.7f, LanguageIndex.English, "120m", "Payment:")]
    [InlineData(0f, LanguageIndex.German, "0m", "Zahlung")]
    public void A_row_measures_from_the_player_drops_the_fraction_and_pays_its_rate_per_metre(float distance, int language, string meter, string word)
    {
        // The language is stored through the seed callback because it must be in the preferences
        // before the row reads it.
        using var host = ErrandFixture.Start(out var f, addresses: [new Vector3(0, 0, distance)], seed: () => PreferencesStore.SetInt(PrefsKeys.LangSave, language));
        // With the player at the origin, the address's z is the distance. The player has to be
        // placed before the row is activated and measures.
        f.Player.Transform.Position = Vector3.Zero;
        f.Order.SceneObject.SetActive(true);
        host.Step();
        // The rate is drawn at random, so the test checks its range and works out the expected pay
        // from the rate drawn.
        Assert.InRange(f.Order.RandomInt, 3, 5);
        Assert.Equal(language, f.Order.LangInt);
        Assert.Same(f.Addresses.Transform.GetChild(0).SceneObject, f.Order.Boxes);
        Assert.Equal(meter, f.Order.meter!.Value);
        Assert.Equal(f.Order.RandomInt * (int)distance, f.Order.meterInt);
        Assert.Equal(word + f.Order.meterInt + "$", f.Order.price!.Value);
    }

    [Fact]
    public void Placing_an_order_lights_the_item_arms_the_address_and_points_the_players_marker_there()
    {
        using var host = ErrandFixture.Start(out var f);
        f.Order.SceneObject.SetActive(true);
        host.Step();
        f.Order.Zakaz();
        var address = f.Address(0);
        Assert.Equal(1, ShopMeterss.CheckJob);
        Assert.Same(f.Player, f.Order.wayp);
        Assert.True(f.PlayerMarker.Enabled);
        Assert.True(f.PlayerMarker.img!.SceneObject.ActiveSelf);
        Assert.Same(address.Transform, f.PlayerMarker.target);
        Assert.True(address.ActiveSelf);
        Assert.Equal(f.Order.meterInt, f.TriggerOf(address).Price);
        // These statics are how the rest of the delivery finds its item and address once the order
        // screen has closed.
        Assert.Same(f.Item, TriggerJob.ZakazOBj);
        Assert.Same(address, TriggerJob.TriggerZakazObj);
        Assert.True(f.Item.GetComponent<Outline>()!.Enabled);
        // With its collider on and its body no longer kinematic, the item takes part in physics;
        // cancelling reverses both.
        Assert.True(f.Item.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(f.Item.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(f.OrderScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Offers")]
    [InlineData(1, "InProgress")]
    public void Walking_up_to_the_desk_shows_the_offers_or_the_delivery_in_progress(int checkJob, string shown)
    {
        using var host = ErrandFixture.Start(out var f);
        // The flag is set before the player moves, since the desk picks its screen when he
        // arrives.
        ShopMeterss.CheckJob = checkJob;
        // The desk's first child is a sign that is hidden while the player stands there and comes
        // back when he leaves.
        var sign = f.Desk.Transform.GetChild(0).SceneObject;
        f.Player.Transform.Position = f.Desk.Transform.Position;
        host.StepSeconds(0.1f);
        Assert.Equal(shown == "Offers", f.Offers.ActiveSelf);
        Assert.Equal(shown == "InProgress", f.InProgress.ActiveSelf);
        Assert.False(sign.ActiveSelf);
        f.Player.Transform.Position = new Vector3(0, 0, -500f);
        host.StepSeconds(0.1f);
        Assert.True(sign.ActiveSelf);
        // The screens close through their own buttons, not by walking off.
        Assert.True(f.Offers.ActiveSelf || f.InProgress.ActiveSelf);
    }

    [Fact]
    public void Cancelling_puts_the_item_back_where_it_stood_inert_and_switches_the_errand_off()
    {
        using var host = ErrandFixture.Start(out var f);
        // The resting place is noted before the order, as the item is about to be moved.
        var start = f.Item.Transform.Position;
        f.Order.SceneObject.SetActive(true);
        host.Step();
        f.Order.Zakaz();
        // Carried off in the hand and tilted.
        var hand = new SceneObject("Main_Pos");
        hand.Transform.Position = new Vector3(5, 1, 5);
        f.Item.Transform.SetParent(hand.Transform, false);
        f.Item.Transform.LocalRotation = MathX.Euler(30, 40, 0);
        host.Step();

        f.Desk.setJobNull();
        Assert.Equal(0, ShopMeterss.CheckJob);
        Assert.Null(f.Item.Transform.Parent);
        Assert.True(Vector3.Distance(start, f.Item.Transform.Position) < 1e-4f);
        // A dot product near 1 means the two rotations agree; the tilt of 30 and 40 degrees would
        // give only about 0.91.
        Assert.True(Quaternion.Dot(Quaternion.Identity, f.Item.Transform.Rotation) > 0.9999f);
        Assert.False(f.Item.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Item.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(f.Item.GetComponent<Outline>()!.Enabled);
        Assert.False(f.Address(0).ActiveSelf);
        Assert.False(f.PlayerMarker.Enabled);
        Assert.False(f.PlayerMarker.img!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Static members outlive a scene, so a value left by one run would reach the next unless the
    /// restart clears it. The test leaves both a flag and an object behind to see that it does.
    /// </summary>
    [Fact]
    public void The_delivery_flag_starts_clear_in_every_new_run()
    {
        using var host = ErrandFixture.Start(out _);
        ShopMeterss.CheckJob = 1;
        TriggerJob.ZakazOBj = new SceneObject("Left");
        host.Restart();
        Assert.Equal(0, ShopMeterss.CheckJob);
        Assert.Null(TriggerJob.ZakazOBj);
    }
}
