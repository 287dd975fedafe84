using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

// The ignition: starting and stopping the engine, the missing-part notices, and cancelling a start.
public sealed partial class Raycast_Main
{
    /// <summary>How long a missing-part notice stays up.</summary>
    public const float NoticeSeconds = 3f;

    private RoutineHandle? _starter;
    private RoutineHandle? _engineInfoOff;
    private RoutineHandle? _carburetorInfoOff;
    private RoutineHandle? _accumulatorInfoOff;
    private RoutineHandle? _radiatorInfoOff;

    /// <summary>True while the starter turns, before the engine runs.</summary>
    public bool Cranking => _starter != null;

    /// <summary>
    /// The ignition: stops a running engine; otherwise turns the starter when the engine, carburettor,
    /// battery and radiator are all fitted, and shows a notice for each one that is missing. On foot it
    /// takes the ignition under the crosshair; seated, the car's own, wherever the driver looks and from
    /// either driving view (the key is in reach from the seat; the chase view's ray never reached it).
    /// </summary>
    public void StartEng()
    {
        bool seatedInFirstCar = SeatUp != 0 && FirstCar != null && VehicleController.ActiveVehicle == FirstCar;
        if (SeatUp == 0 && CastCentreRay(StartEngine) == null)
        {
            return;
        }
        if (SceneLookup.RootIs(pickupPart, "Vaz_Car") || seatedInFirstCar)
        {
            if (FirstCar != null)
            {
                VehicleController.ActiveVehicle = FirstCar;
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
            if (car == FirstCar)
            {
                car.SetSteeringWheelRest(new Vector3(31f, 0f, -90f));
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
            _starter = StartRoutine(starter(car, check));
        }
        if (!engine)
        {
            _engineInfoOff = ShowNotice(EngineInfo, EngineNotices.Engine, _engineInfoOff, EngineInfoOff());
        }
        if (!carburetor)
        {
            _carburetorInfoOff = ShowNotice(CarburetorInfo, EngineNotices.Carburetor, _carburetorInfoOff, CarburetorInfoOff());
        }
        if (!accumulator)
        {
            _accumulatorInfoOff = ShowNotice(AccumulatorInfo, EngineNotices.Accumulator, _accumulatorInfoOff, AccumulatorInfoOff());
        }
        if (!radiator)
        {
            _radiatorInfoOff = ShowNotice(RadiatorInfo, EngineNotices.Radiator, _radiatorInfoOff, RadiatorInfoOff());
        }
    }

    /// <summary>Stops every routine of this component (a pending start, the notice timers, wear, a meal), the sound, and the notices.</summary>
    public void LoseEng()
    {
        StopAllRoutines();
        _starter = null;
        _engineInfoOff = null;
        _carburetorInfoOff = null;
        _accumulatorInfoOff = null;
        _radiatorInfoOff = null;
        // The shake's own timer is gone with the rest; the tailgate must not keep shaking.
        if (_shakingBort != null)
        {
            _shakingBort.SetBool("BortFalse", false);
            _shakingBort = null;
        }
        aud?.Stop();
        SceneLookup.SetShown(EngineInfo, false);
        SceneLookup.SetShown(CarburetorInfo, false);
        SceneLookup.SetShown(AccumulatorInfo, false);
        SceneLookup.SetShown(RadiatorInfo, false);
    }

    private static bool IsReady(PartReady? part) => part != null && part.ReadyCheck;

    private void PlayIgnition()
    {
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
        if (car == FirstCar)
        {
            car.SetSteeringWheelRest(new Vector3(31f, 0f, 0f));
        }

        FL1 = FindTaggedIn(car.Transform, "FL_Car");
        FR1 = FindTaggedIn(car.Transform, "FR_Car");
        RR1 = FindTaggedIn(car.Transform, "RR_Car");
        RL1 = FindTaggedIn(car.Transform, "RL_Car");

        if (car.GetComponent<EngineRepair>() is { } wear)
        {
            StartRoutine(wear.corot());
            wear.prover();
        }

        TakeWheelModels(car);
        EnableFittedWheels(car);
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
            SetExtraRearModel(car, 1, RRR.Transform);
        }
        if (RLL != null)
        {
            SetExtraRearModel(car, 0, RLL.Transform);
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

    /// <summary>Shows a notice in the player's language and (re)starts the timer that hides it.</summary>
    private RoutineHandle? ShowNotice(SceneObject? notice, TenTexts words, RoutineHandle? running, IEnumerator hide)
    {
        if (notice == null)
        {
            return running;
        }
        StopRoutine(running);
        var label = notice.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null)
        {
            label.Value = words.Choose(LangInt, label.Value);
        }
        notice.SetActive(true);
        return StartRoutine(hide);
    }

    private IEnumerator EngineInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(EngineInfo, false);
        _engineInfoOff = null;
    }

    private IEnumerator CarburetorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(CarburetorInfo, false);
        _carburetorInfoOff = null;
    }

    private IEnumerator AccumulatorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(AccumulatorInfo, false);
        _accumulatorInfoOff = null;
    }

    private IEnumerator RadiatorInfoOff()
    {
        yield return Wait.Seconds(NoticeSeconds);
        SceneLookup.SetShown(RadiatorInfo, false);
        _radiatorInfoOff = null;
    }
}
