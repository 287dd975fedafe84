using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Scene 3, the car line-up: six drivable models in a row on a lot, and the player to start and drive each.</summary>
public static class LineUpScene
{
    public const int BuildIndex = 3;
    public const string Name = "LineUp";

    public static SceneDefinition Definition => new(BuildIndex, Name, Build);

    public static IEnumerable<float> Build(Scene scene)
    {
        GameLayers.Define();
        Daylight.Build();
        LineUpGround.Build();
        yield return 0.3f;
        var cars = LineUpRow.Build();
        yield return 0.7f;
        LineUpPlayer.Wire(scene, cars);
        yield return 1f;
    }
}
