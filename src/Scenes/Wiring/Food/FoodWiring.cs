using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>
/// Hunger, thirst and food in the town: the meters, warning and death screen, the four product stores with
/// their item templates, the store's food panel opened at the entrance, and the hand's eat and pour buttons.
/// </summary>
public static class FoodWiring
{
    public sealed record Parts(SurvivalHud.Parts Survival, FoodItems.Templates Items, IReadOnlyList<ProductStore> Stores, FoodPanel.Parts Panel);

    public static Parts Wire(Scene scene, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main)
    {
        var wallet = hud.PlayerCanvas.GetComponentInChildren<Money>(true);
        var survival = SurvivalHud.Build(scene, hud, rig, wallet);
        var items = FoodItems.Build();
        var shop = new SceneObject("ProductStores");
        var entrance = scene.RootObjects.Select(r => SceneKit.Descendant(r, "StoreMainTrigger")).FirstOrDefault(o => o != null)?.GetComponent<StoreMainTrigger>();
        var spawn = entrance?.SpawnPoint;
        // Fields first, then the component: a store loads its items as it wakes.
        var water = new SaveSystem { productPrefab = items.Water, price = FoodPanel.WaterPrice, SpawnPoint = spawn };
        shop.AddComponent(water);
        var beef = new SaveSystem2 { productPrefab = items.Beef, price = FoodPanel.BeefPrice, SpawnPoint = spawn };
        shop.AddComponent(beef);
        var burger = new SaveSystem3 { productPrefab = items.Burger, price = FoodPanel.BurgerPrice, SpawnPoint = spawn };
        shop.AddComponent(burger);
        var soda = new SaveSystem4 { productPrefab = items.Soda, price = FoodPanel.SodaPrice, SpawnPoint = spawn };
        shop.AddComponent(soda);
        ProductStore[] stores = [water, beef, burger, soda];
        var panel = FoodPanel.Build(stores);
        if (entrance != null)
        {
            entrance.panel = panel.Root;
            entrance.S1 = water;
            entrance.S2 = beef;
            entrance.S3 = burger;
            entrance.S4 = soda;
            entrance.SceneObject.AddComponent(new PanelReach { Panel = panel.Root, Player = rig.Body.Transform });
        }
        hud["UseButton"].OnClick.AddListener(main.Eat);
        var pour = hud["UseButtonCanister"];
        pour.OnPress.AddListener(main.ZaprkavkaPress);
        pour.OnRelease.AddListener(main.ZapravkaFail);
        new SceneObject("FoodDevKeys").AddComponent(new FoodDevKeys { Body = rig.Body, Camera = rig.Camera.Transform, Hunger = survival.Hunger, Thirst = survival.Thirst });
        return new Parts(survival, items, stores, panel);
    }
}
