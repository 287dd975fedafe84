using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>The ignition: starting and stopping the engine, and cancelling a start.</summary>
public sealed class Ignition
{
    private readonly InteractionContext _c;
    private readonly MissingPartNotices _notices;
    private readonly DoorsAndLights _doors;
    private RoutineHandle? _starter;

    public Ignition(InteractionContext context, MissingPartNotices notices, DoorsAndLights doors)
    {
        _c = context;
        _notices = notices;
        _doors = doors;
    }

    /// <summary>The ignition sound.</summary>
    public AudioClip? clip;

    public SceneObject? FL1;
    public SceneObject? FR1;
    public SceneObject? RR1;
    public SceneObject? RL1;
    public SceneObject? RRR;
    public SceneObject? RLL;

    /// <summary>True while the starter turns, before the engine runs.</summary>
    public bool Cranking => _starter != null;

    /// <summary>
    /// Stops a running engine; otherwise turns the starter when the engine, carburettor, battery and radiator
    /// are all fitted, and shows a notice for each one that is missing. On foot it takes the ignition under
    /// the crosshair; seated, the car's own, wherever the driver looks and from either driving view (the key
    /// is in reach from the seat; the chase view's ray never reached it).
    /// </summary>
    public void StartEng()
    {
        var first = _c.FirstCar;
        bool seatedInFirstCar = _c.SeatUp != 0 && first != null && VehicleController.ActiveVehicle == first;
        if (_c.SeatUp == 0 && _c.CastCentreRay(_c.StartEngine) == null)
        {
            return;
        }
        if (SceneLookup.RootIs(_c.pickupPart, "Vaz_Car") || seatedInFirstCar)
        {
            if (first != null)
            {
                VehicleController.ActiveVehicle = first;
            }
            PlayIgnition();
        }

        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        if (car.EngineRunning)
        {
            car.KillEngine();
            car.CanControl = false;
            if (car == first)
            {
                car.SetSteeringWheelRest(PartSlots.SteeringWheelParked);
            }
            return;
        }

        var check = car.GetComponent<EnginesPartsCheck>();
        if (check == null)
        {
            return;
        }
        bool engine = IsReady(check.EngineReady);
        bool carburetor = IsReady(check.CarburetorReady);
        bool accumulator = IsReady(check.AccumulatorReady);
        bool radiator = IsReady(check.RadiatorReady);
        // A second turn of the key while the starter is already turning is the same start.
        if (engine && carburetor && accumulator && radiator && _starter == null)
        {
            _starter = _c.Owner.StartRoutine(starter(car, check));
        }
        _notices.ShowMissing(engine, carburetor, accumulator, radiator);
    }

    /// <summary>Stops every routine of the component (a pending start, the notice timers, wear, a meal), the sound, and the notices.</summary>
    public void LoseEng()
    {
        _c.Owner.StopAllRoutines();
        _starter = null;
        _doors.StopShaking();
        _c.aud?.Stop();
        _notices.HideAll();
    }

    private static bool IsReady(PartReady? part) => part != null && part.ReadyCheck;

    private void PlayIgnition()
    {
        var aud = _c.aud;
        if (aud == null)
        {
            return;
        }
        aud.Clip = clip;
        aud.Play();
    }

    /// <summary>The starter turns for the car's own time, then the engine runs if there is fuel; the car is handed over either way.</summary>
    private IEnumerator starter(VehicleController car, EnginesPartsCheck check)
    {
        yield return Wait.Seconds(check.StartTimer);
        _starter = null;
        // The player got out while the starter turned: there is nobody to hand the car to.
        if (car.IsDestroyed || VehicleController.ActiveVehicle != car)
        {
            yield break;
        }
        if (car.FuelLevel > 0f)
        {
            car.StartEngine();
        }
        car.CanControl = true;
        if (car == _c.FirstCar)
        {
            car.SetSteeringWheelRest(new Vector3(31f, 0f, 0f));
        }

        FL1 = FindTaggedIn(car.Transform, "FL_Car");
        FR1 = FindTaggedIn(car.Transform, "FR_Car");
        RR1 = FindTaggedIn(car.Transform, "RR_Car");
        RL1 = FindTaggedIn(car.Transform, "RL_Car");

        if (car.GetComponent<EngineRepair>() is { } wear)
        {
            _c.Owner.StartRoutine(wear.corot());
            wear.prover();
        }

        TakeWheelModels(car);
        SlotWheels.EnableFitted(car);
        car.startWheel();
    }

    private void TakeWheelModels(VehicleController car)
    {
        if (FL1 != null)
        {
            car.FrontLeftWheelModel = FL1.Transform;
        }
        if (FR1 != null)
        {
            car.FrontRightWheelModel = FR1.Transform;
        }
        if (RR1 != null)
        {
            car.RearRightWheelModel = RR1.Transform;
        }
        if (RL1 != null)
        {
            car.RearLeftWheelModel = RL1.Transform;
        }
        if (RRR != null)
        {
            SlotWheels.SetExtraRearModel(car, 1, RRR.Transform);
        }
        if (RLL != null)
        {
            SlotWheels.SetExtraRearModel(car, 0, RLL.Transform);
        }
    }

    /// <summary>
    /// The first shown object with <paramref name="tag"/> inside the car. Every car tags its wheels alike,
    /// so a search of the whole town would hand one car's wheel to another.
    /// </summary>
    private static SceneObject? FindTaggedIn(Transform root, string tag)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }
            if (child.CompareTag(tag))
            {
                return child;
            }
            var found = FindTaggedIn(child.Transform, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
