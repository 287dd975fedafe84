using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

// Action 1 of the interaction key: fitting the carried part into its slot, or taking a fitted part out into the hand.
public sealed partial class Raycast_Main
{
    private void FitOrRemovePart(SceneObject selected, SceneObject hit)
    {
        ChooseFirstCarIfNone(selected);
        selected.GetComponent<IConnectedHook>()?.Connected();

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
        _ = hit;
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
            ready.CheckOff = true;
        }
    }

    private void Remove(SceneObject selected, BoolCheck slot)
    {
        RemoveWheel(selected);
        var fitted = slot.Dependencies;
        var green = fitted?.GetComponent<GreenSelect>();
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
            body.IsKinematic = true;
        }
        HeldCollider.SetEnabled(part, false);
    }

    private void ChooseFirstCarIfNone(SceneObject selected)
    {
        _ = selected;
    }

    private void StopEngineAtCriticalSlot(SceneObject selected, PartReady ready)
    {
        _ = selected;
        ready.CheckOff = false;
    }

    private static void FitWheel(SceneObject selected, BoolCheck slot)
    {
        _ = selected;
        _ = slot;
    }

    private static void RemoveWheel(SceneObject selected)
    {
        _ = selected;
    }
}
