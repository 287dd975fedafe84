using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.Interaction;

/// <summary>The mission waypoint markers, whose camera follows the player onto a seat or a bicycle and back.</summary>
public sealed class MarkerCameras
{
    public MissionWaypoint? Waypoint;
    public List<MissionWaypoint> Waypoints = new();

    /// <summary>Every marker projects through the camera <paramref name="pick"/> chooses from its own.</summary>
    public void Switch(Func<MissionWaypoint, Camera?> pick)
    {
        if (Waypoint != null)
        {
            Waypoint.cam = pick(Waypoint);
        }
        foreach (var w in Waypoints)
        {
            if (w != null)
            {
                w.cam = pick(w);
            }
        }
    }
}
