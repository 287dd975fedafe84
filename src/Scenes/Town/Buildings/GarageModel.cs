/*
 * Builds the garage shell and its fixtures into one static model, in a frame centred on the lot
 * with the doorways towards -Z. Build lays the floor, walls and roof, then passes the model to
 * Lift, Bench, Shelves and OilStains, which add their parts to it in the same frame. Only after
 * m.Build has made the scene object can the point lights be added, since they hang from its
 * transform. The bay centres tie doorways, lamps, lift and most stains together, while the bench
 * and tool chest stand at fixed x positions that do not follow them.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The player's garage: two bays behind wide doorways facing the avenue, the car's bay on the left
/// (seen from the street), the two-post lift on the right, the tool bench and the laptop at the back.
/// </summary>
public static class GarageModel
{
    /// <summary>
    /// Walls, roof, strip lamps and point lights follow this height. The signs, the doorway heads
    /// at 3.8 and the lift, whose beam tops out at 4.0, are fixed numbers and have to be checked by
    /// hand when it changes.
    /// </summary>
    public const float WallHeight = 4.8f;

    /// <summary>Bay centres in the garage's frame (x): the car stands in the left bay.</summary>
    public const float CarBayX = -4.5f;
    /// <summary>
    /// With doorways 7 wide, centres at -4.5 and 4.5 leave a pier from x = -1 to 1 between them,
    /// where the blade sign hangs.
    /// </summary>
    public const float LiftBayX = 4.5f;

    public static SceneObject Build(LotSpec lot, Transform parent)
    {
        float w = lot.Size.X;
        float d = lot.Size.Y;
        var m = new StaticModel(lot.Name) { Cell = 1.5f };
        var wall = Palette.Tints.Brick;
        BuildingKit.Floor(m, Palette.Tints.ConcreteDark, new Vector2(w, d), 0.12f);
        // An opening is measured from the wall's start at -w / 2, so a bay centre x becomes w / 2
        // + x. On a lot 20 wide the car's doorway is centred at 5.5 and spans 2 to 9. The outer
        // edges lie 8 from the middle, so the lot must be wider than 16.
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, -d / 2), w, WallHeight, 0.3f,
            Opening.Door(w / 2 + CarBayX, 7f, 3.8f), Opening.Door(w / 2 + LiftBayX, 7f, 3.8f));
        BuildingKit.WallX(m, wall, new Vector3(-w / 2, 0, d / 2), w, WallHeight, 0.3f);
        BuildingKit.WallZ(m, wall, new Vector3(-w / 2, 0, -d / 2), d, WallHeight, 0.3f, Opening.Window(d / 2, 4f, 1.6f, 3.2f));
        BuildingKit.WallZ(m, wall, new Vector3(w / 2, 0, -d / 2), d, WallHeight, 0.3f, Opening.Window(d / 2, 4f, 1.6f, 3.2f));
        BuildingKit.FlatRoof(m, Palette.Tints.RoofGrey, new Vector2(w, d), WallHeight);
        // Rolled-up doors under the lintels, and a concrete band along the base.
        foreach (float x in new[] { CarBayX, LiftBayX })
        {
            // The roll is centred at 3.55 with a radius of 0.28, so it reaches from 3.27 to 3.83
            // and hangs into the top of the doorway, just inside the wall.
            Primitives.Cylinder(m.Paint(Palette.Scenery, Palette.Tints.Steel), 0.28f, 7f, 8, 0, new Vector3(x, 3.55f, -d / 2 + 0.5f));
            // Yellow strips mark both edges of the doorway, half its width of 7 from the bay
            // centre. At 0.34 deep they stand 0.02 proud of each face of the 0.3 wall.
            m.Box(Palette.Tints.Yellow, new Vector3(0.15f, 3.8f, 0.34f), new Vector3(x - 3.55f, 1.9f, -d / 2));
            m.Box(Palette.Tints.Yellow, new Vector3(0.15f, 3.8f, 0.34f), new Vector3(x + 3.55f, 1.9f, -d / 2));
        }
        // The board covers 3.95 to 4.75, which just fits between the doorway heads at 3.8 and the
        // wall's top at 4.8.
        BuildingKit.Sign(m, "GARAGE", new Vector3(0, 4.35f, -d / 2 - 0.22f), new Vector2(7f, 0.8f), Palette.Tints.Blue, Palette.Tints.White);
        BuildingTrim.BladeSign(m, new Vector3(0, 3.6f, -d / 2 - 0.15f), -1f, Palette.Tints.Blue, Palette.Tints.White, SignSymbols.Wrench);
        // Strip lamps on the ceiling.
        foreach (float x in new[] { CarBayX, LiftBayX })
        {
            m.Box(Palette.Lamp, Color.White, new Vector3(0.3f, 0.08f, 3f), new Vector3(x, WallHeight - 0.1f, 0));
        }
        Lift(m, LiftBayX, 0.5f);
        Bench(m, d);
        Shelves(m, w, d);
        OilStains(m);
        var root = m.Build(parent, new Vector3(lot.Center.X, 0, lot.Center.Y), lot.Yaw);
        // The strip lamps light the bays: under the roof the sun does not reach.
        foreach (float x in new[] { CarBayX, LiftBayX })
        {
            // As a child of the root, the lamp takes its position in the garage's frame and turns
            // with the lot. It sits 0.3 below the drawn strip, which is part of the static model
            // and gives no point light itself.
            var lamp = SceneKit.Group(LampName, root.Transform, new Vector3(x, WallHeight - 0.4f, 0.5f));
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.95f, 0.85f);
            light.Intensity = 1.1f;
            light.Range = 11f;
        }
        return root;
    }

    /// <summary>
    /// Both bay lamps carry this one name, so a search by it has to expect two objects.
    /// </summary>
    public const string LampName = "GarageLamp";

    /// <summary>Where the laptop stands on the bench, in the garage's frame.</summary>
    public static Vector3 LaptopSpot(LotSpec lot) => new(2.8f, 0.98f, (lot.Size.Y / 2) - 1.0f);

    /// <summary>
    /// The posts stand 2.9 to either side of x, and sx mirrors whatever must face into the bay.
    /// </summary>
    private static void Lift(StaticModel m, float x, float z)
    {
        var steel = Palette.Tints.Red;
        foreach (float sx in new[] { -1f, 1f })
        {
            float px = x + (sx * 2.9f);
            // Centred at 1.92, the post runs from the garage floor at 0.12 up to 3.72.
            m.Box(steel, new Vector3(0.35f, 3.6f, 0.35f), new Vector3(px, 1.92f, z), solid: true);
            m.Box(Palette.Tints.SteelDark, new Vector3(0.7f, 0.12f, 0.7f), new Vector3(px, 0.18f, z));
            m.Box(Palette.Tints.SteelDark, new Vector3(0.25f, 0.3f, 0.5f), new Vector3(px, 0.6f, z));
            // Swing arms folded along the bay.
            m.Box(Palette.Tints.Steel, new Vector3(0.12f, 0.08f, 1.6f), new Vector3(px - (sx * 0.5f), 0.5f, z - 0.8f));
            // Subtracting sx * 0.5 moves the arms inwards on both sides: for x = 4.5 they lie at
            // 2.1 and 6.9.
            m.Box(Palette.Tints.Steel, new Vector3(0.12f, 0.08f, 1.6f), new Vector3(px - (sx * 0.5f), 0.5f, z + 0.8f));
        }
        // The beam's length is the post spacing plus one post width, 5.8 + 0.35, so its ends line
        // up with the posts' outer faces.
        m.Box(steel, new Vector3(6.15f, 0.3f, 0.3f), new Vector3(x, 3.85f, z));
        m.Box(Palette.Tints.Yellow, new Vector3(0.25f, 0.5f, 0.15f), new Vector3(x + 2.9f, 1.4f, z - 0.26f));
    }

    private static void Bench(StaticModel m, float d)
    {
        // LaptopSpot repeats the bench's position in numbers of its own, so moving the bench or
        // changing its height means changing that too.
        float z = (d / 2) - 0.8f;
        var wood = Palette.Tints.Wood;
        // Of the bench's own parts only the top is solid; the legs and lower shelf are just drawn.
        m.Box(wood, new Vector3(5.5f, 0.08f, 1.0f), new Vector3(4.5f, 0.9f, z), solid: true);
        m.Box(Palette.Tints.SteelDark, new Vector3(5.3f, 0.06f, 0.9f), new Vector3(4.5f, 0.3f, z));
        foreach (float x in new[] { 1.9f, 7.1f })
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.08f, 0.86f, 0.9f), new Vector3(x, 0.47f, z));
        }
        // Pegboard with tool shapes on the back wall.
        m.Box(Palette.Tints.WoodDark, new Vector3(5.2f, 1.4f, 0.05f), new Vector3(4.5f, 1.9f, (d / 2) - 0.18f));
        var tools = m.Paint(Palette.Scenery, Palette.Tints.SteelDark);
        for (int i = 0; i < 7; i++)
        {
            float tx = 2.3f + (i * 0.7f);
            // Shaft lengths cycle through 0.5, 0.58 and 0.66. A shaft grows from its middle, so
            // its top rises by half of each increase, and the head's 0.04 step keeps it just
            // above.
            Primitives.Box(tools, new Vector3(0.06f, 0.5f + (0.08f * (i % 3)), 0.04f), new Vector3(tx, 1.9f, (d / 2) - 0.22f));
            Primitives.Box(tools, new Vector3(0.2f, 0.08f, 0.04f), new Vector3(tx, 2.2f + (0.04f * (i % 3)), (d / 2) - 0.22f));
        }
        // The red tool chest beside the bench.
        m.Box(Palette.Tints.Red, new Vector3(1.1f, 1.1f, 0.6f), new Vector3(-1.0f, 0.67f, z + 0.1f), solid: true);
        for (int i = 0; i < 4; i++)
        {
            // The chest's front face is at z - 0.2, so these drawer strips sit directly on it.
            m.Box(Palette.Tints.Steel, new Vector3(0.9f, 0.03f, 0.02f), new Vector3(-1.0f, 0.35f + (i * 0.25f), z - 0.21f));
        }
        // A vice on the bench end.
        m.Box(Palette.Tints.Blue, new Vector3(0.25f, 0.2f, 0.3f), new Vector3(6.8f, 1.04f, z - 0.2f));
    }

    private static void Shelves(StaticModel m, float w, float d)
    {
        float x = (-w / 2) + 0.6f;
        var steel = Palette.Tints.Steel;
        for (int level = 0; level < 3; level++)
        {
            m.Box(steel, new Vector3(0.7f, 0.05f, 4f), new Vector3(x, 0.5f + (level * 0.9f), (d / 2) - 3f));
        }
        foreach (float z in new[] { (d / 2) - 5f, (d / 2) - 1f })
        {
            m.Box(steel, new Vector3(0.05f, 2.4f, 0.05f), new Vector3(x - 0.33f, 1.32f, z));
            m.Box(steel, new Vector3(0.05f, 2.4f, 0.05f), new Vector3(x + 0.33f, 1.32f, z));
        }
        // One block stands in for the whole unit, since the shelves, posts and goods are drawn
        // without being solid.
        m.Collider(new Vector3(x, 1.32f, (d / 2) - 3f), new Vector3(0.7f, 2.4f, 4f));
        // Spare tyres on the lower shelf, oil cans above.
        var rubber = m.Paint(Palette.Scenery, Palette.Tints.Black);
        for (int i = 0; i < 3; i++)
        {
            // Resting height is the lower shelf's top, 0.525, plus the radius of 0.3. The 0.7
            // spacing leaves 0.1 between tyres.
            Primitives.Cylinder(rubber, 0.3f, 0.2f, 8, 0, new Vector3(x, 0.83f, (d / 2) - 4.3f + (i * 0.7f)));
        }
        var cans = m.Paint(Palette.Scenery, Palette.Tints.Orange);
        for (int i = 0; i < 5; i++)
        {
            Primitives.Box(cans, new Vector3(0.2f, 0.28f, 0.12f), new Vector3(x, 1.55f, (d / 2) - 4.5f + (i * 0.6f)));
        }
        // Cardboard boxes on the top shelf, one with its flaps taped.
        var card = m.Paint(Palette.Scenery, _cardboard);
        // One number shapes a box: it is size * 0.8 high and size + 0.2 long.
        float[] sizes = [0.5f, 0.38f, 0.55f, 0.42f];
        float along = (d / 2) - 4.7f;
        foreach (float size in sizes)
        {
            // The base stays on the shelf's top at 2.325, and along marks the box's near end, so
            // half the height and half the length are added to reach the centre.
            Primitives.Box(card, new Vector3(0.55f, size * 0.8f, size + 0.2f), new Vector3(x, 2.325f + (size * 0.4f), along + (size * 0.5f) + 0.1f));
            // Advances by the box's length plus a gap of 0.12. The first box covers 0.7 and the
            // next starts 0.82 further on; the four end about 0.7 short of the shelf's end.
            along += size + 0.32f;
        }
        // The tape lies on the first box, whose top is 2.325 + 0.4, so it depends on the first
        // size staying 0.5.
        Primitives.Box(m.Paint(Palette.Scenery, Palette.Tints.Plaster), new Vector3(0.56f, 0.01f, 0.08f), new Vector3(x, 2.33f + 0.4f, (d / 2) - 4.3f));
    }

    private static readonly Color _cardboard = Color.FromBytes(176, 134, 88);
    private static readonly Color _oil = Color.FromBytes(78, 74, 68);

    /// <summary>Dark oil patches where engines have stood: thin discs on the floor, stretched into ovals.</summary>
    private static void OilStains(StaticModel m)
    {
        (Vector2 At, Vector2 Size, float Yaw)[] stains =
        [
            (new(CarBayX, -0.5f), new(0.45f, 0.3f), 20f),
            (new(CarBayX + 0.6f, 1.4f), new(0.2f, 0.15f), -30f),
            (new(LiftBayX - 0.3f, 0.2f), new(0.55f, 0.35f), 70f),
            (new(LiftBayX + 1.5f, -2.2f), new(0.18f, 0.12f), 10f),
            (new(2.2f, 5.4f), new(0.25f, 0.18f), 45f),
        ];
        var saved = m.Placement;
        foreach (var (at, size, yaw) in stains)
        {
            // Matrices apply from left to right: the disc is stretched along its own axes, turned,
            // moved, then put into the model's placement. Scaling after the turn would stretch it
            // along the garage's axes instead. The height of 0.123 keeps it 0.003 above the floor
            // so the two do not flicker.
            m.Placement = Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at.X, 0.123f, at.Y) * saved;
            Primitives.Disc(m.Paint(Palette.Scenery, _oil), 1f, Vector3.Zero, 12);
        }
        // The model is shared with the caller, so the placement is put back for whatever is drawn
        // next.
        m.Placement = saved;
    }
}
