using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

// Taking the driver's seat and leaving it, by the interaction key and by the seat button.
public sealed partial class Raycast_Main
{
    /// <summary>Ray length while seated in a car.</summary>
    public const float SeatedRayDistance = 1.4f;

    /// <summary>Ray length on foot.</summary>
    public const float OnFootRayDistance = 1.65f;

    /// <summary>
    /// The seat button: seated, it gets the player out; on foot, a hit on a driver's seat on
    /// <see cref="ObjectMask"/> sits the player down in that car.
    /// </summary>
    public void Seat()
    {
        if (SeatUp != 0)
        {
            // Wherever the driver looks: a "Get out" that did nothing while looking out of the window
            // would leave the player stuck with no word why.
            // Getting out by the button is getting out: the car is let go and the body stands beside it.
            LeaveCar();
            SceneLookup.SetShown(touchpanel, true);
            return;
        }
        var hit = CastCentreRay(ObjectMask);
        var seat = hit?.GetComponent<SeatScript>();
        if (seat == null)
        {
            return;
        }
        TakeSeat(seat);
        SceneLookup.SetShown(touchpanel, false);
    }

    /// <summary>Action 23: the seat under the crosshair, or the selected one when the look-at ray found nothing.</summary>
    private void TakeSeat() => TakeSeat(pickupPart?.GetComponent<SeatScript>() ?? selectObject?.GetComponent<SeatScript>());

