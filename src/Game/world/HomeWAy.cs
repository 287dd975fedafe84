using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Game.World;

/// <summary>The way-home button: switches the marker that points at the house, and the button's two captions.</summary>
public sealed class HomeWAy : Behaviour
{
    public MissionWaypoint? Waypoint;
    public SceneObject? Text1;
    public SceneObject? Text2;
    public int index;

    public void TpHome()
    {
        // The first caption comes back when the marker goes off; the second stands while it is on.
        if (index == 1)
        {
            Text1?.SetActive(true);
        }
        index = index == 1 ? 0 : 1;
        bool on = index == 1;
        Text2?.SetActive(on);
        if (on)
        {
            Text1?.SetActive(false);
        }
        if (Waypoint != null)
        {
            Waypoint.Enabled = on;
            Waypoint.img?.SceneObject.SetActive(on);
        }
    }
}
