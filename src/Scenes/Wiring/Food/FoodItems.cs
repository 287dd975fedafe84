/*
 * Builds the stores' stock in code: a mesh from primitives, a physics body, name markers in ten
 * languages and a looping bite animation for each item. Build passes the result of each mesh
 * method to Item, which makes it a child of one inactive group and returns its storeProduction
 * component. FoodWiring hands each component to a store as its productPrefab. Meshes and boxes
 * share one convention, the origin at the bottom centre, so a mesh's height and the size given
 * beside it in Build have to change together.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The four item templates the food stores copy: a water bottle, a tray of beef, a burger and a soda can,
/// each a small physical object the player can take, carry and eat, with its eating animation. The
/// templates wait under an inactive group; copies stand on their own.
/// </summary>
public static class FoodItems
{
    public const string ProductTag = "Product";
    public const string TemplatesName = "ProductTemplates";

    public sealed record Templates(storeProduction Water, storeProduction Beef, storeProduction Burger, storeProduction Soda);

    public static Templates Build()
    {
        var group = SceneKit.Group(TemplatesName);
        // Switched off before the first child is added, so no template is ever active in the
        // scene, where its rigidbody could fall or the player could pick it up.
        group.SetActive(false);
        // One fading material for every item, as eaten items share one fade.
        var fade = new Material("ProductFade") { Color = Color.White, Transparent = true };
        // Each size is slightly larger than its mesh: the bottle's cap ends at 0.232 + 0.0125 =
        // 0.2445, inside a box 0.25 high.
        return new Templates(
            Item(group, "Water", storeProduction.Water, Bottle(), new Vector3(0.09f, 0.25f, 0.09f), FoodWords.Water, fade),
            Item(group, "Beef", storeProduction.Beef, Tray(), new Vector3(0.2f, 0.06f, 0.14f), FoodWords.Beef, fade),
            Item(group, "Burger", storeProduction.Burger, BurgerMesh(), new Vector3(0.13f, 0.1f, 0.13f), FoodWords.Burger, fade),
            Item(group, "Soda", storeProduction.Soda, Can(), new Vector3(0.07f, 0.13f, 0.07f), FoodWords.Soda, fade));
    }

    private static storeProduction Item(SceneObject group, string name, string code, Mesh mesh, Vector3 size, TenTexts words, Material fade)
    {
        var o = SceneKit.Group(name, group.Transform).Tagged(ProductTag, GameLayers.Interact);
        SceneKit.SetModel(o, mesh, Palette.Satin);
        // Raised by half its height to put the underside at the origin: the can's box, 0.13 high,
        // is centred at 0.065 and spans 0 to 0.13.
        SceneKit.Box(o, new Vector3(0, size.Y * 0.5f, 0), size);
        var body = o.AddComponent<Rigidbody>();
        body.Mass = 0.4f;
        // The array carries no language names, so its order matters; it is the order in which
        // FoodWords fills each TenTexts.
        Markers.Mark(o, [words.Russian, words.Brasil, words.Spanish, words.Ukrainian, words.English, words.Arabic, words.French, words.German, words.Turkish, words.Polish]);
        var anim = o.AddComponent<Animator>();
        anim.Controller = EatingAnimation(name);
        // Starts disabled, so code that begins a meal has to enable the animator as well as set
        // "Eat".
        anim.Enabled = false;
        // The component's name holds the product code, not the object's name, and both fields are
        // set before the component joins the object.
        var item = new storeProduction { name = code, FadeMat = fade };
        o.AddComponent(item);
        return item;
    }

    /// <summary>Bites: the item goes up to the mouth and back to the hand, over and over while "Eat" is set.</summary>
    private static AnimatorController EatingAnimation(string name)
    {
        var mouth = new Vector3(-0.2f, 0.13f, -0.3f);
        // The empty path keys the item itself. It reaches the mouth at 0.45 s, dips by 0.02 until
        // 0.8 s, and ends at 1.2 s in its starting pose, so the loop repeats without a jump.
        var clip = AnimationClip.Create(name + "_Eat", 1.2f, loop: true)
            .Position("", 0f, Vector3.Zero).Rotation("", 0f, Vector3.Zero)
            .Position("", 0.45f, mouth).Rotation("", 0.45f, new Vector3(-35f, 0f, 0f))
            .Position("", 0.8f, mouth + new Vector3(0f, -0.02f, 0.02f)).Rotation("", 0.8f, new Vector3(-30f, 0f, 0f))
            .Position("", 1.2f, Vector3.Zero).Rotation("", 1.2f, Vector3.Zero);
        var c = new AnimatorController(name + "_Eating").AddBool("Eat");
        c.AddState("Held", null);
        c.AddState("Eat", clip);
        // The transitions use state indexes, so "Held" must stay the first state added and "Eat"
        // the second.
        c.States[0].AddTransition("Eat").If("Eat");
        c.States[1].AddTransition("Held").IfNot("Eat");
        return c;
    }

    /// <summary>
    /// Stacked from the ground: body 0 to 0.17, shoulder to 0.22, then the cap. The label's radius
    /// of 0.0415 against the body's 0.04 keeps the two surfaces from flickering through each other.
    /// </summary>
    private static Mesh Bottle()
    {
        var b = new MeshBuilder { Tint = new Color(0.55f, 0.78f, 0.95f) };
        Primitives.Cylinder(b, 0.04f, 0.17f, 14, 1, new Vector3(0, 0.085f, 0));
        Primitives.Frustum(b, 0.04f, 0.016f, 0.05f, 14, 1, new Vector3(0, 0.195f, 0));
        b.Tint = Palette.Tints.Blue;
        Primitives.Cylinder(b, 0.0415f, 0.06f, 14, 1, new Vector3(0, 0.09f, 0));
        b.Tint = Palette.Tints.White;
        Primitives.Cylinder(b, 0.018f, 0.025f, 10, 1, new Vector3(0, 0.232f, 0));
        return b.ToMesh("WaterBottle");
    }

    private static Mesh Tray()
    {
        var b = new MeshBuilder { Tint = Palette.Tints.White };
        Primitives.RoundedBox(b, new Vector3(0.2f, 0.02f, 0.14f), 0.008f, new Vector3(0, 0.01f, 0));
        b.Tint = Color.FromBytes(150, 40, 42);
        Primitives.RoundedBox(b, new Vector3(0.15f, 0.035f, 0.1f), 0.015f, new Vector3(0, 0.037f, 0));
        b.Tint = Color.FromBytes(235, 215, 200);
        Primitives.RoundedBox(b, new Vector3(0.03f, 0.037f, 0.08f), 0.01f, new Vector3(0.045f, 0.038f, 0));
        return b.ToMesh("BeefTray");
    }

    /// <summary>
    /// Each layer starts about where the one below ends: 0.025, 0.047, 0.052 and 0.058, up to
    /// 0.098. The square yellow slice has a half diagonal of about 0.078, so its corners show
    /// beyond the round layers of about 0.06.
    /// </summary>
    private static Mesh BurgerMesh()
    {
        var b = new MeshBuilder { Tint = Color.FromBytes(205, 145, 70) };
        Primitives.Cylinder(b, 0.06f, 0.025f, 16, 1, new Vector3(0, 0.0125f, 0));
        b.Tint = Color.FromBytes(90, 50, 30);
        Primitives.Cylinder(b, 0.062f, 0.022f, 16, 1, new Vector3(0, 0.036f, 0));
        b.Tint = Palette.Tints.Yellow;
        Primitives.Box(b, new Vector3(0.11f, 0.005f, 0.11f), new Vector3(0, 0.049f, 0));
        b.Tint = Palette.Tints.Leaves;
        Primitives.Cylinder(b, 0.064f, 0.006f, 16, 1, new Vector3(0, 0.055f, 0));
        b.Tint = Color.FromBytes(215, 155, 75);
        Primitives.RoundedBox(b, new Vector3(0.12f, 0.04f, 0.12f), 0.018f, new Vector3(0, 0.078f, 0));
        return b.ToMesh("Burger");
    }

    private static Mesh Can()
    {
        var b = new MeshBuilder { Tint = Palette.Tints.Red };
        Primitives.Cylinder(b, 0.033f, 0.11f, 16, 1, new Vector3(0, 0.06f, 0));
        b.Tint = Palette.Tints.Steel;
        Primitives.Cylinder(b, 0.03f, 0.008f, 16, 1, new Vector3(0, 0.004f, 0));
        Primitives.Cylinder(b, 0.03f, 0.008f, 16, 1, new Vector3(0, 0.118f, 0));
        b.Tint = Palette.Tints.White;
        Primitives.Cylinder(b, 0.0335f, 0.025f, 16, 1, new Vector3(0, 0.065f, 0));
        return b.ToMesh("SodaCan");
    }
}
