using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>Mounting the bicycle and getting off it.</summary>
public sealed class Bicycle
{
    public const string BikeObjectName = "rigid_bike";

    private readonly InteractionContext _c;
    private readonly MarkerCameras _markers;
    private BicycleController? _mountedBike;

    public Bicycle(InteractionContext context, MarkerCameras markers)
    {
        _c = context;
        _markers = markers;
    }

    public SceneObject? BikeCanvas;

    /// <summary>Set on mounting and never cleared; whether the player rides is <see cref="InteractionContext.IndexBike"/>.</summary>
    public bool seatBike;

    /// <summary>The interaction key on a saddle: the player rides its bicycle.</summary>
    public void MountBike()
    {
        var saddle = _c.selectObject;
        var bike = saddle?.Transform.Root;
        var ride = bike?.GetComponent<BicycleController>();
        // Not from a car seat: the body and the cameras belong to the car until the player gets out.
        if (_c.SeatUp != 0 || saddle == null || bike == null || ride == null)
        {
            return;
        }
        _markers.Switch(w => w.BikeCAm);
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
            _c.m_Camera = camera;
        }

        SceneLookup.SetShown(_c.PlayerCanvas, false);
        SceneLookup.SetShown(BikeCanvas, true);
        SceneLookup.SetShown(_c.PlayerCpasule, false);
        _c.PlayerCpasule?.Transform.SetParent(saddle.Transform, true);
        seatBike = true;
        _c.IndexBike = 1;
        _mountedBike = ride;
    }

    /// <summary>The interaction key on nothing while riding: off the bicycle, which stays parked on its stands.</summary>
    public void GetOffBike()
    {
        var named = Scene.Find(BikeObjectName);
        if (named != null)
        {
            _c.selectObject = named;
        }
        // The bicycle the player sits on, even if the named one cannot be found.
        var ride = named?.Transform.Root.GetComponent<BicycleController>() ?? _mountedBike;
        SceneLookup.SetShown(ride?.F, true);
        SceneLookup.SetShown(ride?.R, true);
        _markers.Switch(w => w.PlayerCAm);
        SceneLookup.SetShown(_c.PlayerCanvas, true);
        SceneLookup.SetShown(BikeCanvas, false);
        if (ride != null)
        {
            ride.Enabled = false;
            SceneLookup.SetShown(ride.BikeCamera, false);
            SetBikeWheels(ride, false);
        }
        _c.m_Camera = _c.PlayerCamera;
        SceneLookup.SetShown(_c.PlayerCpasule, true);
        var body = _c.PlayerCpasule?.Transform;
        body?.SetParent(null, true);
        // The bicycle may lean in a turn; the walker must not keep that tilt.
        Posture.StandUpright(body);
        _c.IndexBike = 0;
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
