/*
 * Runs a meal as a timed routine. Eat checks the held object and starts droppedEat, which waits
 * MealSeconds, raises the hunger or thirst meter and takes the food out of the hand. A burger is
 * destroyed, while beef, water and soda are hidden and released through Dropping. The item's own
 * IsEat flag blocks a second start, and both meters are looked up again by name when the wait
 * ends.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Game.Interaction;

/// <summary>Eating or drinking the food in the hand: the eating animation, then the meter rises and the item goes.</summary>
public sealed class Eating
{
    /// <summary>How long a meal takes.</summary>
    public const float MealSeconds = 4.9f;

    private readonly InteractionContext _c;
    private readonly Carrying _hand;
    private readonly Dropping _dropping;

    public Eating(InteractionContext context, Carrying hand, Dropping dropping)
    {
        _c = context;
        _hand = hand;
        _dropping = dropping;
    }

    /// <summary>The hunger meter, looked up by its object's name.</summary>
    public static EatValue? HungerMeter => Scene.Find(EatValue.HungerName)?.GetComponent<EatValue>();

    /// <summary>The thirst meter, looked up by its object's name.</summary>
    public static EatValue? ThirstMeter => Scene.Find(EatValue.ThirstName)?.GetComponent<EatValue>();

    /// <summary>True from the use button until the meal is over.</summary>
    public bool InMeal { get; private set; }

    /// <summary>The use button: starts the meal of the food in the hand.</summary>
    public void Eat()
    {
        var food = _c.HeldObject;
        var item = food?.GetComponent<storeProduction>();
        if (food == null || item == null || item.IsEat)
        {
            return;
        }
        var anim = food.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = true;
            anim.SetBool("Eat", true);
        }
        _c.Owner.StartRoutine(droppedEat(food, item));
        // Makes the guard above reject another press on this item, which would start a second
        // routine and feed the player twice.
        item.IsEat = true;
        SceneLookup.SetShown(_hand.FirstDropButton, false);
        SceneLookup.SetShown(_hand.UseButton, false);
        SceneLookup.SetShown(_hand.Action_, false);
    }

    private IEnumerator droppedEat(SceneObject food, storeProduction item)
    {
        InMeal = true;
        yield return Wait.Seconds(MealSeconds);
        InMeal = false;
        var anim = food.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = false;
        }
        SceneLookup.SetShown(_hand.Action_, true);
        // Dropping.drop resets this too, but the burger case never calls it.
        _hand.productInt = 0;
        var hunger = HungerMeter;
        var thirst = ThirstMeter;
        switch (item.name)
        {
            case storeProduction.Burger:
                SceneObject.Destroy(food);
                SceneLookup.SetShown(_hand.FirstDropButton, false);
                // Without a drop call the hand must be emptied here, or PlayerPart would still
                // refer to the destroyed burger.
                _c.PlayerPart = null;
                hunger?.EatBurger();
                break;
            case storeProduction.Beef:
                item.invisib();
                // FirstDrop moves the item to the drop point and shows the slider and drop button;
                // drop then hides them and clears the hand, so the order matters.
                _dropping.FirstDrop();
                _dropping.drop();
                hunger?.EatBeef();
                break;
            case storeProduction.Water:
                thirst?.DrinkWater();
                item.invisib();
                _dropping.FirstDrop();
                _dropping.drop();
                break;
            case storeProduction.Soda:
                thirst?.DrinkSoda();
                item.invisib();
                _dropping.FirstDrop();
                _dropping.drop();
                break;
        }
        // Runs after the switch because the meal may have pushed the meter past its limit; names
        // other than the two foods trim thirst.
        Cap(item.name is storeProduction.Burger or storeProduction.Beef ? hunger : thirst);
        _c.SetBlockers(true);
        // Both meters must be strictly above WarnAt, so a drink does not trigger this while hunger
        // is still low.
        if (hunger != null && thirst != null && hunger.valueF > EatValue.WarnAt && thirst.valueF > EatValue.WarnAt)
        {
            thirst.PPDisable();
        }
    }

    private static void Cap(EatValue? meter)
    {
        // A missing meter or a value at or below the cap is left alone; Show is called only after
        // a trim, so the display matches the new value.
        if (meter != null && meter.valueF > EatValue.Cap)
        {
            meter.valueF = EatValue.Cap;
            meter.Show();
        }
    }
}
