/*
 * Ties the phone, the lottery and the cars together through two shared Text objects, the number
 * and the region. Wire makes them on a hidden canvas, then gives them to each car's plates, to its
 * LoadNumbers and to the lottery, so they all refer to one number. The plate groups start hidden
 * and are handed to BuyNomera, whose button sits on the phone panel beside the one that opens the
 * lottery.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>
/// The licence plates: bought once from the phone, then drawn in the lottery screen (six reels) and put on
/// every car's plates, which show the number at every start.
/// </summary>
public static class PlateWiring
{
    public const int PlatesPrice = 300;
    public const int DrawPrice = 100;
    public const string Region = "77";

    public sealed record Parts(BuyNomera Buy, Numbers Lottery, SceneObject Screen, Button Open);

    public static Parts Wire(IReadOnlyList<CarModel> cars, Money? wallet, Transform phonePanel, AdServiceMain ads)
    {
        // This canvas is never shown here; its labels only hold the values, so their size and
        // place do not matter.
        var store = GameUi.Canvas("PlateTexts", shown: false);
        var number = UiBuilder.CreateLabel(store.Transform, "PlateNumber", "", Vector2.Zero, new Vector2(10, 10));
        var region = UiBuilder.CreateLabel(store.Transform, "PlateRegion", "", Vector2.Zero, new Vector2(10, 10));
        var plates = new List<SceneObject>();
        foreach (var car in cars)
        {
            var group = Plates(car, number, region);
            plates.Add(group);
            // The loader goes on the group's parent, the car's root, because the group itself
            // starts inactive.
            var load = group.Transform.Parent!.SceneObject.AddComponent<LoadNumbers>();
            load.Numbertext = number;
            load.Regiontext = region;
            load.NomeraCanvas = group;
        }

        var screen = LotteryScreen.Build(wallet, number, region, DrawPrice, Region);
        // The advert service must know the lottery before the button below can ask it for a
        // rewarded video.
        ads.AdBtn = screen.Lottery;
        screen.WatchAd.OnClick.AddListener(ads.Rewarded);

        var buy = phonePanel.SceneObject.AddComponent<BuyNomera>();
        buy.price = PlatesPrice;
        buy.mon = wallet;
        buy.NomeraObj = plates;
        var buyButton = LocalLabel.On(UiBuilder.CreateButton(phonePanel, "BuyPlatesButton", "", new Vector2(0, -40f), new Vector2(300f, 52f), Key.Alpha1), SaleWords.BuyPlates);
        buyButton.OnClick.AddListener(buy.buy);
        UiBuilder.CreateLabel(buyButton.Transform, "PlatesPrice", Money.Format(PlatesPrice), new Vector2(0, -36f), new Vector2(200f, 24f), 18f);
        // Has the same place and key as the buy button, so only one of them should be active at a
        // time; BuyNomera holds both, as Buy and Give.
        var open = LocalLabel.On(UiBuilder.CreateButton(phonePanel, "LotteryButton", "", new Vector2(0, -40f), new Vector2(300f, 52f), Key.Alpha1), SaleWords.Lottery);
        open.OnClick.AddListener(() => screen.Root.SetActive(true));
        buy.Buy = buyButton.SceneObject;
        buy.Give = open.SceneObject;
        return new Parts(buy, screen.Lottery, screen.Root, open);
    }

    /// <summary>The car's plates, front and rear, under one group that is shown once plates are bought.</summary>
    private static SceneObject Plates(CarModel car, Text number, Text region)
    {
        var boxes = SceneKit.BoxesOf(car.Root);
        var (c, s, _) = boxes.Count > 0 ? boxes[0] : (new Vector3(0, 0.6f, 0), new Vector3(1.6f, 0.6f, 4.2f), false);
        float y = MathF.Max(0.35f, c.Y - (s.Y * 0.25f));
        var group = SceneKit.Group("Plates", car.Root.Transform);
        CarPlate.Build(group.Transform, new Vector3(0, y, c.Z - (s.Z * 0.5f) - 0.03f), 0f, number, region).SetActive(true);
        CarPlate.Build(group.Transform, new Vector3(0, y, c.Z + (s.Z * 0.5f) + 0.03f), 180f, number, region).SetActive(true);
        group.SetActive(false);
        return group;
    }
}
