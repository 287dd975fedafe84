using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The laptop jobs' destinations: volumes across the roads of the town, each with a glowing pad and
/// four lit posts that show only while the place is armed.
/// </summary>
public static class JobPoints
{
    public const string ParentName = "JobPoints";
    public static readonly Vector3 VolumeSize = new(9f, 3f, 9f);

    /// <summary>Road places (x, z) on the avenue, the two streets and the ring road.</summary>
    public static readonly Vector2[] Places =
    [
        new(-150f, 0f), new(-262f, 0f), new(-420f, 0f), new(60f, 0f), new(250f, 0f), new(380f, 0f), new(560f, 0f),
        new(100f, 150f), new(100f, 330f), new(-200f, -150f), new(-200f, -330f),
        new(-300f, 480f), new(300f, 480f), new(-750f, 200f), new(750f, -200f), new(0f, -480f),
    ];

    private static readonly MaterialSpec _pad = new("JobPad", new Color(1f, 0.8f, 0.15f, 0.35f), 0f, 0.4f) { Transparent = true, Shader = "Unlit" };
    private static readonly MaterialSpec _post = new("JobPost", new Color(1f, 0.75f, 0.1f), 0f, 0.6f) { Emission = new Color(0.9f, 0.6f, 0.05f) };

    public static List<SceneObject> Build()
    {
        var parent = SceneKit.Group(ParentName);
        var list = new List<SceneObject>();
        var pad = Zone(new Vector2(VolumeSize.X, VolumeSize.Z));
        var post = Posts(new Vector2(VolumeSize.X, VolumeSize.Z));
        for (int i = 0; i < Places.Length; i++)
        {
            var p = Places[i];
            var o = SceneKit.Group($"JobPoint_{i:00}", parent.Transform, new Vector3(p.X, 1.5f, p.Y)).Tagged("Untagged", GameLayers.Triggers);
            SceneKit.Box(o, Vector3.Zero, VolumeSize, trigger: true);
            Look(o, pad, post);
            o.SetActive(false);
            list.Add(o);
        }
        return list;
    }

    /// <summary>The armed look of a destination volume: the pad on the ground and the posts.</summary>
    public static void Look(SceneObject volume, Mesh pad, Mesh posts)
    {
        float ground = -volume.Transform.Position.Y + TownPlan.RoadY + 0.04f;
        SceneKit.Solid("Pad", pad, _pad, volume.Transform, position: new Vector3(0, ground, 0));
        SceneKit.Solid("Posts", posts, _post, volume.Transform, position: new Vector3(0, ground, 0));
    }

    public static Mesh Zone(Vector2 size)
    {
        var b = new MeshBuilder();
        Primitives.Plate(b, size, Vector3.Zero);
        return b.ToMesh("JobZone");
    }

    public static Mesh Posts(Vector2 size)
    {
        var b = new MeshBuilder();
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            Primitives.Cylinder(b, 0.08f, 1.4f, 8, center: new Vector3(sx * size.X * 0.5f, 0.7f, sz * size.Y * 0.5f));
        }
        return b.ToMesh("JobPosts");
    }
}
