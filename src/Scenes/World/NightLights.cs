/*
 * Builds the objects that make the town look lit after dark and sorts them into three lists, so
 * that each group can be switched by showing or hiding its objects. Build creates one root, lets
 * the house, the store front and the street lamps add to the lists in that order, then sets every
 * object to the same starting state. Positions come from the town plan, so the lights follow a
 * building that is moved there. Ground pools from LampPools join the shop list and go on and off
 * with the lamps above them.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// What the clock switches in the evening: glowing house windows, the lamps behind them, and the shop and
/// street lights (lamp heads that glow and the light they throw). All start as the clock's start hour has them.
/// </summary>
public static class NightLights
{
    /// <summary>
    /// The lists hold the scene objects themselves, so toggling an entry changes what is seen;
    /// ShopLight also carries the street lamps and the ground pools.
    /// </summary>
    public sealed record Result(List<SceneObject> Windows, List<SceneObject> WindowsLight, List<SceneObject> ShopLight);

    private static readonly Color _warm = new(1f, 0.82f, 0.55f);

    public static Result Build(bool lit)
    {
        var root = SceneKit.Group("NightLights");
        var windows = new List<SceneObject>();
        var windowLights = new List<SceneObject>();
        var shop = new List<SceneObject>();
        HouseWindows(root.Transform, windows, windowLights);
        // Must run before StreetLamps: it makes a pool for every light already in the shop list,
        // so street lamps added earlier would get a second pool each.
        StoreFront(root.Transform, shop);
        StreetLamps(root.Transform, shop);
        // Runs after all three builders, so no object, pools included, misses the starting state.
        foreach (var o in windows.Concat(windowLights).Concat(shop))
        {
            o.SetActive(lit);
        }
        return new Result(windows, windowLights, shop);
    }

    // The glow sits just inside each window of the house, as a lit room seen through the glass.
    private static void HouseWindows(Transform root, List<SceneObject> windows, List<SceneObject> lights)
    {
        var lot = TownPlan.House;
        float w = lot.Size.X;
        float d = lot.Size.Y;
        const float storey = 2.9f;
        // Centres are relative to the middle of the house, before its yaw; AlongX tells whether
        // the pane's width runs along X or along Z.
        var panes = new List<(Vector3 Center, Vector2 Size, bool AlongX)>();
        foreach (float x in new[] { -w / 2 + 2.2f, w / 2 - 2.2f })
        {
            panes.Add((new Vector3(x, 1.55f, -d / 2 + 0.18f), new Vector2(1.6f, 1.3f), true));
        }
        foreach (float x in new[] { -w / 2 + 3f, w / 2 - 3f })
        {
            panes.Add((new Vector3(x, 1.55f, d / 2 - 0.18f), new Vector2(1.4f, 1.3f), true));
        }
        // Upper floor, three panes front and back, centred at 2.9 + 1.55 = 4.45. With the four
        // below and the two at the sides that makes twelve.
        foreach (float x in new[] { -w / 2 + 2.2f, 0f, w / 2 - 2.2f })
        {
            panes.Add((new Vector3(x, storey + 1.55f, -d / 2 + 0.18f), new Vector2(1.3f, 1.3f), true));
            panes.Add((new Vector3(x, storey + 1.55f, d / 2 - 0.18f), new Vector2(1.3f, 1.3f), true));
        }
        foreach (float x in new[] { -w / 2 + 0.18f, w / 2 - 0.18f })
        {
            panes.Add((new Vector3(x, 1.55f, 0f), new Vector2(1.4f, 1.3f), false));
        }
        var glow = new MaterialSpec("WindowGlow", new Color(1f, 0.86f, 0.58f)) { Emission = new Color(1f, 0.78f, 0.45f), Shader = "Unlit" };
        // Row-vector order: a centre is first turned about the house's own middle, then moved to
        // the lot. Swapping the factors would swing it around the world origin. The lot's Center.Y
        // is world Z.
        var place = Matrix4x4.CreateRotationY(lot.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(lot.Center.X, 0f, lot.Center.Y);
        int i = 0;
        foreach (var (c, s, alongX) in panes)
        {
            // The thin 0.02 side faces out of the wall, so side panes swap X and Z and keep their
            // width along the wall.
            var size = alongX ? new Vector3(s.X, s.Y, 0.02f) : new Vector3(0.02f, s.Y, s.X);
            var o = SceneKit.Solid("WindowGlow" + i++, Primitives.Box(size, "WindowGlow"), glow, root, position: Vector3.Transform(c, place));
            windows.Add(o);
        }
        // One lamp per storey, at heights 2.2 and 2.9 + 2.2 = 5.1.
        foreach (var c in new[] { new Vector3(0f, 2.2f, 0f), new Vector3(0f, storey + 2.2f, 0f) })
        {
            lights.Add(Lamp(root, "HouseWindowLight", Vector3.Transform(c, place), 1.3f, 9f));
        }
    }

    private static void StoreFront(Transform root, List<SceneObject> shop)
    {
        var lot = TownPlan.Store;
        var place = Matrix4x4.CreateRotationY(lot.Yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(lot.Center.X, 0f, lot.Center.Y);
        float d = lot.Size.Y;
        foreach (float x in new[] { -lot.Size.X / 2 + 3.5f, lot.Size.X / 2 - 3.5f })
        {
            var glow = new MaterialSpec("ShopGlow", new Color(0.95f, 0.97f, 1f)) { Emission = new Color(0.8f, 0.85f, 0.9f), Shader = "Unlit" };
            shop.Add(SceneKit.Solid("ShopWindowGlow", Primitives.Box(new Vector3(5f, 2.7f, 0.02f), "ShopGlow"), glow, root,
                position: Vector3.Transform(new Vector3(x, 1.85f, -d / 2 + 0.2f), place)));
        }
        shop.Add(Lamp(root, "ShopLight", Vector3.Transform(new Vector3(0f, 3.6f, -d / 2 - 1.2f), place), 1.8f, 14f));
        var fuel = TownPlan.FuelStation;
        shop.Add(Lamp(root, "FuelCanopyLight", new Vector3(fuel.Center.X, 4.6f, fuel.Center.Y), 2.2f, 20f));
        var service = TownPlan.ServiceStation;
        shop.Add(Lamp(root, "ServiceYardLight", new Vector3(service.Center.X, 5f, service.Center.Y - service.Size.Y / 2 - 3f), 1.6f, 16f));
        var garage = TownPlan.Garage;
        shop.Add(Lamp(root, "GarageYardLight", new Vector3(garage.Center.X, 5f, garage.Center.Y - garage.Size.Y / 2 - 2f), 1.4f, 14f));
        // Only entries with a Light get a pool, which skips the two window glows and leaves the
        // four lamps added above. World X and Z become the pool's flat position; strength 0.8
        // gives a centre alpha of 0.42 * 0.8 = 0.336.
        var yards = shop.Where(o => o.GetComponent<Light>() != null).Select(o => (new Vector2(o.Transform.Position.X, o.Transform.Position.Z), 9f, 0.8f));
        shop.AddRange(LampPools.Build(root, yards.ToList()));
    }

    private static void StreetLamps(Transform root, List<SceneObject> shop)
    {
        var glow = SceneKit.Group("StreetLampGlow", root);
        // The lamp heads share one material, so this single object switches the glow of them all
        // as it is shown or hidden.
        glow.AddComponent<LampGlow>().Lamp = MaterialCache.Get(Palette.Lamp);
        shop.Add(glow);
        var pools = new List<(Vector2, float, float)>();
        foreach (var (p, facing) in TownScatter.StreetLights())
        {
            // The light hangs 1.75 out from the post in the direction it faces: a post at (10, 20)
            // facing (1, 0) puts it at (11.75, 6.3, 20). The pool is centred under this point, not
            // under the post.
            var head = new Vector3(p.X + (facing.X * 1.75f), 6.3f, p.Y + (facing.Y * 1.75f));
            shop.Add(Lamp(root, "StreetLampLight", head, 3f, 18f));
            pools.Add((new Vector2(head.X, head.Z), 10f, 1f));
        }
        shop.AddRange(LampPools.Build(root, pools));
    }

    private static SceneObject Lamp(Transform root, string name, Vector3 at, float intensity, float range)
    {
        var o = SceneKit.Group(name, root, at);
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = _warm;
        light.Intensity = intensity;
        light.Range = range;
        return o;
    }
}
