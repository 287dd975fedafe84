/*
 * Pairs each model in Fleet.DealershipCars with the CarModel of the same root name and its entry
 * in Prices, and builds one sale from the three. Wire makes the shared canvas and walks the fleet;
 * Sale builds the copy, PriceSign the sign, and Dialog the two panels. The ShopDependencies
 * component on the sign ties them together, holding the price, wallet, both cars, panels and save
 * name. The root name is the common key, so it must be spelt alike in the fleet, the scene and the
 * price table.
 */
using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>
/// The dealership's cars for sale: a display copy of each car with a price sign the player uses, its buy
/// dialog and the short-money notice; the drivable car stays locked away until it is bought.
/// </summary>
public static class CarSaleWiring
{
    /// <summary>
    /// Joined to the root name to make each sale's SaveName, for example "CarBuy_Gazel", so
    /// changing the prefix or a car's root name changes that key.
    /// </summary>
    public const string KeyPrefix = "CarBuy_";

    /// <summary>Prices by the car's root name.</summary>
    public static readonly IReadOnlyDictionary<string, int> Prices = new Dictionary<string, int>
    {
        ["FORD F-150 1984"] = 6500,
        ["AZLK_2141"] = 4500,
        ["Gazel"] = 9000,
        ["BMW_E28"] = 14000,
    };

    /// <summary>
    /// Returns the sales in the order of Fleet.DealershipCars. The list can be shorter than the
    /// fleet, or empty, so callers must check the count before taking an entry.
    /// </summary>
    public static IReadOnlyList<ShopDependencies> Wire(IReadOnlyList<CarModel> cars, Money? wallet)
    {
        var canvas = GameUi.Canvas("CarSaleCanvas", sortOrder: 20);
        var sales = new List<ShopDependencies>();
        foreach (var shape in Fleet.DealershipCars)
        {
            var car = cars.FirstOrDefault(c => c.Root.Name == shape.RootName);
            if (car == null || !Prices.TryGetValue(shape.RootName, out int price))
            {
                // A car that is absent from the scene or has no price is left out whole: no copy,
                // no sign and no dialog.
                continue;
            }
            sales.Add(Sale(canvas, shape, car, price, wallet));
        }
        return sales;
    }

    /// <summary>
    /// The component is added to the sign before Dialog runs, because the Buy button's listener
    /// needs it, and the two panels Dialog returns are then stored on it.
    /// </summary>
    private static ShopDependencies Sale(Canvas canvas, CarShape shape, CarModel car, int price, Money? wallet)
    {
        var t = car.Root.Transform;
        // Only the heading is taken from the real car; any pitch or roll is dropped, so the copy
        // stands level at the same position.
        float yaw = t.EulerAngles.Y;
        var display = SimpleCarModel.Build(shape, null, t.Position, yaw, withSeat: false).Root;
        // Rename touches the descendants only, which is why the root gets its own name and tag in
        // the next lines. Without a new root name, a search for "Gazel" could find the copy
        // instead of the car.
        Rename(display, "Display_");
        display.Name = shape.RootName + "_ForSale";
        display.Tag = "Untagged";
        display.OnLayer(GameLayers.Building);
        var boxes = display.GetComponents<BoxCollider>();
        // The box colliders on the copy's root start switched off, and the first of them goes to
        // the sale below as its collider, or null if there are none.
        foreach (var b in boxes)
        {
            b.Enabled = false;
        }
        display.SetActive(false);

        // The offset is turned by the car's heading, so the sign keeps the same place beside the
        // car whichever way it is parked. EulerAngles is in degrees and the quaternion takes
        // radians, hence the conversion.
        var sign = PriceSign(car.Root.Name, price, t.Position + Vector3.Transform(new Vector3(2.6f, 0f, 1.5f), Quaternion.CreateFromYawPitchRoll(yaw * MathX.Deg2Rad, 0, 0)), yaw);
        var sale = sign.AddComponent<ShopDependencies>();
        sale.Price = price;
        sale.mon = wallet;
        sale.RealCar = car.Root;
        sale.FalseCar = display;
        sale.PriCeImg = sign;
        sale.SaveName = KeyPrefix + shape.RootName;
        sale.collider = boxes.FirstOrDefault();
        (sale.depend, sale.dependNotEnoughMoney) = Dialog(canvas, car.Root.Name, price, sale);
        return sale;
    }

