/*
 * Moves a car part between its slot and the player's hand. FitOrRemovePart first settles the
 * active car and stops the engine at a critical slot, then reads the slot's BoolCheck: Block
 * decides whether the press counts, and check sends it to Fit or Remove. Those two set the same
 * shared state in opposite directions: checker, DropIndex, the drop button and the Blockers list.
 * Wheels take an extra step through FitWheel and RemoveWheel, which switch the wheel with its
 * collider and, on fitting, hand the model to the car.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

// Action 1 of the interaction key: fitting the carried part into its slot, or taking a fitted part out into the hand.
public sealed partial class Raycast_Main
{
    private void FitOrRemovePart(SceneObject selected)
    {
        ChooseFirstCarIfNone(selected);
        selected.GetComponent<IConnectedHook>()?.Connected();

        var ready = selected.GetComponent<PartReady>();
        if (ready != null)
        {
            // Runs before the Block test, so a press on a critical slot stops the engine even when
            // no part is then moved.
            StopEngineAtCriticalSlot(selected, ready);
        }

        // The fitted flag, its key and its save partner are the selected slot's: when the ray met some other,
        // unselectable object, the carried part still goes back into the slot that is waiting for it.
        var slot = selected.GetComponent<BoolCheck>();
        if (slot == null || !slot.Block)
        {
            return;
        }
        if (!slot.check)
        {
            Fit(selected, slot, ready);
        }
        else
        {
            Remove(selected, slot);
        }
    }

    private void Fit(SceneObject selected, BoolCheck slot, PartReady? ready)
    {
        ChooseFirstCarIfNone(selected);
        TuningCheck = false;
        FitWheel(selected, slot);
        slot.check = true;
        PlayFitSound(selected);

        var fitted = slot.Dependencies;
        fitted?.SetActive(true);
        var green = fitted?.GetComponent<GreenSelect>();
        green?.OFF();
        green?.OFF_PlayerObject();

        checker = true;
        DropIndex = true;
        HideRotationSlider();
        selected.GetComponent<ISlotSaveHook>()?.Save1();
        slot.save();
        SetBlockers(true);
        SceneLookup.SetShown(DropButton, false);
        SceneLookup.SetShown(FirstDropButton, false);
        if (ready != null)
        {
            // StopEngineAtCriticalSlot cleared this flag earlier in the same press. Fitting sets
            // it back, while Remove leaves it false.
            ready.CheckOff = true;
        }
    }

    private void Remove(SceneObject selected, BoolCheck slot)
    {
        RemoveWheel(selected);
        var fitted = slot.Dependencies;
        var green = fitted?.GetComponent<GreenSelect>();
        // The copy for the hand is reached through the fitted part's GreenSelect. If either is
        // missing this is null: PlayerPart becomes null and TakeIntoHand does nothing, yet the
        // slot is still marked empty and saved.
        var playerPart = green?.PlayerObject;
        HoldStill(playerPart);
        SceneLookup.SetShown(FirstDropButton, true);

        fitted?.SetActive(false);
        green?.ON();
        PlayerPart = playerPart;
        green?.ON_PlayerObject();

        slot.check = false;
        checker = false;
        DropIndex = false;
        slot.save();
        selected.GetComponent<ISlotSaveHook>()?.Save0();

        TakeIntoHand(playerPart);
        SetBlockers(false);
        // Has to follow SetBlockers(false): if this slot is in Blockers, the loop has just closed
        // it, and the next press would return before Fit.
        slot.Block = true;
    }

    private void SetBlockers(bool block)
    {
        foreach (var b in Blockers)
        {
            if (b != null)
            {
                b.Block = block;
            }
        }
    }

    private static void PlayFitSound(SceneObject selected) => selected.GetComponent<PartSound>()?.OnAudio();

    private void HideRotationSlider() => SceneLookup.SetShown(slide?.SceneObject, false);

    /// <summary>Drag this high holds the part nearly still while it hangs in the hand.</summary>
    private static void HoldStill(SceneObject? part)
    {
        var body = part?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Drag = 555f;
            body.AngularDrag = 555f;
        }
    }

    private void TakeIntoHand(SceneObject? part)
    {
        if (part == null)
        {
            return;
        }
        if (Main_Pos != null)
        {
            part.Transform.Position = Main_Pos.Position;
            part.Transform.SetParent(Main_Pos, true);
        }
        var body = part.GetComponent<Rigidbody>();
        if (body != null)
        {
            // A kinematic body ignores gravity and forces, so physics does not pull the part from
            // the hand. This happens even when Main_Pos is null and the part was not moved.
            body.IsKinematic = true;
        }
        HeldCollider.SetEnabled(part, false);
    }

    private VehicleController? FirstCar => vehicles.Count > 0 ? vehicles[0] : null;

    /// <summary>
    /// Fills an empty choice only: a car that is already active stays, and an object under another
    /// root changes nothing.
    /// </summary>
    private void ChooseFirstCarIfNone(SceneObject selected)
    {
        if (VehicleController.ActiveVehicle == null && SceneLookup.RootIs(selected, "Vaz_Car"))
        {
            VehicleController.ActiveVehicle = FirstCar;
        }
    }

    /// <summary>Pressing at an engine-critical slot stops a running engine, fitted or not.</summary>
    private void StopEngineAtCriticalSlot(SceneObject selected, PartReady ready)
    {
        // Unlike ChooseFirstCarIfNone, this replaces a car that is already active, so the engine
        // checked below is the first car's and not that of the car used last.
        if (SceneLookup.RootIs(selected, "Vaz_Car") && FirstCar != null)
        {
            VehicleController.ActiveVehicle = FirstCar;
        }
        ready.CheckOff = false;
        var car = VehicleController.ActiveVehicle;
        if (car == null || !car.EngineRunning)
        {
            return;
        }
        car.KillEngine();
        car.CanControl = false;
        if (car == FirstCar)
        {
            car.SetSteeringWheelRest(new Vector3(31f, 0f, -90f));
        }
    }

    private static void FitWheel(SceneObject selected, BoolCheck slot)
    {
        var change = selected.GetComponent<WheelsChange>();
        if (change == null)
        {
            return;
        }
        // Comes before the car and model checks, so the wheel and its collider are switched on
        // even if the method returns below without assigning a model.
        SetWheel(change.main_, 1);
        // The fitted wheel goes to the car the slot belongs to, not to whichever car was driven last.
        var car = change.main_?.GetComponentInParent<VehicleController>()
            ?? selected.GetComponentInParent<VehicleController>()
            ?? VehicleController.ActiveVehicle;
        var model = slot.Dependencies?.Transform;
        if (car == null || model == null)
        {
            return;
        }
        // The slot's code picks which model is replaced; "RLL" and "RRR" go to extra rear entries
        // 0 and 1. An unlisted code changes no model, but startWheel still runs.
        switch (change.checkWgeel)
        {
            case "FL":
                car.FrontLeftWheelModel = model;
                break;
            case "FR":
                car.FrontRightWheelModel = model;
                break;
            case "RR":
                car.RearRightWheelModel = model;
                break;
            case "RL":
                car.RearLeftWheelModel = model;
                break;
            case "RLL":
                SetExtraRearModel(car, 0, model);
                break;
            case "RRR":
                SetExtraRearModel(car, 1, model);
                break;
        }
        car.startWheel();
    }

    /// <summary>The inner rear wheels exist only on a twin-wheel axle; elsewhere the models stay as they were.</summary>
    private static void SetExtraRearModel(VehicleController car, int index, Transform model)
    {
        // Needs at least two extra wheels, whichever index is asked for: with one wheel and one
        // model, index 0 is refused too. The second test keeps the write inside the model list.
        if (car.ExtraRearWheels.Count > 1 && index < car.ExtraRearWheelModels.Count)
        {
            car.ExtraRearWheelModels[index] = model;
        }
    }

    private static void RemoveWheel(SceneObject selected) => SetWheel(selected.GetComponent<WheelsChange>()?.main_, 0);

    /// <summary>
    /// Takes 1 for fitted and 0 for removed; any other number would be stored in ActiveInt but
    /// leave the wheel and its collider off.
    /// </summary>
    private static void SetWheel(VehicleWheel? wheel, int fitted)
    {
        if (wheel == null)
        {
            return;
        }
        wheel.ActiveInt = fitted;
        wheel.Enabled = fitted == 1;
        wheel.WheelCollider.Enabled = fitted == 1;
    }
}
