using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Game.Survival;

/// <summary>The zoom button: a narrow view that also lets the player reach one unit farther.</summary>
public sealed class Zoom : Behaviour
{
    public const float NormalView = 60f;
    public const float ZoomedView = 25f;
    public const float NormalReach = 1.5f;
    public const float ZoomedReach = 2.5f;

    /// <summary>1 while zoomed in.</summary>
    public int index_;

    public Camera? cam;

    public Raycast_Main? dist;

    /// <summary>The button's face offering to zoom in, shown while zoomed out.</summary>
    public SceneObject? imagePlus;

    /// <summary>The button's face offering to zoom out, shown while zoomed in.</summary>
    public SceneObject? imageMinus;

    public void zoomer()
    {
        bool zoomIn = index_ != 1;
        index_ = zoomIn ? 1 : 0;
        if (cam != null)
        {
            cam.FieldOfView = zoomIn ? ZoomedView : NormalView;
        }
        if (dist != null)
        {
            dist.RayDistance = zoomIn ? ZoomedReach : NormalReach;
        }
        imagePlus?.SetActive(!zoomIn);
        imageMinus?.SetActive(zoomIn);
    }
}