    /// <summary>
    /// The sizes fit together: the post is 1.1 high and centred at 0.55, so it stands on the
    /// ground, and the board spans 1.075 to 1.625, just overlapping the post's top.
    /// </summary>
    private static SceneObject PriceSign(string carName, int price, Vector3 at, float yaw)
    {
        var sign = SceneKit.Group("PriceSign_" + carName, null, at, yaw).Tagged(GameTags.ShopImage, GameLayers.Interact);
        var post = new MeshBuilder { Tint = Palette.Tints.Steel };
        Primitives.Box(post, new Vector3(0.08f, 1.1f, 0.08f), new Vector3(0, 0.55f, 0));
        post.Tint = Palette.Tints.Yellow;
        Primitives.RoundedBox(post, new Vector3(1.3f, 0.55f, 0.06f), 0.04f, new Vector3(0, 1.35f, 0));
        post.Tint = Palette.Tints.Black;
        // The invariant culture gives the same digits on every system, so 14000 is written
        // "$14000".
        string text = "$" + price.ToString(CultureInfo.InvariantCulture);
        // The board is 0.06 thick, so its face lies 0.03 from the middle; letters placed at 0.04
        // stand out from it instead of sinking in.
        BlockText.Add(post, text, new Vector3(0, 1.35f, -0.04f), 0.26f, 0.02f);
        // The back face's letters are turned round, so the price reads the right way from behind too.
        post.Placement = Matrix4x4.CreateRotationY(MathF.PI);
        BlockText.Add(post, text, new Vector3(0, 1.35f, -0.04f), 0.26f, 0.02f);
        post.Placement = Matrix4x4.Identity;
        SceneKit.SetModel(sign, post.ToMesh("PriceSign_" + carName), Palette.Satin);
        // The box reaches from 0.55 to 1.65, so it covers the whole board and the upper half of
        // the post.
        SceneKit.Box(sign, new Vector3(0, 1.1f, 0), new Vector3(1.3f, 1.1f, 0.2f));
        Markers.Mark(sign, SaleWords.PriceSign);
        return sign;
    }

    private static (SceneObject Dialog, SceneObject Short) Dialog(Canvas canvas, string carName, int price, ShopDependencies sale)
    {
        var panel = UiBuilder.CreatePanel(canvas.Transform, "BuyDialog_" + carName, Vector2.Zero, new Vector2(520f, 250f));
        LocalLabel.On(UiBuilder.CreateLabel(panel.Transform, "Question", "", new Vector2(0, 70f), new Vector2(480f, 40f), 28f), SaleWords.Question);
        // Underscores in the root name become spaces for the player, so "BMW_E28" is shown as "BMW
        // E28"; the root name itself is unchanged.
        UiBuilder.CreateLabel(panel.Transform, "CarPrice", carName.Replace('_', ' ') + "   " + Money.Format(price), new Vector2(0, 22f), new Vector2(480f, 40f), 26f);
        LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "BuyCarButton", "", new Vector2(-120f, -60f), new Vector2(200f, 56f), Key.Enter), SaleWords.Buy)
            .WithPad(GamepadButton.South).OnClick.AddListener(sale.Buy);
        var close = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "CloseBuyButton", "", new Vector2(120f, -60f), new Vector2(200f, 56f), Key.Backspace), SaleWords.Close)
            .WithPad(GamepadButton.East);
        close.OnClick.AddListener(() => panel.SceneObject.SetActive(false));
        panel.SceneObject.SetActive(false);

        // Sits above the dialog, whose top edge is at 125, while the notice runs from 150 to 210,
        // so both can be read together.
        var notice = UiBuilder.CreatePanel(canvas.Transform, "ShortOfMoney_" + carName, new Vector2(0, 180f), new Vector2(420f, 60f), GameUi.NoticeColor);
        LocalLabel.On(UiBuilder.CreateLabel(notice.Transform, "ShortText", "", Vector2.Zero, new Vector2(400f, 50f), 26f), SaleWords.ShortOfMoney);
        notice.SceneObject.AddComponent<OnOffer>();
        notice.SceneObject.SetActive(false);
        return (panel.SceneObject, notice.SceneObject);
    }

    // The copy answers to no lookup meant for the real car: its names are prefixed and its tags cleared.
    private static void Rename(SceneObject o, string prefix)
    {
        // Goes down the whole tree and meets each object once, so a child gets a single prefix
        // however deep it lies.
        foreach (var child in o.Transform.Children)
        {
            child.SceneObject.Name = prefix + child.SceneObject.Name;
            child.SceneObject.Tag = "Untagged";
            Rename(child.SceneObject, prefix);
        }
    }
}
