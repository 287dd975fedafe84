using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>Fitting the carried part into its slot, or taking a fitted part out into the hand.</summary>
public sealed class PartSlots
{
    private readonly InteractionContext _c;
    private readonly Carrying _hand;

    public PartSlots(InteractionContext context, Carrying hand)
    {
        _c = context;
        _hand = hand;
    }

    /// <summary>Steering wheel rest while the engine is off.</summary>
    public static readonly Vector3 SteeringWheelParked = new(31f, 0f, -90f);

    /// <summary>The interaction key on a slot (or a part tagged like one).</summary>
    public void FitOrRemovePart(SceneObject selected)
    {
        ChooseCarIfNone(selected);
        if (_c.Rules.SlotCallbacks)
        {
            selected.GetComponent<IConnectedHook>()?.Connected();
        }

        var ready = selected.GetComponent<PartReady>();
        if (ready != null)
        {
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
        ChooseCarIfNone(selected);
        _hand.TuningCheck = false;
        SlotWheels.Fit(selected, slot);
        slot.check = true;
        if (_c.Rules.SlotCallbacks)
        {
            selected.GetComponent<PartSound>()?.OnAudio();
        }

        var fitted = slot.Dependencies;
        fitted?.SetActive(true);
        var green = fitted?.GetComponent<GreenSelect>();
        green?.OFF();
        green?.OFF_PlayerObject();

        _c.checker = true;
        _hand.DropIndex = true;
        _hand.HideRotationSlider();
        SaveSlot(selected, 1);
        slot.save();
        _c.SetBlockers(true);
        SceneLookup.SetShown(_hand.DropButton, false);
        SceneLookup.SetShown(_hand.FirstDropButton, false);
        if (ready != null)
        {
            ready.CheckOff = true;
        }
    }

    private void Remove(SceneObject selected, BoolCheck slot)
    {
        SlotWheels.Remove(selected);
        var fitted = slot.Dependencies;
        var green = fitted?.GetComponent<GreenSelect>();
        var playerPart = green?.PlayerObject;
        HoldPhysics.HoldStill(playerPart);
        SceneLookup.SetShown(_hand.FirstDropButton, true);

        fitted?.SetActive(false);
        green?.ON();
        _c.PlayerPart = playerPart;
        green?.ON_PlayerObject();

        slot.check = false;
        _c.checker = false;
        _hand.DropIndex = false;
        slot.save();
        SaveSlot(selected, 0);

        _hand.TakeIntoHand(playerPart);
        _c.SetBlockers(false);
        slot.Block = true;
    }

    /// <summary>The slot's filled flag: through its save partner, or straight under the partner's key where the slots have no callbacks.</summary>
    private void SaveSlot(SceneObject selected, int filled)
    {
        if (!_c.Rules.SlotCallbacks)
        {
            if (selected.GetComponent<Assembly.SaveDependencies>() is { } save)
            {
                PreferencesStore.SetInt(save.SaveName, filled);
            }
            return;
        }
        var hook = selected.GetComponent<ISlotSaveHook>();
        if (filled == 1)
        {
            hook?.Save1();
        }
        else
        {
            hook?.Save0();
        }
    }

    private void ChooseCarIfNone(SceneObject selected)
    {
        if (VehicleController.ActiveVehicle == null && _c.Rules.CarNamedBy(selected) is { } named)
        {
            VehicleController.ActiveVehicle = named;
        }
    }

    /// <summary>Pressing at an engine-critical slot stops a running engine, fitted or not.</summary>
    private void StopEngineAtCriticalSlot(SceneObject selected, PartReady ready)
    {
        if (_c.Rules.CarNamedBy(selected) is { } named)
        {
            VehicleController.ActiveVehicle = named;
        }
        ready.CheckOff = false;
        var car = VehicleController.ActiveVehicle;
        if (car == null || !car.EngineRunning)
        {
            return;
        }
        car.KillEngine();
        car.CanControl = false;
        if (_c.Rules.ParksSteering(car))
        {
            car.SetSteeringWheelRest(SteeringWheelParked);
        }
    }
}
