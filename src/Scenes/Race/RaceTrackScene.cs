using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 2, the race track: for now a plain ground and a camera, so loading it works.</summary>
public static class RaceTrackScene
{
    public const int BuildIndex = 2;
    public const string Name = "RaceTrack";

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        StubGround("RaceGround", Palette.Tints.Grass);
        var cam = SceneKit.Group("RaceCamera", null, new Vector3(0, 20f, -40f)).Tagged(GameTags.MainCamera);
        cam.Transform.LookAt(Vector3.Zero);
        PlayerRig.Lens(cam.AddComponent<Camera>());
    }

    /// <summary>A flat square of ground with its collider.</summary>
    internal static SceneObject StubGround(string name, Color tint)
    {
        var m = new StaticModel(name);
        Primitives.Plate(m.Paint(Palette.Scenery, tint), new Vector2(400f, 400f), Vector3.Zero);
        m.Collider(new Vector3(0, -0.5f, 0), new Vector3(400f, 1f, 400f), GameTags.Grass, GameLayers.Ground);
        return m.Build();
    }
}
