/*
 * Builds five sets of furniture from plain boxes, three variants to a set, for the furnishing menu
 * to choose between. Each public method passes a name, a spot and a shape function to Variant,
 * which collects the boxes in a StaticModel, builds it under the house and returns the object. The
 * shape functions work in local metres with y = 0 at the foot of the piece, so the same shape
 * serves several variants through its colours and sizes. The variants of a set stand on the same
 * spot, and hiding the unchosen ones is left to the caller.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The house's furniture in its variants, three of each, built in the house's frame (x across, z from the
/// front door to the back wall, floor at 0.3 m). Each variant is one object the furnishing menu shows or hides.
/// </summary>
public static class FurnitureVariants
{
    /// <summary>
    /// Added once, in the item positions; the shape functions must not add it again.
    /// </summary>
    public const float FloorY = 0.3f;

    /// <summary>Where each item stands in the house's frame: what its viewpoint looks at.</summary>
    public static readonly Vector3 TableAt = new(-2.2f, FloorY, 0.8f);
    public static readonly Vector3 FridgeAt = new(-4.3f, FloorY, 4.45f);
    public static readonly Vector3 TvAt = new(5.4f, FloorY, 2.6f);
    public static readonly Vector3 KitchenAt = new(-5.45f, FloorY, 2.5f);
    /// <summary>
    /// Outside the house, so it stands at height 0 rather than on the raised floor.
    /// </summary>
    public static readonly Vector3 FenceAt = new(0f, 0f, -8.5f);

    private static readonly Color _glass = Color.FromBytes(150, 190, 205);
    private static readonly Color _screen = Color.FromBytes(20, 24, 32);
    private static readonly Color _cream = Color.FromBytes(236, 226, 200);

    public static List<SceneObject> Tables(Transform house) =>
    [
        Variant(house, "Table_Pine", TableAt, m => Table(m, Palette.Tints.Wood, Palette.Tints.Wood, 0.08f, Palette.Tints.Green)),
        Variant(house, "Table_Oak", TableAt, m => Table(m, Palette.Tints.WoodDark, Palette.Tints.WoodDark, 0.12f, Palette.Tints.Red)),
        Variant(house, "Table_Glass", TableAt, m => Table(m, _glass, Palette.Tints.Steel, 0.04f, Palette.Tints.Black)),
    ];

    public static List<SceneObject> Fridges(Transform house) =>
    [
        Variant(house, "Fridge_Old", FridgeAt, m => Fridge(m, _cream, 1.5f, 0.7f, false)),
        Variant(house, "Fridge_White", FridgeAt, m => Fridge(m, Palette.Tints.White, 1.8f, 0.7f, true)),
        Variant(house, "Fridge_Steel", FridgeAt, m => Fridge(m, Palette.Tints.Steel, 1.95f, 0.9f, true)),
    ];

    /// <summary>
    /// The sets are built facing local -x, unlike the kitchens, so they need no yaw at the
    /// right-hand side of the house.
    /// </summary>
    public static List<SceneObject> Tvs(Transform house) =>
    [
        Variant(house, "TV_Tube", TvAt, TubeTv),
        Variant(house, "TV_Flat", TvAt, m => FlatTv(m, 1.1f, 0.65f, Palette.Tints.Wood)),
        Variant(house, "TV_Big", TvAt, m => FlatTv(m, 1.8f, 1.0f, Palette.Tints.Black)),
    ];

    public static List<SceneObject> Kitchens(Transform house) =>
    [
        Variant(house, "Kitchen_Country", KitchenAt, -90f, m => Kitchen(m, Palette.Tints.Wood, Palette.Tints.WoodDark, Palette.Tints.Green)),
        Variant(house, "Kitchen_White", KitchenAt, -90f, m => Kitchen(m, Palette.Tints.White, Palette.Tints.Steel, Palette.Tints.Blue)),
        Variant(house, "Kitchen_Modern", KitchenAt, -90f, m => Kitchen(m, Palette.Tints.Black, Palette.Tints.White, Palette.Tints.Red)),
    ];

    /// <summary>
    /// The variants add up: posts alone leave the way open, the second adds a gate, and the third
    /// adds flower boxes as well.
    /// </summary>
    public static List<SceneObject> Fences(Transform house) =>
    [
        Variant(house, "Fence_Open", FenceAt, m => Posts(m, Palette.Tints.White)),
        Variant(house, "Fence_Wood", FenceAt, m => { Posts(m, Palette.Tints.White); Gate(m, Palette.Tints.White, 0.08f); }),
        Variant(house, "Fence_Iron", FenceAt, m => { Posts(m, Palette.Tints.Brick); Gate(m, Palette.Tints.Black, 0.03f); Flowers(m); }),
    ];

    private static SceneObject Variant(Transform house, string name, Vector3 at, Action<StaticModel> build) => Variant(house, name, at, 0f, build);

    // The front of every piece faces its local -z; the yaw turns it to face the room.
    private static SceneObject Variant(Transform house, string name, Vector3 at, float yaw, Action<StaticModel> build)
    {
        var m = new StaticModel(name);
        build(m);
        var o = m.Build(house, at, yaw);
        // Shown and hidden by the menu: drawn on their own rather than folded into the town's batches.
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Must run after Build, which creates the renderers.
            r.IsStatic = false;
        }
        return o;
    }

    /// <summary>
    /// The top is centred at 0.76 whatever its thickness, while the legs end at 0.74. The glass
    /// top, 0.04 thick, spans 0.74 to 0.78 and just meets them; a thinner one would float. Only the
    /// top is marked solid, not the legs or chairs.
    /// </summary>
    private static void Table(StaticModel m, Color top, Color legs, float thick, Color seat)
    {
        m.Box(top, new Vector3(1.6f, thick, 0.9f), new Vector3(0f, 0.76f, 0f), solid: true);
        foreach (var (x, z) in new[] { (-0.7f, -0.35f), (0.7f, -0.35f), (-0.7f, 0.35f), (0.7f, 0.35f) })
        {
            m.Box(legs, new Vector3(0.06f, 0.74f, 0.06f), new Vector3(x, 0.37f, z));
        }
        foreach (float z in new[] { -0.75f, 0.75f })
        {
            foreach (float x in new[] { -0.4f, 0.4f })
            {
                m.Box(seat, new Vector3(0.42f, 0.05f, 0.42f), new Vector3(x, 0.45f, z));
                m.Box(legs, new Vector3(0.04f, 0.44f, 0.04f), new Vector3(x, 0.22f, z));
                // The backrest goes on the side away from the table: a chair at z 0.75 has it at
                // 0.94, one at -0.75 at -0.94. Its lower edge, 0.7 - 0.225 = 0.475, rests on top
                // of the seat.
                m.Box(seat, new Vector3(0.42f, 0.45f, 0.05f), new Vector3(x, 0.7f, z + (z > 0 ? 0.19f : -0.19f)));
            }
        }
    }

    /// <summary>
    /// Parts are placed as shares of the height, so one shape fits every size. The body's centre is
    /// at half height, which puts its foot on the floor.
    /// </summary>
    private static void Fridge(StaticModel m, Color body, float height, float width, bool twoDoors)
    {
        m.Box(body, new Vector3(width, height, 0.65f), new Vector3(0f, height * 0.5f, 0f), solid: true);
        // The door seam is a band 0.01 larger than the body in width and depth, so it stands 0.005
        // proud instead of sharing the body's faces. On a two-door fridge 1.8 high it lies at
        // 1.116, between the two handles.
        m.Box(Palette.Tints.SteelDark, new Vector3(width + 0.01f, 0.02f, 0.66f), new Vector3(0f, twoDoors ? height * 0.62f : height * 0.78f, 0f));
        // The body's front is at z -0.325 and the handle is 0.05 deep, so centring it at -0.35
        // sets its back exactly on the door.
        m.Box(Palette.Tints.SteelDark, new Vector3(0.04f, 0.35f, 0.05f), new Vector3((width * 0.5f) - 0.08f, height * 0.5f, -0.35f));
        if (twoDoors)
        {
            m.Box(Palette.Tints.SteelDark, new Vector3(0.04f, 0.2f, 0.05f), new Vector3((width * 0.5f) - 0.08f, height * 0.8f, -0.35f));
        }
        m.Box(Palette.Tints.Red, new Vector3(0.12f, 0.08f, 0.02f), new Vector3(-0.1f, height * 0.7f, -0.335f));
    }

    private static void TubeTv(StaticModel m)
    {
        Stand(m, Palette.Tints.WoodDark, 0.9f);
        m.Box(Palette.Tints.WoodDark, new Vector3(0.55f, 0.5f, 0.7f), new Vector3(0f, 0.86f, 0f));
        // The cabinet's front is at x -0.275; the screen spans -0.29 to -0.27, so it stands
        // slightly out of it.
        m.Box(_screen, new Vector3(0.02f, 0.36f, 0.5f), new Vector3(-0.28f, 0.88f, 0f));
        m.Box(Palette.Tints.Steel, new Vector3(0.02f, 0.06f, 0.06f), new Vector3(-0.28f, 0.66f, 0.28f));
        m.Box(Palette.Tints.SteelDark, new Vector3(0.02f, 0.3f, 0.02f), new Vector3(0.05f, 1.25f, 0.1f));
    }

    /// <summary>
    /// Width runs along z and height along y. The lower edge is fixed at 0.7, so a taller set grows
    /// upwards: at height 1.0 the centre is 1.2 and the top 1.7. The stand is 0.3 longer than the
    /// set.
    /// </summary>
    private static void FlatTv(StaticModel m, float width, float height, Color stand)
    {
        Stand(m, stand, width + 0.3f);
        float y = 0.7f + (height * 0.5f);
        m.Box(Palette.Tints.Black, new Vector3(0.06f, height, width), new Vector3(0f, y, 0f));
        // The picture is 0.06 smaller than the case, leaving a black rim 0.03 wide, and lies on
        // its front face at x -0.03.
        m.Box(Color.FromBytes(40, 70, 110), new Vector3(0.01f, height - 0.06f, width - 0.06f), new Vector3(-0.035f, y, 0f));
        m.Box(Palette.Tints.Black, new Vector3(0.2f, 0.03f, 0.3f), new Vector3(0f, 0.62f, 0f));
    }

    /// <summary>
    /// The only solid part of a television set. Its top is at 0.6, so the heights used by TubeTv
    /// and FlatTv depend on it.
    /// </summary>
    private static void Stand(StaticModel m, Color tint, float length)
    {
        m.Box(tint, new Vector3(0.45f, 0.6f, length), new Vector3(0f, 0.3f, 0f), solid: true);
        m.Box(Palette.Tints.SteelDark, new Vector3(0.02f, 0.2f, length - 0.1f), new Vector3(-0.23f, 0.3f, 0f));
    }

    private static void Kitchen(StaticModel m, Color cabinets, Color top, Color tiles)
    {
        m.Box(cabinets, new Vector3(2.6f, 0.86f, 0.6f), new Vector3(0f, 0.43f, 0f), solid: true);
        // Deeper than the cabinets by 0.04 and moved forward by 0.02, so the whole overhang is in
        // front and the back stays level with theirs at z 0.3.
        m.Box(top, new Vector3(2.64f, 0.05f, 0.64f), new Vector3(0f, 0.885f, -0.02f));
        for (int i = 0; i < 4; i++)
        {
            // Four doors of 0.65 fill the 2.6 run, with centres at -0.975, -0.325, 0.325 and
            // 0.975. The handle goes on the centre and the groove on the right edge, so the last
            // groove falls on the end of the run.
            float x = -0.975f + (i * 0.65f);
            m.Box(Palette.Tints.SteelDark, new Vector3(0.02f, 0.7f, 0.01f), new Vector3(x + 0.325f, 0.43f, -0.305f));
            m.Box(Palette.Tints.Steel, new Vector3(0.12f, 0.02f, 0.03f), new Vector3(x, 0.75f, -0.315f));
        }
        // The splashback, the hob and the sink, and the wall cupboards.
        m.Box(tiles, new Vector3(2.6f, 0.6f, 0.02f), new Vector3(0f, 1.21f, 0.29f));
        m.Box(Palette.Tints.Black, new Vector3(0.6f, 0.02f, 0.5f), new Vector3(0.7f, 0.92f, -0.02f));
        m.Box(Palette.Tints.Steel, new Vector3(0.6f, 0.03f, 0.45f), new Vector3(-0.6f, 0.92f, -0.02f));
        // Hangs from 1.55 to 2.25, just above the tiles, which end at 1.51. It is not marked
        // solid; the lower cabinets are.
        m.Box(cabinets, new Vector3(2.6f, 0.7f, 0.35f), new Vector3(0f, 1.9f, 0.12f));
    }

    /// <summary>
    /// The inner faces are at x -1.04 and 1.04, so Gate has 2.08 to fill and must stay narrower
    /// than that.
    /// </summary>
    private static void Posts(StaticModel m, Color tint)
    {
        foreach (float x in new[] { -1.15f, 1.15f })
        {
            m.Box(tint, new Vector3(0.22f, 1.2f, 0.22f), new Vector3(x, 0.6f, 0f), solid: true);
            m.Box(tint, new Vector3(0.28f, 0.06f, 0.28f), new Vector3(x, 1.23f, 0f));
        }
    }

    private static void Gate(StaticModel m, Color tint, float bar)
    {
        // Eleven bars, from -0.95 to 0.95. The limit is 0.96 because adding 0.19 ten times in
        // floats may end a hair above 0.95, and the last bar would then be lost.
        for (float x = -0.95f; x <= 0.96f; x += 0.19f)
        {
            m.Box(tint, new Vector3(bar, 0.85f, bar), new Vector3(x, 0.5f, 0f));
        }
        m.Box(tint, new Vector3(1.95f, 0.06f, 0.05f), new Vector3(0f, 0.3f, 0f));
        m.Box(tint, new Vector3(1.95f, 0.06f, 0.05f), new Vector3(0f, 0.85f, 0f));
    }

    /// <summary>
    /// Four boxes on either side of the gate, at 1.7, 2.8, 3.9 and 5.0 from the middle, set 0.35
    /// towards the house from the fence line.
    /// </summary>
    private static void Flowers(StaticModel m)
    {
        Color[] blooms = [Palette.Tints.Red, Palette.Tints.Yellow, Palette.Tints.Purple, Color.FromBytes(240, 120, 170)];
        int i = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int k = 0; k < 4; k++)
            {
                float x = side * (1.7f + (k * 1.1f));
                m.Box(Palette.Tints.WoodDark, new Vector3(0.9f, 0.3f, 0.35f), new Vector3(x, 0.15f, 0.35f));
                m.Box(Palette.Tints.Leaves, new Vector3(0.8f, 0.2f, 0.28f), new Vector3(x, 0.38f, 0.35f));
                // The counter runs on across both sides; with four colours and four boxes a side,
                // each side gets the same order outwards from the gate.
                m.Box(blooms[i++ % blooms.Length], new Vector3(0.6f, 0.12f, 0.16f), new Vector3(x, 0.52f, 0.35f));
            }
        }
    }
}
