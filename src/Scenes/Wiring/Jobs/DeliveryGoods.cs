/*
 * Builds the store's delivery shelf and one physical object for each entry in Goods. Build draws
 * the shelf, gives its boards boxes, then works out a slot for each good from its index and has
 * Item create it there. Item adds the box, body, outline and name marks, and takes its mesh from
 * Model, which picks a shape by the ending of the good's name. The shelf is a child of the store,
 * while the goods stand loose in the world, so moving the store afterwards would leave them
 * behind.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The store's delivery shelf against the back wall, with the eight goods the orders name. Each lies
/// inert (no collider, no physics) until ordered, and remembers its place on the shelf.
/// </summary>
public static class DeliveryGoods
{
    /// <summary>
    /// Name does more than label the object: its ending, "Sack" or "Crate", chooses the mesh in
    /// Model, so renaming a good can change its look. Size is width, height and depth, used for
    /// both the mesh and the box.
    /// </summary>
    public sealed record Good(string Name, TenTexts Words, Color Tint, Vector3 Size);

    /// <summary>
    /// The order sets the shelf slots, four to a level. Eight entries fill both levels; a ninth
    /// would index past the end of Levels and throw. These texts call TenTexts directly, so Russian
    /// comes first and English fifth, unlike in HouseWords.
    /// </summary>
    public static readonly Good[] Goods =
    [
        new("AppleCrate", new("Ящик яблок", "Caixa de maçãs", "Caja de manzanas", "Ящик яблук", "Crate of apples", "صندوق تفاح", "Cageot de pommes", "Kiste Äpfel", "Kasa elma", "Skrzynka jabłek"), Palette.Tints.Red, new(0.5f, 0.3f, 0.36f)),
        new("MilkCrate", new("Ящик молока", "Engradado de leite", "Caja de leche", "Ящик молока", "Crate of milk", "صندوق حليب", "Caisse de lait", "Kiste Milch", "Kasa süt", "Skrzynka mleka"), Palette.Tints.Blue, new(0.44f, 0.3f, 0.34f)),
        new("PotatoSack", new("Мешок картошки", "Saco de batatas", "Saco de patatas", "Мішок картоплі", "Sack of potatoes", "كيس بطاطس", "Sac de pommes de terre", "Sack Kartoffeln", "Çuval patates", "Worek ziemniaków"), Palette.Tints.Bark, new(0.42f, 0.5f, 0.3f)),
        new("CannedFood", new("Коробка консервов", "Caixa de enlatados", "Caja de conservas", "Коробка консервів", "Box of tinned food", "علبة معلبات", "Carton de conserves", "Karton Konserven", "Konserve kutusu", "Karton konserw"), Palette.Tints.Wood, new(0.46f, 0.3f, 0.34f)),
        new("LemonadeCrate", new("Ящик лимонада", "Engradado de limonada", "Caja de limonada", "Ящик лимонаду", "Crate of lemonade", "صندوق ليموناضة", "Caisse de limonade", "Kiste Limonade", "Kasa limonata", "Skrzynka lemoniady"), Palette.Tints.Yellow, new(0.44f, 0.32f, 0.34f)),
        new("FlourSack", new("Мешок муки", "Saco de farinha", "Saco de harina", "Мішок борошна", "Sack of flour", "كيس طحين", "Sac de farine", "Sack Mehl", "Çuval un", "Worek mąki"), Palette.Tints.White, new(0.4f, 0.5f, 0.28f)),
        new("EggBox", new("Коробка яиц", "Caixa de ovos", "Caja de huevos", "Коробка яєць", "Box of eggs", "علبة بيض", "Boîte d'œufs", "Karton Eier", "Yumurta kutusu", "Pudełko jajek"), Palette.Tints.Plaster, new(0.42f, 0.2f, 0.3f)),
        new("MelonCrate", new("Ящик арбузов", "Caixa de melancias", "Caja de sandías", "Ящик кавунів", "Crate of watermelons", "صندوق بطيخ", "Cageot de pastèques", "Kiste Wassermelonen", "Kasa karpuz", "Skrzynka arbuzów"), Palette.Tints.Green, new(0.52f, 0.36f, 0.4f)),
    ];

    /// <summary>The shelf in the store's frame (its centre), against the left of the back wall.</summary>
    public static readonly Vector3 ShelfLocal = new(-7.4f, 0f, 5.35f);

    /// <summary>
    /// Heights of the boards' upper faces. Boards are 0.05 thick and centred 0.025 lower, so goods
    /// can be placed from these values directly.
    /// </summary>
    public static readonly float[] Levels = [0.42f, 1.12f];

    /// <summary>Builds the shelf and the goods under <paramref name="store"/>; returns the goods in order.</summary>
    public static List<SceneObject> Build(Transform store)
    {
        var shelf = SceneKit.Group("DeliveryShelf", store, ShelfLocal);
        var b = new MeshBuilder { Tint = Palette.Tints.WoodDark };
        foreach (float x in new[] { -2.05f, -0.02f, 2.05f })
        {
            Primitives.Box(b, new Vector3(0.08f, 1.9f, 0.6f), new Vector3(x, 0.95f, 0));
        }
        b.Tint = Palette.Tints.Wood;
        foreach (float y in Levels)
        {
            Primitives.Box(b, new Vector3(4.2f, 0.05f, 0.62f), new Vector3(0, y - 0.025f, 0));
        }
        // The top board is only drawn; the loop below gives boxes to the boards in Levels alone.
        Primitives.Box(b, new Vector3(4.2f, 0.05f, 0.62f), new Vector3(0, 1.85f, 0));
        SceneKit.SetModel(shelf, b.ToMesh("DeliveryShelf"), Palette.Satin);
        foreach (float y in Levels)
        {
            SceneKit.Box(shelf, new Vector3(0, y - 0.025f, 0), new Vector3(4.2f, 0.05f, 0.62f));
        }
        var list = new List<SceneObject>();
        for (int i = 0; i < Goods.Length; i++)
        {
            var g = Goods[i];
            float x = -1.5f + ((i % 4) * 1.0f);
            // Models are centred on their origin, so half the height lifts the base onto the
            // board, with a 0.01 gap. For FlourSack, index 5, x is -0.5 and y is 1.12 + 0.25 +
            // 0.01 = 1.38.
            float y = Levels[i / 4] + (g.Size.Y / 2) + 0.01f;
            // Item sets no parent, so the slot is converted to world space and the store's yaw is
            // passed along.
            list.Add(Item(g, shelf.Transform.TransformPoint(new Vector3(x, y, 0)), store.EulerAngles.Y));
        }
        return list;
    }

    // Loose in the world, not under the shelf: a cancelled delivery is let go of whatever holds it.
    private static SceneObject Item(Good g, Vector3 position, float yaw)
    {
        var o = SceneKit.Group(g.Name, null, position, yaw).Tagged(GameTags.Yashik, GameLayers.Interact);
        SceneKit.SetModel(o, Model(g), Palette.Satin);
        SceneKit.Box(o, Vector3.Zero, g.Size);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 6f;
        o.AddComponent<Outline>();
        o.AddComponent<ProductPoint>();
        // The array is positional, in the same language order as the TenTexts constructor.
        Markers.Mark(o, [g.Words.Russian, g.Words.Brasil, g.Words.Spanish, g.Words.Ukrainian, g.Words.English, g.Words.Arabic, g.Words.French, g.Words.German, g.Words.Turkish, g.Words.Polish]);
        // This comes last so that the box and body already exist when the good is made inert.
        ShopMeterss.SetTakeable(o, false);
        return o;
    }

    // A crate of slats with its goods showing on top, or a tied sack, or a printed carton.
    private static Mesh Model(Good g)
    {
        var s = g.Size;
        var b = new MeshBuilder();
        if (g.Name.EndsWith("Sack", StringComparison.Ordinal))
        {
            b.Tint = g.Tint;
            // The sack is drawn a little smaller than its box. At height 0.5 its top is at 0.24
            // and the knot starts at 0.235, so the two touch.
            Primitives.RoundedBox(b, s * 0.96f, 0.09f);
            b.Tint = Palette.Tints.WoodDark;
            Primitives.Box(b, new Vector3(0.12f, 0.05f, 0.12f), new Vector3(0, (s.Y / 2) + 0.01f, 0));
        }
        else if (g.Name.EndsWith("Crate", StringComparison.Ordinal))
        {
            // Apples and melons get a wooden crate with coloured goods; the other crates are
            // coloured themselves and show white tops.
            b.Tint = g.Name == "AppleCrate" || g.Name == "MelonCrate" ? Palette.Tints.Wood : g.Tint;
            for (int k = 0; k < 3; k++)
            {
                // Spreads three slats from 0.05 above the bottom to 0.05 below the top: a height
                // of 0.3 gives -0.1, 0 and 0.1.
                float y = (-s.Y / 2) + 0.05f + (k * ((s.Y - 0.1f) / 2));
                Primitives.Box(b, new Vector3(s.X, 0.07f, s.Z), new Vector3(0, y, 0));
            }
            foreach (float x in new[] { -1f, 1f })
            {
                Primitives.Box(b, new Vector3(0.04f, s.Y, s.Z), new Vector3(x * ((s.X / 2) - 0.02f), 0, 0));
            }
            b.Tint = g.Name == "AppleCrate" || g.Name == "MelonCrate" ? g.Tint : Palette.Tints.White;
            for (int k = 0; k < 6; k++)
            {
                // Six lumps in three columns and two rows: k % 3 picks the column, and the integer
                // division k / 3 picks the row. Each rises 0.02 above the rim.
                float x = (-s.X / 2) + (s.X / 6f) + ((k % 3) * (s.X / 3f));
                float z = (k / 3) == 0 ? -s.Z / 4 : s.Z / 4;
                Primitives.Box(b, new Vector3(s.X / 4, 0.12f, s.Z / 3), new Vector3(x, (s.Y / 2) - 0.04f, z));
            }
            // A filler block in the goods' colour, slightly smaller than the crate, so the slats
            // stand out and the gaps between them are not empty.
            Primitives.Box(b, new Vector3(s.X - 0.08f, s.Y - 0.12f, s.Z - 0.04f), Vector3.Zero);
        }
        else
        {
            b.Tint = g.Tint;
            Primitives.Box(b, s, Vector3.Zero);
            b.Tint = Palette.Tints.Red;
            // The band is 0.005 wider than the carton, so it shows just proud of the two side
            // faces instead of lying in the same plane.
            Primitives.Box(b, new Vector3(s.X + 0.005f, s.Y * 0.3f, s.Z * 0.5f), Vector3.Zero);
        }
        return b.ToMesh("Good_" + g.Name);
    }
}
