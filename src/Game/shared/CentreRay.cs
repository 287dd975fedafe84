using Wrenchtown.Engine;

namespace Wrenchtown.Game.Shared;

/// <summary>The ray every interaction casts: from a camera through the exact screen centre (integer division).</summary>
public static class CentreRay
{
    /// <summary>The object whose collider the ray meets first within <paramref name="distance"/> on <paramref name="mask"/>, or null.</summary>
    public static SceneObject? Cast(Camera? camera, float distance, int mask)
    {
        if (camera == null)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(camera.ScreenCentre);
        return Physics.Raycast(ray, out var hit, distance, mask) ? hit.Collider.SceneObject : null;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> along the ray within <paramref name="distance"/>, looking past the
    /// object's own parts in front of it (a fitted seat over the driver's seat) but never past anything else.
    /// </summary>
    public static T? FirstOfOwnObject<T>(Camera? camera, float distance, int mask) where T : Component
    {
        if (camera == null)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(camera.ScreenCentre);
        Transform? root = null;
        // RaycastAll comes nearest first already.
        foreach (var hit in Physics.RaycastAll(ray, distance, mask))
        {
            var o = hit.Collider.SceneObject;
            root ??= o.Transform.Root;
            if (o.Transform.Root != root)
            {
                return null;
            }
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
