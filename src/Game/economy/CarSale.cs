using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>The interaction key on a car's price sign: opens that car's buy dialog.</summary>
public static class CarSale
{
    /// <summary>The sign under the crosshair carries the car's sale; the ray's object stands in when the crosshair has none.</summary>
    public static void Open(SceneObject? underCrosshair, SceneObject? selected) =>
        (underCrosshair?.GetComponent<ShopDependencies>() ?? selected?.GetComponent<ShopDependencies>())?.OpenDialog();
}
