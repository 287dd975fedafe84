using Wrenchtown.Engine;

namespace Wrenchtown.App.TestScenes;

/// <summary>Scenes for checking the desktop backend; not part of the game.</summary>
internal static class CheckScenes
{
    /// <summary>The renderer check scene: <c>--scene 99</c>.</summary>
    public const int RenderCheck = 99;

    public static IReadOnlyList<SceneDefinition> All() =>
    [
        new SceneDefinition(RenderCheck, "RenderCheck", RenderTestScene.Build),
    ];
}
