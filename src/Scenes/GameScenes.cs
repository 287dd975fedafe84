using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The game's scenes by build number: 0 menu, 1 town, 2 race track, 3 car line-up.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All() =>
    [
        MenuScene.Definition,
        TownScene.Definition,
        RaceTrackScene.Definition,
        LineUpScene.Definition,
    ];
}
