/*
 * Reads the saved mission string each frame, turns it into a target and switches one
 * MissionWaypoint on or off to suit.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Points the story's marker at where the current mission leads, and hides it once the player is there.</summary>
public sealed class StoryGuide : Behaviour
{
    public const float ArrivedDistance = 5f;

    public MissionWaypoint? Marker;

    public Transform? Grandma;

    public Transform? Neighbour;

    public VehicleController? FirstCar;

    public Transform? Dealership;

    public FirstStay? Wake;

    public override void Update()
    {
        if (Marker == null)
        {
            return;
        }
        var target = Wake is { Waking: true } ? null : Target(PreferencesStore.GetString(MissionKeys.MissionString));
        // Straight-line distance from the marker's current camera, height included; at exactly 5
        // the marker is already hidden.
        bool show = target != null && Marker.cam != null && (Marker.cam.Transform.Position - target.Position).Length() > ArrivedDistance;
        Marker.target = target;
        Marker.Enabled = show;
        Marker.img?.SceneObject.SetActive(show);
    }

    /// <summary>
    /// During FixCar the target is the first car until its engine runs, then the neighbour. A
    /// mission outside these cases gives null, which hides the marker.
    /// </summary>
    private Transform? Target(string mission) => mission switch
    {
        MissionKeys.FirstMission => Grandma,
        MissionLines.FixCar => FirstCar is { EngineRunning: true } ? Neighbour : FirstCar?.Transform,
        MissionLines.BuyCar => Dealership,
        _ => null,
    };
}
