using Wrenchtown.Engine;

namespace Wrenchtown.App;

/// <summary>The scenes the executable knows, by build number.</summary>
internal static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All() =>
    [
        new SceneDefinition(0, "Menu", _ => { }),
        new SceneDefinition(1, "Town", _ => { }),
        new SceneDefinition(2, "RaceTrack", _ => { }),
        new SceneDefinition(3, "LineUp", _ => { }),
    ];
}
