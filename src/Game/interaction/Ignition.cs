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
        var active = VehicleController.ActiveVehicle;
        if (_c.SeatUp == 0 && _c.CastCentreRay(_c.StartEngine) == null)
        {
            return;
        }
        // Seated, the car being driven names itself: the key is the driver's own.
        var named = _c.Rules.CarNamedBy(_c.pickupPart) ?? (_c.SeatUp != 0 ? _c.Rules.CarNamedBy(active?.SceneObject) : null);
        if (named != null)
        {
            VehicleController.ActiveVehicle = named;
            PlayIgnition(_c.Rules.IgnitionClip(named));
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
            if (_c.Rules.ParksSteering(car))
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

    private void PlayIgnition(AudioClip? sound)
    {
        var aud = _c.aud;
        if (aud == null)
        {
            return;
        }
        aud.Clip = sound;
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
        if (_c.Rules.ParksSteering(car))
        {
            car.SetSteeringWheelRest(new Vector3(31f, 0f, 0f));
        }

        FindWheelModels(car);

        if (_c.Rules.StartsWear && car.GetComponent<EngineRepair>() is { } wear)
        {
            _c.Owner.StartRoutine(wear.corot());
            wear.prover();
        }

        TakeWheelModels(car);
        SlotWheels.EnableFitted(car);
        car.startWheel();
    }

    /// <summary>A car with no wheel tags keeps the models found before.</summary>
    private void FindWheelModels(VehicleController car)
    {
        if (_c.Rules.WheelTags(car) is not { } tags)
        {
            return;
        }
        FL1 = FindTaggedIn(car.Transform, tags.FL);
        FR1 = FindTaggedIn(car.Transform, tags.FR);
        RR1 = FindTaggedIn(car.Transform, tags.RR);
        RL1 = FindTaggedIn(car.Transform, tags.RL);
        if (tags.RRR != null)
        {
            RRR = FindTaggedIn(car.Transform, tags.RRR);
        }
        if (tags.RLL != null)
        {
            RLL = FindTaggedIn(car.Transform, tags.RLL);
        }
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
