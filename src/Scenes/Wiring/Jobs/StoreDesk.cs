/*
 * Build sets one frame at the lot's centre, turned by the lot's yaw, and hangs the fittings under
 * it, so the Local constants are offsets that hold wherever the store stands. The desk comes
 * first, then three trigger volumes with a component each: TriggerJob at the desk, ShopManTrigger
 * and StoreMainTrigger at the entrance. The private ShopMan helper models the shopkeeper and his
 * can and returns both hidden, and Build passes them to the greeting component. The finished
 * pieces go back to the caller in a Parts record.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The store's delivery corner and its people: the order desk with its volume and sign, the shopkeeper
/// behind the till who greets the player once, and the entrance volume that tells the food stores where
/// bought goods appear. All in the store's frame (its centre; x across, z from the front wall to the back).
/// </summary>
public static class StoreDesk
{
    public static readonly Vector3 DeskLocal = new(-9.2f, 0f, 2.4f);
    /// <summary>
    /// Spans x -8.8 to -7.2. The turned desk, 0.7 deep about x -9.2, ends at -8.85, so the volume
    /// starts just clear of its front; move the two together.
    /// </summary>
    public static readonly Vector3 DeskVolumeLocal = new(-8.0f, 1f, 2.4f);
    public static readonly Vector3 DeskVolumeSize = new(1.6f, 2f, 2.2f);
    public static readonly Vector3 ShopManLocal = new(-7.6f, 0f, -4.9f);
    public static readonly Vector3 EntranceLocal = new(0f, 1f, -4.8f);
    public static readonly Vector3 EntranceSize = new(3f, 2f, 1.6f);
    public static readonly Vector3 GoodsSpawnLocal = new(-6.2f, 1.2f, -3.8f);

    /// <summary>
    /// Frame is the store's own transform, for hanging more things in the same local coordinates.
    /// ShopMan is still inactive when handed over.
    /// </summary>
    public sealed record Parts(TriggerJob Desk, ShopManTrigger Greeting, StoreMainTrigger Entrance, SceneObject ShopMan, Transform Frame);

    public static Parts Build(LotSpec lot)
    {
        // The lot's centre is a flat pair: its Y becomes the world's z, and the frame stands at
        // height 0.
        var frame = SceneKit.Group("StoreFittings", null, new Vector3(lot.Center.X, 0f, lot.Center.Y), lot.Yaw);
        var t = frame.Transform;
        var desk = SceneKit.Group("OrderDesk", t, DeskLocal, 90f);
        // Tint colours the shapes added after it is set, so each change must come before its
        // boxes; they all end in one mesh.
        var b = new MeshBuilder { Tint = Palette.Tints.Wood };
        Primitives.Box(b, new Vector3(2.0f, 1.0f, 0.7f), new Vector3(0, 0.5f, 0));
        b.Tint = Palette.Tints.Green;
        Primitives.Box(b, new Vector3(2.08f, 0.06f, 0.78f), new Vector3(0, 1.03f, 0));
        b.Tint = Palette.Tints.Black;
        Primitives.Box(b, new Vector3(0.5f, 0.32f, 0.04f), new Vector3(0.4f, 1.25f, 0.1f));
        Primitives.Box(b, new Vector3(0.08f, 0.14f, 0.08f), new Vector3(0.4f, 1.1f, 0.12f));
        SceneKit.SetModel(desk, b.ToMesh("OrderDesk"), Palette.Satin);
        SceneKit.Box(desk, new Vector3(0, 0.55f, 0), new Vector3(2.0f, 1.1f, 0.7f));
        desk.Tagged("Untagged", GameLayers.Interact);
        Markers.Mark(desk, Words(ErrandWords.OrderDesk), selectable: false);

        var volume = SceneKit.Group("TriggerJob", t, DeskVolumeLocal).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(volume, Vector3.Zero, DeskVolumeSize, trigger: true);
        // The volume's first child: the hanging sign, put away while the player stands at the desk.
        var sign = SceneKit.Group("DeskSign", volume.Transform, new Vector3(-1.1f, 1.5f, 0f), 90f);
        var s = new MeshBuilder { Tint = Palette.Tints.Yellow };
        Primitives.Box(s, new Vector3(1.4f, 0.5f, 0.05f));
        s.Tint = Palette.Tints.Wood;
        Primitives.Box(s, new Vector3(0.5f, 0.26f, 0.07f), new Vector3(0, -0.02f, 0));
        s.Tint = Palette.Tints.SteelDark;
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            // Each rod is 1.0 long about 0.75, so it runs from 0.25, the board's top edge, up to
            // 1.25.
            Primitives.Box(s, new Vector3(0.02f, 1.0f, 0.02f), new Vector3(x, 0.75f, 0));
        }
        SceneKit.SetModel(sign, s.ToMesh("DeskSign"), Palette.Satin);
        var trigger = volume.AddComponent<TriggerJob>();

        var man = ShopMan(t);
        // Set 0.6 further in than the entrance volume: this one covers z -5.0 to -3.4, that one
        // -5.6 to -4.0, so a player between -5.0 and -4.0 is in both.
        var greet = SceneKit.Group("ShopManTrigger", t, EntranceLocal + new Vector3(0, 0, 0.6f)).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(greet, Vector3.Zero, EntranceSize, trigger: true);
        var greeting = greet.AddComponent<ShopManTrigger>();
        greeting.ShopMan = man.Man;
        greeting.ColaCan = man.Can;
        greeting.speed = 0.8f;
        greeting.speedDisable = 4f;
        greeting.source = greet.AddComponent<AudioSource>();
        greeting.source.PlayOnAwake = false;
        greeting.source.SpatialBlend = 1f;
        greeting.clip = SoundLibrary.Murmur(MurmurVoice.Warm, 1);

        var entrance = SceneKit.Group("StoreMainTrigger", t, EntranceLocal).Tagged("Untagged", GameLayers.Triggers);
        SceneKit.Box(entrance, Vector3.Zero, EntranceSize, trigger: true);
        var main = entrance.AddComponent<StoreMainTrigger>();
        // A child of the frame, so the goods' spot turns with the store.
        main.SpawnPoint = SceneKit.Group("GoodsSpawnPoint", t, GoodsSpawnLocal).Transform;
        return new Parts(trigger, greeting, main, man.Man, t);
    }

    private static (SceneObject Man, SceneObject Can) ShopMan(Transform store)
    {
        var man = SceneKit.Group("ShopMan", store, ShopManLocal, 0f);
        var b = new MeshBuilder { Tint = Palette.Tints.Cloth };
        Primitives.RoundedBox(b, new Vector3(0.34f, 0.86f, 0.24f), 0.08f, new Vector3(0, 0.43f, 0));
        b.Tint = Palette.Tints.Green;
        Primitives.RoundedBox(b, new Vector3(0.46f, 0.62f, 0.28f), 0.1f, new Vector3(0, 1.18f, 0));
        b.Tint = Palette.Tints.White;
        Primitives.Box(b, new Vector3(0.4f, 0.5f, 0.02f), new Vector3(0, 1.12f, 0.15f));
        b.Tint = Palette.Tints.Plaster;
        Primitives.RoundedBox(b, new Vector3(0.24f, 0.28f, 0.24f), 0.1f, new Vector3(0, 1.68f, 0));
        b.Tint = Palette.Tints.WoodDark;
        Primitives.RoundedBox(b, new Vector3(0.26f, 0.08f, 0.26f), 0.04f, new Vector3(0, 1.84f, -0.01f));
        b.Tint = Palette.Tints.Plaster;
        foreach (float x in new[] { -0.29f, 0.29f })
        {
            Primitives.RoundedBox(b, new Vector3(0.1f, 0.56f, 0.12f), 0.04f, new Vector3(x, 1.14f, 0.02f));
        }
        SceneKit.SetModel(man, b.ToMesh("ShopMan"), Palette.Satin);
        // Hung on the man at one arm's x, so it moves and hides with him; it has its own active
        // flag, so showing him does not show the can.
        var can = SceneKit.Solid("ColaCan", Primitives.Cylinder(0.035f, 0.12f, 10, name: "ColaCan"), Palette.Paint("Cola", Palette.Tints.Red), man.Transform, position: new Vector3(0.29f, 0.9f, 0.12f));
        can.SetActive(false);
        man.SetActive(false);
        return (man, can);
    }

    /// <summary>
    /// The order must match the indexes Markers.Mark reads: English is fifth here and is read as
    /// names[4]. Swapping two entries would put a name under the wrong language.
    /// </summary>
    private static string[] Words(Game.Shared.TenTexts w) => [w.Russian, w.Brasil, w.Spanish, w.Ukrainian, w.English, w.Arabic, w.French, w.German, w.Turkish, w.Polish];
}
