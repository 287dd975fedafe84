/*
 * Looks up the player's one wallet, inactive objects included, and gives it to both the car sales
 * and the plates, so both work with the same Money.
 */
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>The dealership's cars for sale and the licence plates sold through the phone.</summary>
public static class DealershipWiring
{
    public sealed record Parts(IReadOnlyList<ShopDependencies> Sales, PlateWiring.Parts Plates);

    public static Parts Wire(IReadOnlyList<CarModel> cars, PlayerHud hud, StoryWiring.Parts story, AdServiceMain ads)
    {
        var wallet = hud.PlayerCanvas.GetComponentInChildren<Money>(true);
        var sales = CarSaleWiring.Wire(cars, wallet);
        if (story.Marker.GetComponent<StoryGuide>() is { } guide && sales.Count > 0)
        {
            // Points the guide at the first sale's price sign; with no sales it is left alone.
            guide.Dealership = sales[0].Transform;
        }
        var plates = PlateWiring.Wire(cars, wallet, story.PhoneContent, ads);
        return new Parts(sales, plates);
    }
}
