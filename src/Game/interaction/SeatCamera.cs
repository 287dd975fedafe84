using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>The driving camera as a seat places and shows it.</summary>
public sealed class SeatCamera
{
    public VehicleCamera? DrivingCarCamera;

    /// <summary>Sets the chase distance and height and puts the camera on the seat's anchor, as its child.</summary>
    public void Place(SeatScript seat, float distance, float height)
    {
        var camera = DrivingCarCamera;
        if (camera == null)
        {
            return;
        }
        camera.Distance = distance;
        camera.Height = height;
        var anchor = seat.HoodCameraON?.Transform;
        if (anchor == null)
        {
            return;
        }
        var t = camera.Transform;
        t.Position = anchor.Position;
        t.Rotation = anchor.Rotation;
        t.SetParent(anchor, true);
    }

    /// <summary>
    /// Shows the package's active camera, or the driving camera when there is none yet. The camera follows
    /// the car being driven: without that a camera left on the last car would show the wrong one.
    /// </summary>
    public void Show(VehicleController? follow)
    {
        var active = VehicleCamera.Active;
        if (active == null)
        {
            var camera = DrivingCarCamera;
            if (camera == null)
            {
                return;
            }
            if (follow != null)
            {
                camera.PlayerCar = follow;
            }
            camera.SceneObject.SetActive(true);
            return;
        }
        if (follow != null)
        {
            active.PlayerCar = follow;
        }
        active.SceneObject.SetActive(true);
    }
}
