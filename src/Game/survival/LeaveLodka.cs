/*
 * Hands control back from the boat to the walker when Leave is called. It swaps the canvases,
 * switches off the boat controller and both engine sounds, frees the walker from its parent and
 * points the waypoints at the player's camera. Missing references are skipped, so a partly wired
 * scene still completes the rest.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Survival;

/// <summary>The leave-the-boat button: the boat stops, the walker and the walking canvas come back.</summary>
public sealed class LeaveLodka : Behaviour
{
    public SceneObject? Player_;
    public SceneObject? PlayerCanvas;
    public SceneObject? LodkaCanvas;
    public MissionWaypoint? Waypoint;
    public List<MissionWaypoint> Waypoints = new();
    public BoatController? Lodka;
    public AudioSource? EngineSource1;
    public AudioSource? EngineSource2;

    public void Leave()
    {
        PlayerCanvas?.SetActive(true);
        Player_?.SetActive(true);
        if (Lodka != null)
        {
            Lodka.Enabled = false;
        }
        if (EngineSource1 != null)
        {
            EngineSource1.Enabled = false;
        }
        if (EngineSource2 != null)
        {
            EngineSource2.Enabled = false;
        }
        LodkaCanvas?.SetActive(false);
        // Makes the walker a root object, so later movement of its former parent no longer carries
        // it along.
        Player_?.Transform.SetParent(null, true);
        ToPlayerCamera(Waypoint);
        foreach (var w in Waypoints)
        {
            ToPlayerCamera(w);
        }
    }

    private static void ToPlayerCamera(MissionWaypoint? w)
    {
        if (w != null)
        {
            // Each waypoint supplies its own player camera, so one listed both singly and in the
            // list just gets the same value twice.
            w.cam = w.PlayerCAm;
        }
    }
}
