using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Shows a ride's <see cref="RiderFigure"/> while the player rides it and looks from behind: the quad bike
/// in the driving camera's chase view, the bicycle in its own chase view. From the rider's eyes it stays
/// hidden, so it never fills the view.
/// </summary>
public sealed class RiderVisibility : Behaviour
{
    public SceneObject? Rider;

    /// <summary>The quad bike; the figure shows while it is the car being driven, in the chase view.</summary>
    public VehicleController? Car;

    public VehicleCamera? DrivingCamera;

    /// <summary>The bicycle; the figure shows while it is ridden, in its chase view.</summary>
    public BicycleController? Bike;

    public BikeChaseView? BikeView;

    public override void LateUpdate()
    {
        if (Rider == null)
        {
            return;
        }
        bool shown = Car != null
            ? VehicleController.ActiveVehicle == Car && DrivingCamera is { Mode: VehicleCameraMode.ThirdPerson } cam && cam.SceneObject.ActiveInHierarchy
            : Bike is { Enabled: true } && BikeView is { Chase: true };
        if (Rider.ActiveSelf != shown)
        {
            Rider.SetActive(shown);
        }
    }
}