    private void TakeSeat(SeatScript? seat)
    {
        // From the saddle of a bicycle the body belongs to the bicycle; get off first.
        if (IndexBike != 0)
        {
            return;
        }
        if (SeatUp == 0)
        {
            SwitchWaypoints(w => w.CarCAm);
            RayDistance = SeatedRayDistance;
            SeatUp = 1;
            SceneLookup.SetShown(PlayerCanvas, false);
            SceneLookup.SetShown(CarCanvas, true);
            SceneLookup.SetShown(m_Camera?.SceneObject, false);
            m_Camera = CarCamera;
            SceneLookup.SetShown(PlayerCpasule, false);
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
        PlayerCpasule?.Transform.SetParent(car.Transform, true);
        EnableFittedWheels(car);
    }

    private void ApplySeatFlags(SeatScript seat)
    {
        if (seat.Gazel)
        {
            var own = OwnCar(seat, 3);
            PlaceDrivingCamera(seat, 6.5f, 1.45f);
            ShowDrivingCamera(own);
        }
        if (seat.ATV)
        {
            var own = OwnCar(seat, -1);
            PlaceDrivingCamera(seat, 3.6f, 1.05f);
            ShowDrivingCamera(own);
        }
        if (seat.AZLK2141)
        {
            var own = OwnCar(seat, 2);
            ParentBodyTo(own);
            PlaceDrivingCamera(seat, 6.5f, 1.45f);
            ShowDrivingCamera(own);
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
        var car = Vehicle(index) ?? seat.GetComponentInParent<VehicleController>();
        VehicleController.ActiveVehicle = car;
        if (parentBody)
        {
            ParentBodyTo(car);
        }
        PlaceDrivingCamera(seat, 6.5f, 1.45f);
        if (DrivingCarCamera != null)
        {
            DrivingCarCamera.PlayerCar = car;
        }
        ShowDrivingCamera(car);
    }

    /// <summary>
    /// The seats that do not name their car drive the car they are fitted in; failing that, the car of
    /// their index, or the car already chosen.
    /// </summary>
    private VehicleController? OwnCar(SeatScript seat, int index)
    {
        var own = seat.GetComponentInParent<VehicleController>() ?? Vehicle(index) ?? VehicleController.ActiveVehicle;
        VehicleController.ActiveVehicle = own;
        return own;
    }

    private VehicleController? Vehicle(int index) => index >= 0 && index < vehicles.Count ? vehicles[index] : null;

    private void ParentBodyTo(VehicleController? car)
    {
        if (car != null)
        {
            PlayerCpasule?.Transform.SetParent(car.Transform, true);
        }
    }

    private void PlaceDrivingCamera(SeatScript seat, float distance, float height)
    {
        if (DrivingCarCamera == null)
        {
            return;
        }
        DrivingCarCamera.Distance = distance;
        DrivingCarCamera.Height = height;
        var anchor = seat.HoodCameraON?.Transform;
        if (anchor == null)
        {
            return;
        }
        var t = DrivingCarCamera.Transform;
        t.Position = anchor.Position;
        t.Rotation = anchor.Rotation;
        t.SetParent(anchor, true);
    }

    /// <summary>
    /// Shows the package's active camera, or the driving camera when there is none yet. The camera follows
    /// the car being driven: without that a camera left on the last car would show the wrong one.
    /// </summary>
    private void ShowDrivingCamera(VehicleController? follow)
    {
        var active = VehicleCamera.Active;
        if (active == null)
        {
            if (DrivingCarCamera == null)
            {
                return;
            }
            if (follow != null)
            {
                DrivingCarCamera.PlayerCar = follow;
            }
            DrivingCarCamera.SceneObject.SetActive(true);
            return;
        }
        if (follow != null)
        {
            active.PlayerCar = follow;
        }
        active.SceneObject.SetActive(true);
    }

    /// <summary>Action 25, and the seat button: back on foot beside the car.</summary>
    private void LeaveCar()
    {
        SwitchWaypoints(w => w.PlayerCAm);
        RayDistance = OnFootRayDistance;

        var car = VehicleController.ActiveVehicle;
        var body = PlayerCpasule?.Transform;
        var spawn = car?.GetComponent<EnginesPartsCheck>()?.SpawnPoint;
        if (body != null && spawn != null)
        {
            body.Position = spawn.Position;
        }
        StandUpright(body);
        DrivingCarCamera?.Transform.SetParent(null, true);
        if (car != null)
        {
            car.CanControl = false;
        }
        body?.SetParent(null, true);
        SceneLookup.SetShown(PlayerCpasule, true);

        SeatUp = 0;
        SceneLookup.SetShown(PlayerCanvas, true);
        SceneLookup.SetShown(CarCanvas, false);
        m_Camera = PlayerCamera;
        SceneLookup.SetShown(PlayerCamera?.SceneObject, true);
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
        StandUpright(body);
    }

    /// <summary>Roll and pitch go, the heading stays.</summary>
    private static void StandUpright(Transform? body)
    {
        if (body != null)
        {
            body.EulerAngles = new Vector3(0f, body.EulerAngles.Y, 0f);
        }
    }

    private void SetBlockersOff(bool off)
    {
        foreach (var b in Blockers)
        {
            if (b != null)
            {
                b.Off = off;
            }
        }
    }

    /// <summary>Every waypoint marker projects through the camera <paramref name="pick"/> chooses from its own.</summary>
    private void SwitchWaypoints(Func<MissionWaypoint, Camera?> pick)
    {
        if (Waypoint != null)
        {
            Waypoint.cam = pick(Waypoint);
        }
        foreach (var w in Waypoints)
        {
            if (w != null)
            {
                w.cam = pick(w);
            }
        }
    }

    /// <summary>Only fitted wheels carry the car: a missing one stays disabled.</summary>
    private static void EnableFittedWheels(VehicleController car)
    {
        EnableIfFitted(car.FrontLeftWheel);
        EnableIfFitted(car.FrontRightWheel);
        EnableIfFitted(car.RearRightWheel);
        EnableIfFitted(car.RearLeftWheel);
        if (car.ExtraRearWheels.Count >= 2)
        {
            EnableIfFitted(car.ExtraRearWheels[0]);
            EnableIfFitted(car.ExtraRearWheels[1]);
        }
    }

    private static void EnableIfFitted(VehicleWheel? wheel)
    {
        if (wheel != null && wheel.ActiveInt == 1)
        {
            wheel.Enabled = true;
            wheel.WheelCollider.Enabled = true;
        }
    }
}
