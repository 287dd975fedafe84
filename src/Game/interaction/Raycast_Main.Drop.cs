using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

// The two-step drop: first to the drop point with the rotation slider, then letting go.
public sealed partial class Raycast_Main
{
    private const string BikeName = "rigid_bike";

    /// <summary>Puts the held object at the drop point (still in the hand) and offers the rotation slider and the drop button.</summary>
    public void FirstDrop()
    {
        var held = HeldObject;
        if (held == null)
        {
            return;
        }
        if (DropPos != null)
        {
            held.Transform.Position = DropPos.Position;
        }
        SceneLookup.SetShown(FirstDropButton, false);
        SceneLookup.SetShown(DropButton, true);
        SceneLookup.SetShown(slide?.SceneObject, true);
        SceneLookup.SetShown(UseButton, false);
    }

    /// <summary>
    /// Lets the held object fall: physics and colliders come back, every slot is selectable again and the
    /// crosshair is tracked again. With nothing in the hand it does nothing.
    /// </summary>
    public void drop()
    {
        var held = HeldObject;
        if (held == null)
        {
            return;
        }

        // The kind of thing let go is read from the selection, unless the selection has since moved off it.
        var kind = selectObject != null && selectObject.Transform.IsChildOf(held.Transform) ? selectObject : held;
        var bike = held.GetComponent<BikeColliders>();
        if (SceneLookup.HasTag(kind, "Bike") || bike != null)
        {
            selectObject = Scene.Find(BikeName) ?? selectObject;
            SetInterpolate(held, true);
            (bike ?? kind.GetComponentInParent<BikeColliders>())?.SetEnabled(true);
        }
        PutToolAway(kind);
        if (SceneLookup.HasAnyTag(kind, "Yashik", "PickUpObjects"))
        {
            SceneLookup.SetShown(kind.GetComponent<ATV_Good>()?.Object_, false);
        }

        HideRotationSlider();
        SceneLookup.SetShown(UseButton, false);
        productInt = 0;

        var dependencies = held.GetComponent<PartDependencies>();
        if (dependencies?.Dependencies is { } ownSlot)
        {
            ownSlot.check = false;
            ownSlot.Dependencies?.GetComponent<GreenSelect>()?.OFF();
            ownSlot.SceneObject.SetActive(false);
        }

        var body = held.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Drag = 0f;
            body.AngularDrag = 0f;
        }
        TuningCheck = false;
        SceneLookup.SetShown(DropButton, false);

        // A part just taken out of a slot: let go of that slot's player part. Only a slot whose part is out
        // (not fitted, so shown) has one to swap in; anything else is let go itself.
        var released = held;
        var slotPart = SelectedSlotPlayerPart();
        if (held.Name != "Hammer" && held.Name != "Circle.001" && !DropIndex && slotPart is { ActiveInHierarchy: true })
        {
            released = slotPart;
            PlayerPart = slotPart;
        }
        var releasedBody = released.GetComponent<Rigidbody>();
        if (releasedBody != null)
        {
            releasedBody.IsKinematic = false;
            releasedBody.AddForce(0f, 0f, 1f);
        }
        checker = true;
        SetBlockers(true);
        if (SceneLookup.HasAnyTag(released, "Yashik", "Product"))
        {
            SetInterpolate(released, true);
        }
        released.Transform.SetParent(null, true);

        if (!DropIndex && slotPart != null)
        {
            HeldCollider.SetEnabled(slotPart, true);
        }
        // Whatever was let go collides again, even with no slot in question, or it falls through the ground.
        HeldCollider.SetEnabled(released, true);

        selectObject = null;
        PlayerPart = null;
        pickupPart = null;
        SetAllShown(CarTanks, false);
        SceneLookup.SetShown(UseButtonCanister, false);
    }

    /// <summary>The rotation slider turns the held object about the world vertical axis only.</summary>
    private void RotateHeldPart(float value)
    {
        var held = HeldObject;
        if (held != null)
        {
            held.Transform.Rotation = MathX.Euler(0f, value, 0f);
        }
    }

    /// <summary>On the desktop the mouse wheel turns the rotation slider while something is held.</summary>
    public override void LateUpdate()
    {
        float scroll = Input.MouseScrollDelta;
        if (scroll == 0f || slide == null || HeldObject == null)
        {
            return;
        }
        float step = slide.KeyStep > 0f ? slide.KeyStep : slide.WholeNumbers ? 1f : (slide.MaxValue - slide.MinValue) / 20f;
        slide.Value += scroll * step;
    }

    private void PutToolAway(SceneObject kind)
    {
        if (!SceneLookup.HasAnyTag(kind, "Hammer", "Polishing", "Grinder"))
        {
            return;
        }
        var button = kind.Tag switch
        {
            "Hammer" => HammerButton,
            "Polishing" => PolishButton,
            _ => GrinderButton,
        };
        SceneLookup.SetShown(button, false);
        SceneLookup.SetShown(ActionButton2, true);
        var box = kind.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = true;
        }
        if (!kind.CompareTag("Hammer"))
        {
            SetToolWorking(kind, false);
        }
    }

    private SceneObject? SelectedSlotPlayerPart() =>
        selectObject?.GetComponent<BoolCheck>()?.Dependencies?.GetComponent<GreenSelect>()?.PlayerObject;
}
