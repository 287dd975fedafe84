using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>Taking the driver's seat and leaving it, by the interaction key and by the seat button.</summary>
public sealed class Seats
{
    /// <summary>Ray length while seated in a car.</summary>
    public const float SeatedRayDistance = 1.4f;

    /// <summary>Ray length on foot.</summary>
    public const float OnFootRayDistance = 1.65f;

    private readonly InteractionContext _c;
    private readonly MarkerCameras _markers;
    private readonly SeatCamera _camera;

    public Seats(InteractionContext context, MarkerCameras markers, SeatCamera camera)
    {
        _c = context;
        _markers = markers;
        _camera = camera;
    }

    public SceneObject? CarCanvas;
    public SceneObject? touchpanel;

    /// <summary>The slots hidden while the player sits in a car.</summary>
    public List<BoolCheck> parts = new();

    /// <summary>
    /// The seat button: seated, it gets the player out; on foot, a hit on a driver's seat on
    /// the interaction mask sits the player down in that car.
    /// </summary>
    public void Seat()
    {
        if (_c.SeatUp != 0)
        {
            // Wherever the driver looks: a "Get out" that did nothing while looking out of the window
            // would leave the player stuck with no word why.
            // Getting out by the button is getting out: the car is let go and the body stands beside it.
            LeaveCar();
            SceneLookup.SetShown(touchpanel, true);
            return;
        }
        // A fitted front seat covers the driver's seat from the door; the seat key looks past the car's own parts.
        var seat = CentreRay.FirstOfOwnObject<SeatScript>(_c.m_Camera, _c.RayDistance, _c.ObjectMask);
        if (seat == null)
        {
            return;
        }
        TakeSeat(seat);
        SceneLookup.SetShown(touchpanel, false);
    }

    /// <summary>The interaction key on a seat: the one under the crosshair, or the selected one when the look-at ray found nothing.</summary>
    public void TakeSeat() => TakeSeat(_c.pickupPart?.GetComponent<SeatScript>() ?? _c.selectObject?.GetComponent<SeatScript>());

    private void TakeSeat(SeatScript? seat)
    {
        // From the saddle of a bicycle the body belongs to the bicycle; get off first.
        if (_c.IndexBike != 0)
        {
            return;
        }
        if (_c.SeatUp == 0)
        {
            _markers.Switch(w => w.CarCAm);
            _c.RayDistance = SeatedRayDistance;
            _c.SeatUp = 1;
            SceneLookup.SetShown(_c.PlayerCanvas, false);
            SceneLookup.SetShown(CarCanvas, true);
            SceneLookup.SetShown(_c.m_Camera?.SceneObject, false);
            _c.m_Camera = _c.CarCamera;
            SceneLookup.SetShown(_c.PlayerCpasule, false);
            if (seat != null)
            {
                ApplySeatFlags(seat);
            }
            foreach (var p in parts)
            {
                p?.SceneObject.SetActive(false);
            }
            SetBlockersOff(true);
            if (VehicleController.ActiveVehicle is { } driven)
            {
                driven.CanControl = true;
            }
        }

        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        _c.PlayerCpasule?.Transform.SetParent(car.Transform, true);
        SlotWheels.EnableFitted(car);
    }

    private void ApplySeatFlags(SeatScript seat)
    {
        if (seat.Gazel)
        {
            var own = OwnCar(seat, 3);
            _camera.Place(seat, 6.5f, 1.45f);
            _camera.Show(own);
        }
        if (seat.ATV)
        {
            var own = OwnCar(seat, -1);
            _camera.Place(seat, 3.6f, 1.05f);
            _camera.Show(own);
        }
        if (seat.AZLK2141)
        {
            var own = OwnCar(seat, 2);
            ParentBodyTo(own);
            _camera.Place(seat, 6.5f, 1.45f);
            _camera.Show(own);
        }
        if (seat.BMW_E28)
        {
            DriveCar(seat, 5, parentBody: true);
        }
        if (seat.FordF150)
        {
            DriveCar(seat, 1, parentBody: true);
        }
        if (seat.Vaz2106)
        {
            DriveCar(seat, 0, parentBody: false);
        }
    }

    /// <summary>The seats that name their car by index: that car becomes the player's, and the camera follows it.</summary>
    private void DriveCar(SeatScript seat, int index, bool parentBody)
    {
        var car = _c.Vehicle(index) ?? seat.GetComponentInParent<VehicleController>();
        VehicleController.ActiveVehicle = car;
        if (parentBody)
        {
            ParentBodyTo(car);
        }
        _camera.Place(seat, 6.5f, 1.45f);
        if (_camera.DrivingCarCamera != null)
        {
            _camera.DrivingCarCamera.PlayerCar = car;
        }
        _camera.Show(car);
    }

    /// <summary>
    /// The seats that do not name their car drive the car they are fitted in; failing that, the car of
    /// their index, or the car already chosen.
    /// </summary>
    private VehicleController? OwnCar(SeatScript seat, int index)
    {
        var own = seat.GetComponentInParent<VehicleController>() ?? _c.Vehicle(index) ?? VehicleController.ActiveVehicle;
        VehicleController.ActiveVehicle = own;
        return own;
    }

    private void ParentBodyTo(VehicleController? car)
    {
        if (car != null)
        {
            _c.PlayerCpasule?.Transform.SetParent(car.Transform, true);
        }
    }

    /// <summary>The interaction key on nothing while seated, and the seat button: back on foot beside the car.</summary>
    public void LeaveCar()
    {
        _markers.Switch(w => w.PlayerCAm);
        _c.RayDistance = OnFootRayDistance;

        var car = VehicleController.ActiveVehicle;
        var body = _c.PlayerCpasule?.Transform;
        var spawn = car?.GetComponent<EnginesPartsCheck>()?.SpawnPoint;
        if (body != null && spawn != null)
        {
            body.Position = car != null ? ExitSpot.Find(car, spawn.Position) : spawn.Position;
        }
        Posture.StandUpright(body);
        _camera.DrivingCarCamera?.Transform.SetParent(null, true);
        if (car != null)
        {
            car.CanControl = false;
        }
        body?.SetParent(null, true);
        SceneLookup.SetShown(_c.PlayerCpasule, true);

        _c.SeatUp = 0;
        SceneLookup.SetShown(_c.PlayerCanvas, true);
        SceneLookup.SetShown(CarCanvas, false);
        _c.m_Camera = _c.PlayerCamera;
        SceneLookup.SetShown(_c.PlayerCamera?.SceneObject, true);
        SceneLookup.SetShown(VehicleCamera.Active?.SceneObject, false);

        foreach (var p in parts)
        {
            if (p != null && p.check)
            {
                p.SceneObject.SetActive(true);
            }
        }
        SetBlockersOff(false);
        VehicleController.ActiveVehicle = null;
        body?.SetParent(null, true);
        Posture.StandUpright(body);
    }

    private void SetBlockersOff(bool off)
    {
        foreach (var b in _c.Blockers)
        {
            if (b != null)
            {
                b.Off = off;
            }
        }
    }
}
