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
}
