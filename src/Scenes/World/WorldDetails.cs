/*
 * Builds small props in code through static calls that keep no changing state between them;
 * WorldWiring runs them one after another. Traffic and DevTools search the scene's root objects,
 * so whatever they look for must already stand when they run. Birds, Signs and FestiveTree need no
 * scene passed in: they place new objects from TownPlan's lots or the SignSpots table. Behaviour
 * over time is left to the components attached here, which receive their references and levels
 * during the build.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>The town's small world pieces: the traffic switch's target, birdsong, road signs, the festive tree and the development tools.</summary>
public static class WorldDetails
{
    public const string TreeName = "FestiveTree";
    public const string SignName = "RoadSign";

    /// <summary>Where road signs stand by the avenue (x, z), clear of the lots' driveways.</summary>
    public static readonly Vector2[] SignSpots = [new(-140f, 8.8f), new(40f, 8.8f), new(120f, -8.8f), new(260f, 8.8f), new(340f, -8.8f), new(-20f, -8.8f)];

    /// <summary>
    /// The switch is returned even when no traffic root is found; TrafficObj is then left
    /// unassigned, so callers cannot assume it is set.
    /// </summary>
    public static TrafficDisable Traffic(Scene scene)
    {
        var traffic = new SceneObject("TrafficDisable").AddComponent<TrafficDisable>();
        if (Root(scene, TownTraffic.ObjectName) is { } o)
        {
            // Hidden until the switch's start says the traffic runs.
            o.SetActive(false);
            traffic.TrafficObj = o;
        }
        return traffic;
    }

    /// <summary>Birdsong from the trees round the garage and the house, quieter once the player is indoors.</summary>
    public static void Birds()
    {
        var song = SceneKit.Group("Birdsong", null, new Vector3(-64f, 5f, 34f));
        var source = song.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Birdsong(1);
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 12f;
        source.MaxDistance = 70f;
        source.Volume = 0.6f;
        foreach (var lot in new[] { TownPlan.Garage, TownPlan.House })
        {
            // Lot centres are two-dimensional, so their Y becomes world z. The height of 1.5 is
            // half the trigger's 3 m, which puts its bottom at ground level.
            var room = SceneKit.Group(lot.Name + "Indoors", null, new Vector3(lot.Center.X, 1.5f, lot.Center.Y)).OnLayer(GameLayers.Triggers);
            // Taking 0.6 m off each dimension keeps the trigger 0.3 m inside the lot's edge on
            // every side.
            SceneKit.Box(room, Vector3.Zero, new Vector3(lot.Size.X - 0.6f, 3f, lot.Size.Y - 0.6f), trigger: true);
            var birds = room.AddComponent<TriggerBirds>();
            // Both rooms share the one source, and high matches the volume it starts with, so
            // change those two together.
            birds.source = source;
            birds.low = 0.15f;
            birds.high = 0.6f;
        }
    }

    public static void Signs()
    {
        var pole = new MaterialSpec("SignPole", Palette.Tints.Steel, 0.6f, 0.4f);
        var face = new MaterialSpec("SignFace", Color.FromBytes(30, 86, 170), 0.1f, 0.5f);
        int i = 0;
        foreach (var p in SignSpots)
        {
            // The half turn for negative z keeps the plate, set at local z -0.04, on the avenue's
            // side: a sign at z 8.8 has it at 8.76, one at -8.8 has it at -8.76.
            var sign = SceneKit.Group(SignName + i++, null, new Vector3(p.X, 0f, p.Y), p.Y > 0 ? 0f : 180f);
            SceneKit.Solid("Pole", Primitives.Cylinder(0.04f, 2.4f, 8), pole, sign.Transform, position: new Vector3(0f, 1.2f, 0f));
            SceneKit.Solid("Plate", Primitives.Box(new Vector3(0.7f, 0.7f, 0.04f), "SignPlate"), face, sign.Transform, position: new Vector3(0f, 2.3f, -0.04f));
            SceneKit.Box(sign, new Vector3(0f, 1.35f, 0f), new Vector3(0.5f, 2.7f, 0.3f));
            var body = sign.AddComponent<Rigidbody>();
            body.Mass = 15f;
            // A kinematic body is not moved by forces, so the sign stands still and its mass
            // matters only once this flag is cleared.
            body.IsKinematic = true;
            sign.AddComponent<Signs>();
        }
    }

    /// <summary>A decorated pine by the house whose lights blink.</summary>
    public static void FestiveTree()
    {
        var lot = TownPlan.House;
        // The tree stands outside the house lot, 3 m past its +x edge and 2 m past its -z edge.
        var tree = SceneKit.Group(TreeName, null, new Vector3(lot.Center.X + (lot.Size.X / 2) + 3f, 0f, lot.Center.Y - (lot.Size.Y / 2) - 2f));
        var needles = new MaterialSpec("FestivePine", Palette.Tints.Pine, 0f, 0.2f);
        SceneKit.Solid("Trunk", Primitives.Cylinder(0.12f, 0.8f, 6), new MaterialSpec("FestiveTrunk", Palette.Tints.Bark), tree.Transform, position: new Vector3(0f, 0.4f, 0f));
        var cones = new MeshBuilder();
        Primitives.Frustum(cones, 1.3f, 0f, 2.2f, 9, 1, new Vector3(0f, 1.8f, 0f));
        Primitives.Frustum(cones, 0.9f, 0f, 1.6f, 9, 1, new Vector3(0f, 2.7f, 0f));
        SceneKit.Solid("Needles", cones.ToMesh("FestivePine"), needles, tree.Transform);
        var bulbs = new MeshBuilder();
        for (int k = 0; k < 28; k++)
        {
            // Bulbs climb a narrowing spiral: k = 0 gives height 0.9 and radius about 1.22, k = 27
            // gives about 3.41 and 0.21. The step of 2.4 radians, about 137.5 degrees, puts
            // successive bulbs on different sides.
            float h = 0.9f + (2.6f * k / 28f);
            float r = 1.25f * (1f - ((h - 0.7f) / 3.1f)) + 0.05f;
            float a = k * 2.4f;
            Primitives.Box(bulbs, new Vector3(0.09f, 0.09f, 0.09f), new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r));
        }
        var light = new Material("FestiveLights") { Color = new Color(1f, 0.85f, 0.3f) };
        light.SetColor(Material.EmissionColorProperty, new Color(1f, 0.75f, 0.2f));
        light.EnableKeyword(Material.EmissionKeyword);
        var lights = SceneKit.Group("Lights", tree.Transform);
        lights.AddComponent<MeshFilter>().SharedMesh = bulbs.ToMesh("FestiveBulbs");
        lights.AddComponent<MeshRenderer>().SharedMaterial = light;
        // This must be the same material instance the bulb renderer was given, or changes made
        // through it would not show on the bulbs.
        tree.AddComponent<ElkaLights>().mat = light;
        // The collider reaches only 0.6 m from the trunk's axis, so the lowest bulbs lie outside
        // it.
        SceneKit.Box(tree, new Vector3(0f, 1.5f, 0f), new Vector3(1.2f, 3f, 1.2f));
    }

    /// <summary>The object switcher and the house placer, only in a development build.</summary>
    public static void DevTools(Scene scene, Camera camera)
    {
        if (!Application.IsDevelopmentBuild)
        {
            return;
        }
        var o = new SceneObject("WorldDevTools");
        var switcher = o.AddComponent<DisableTest>();
        // Only roots with a renderer of their own are taken, and the list is filled here once, so
        // objects added later are not in it.
        switcher.Objs.AddRange(scene.RootObjects.Where(o => o.GetComponent<MeshRenderer>() != null));
        var spawner = o.AddComponent<RandomHouseSpawner>();
        spawner.cam = camera;
        // Looks just one level below the roots and takes the first name match; with none, no house
        // is added.
        if (scene.RootObjects.SelectMany(r => r.Transform.Children).FirstOrDefault(c => c.SceneObject.Name == TownPlan.House.Name)?.SceneObject is { } house)
        {
            spawner.House.Add(house);
        }
    }

    private static SceneObject? Root(Scene scene, string name) => scene.RootObjects.FirstOrDefault(o => o.Name == name);
}
