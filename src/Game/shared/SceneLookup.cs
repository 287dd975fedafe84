using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>Small lookups the components share; a missing object is tolerated and does nothing.</summary>
public static class SceneLookup
{
    /// <summary>True when the top of <paramref name="obj"/>'s hierarchy is named <paramref name="rootName"/>.</summary>
    public static bool RootIs(SceneObject? obj, string rootName) =>
        obj != null && obj.Transform.Root.SceneObject.Name == rootName;

    public static bool HasTag(SceneObject? obj, string tag) => obj != null && obj.CompareTag(tag);

    public static bool HasAnyTag(SceneObject? obj, params string[] tags) => obj != null && Array.IndexOf(tags, obj.Tag) >= 0;

    /// <summary>The first child object, or null.</summary>
    public static SceneObject? FirstChild(SceneObject? obj) =>
        obj != null && obj.Transform.ChildCount > 0 ? obj.Transform.GetChild(0).SceneObject : null;

    /// <summary>Shows or hides an object that may be missing.</summary>
    public static void SetShown(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
