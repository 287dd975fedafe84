namespace Wrenchtown.Engine;

/// <summary>Loads scenes by build number. A load replaces the active scene at the end of the frame.</summary>
public static class SceneManager
{
    /// <summary>The scene the game runs in.</summary>
    public static Scene ActiveScene => GameRuntime.Require().Scenes.Active;

    /// <summary>Number of scenes the game knows.</summary>
    public static int SceneCount => GameRuntime.Require().Scenes.Definitions.Count;

    /// <summary>Loads the scene (built whole) at the end of the current frame.</summary>
    public static void LoadScene(int buildIndex) => GameRuntime.Require().Scenes.RequestLoad(buildIndex);

    /// <summary>Starts building the scene over the next frames; see <see cref="AsyncOperation"/>.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => GameRuntime.Require().Scenes.BeginAsync(buildIndex);

    /// <summary>Keeps <paramref name="obj"/> (a top-level object) when another scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => GameRuntime.Require().Scenes.Keep(obj);
}
