using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The errand marker on "MissionWayp": an arrow and a distance on an overlay canvas, off until a job switches it on.</summary>
public static class WaypointWiring
{
    public const string ObjectName = "MissionWayp";

    public static MissionWaypoint? Wire(Scene scene, PlayerRig.Parts rig, Raycast_Main main)
    {
        var holder = scene.RootObjects.FirstOrDefault(o => o.Name == ObjectName);
        if (holder == null)
        {
            return null;
        }
        var canvas = GameUi.Canvas("WaypointCanvas", sortOrder: 5);
        var img = UiBuilder.CreatePanel(canvas.Transform, "WaypointImage", Vector2.Zero, new Vector2(40f, 60f), new Color(1f, 0.78f, 0.1f, 0.95f));
        var meter = UiBuilder.CreateLabel(img.Transform, "WaypointMeter", "", new Vector2(0, -44f), new Vector2(120f, 28f), 22f);
        var marker = holder.GetComponent<MissionWaypoint>() ?? holder.AddComponent<MissionWaypoint>();
        marker.img = img;
        marker.meter = meter;
        marker.offset = new Vector3(0, 1.5f, 0);
        marker.CarPlayer = main;
        marker.PlayerCAm = rig.Camera.GetComponent<Camera>();
        marker.CarCAm = rig.CarCamera.GetComponent<Camera>();
        // The saddle's camera, so the marker keeps moving while the player cycles.
        marker.BikeCAm = scene.RootObjects.Select(o => o.GetComponent<BicycleController>()?.BikeCamera?.GetComponent<Camera>()).FirstOrDefault(c => c != null);
        marker.cam = marker.PlayerCAm;
        marker.Enabled = false;
        // Hidden with the marker: whoever switches the marker on shows its image too.
        img.SceneObject.SetActive(false);
        main.Waypoint = marker;
        return marker;
    }
}
