using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

// Mounting the bicycle and getting off it.
public sealed partial class Raycast_Main
{
    public const string BikeObjectName = "rigid_bike";

    private BicycleController? _mountedBike;

    /// <summary>Action 22: the saddle under the crosshair puts the player on its bicycle.</summary>
    private void MountBike()
    {
        var saddle = selectObject;
        var bike = saddle?.Transform.Root;
        var ride = bike?.GetComponent<BicycleController>();
        // Not from a car seat: the body and the cameras belong to the car until the player gets out.
        if (SeatUp != 0 || saddle == null || bike == null || ride == null)
        {
            return;
        }
        SwitchWaypoints(w => w.BikeCAm);
        var e = bike.EulerAngles;
        bike.EulerAngles = new Vector3(e.X, e.Y, 0f);

        SceneLookup.SetShown(ride.F, false);
        SceneLookup.SetShown(ride.R, false);
        ride.Enabled = true;
        SceneLookup.SetShown(ride.BikeCamera, true);
        SetBikeWheels(ride, true);
        var camera = ride.BikeCamera?.GetComponent<Camera>();
        if (camera != null)
        {
            m_Camera = camera;
        }

        SceneLookup.SetShown(PlayerCanvas, false);
        SceneLookup.SetShown(BikeCanvas, true);
        SceneLookup.SetShown(PlayerCpasule, false);
        PlayerCpasule?.Transform.SetParent(saddle.Transform, true);
        seatBike = true;
        IndexBike = 1;
        _mountedBike = ride;
    }

    /// <summary>Action 24: off the bicycle, which stays parked on its stands.</summary>
    private void GetOffBike()
    {
        var named = Scene.Find(BikeObjectName);
        if (named != null)
        {
            selectObject = named;
        }
        // The bicycle the player sits on, even if the named one cannot be found.
        var ride = named?.Transform.Root.GetComponent<BicycleController>() ?? _mountedBike;
        SceneLookup.SetShown(ride?.F, true);
        SceneLookup.SetShown(ride?.R, true);
        SwitchWaypoints(w => w.PlayerCAm);
        SceneLookup.SetShown(PlayerCanvas, true);
        SceneLookup.SetShown(BikeCanvas, false);
        if (ride != null)
        {
            ride.Enabled = false;
            SceneLookup.SetShown(ride.BikeCamera, false);
            SetBikeWheels(ride, false);
        }
        m_Camera = PlayerCamera;
        SceneLookup.SetShown(PlayerCpasule, true);
        var body = PlayerCpasule?.Transform;
        body?.SetParent(null, true);
        // The bicycle may lean in a turn; the walker must not keep that tilt.
        StandUpright(body);
        IndexBike = 0;
        _mountedBike = null;
    }

    private static void SetBikeWheels(BicycleController ride, bool on)
    {
        if (ride.FrontWheel != null)
        {
            ride.FrontWheel.WheelCollider.Enabled = on;
        }
        if (ride.RearWheel != null)
        {
            ride.RearWheel.WheelCollider.Enabled = on;
        }
    }
}
