/*
 * Plays one long scenario through the real scene objects: FoodTrip starts the town and supplies
 * the moves, and the test steps the host between actions so that triggers, buttons and physics get
 * frames to react. The stages depend on one another, since the item bought first is the one
 * carried, put down, reloaded and eaten. The restart replaces the running game, so what is needed
 * afterwards is kept as a plain position and the scene objects are looked up again.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Scenes.Tests.Food;

/// <summary>A new player in the real town buys a burger, carries it home, restarts the game, finds it there and eats it.</summary>
public sealed class FoodScenarioTests : IDisposable
{
    private readonly FoodTrip _trip = new();

    public void Dispose() => _trip.Dispose();

    [Fact]
    public void A_burger_bought_at_the_store_stays_where_it_was_left_at_home_across_a_restart_and_feeds_the_player()
    {
        var host = _trip.Host;
        var entrance = _trip.Only("StoreMainTrigger");
        // StandAt takes the height of the feet, so one unit comes off the trigger's position to
        // bring the body level with it.
        _trip.StandAt(entrance.Transform.Position - new Vector3(0f, 1f, 0f));
        host.Step(5);
        var panel = _trip.Only("FoodStoreCanvas");
        Assert.True(panel.ActiveSelf, "walking in does not open the food panel");
        var wallet = _trip.Only("FoodPanel").Transform.Root.SceneObject.GetComponentInChildren<Money>(true)!;
        int money = wallet.money;
        host.Press(_trip.Button("FoodBuy2"));
        host.Step(2);
        Assert.Equal(money - FoodPanel.BurgerPrice, wallet.money);
        var burger = Assert.Single(SaveSystem3.Items);
        host.Press(_trip.Button("FoodClose"));
        Assert.False(panel.ActiveSelf);
        host.StepSeconds(1f);

        _trip.Use(burger.SceneObject, entrance.Transform.Position);
        Assert.Same(burger.SceneObject, _trip.Main.PlayerPart);
        Assert.True(_trip.Button("UseButton").SceneObject.ActiveSelf);

        // Home with it in the hand, then put it down.
        var home = _trip.Only("HomeSpawn").Transform.Position;
        _trip.StandAt(new Vector3(home.X, TownPlan.ConcreteY, home.Z));
        _trip.PutDown();
        var left = burger.Transform.Position;
        Assert.True(Vector2.Distance(new(left.X, left.Z), new(home.X, home.Z)) < 2.5f, $"the burger lies at {left}");

        _trip.Restart();
        // The item held before the restart belongs to the previous run; exactly one must come
        // back, neither lost nor doubled.
        var back = Assert.Single(SaveSystem3.Items);
        Assert.True(Vector3.Distance(left, back.Transform.Position) < 0.3f, $"left at {left}, found at {back.Transform.Position}");
        Assert.True(File.Exists(Path.Combine(_trip.DataDir, "productburger10")));

        var hunger = _trip.Only(EatValue.HungerName).GetComponent<EatValue>()!;
        hunger.valueF = 40f;
        // It lies on the floor: a short step away, within reach of the hand.
        _trip.Use(back.SceneObject, back.Transform.Position + new Vector3(1f, 0f, 0f), step: 0.45f);
        Assert.Same(back.SceneObject, _trip.Main.PlayerPart);
        _trip.Host.Press(_trip.Button("UseButton"));
        Assert.True(back.IsEat);
        _trip.Host.StepSeconds(5f);
        // Starting from 40, the meal must have added between 74 and 75 by the end of the five
        // seconds.
        Assert.InRange(hunger.valueF, 114f, 115f);
        Assert.True(back.IsDestroyed);
        _trip.Host.Step();
        Assert.Empty(SaveSystem3.Items);
    }
}
