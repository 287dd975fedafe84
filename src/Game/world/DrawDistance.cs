using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The one draw distance both sliders and the quality presets set: the cameras' far clip, with the fog
/// drawn in with it so the edge of the world is always lost in the haze.
/// </summary>
public static class DrawDistance
{
    /// <summary>Where the fog starts, as a share of the draw distance.</summary>
    public const float FogStartShare = 1f / 3f;

    /// <summary>Where the fog is full, as a share of the draw distance: a little short of the far clip.</summary>
    public const float FogEndShare = 0.94f;

    /// <summary>True for a distance the cameras can draw with (a finite, positive number).</summary>
    public static bool IsValid(float distance) => float.IsFinite(distance) && distance > 0f;

    /// <summary>Sets every given camera's far clip to <paramref name="distance"/> and fits the fog to it.</summary>
    public static void Apply(float distance, params Camera?[] cameras)
    {
        if (!IsValid(distance))
        {
            return;
        }
        foreach (var cam in cameras)
        {
            if (cam != null)
            {
                cam.FarClip = distance;
            }
        }
        FitFog(distance);
    }

    /// <summary>Fits the fog to a draw distance without touching the cameras.</summary>
    public static void FitFog(float distance)
    {
        RenderSettings.FogStartDistance = distance * FogStartShare;
        RenderSettings.FogEndDistance = distance * FogEndShare;
    }
}
