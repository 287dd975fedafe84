/*
 * Follows a food item from the hand to the meter it fills, using the scene from MeterFixture. Each
 * test takes an item with Take, calls Eat and then steps the clock to either side of
 * Eating.MealSeconds. The meters run at speed 1000, a thousand seconds a point, so draining does
 * not disturb the exact values compared. Besides the meter, the tests watch the hand, the buttons
 * and the shared warning overlay.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Game.Tests.Survival;

/// <summary>A meal: the item is marked eaten at once, after 4.9 s its meter rises (to 260 at most) and the item goes.</summary>
public sealed class MealTests
{
    /// <summary>
    /// The uncapped rows give the amounts: a burger adds 75 (10 to 85), beef and water add 55 (10
    /// to 65). A burger at 200 would reach 275 and is held at 260.
    /// </summary>
    [Theory]
    [InlineData(storeProduction.Burger, 200f, 260f, true)]
    [InlineData(storeProduction.Burger, 10f, 85f, true)]
    [InlineData(storeProduction.Beef, 10f, 65f, true)]
    [InlineData(storeProduction.Water, 10f, 65f, false)]
    [InlineData(storeProduction.Soda, 250f, 260f, false)]
    public void Each_kind_raises_its_meter_by_its_amount_up_to_the_cap(string code, float before, float after, bool hunger)
    {
        using var host = MeterFixture.Start(out var f, speed: 1000f);
        var meter = hunger ? f.Hunger : f.Thirst;
        var other = hunger ? f.Thirst : f.Hunger;
        meter.valueF = before;
        var item = f.Take(host, code);
        f.Main.Eat();
        Assert.True(item.IsEat);
        Assert.False(f.Main.UseButton!.ActiveSelf);
        Assert.False(f.Main.Action_!.ActiveSelf);
        // This stops at 4.8 s, when nothing may have been added; the next 0.2 s carry the clock
        // past the end of the meal.
        host.StepSeconds(Eating.MealSeconds - 0.1f);
        Assert.Equal(before, meter.valueF);
        host.StepSeconds(0.2f);
        Assert.Equal(after, meter.valueF);
        Assert.Equal(EatValue.Full, other.valueF);
        Assert.True(f.Main.Action_.ActiveSelf);
        // A zero productInt and a null HeldObject mean that the hand is free, which the next Take
        // depends on.
        Assert.Equal(0, f.Main.productInt);
        Assert.Null(f.Main.Pieces.Context.HeldObject);
        // A burger is gone at once; the others fade out and go five seconds later.
        Assert.Equal(code == storeProduction.Burger, item.IsDestroyed);
        host.StepSeconds(storeProduction.FadeSeconds + 0.1f);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Drinking_with_both_meters_low_keeps_the_warning_until_both_are_above_five()
    {
        using var host = MeterFixture.Start(out var f, speed: 1000f);
        f.Hunger.valueF = 3f;
        f.Thirst.valueF = 3f;
        host.Step();
        Assert.True(f.Warning.SceneObject.ActiveSelf);
        f.Take(host, storeProduction.Water);
        f.Main.Eat();
        host.StepSeconds(Eating.MealSeconds + 0.1f);
        Assert.Equal(58f, f.Thirst.valueF);
        // Thirst is now 3 + 55 = 58, but hunger is still at 3, and one low meter is enough to hold
        // the overlay.
        Assert.True(f.Warning.SceneObject.ActiveSelf);

        f.Take(host, storeProduction.Burger);
        f.Main.Eat();
        host.StepSeconds(Eating.MealSeconds + 0.1f);
        Assert.Equal(78f, f.Hunger.valueF);
        Assert.False(f.Warning.SceneObject.ActiveSelf);
        Assert.Equal(EatValue.NormalWalk, f.Walk.ForwardSpeed);
    }

    [Fact]
    public void Cancelling_the_start_during_a_meal_leaves_the_item_in_the_hand_eaten_and_the_meters_as_they_were()
    {
        using var host = MeterFixture.Start(out var f, speed: 1000f);
        f.Hunger.valueF = 40f;
        var item = f.Take(host, storeProduction.Beef);
        f.Main.Eat();
        host.StepSeconds(2f);
        // Two seconds in, the meal is still pending, so LoseEng must stop it before the meter
        // rises. The wait that follows is long enough for both the meal and the fade to have ended
        // had they gone on.
        f.Main.LoseEng();
        host.StepSeconds(Eating.MealSeconds + storeProduction.FadeSeconds);
        Assert.Equal(40f, f.Hunger.valueF);
        Assert.False(item.IsDestroyed);
        Assert.True(item.IsEat);
        Assert.Same(item.SceneObject, f.Main.Pieces.Context.HeldObject);
        // Marked eaten, it cannot be taken again.
        f.Main.Pieces.Hand.productInt = 0;
        f.Main.selectObject = item.SceneObject;
        f.Main.Pieces.Hand.TakeFood();
        Assert.Equal(0, f.Main.productInt);
    }
}
