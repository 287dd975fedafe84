using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 3, the car line-up: for now a plain concrete ground and a camera, so loading it works.</summary>
public static class LineUpScene
{
    public const int BuildIndex = 3;
    public const string Name = "LineUp";

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static void Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        RaceTrackScene.StubGround("LineUpGround", Palette.Tints.Concrete);
        var cam = SceneKit.Group("LineUpCamera", null, new Vector3(0, 3f, -12f)).Tagged(GameTags.MainCamera);
        cam.Transform.LookAt(new Vector3(0, 0.8f, 0));
        PlayerRig.Lens(cam.AddComponent<Camera>());
    }
}
