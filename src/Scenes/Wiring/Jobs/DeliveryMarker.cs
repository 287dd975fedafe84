using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The store deliveries' marker on the player's body: a green arrow with its distance, off until an order
/// is placed. The body is switched off while the player drives, so <see cref="MarkerRelay"/> keeps it placed.
/// </summary>
public static class DeliveryMarker
{
    public static MissionWaypoint Wire(PlayerRig.Parts rig, Raycast_Main main)
    {
        var canvas = GameUi.Canvas("DeliveryMarkerCanvas", sortOrder: 5);
        var img = UiBuilder.CreatePanel(canvas.Transform, "DeliveryMarkerImage", Vector2.Zero, new Vector2(40f, 60f), new Color(0.3f, 0.9f, 0.4f, 0.95f));
        var meter = UiBuilder.CreateLabel(img.Transform, "DeliveryMarkerMeter", "", new Vector2(0, -44f), new Vector2(120f, 28f), 22f);
        UiBuilder.CreatePanel(img.Transform, "Parcel", new Vector2(0, 6f), new Vector2(22f, 18f), new Color(0.78f, 0.56f, 0.3f, 1f)).CornerRadius = 3f;
        var marker = rig.Body.AddComponent<MissionWaypoint>();
        marker.img = img;
        marker.meter = meter;
        marker.offset = new Vector3(0, 1.5f, 0);
        marker.CarPlayer = main;
        marker.PlayerCAm = rig.Camera.GetComponent<Camera>();
        marker.CarCAm = rig.CarCamera.GetComponent<Camera>();
        marker.cam = marker.PlayerCAm;
        marker.Enabled = false;
        img.SceneObject.SetActive(false);
        main.Waypoints.Add(marker);
        canvas.SceneObject.AddComponent<MarkerRelay>().Marker = marker;
        return marker;
    }
}
