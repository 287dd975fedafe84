using Wrenchtown.Engine;

namespace Wrenchtown.App;

/// <summary>The scenes the executable knows, by build number (built in the Scenes project).</summary>
internal static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All() => Wrenchtown.Scenes.GameScenes.All();
}
