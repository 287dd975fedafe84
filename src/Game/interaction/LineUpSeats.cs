using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The line-up's seat: the town's seat and exit, with the fuel gauge shown while seated and a store
/// delivery's marker riding on the car the player drives.
/// </summary>
public sealed class LineUpSeats
{
    private readonly InteractionContext _c;
    private readonly Seats _seats;

    public LineUpSeats(InteractionContext context, Seats seats)
    {
        _c = context;
        _seats = seats;
    }

    /// <summary>The fuel gauge, shown while seated; its range is the tank of the car driven.</summary>
    public Slider? BenzinSlider;

    public void TakeSeat()
    {
        _c.RayDistance = Seats.SeatedRayDistance;
        var carRoot = (_c.pickupPart ?? _c.selectObject)?.Transform.Root.SceneObject;
        if (ShopMeterss.CheckJob == 1 && carRoot != null)
        {
            var own = PlayerMarker();
            var onCar = carRoot.GetComponent<MissionWaypoint>();
            SetEnabled(own, false);
            SetEnabled(onCar, true);
            if (onCar != null)
            {
                onCar.target = own?.target;
            }
        }
        _seats.TakeSeat();
        ShowGauge();
    }

    /// <summary>The seat button: the town's, with the gauge following the player in and out.</summary>
    public void Seat()
    {
        if (_c.SeatUp != 0)
        {
            LeaveCar();
            SceneLookup.SetShown(_seats.touchpanel, true);
            return;
        }
        _seats.Seat();
        ShowGauge();
    }

    private void ShowGauge()
    {
        if (BenzinSlider == null || _c.SeatUp == 0)
        {
            return;
        }
        BenzinSlider.SceneObject.SetActive(true);
        if (VehicleController.ActiveVehicle is { } car)
        {
            BenzinSlider.MaxValue = car.FuelCapacity;
        }
    }

    public void LeaveCar()
    {
        var car = VehicleController.ActiveVehicle;
        BenzinSlider?.SceneObject.SetActive(false);
        SetEnabled(PlayerMarker(), ShopMeterss.CheckJob == 1);
        SetEnabled(car?.GetComponent<MissionWaypoint>(), false);
        _seats.LeaveCar();
    }

    private MissionWaypoint? PlayerMarker() => _c.PlayerCpasule?.GetComponent<MissionWaypoint>();

    private static void SetEnabled(MissionWaypoint? marker, bool enabled)
    {
        if (marker != null)
        {
            marker.Enabled = enabled;
        }
    }
}
