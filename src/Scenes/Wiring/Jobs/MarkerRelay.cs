using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>Places a switched-on marker whose own object is switched off (the walking body, while the player drives).</summary>
public sealed class MarkerRelay : Behaviour
{
    public MissionWaypoint? Marker;

    public override void LateUpdate()
    {
        if (Marker is { Enabled: true, IsDestroyed: false } m && !m.SceneObject.ActiveInHierarchy)
        {
            m.LateUpdate();
        }
    }
}
