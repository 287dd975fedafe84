using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using static Wrenchtown.Game.Interaction.HoldPhysics;

namespace Wrenchtown.Game.Interaction;

/// <summary>The two-step drop: first to the drop point with the rotation slider, then letting go.</summary>
public sealed class Dropping
{
    private const string BikeName = "rigid_bike";

    private readonly InteractionContext _c;
    private readonly Carrying _hand;

    public Dropping(InteractionContext context, Carrying hand)
    {
        _c = context;
        _hand = hand;
    }

    /// <summary>Puts the held object at the drop point (still in the hand) and offers the rotation slider and the drop button.</summary>
    public void FirstDrop()
    {
        var held = _c.HeldObject;
        if (held == null)
        {
            return;
        }
        if (_c.DropPos != null)
        {
            held.Transform.Position = _c.DropPos.Position;
        }
        SceneLookup.SetShown(_hand.FirstDropButton, false);
        SceneLookup.SetShown(_hand.DropButton, true);
        SceneLookup.SetShown(_hand.slide?.SceneObject, true);
        SceneLookup.SetShown(_hand.UseButton, false);
    }

    /// <summary>
    /// Lets the held object fall: physics and colliders come back, every slot is selectable again and the
    /// crosshair is tracked again. With nothing in the hand it does nothing.
    /// </summary>
    public void drop()
    {
        var held = _c.HeldObject;
        if (held == null)
        {
            return;
        }

        // The kind of thing let go is read from the selection, unless the selection has since moved off it.
        var selected = _c.selectObject;
        var kind = selected != null && selected.Transform.IsChildOf(held.Transform) ? selected : held;
        bool bikesAndTools = _c.Rules.CarriesBikesAndTools;
        var bike = held.GetComponent<BikeColliders>();
        if (bikesAndTools && (SceneLookup.HasTag(kind, "Bike") || bike != null))
        {
            _c.selectObject = Scene.Find(BikeName) ?? _c.selectObject;
            SetInterpolate(held, true);
            (bike ?? kind.GetComponentInParent<BikeColliders>())?.SetEnabled(true);
        }
        if (bikesAndTools)
        {
            PutToolAway(kind);
        }
        if (SceneLookup.HasAnyTag(kind, "Yashik", "PickUpObjects"))
        {
            SceneLookup.SetShown(kind.GetComponent<ATV_Good>()?.Object_, false);
        }

        _hand.HideRotationSlider();
        SceneLookup.SetShown(_hand.UseButton, false);
        _hand.productInt = 0;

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
        _hand.TuningCheck = false;
        SceneLookup.SetShown(_hand.DropButton, false);

        // A part just taken out of a slot: let go of that slot's player part. Only a slot whose part is out
        // (not fitted, so shown) has one to swap in; anything else is let go itself.
        var released = held;
        var slotPart = SelectedSlotPlayerPart();
        bool tool = bikesAndTools && (held.Name == "Hammer" || held.Name == "Circle.001");
        if (!tool && !_hand.DropIndex && slotPart is { ActiveInHierarchy: true })
        {
            released = slotPart;
            _c.PlayerPart = slotPart;
        }
        var releasedBody = released.GetComponent<Rigidbody>();
        if (releasedBody != null)
        {
            releasedBody.IsKinematic = false;
            releasedBody.AddForce(0f, 0f, 1f);
        }
        _c.checker = true;
        _c.SetBlockers(true);
        if (SceneLookup.HasAnyTag(released, "Yashik", "Product"))
        {
            SetInterpolate(released, true);
        }
        released.Transform.SetParent(null, true);

        if (!_hand.DropIndex && slotPart != null)
        {
            HeldCollider.SetEnabled(slotPart, true);
        }
        // Whatever was let go collides again, even with no slot in question, or it falls through the ground.
        HeldCollider.SetEnabled(released, true);

        _c.selectObject = null;
        _c.PlayerPart = null;
        _c.pickupPart = null;
        SetAllShown(_hand.CarTanks, false);
        SceneLookup.SetShown(_hand.UseButtonCanister, false);
    }

    /// <summary>The rotation slider turns the held object about the world vertical axis only.</summary>
    public void RotateHeldPart(float value)
    {
        var held = _c.HeldObject;
        if (held != null)
        {
            held.Transform.Rotation = MathX.Euler(0f, value, 0f);
        }
    }

    /// <summary>On the desktop the mouse wheel turns the rotation slider while something is held.</summary>
    public void ScrollRotation(float scroll)
    {
        var slide = _hand.slide;
        if (scroll == 0f || slide == null || _c.HeldObject == null)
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
            "Hammer" => _hand.HammerButton,
            "Polishing" => _hand.PolishButton,
            _ => _hand.GrinderButton,
        };
        SceneLookup.SetShown(button, false);
        SceneLookup.SetShown(_hand.ActionButton2, true);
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
        _c.selectObject?.GetComponent<BoolCheck>()?.Dependencies?.GetComponent<GreenSelect>()?.PlayerObject;
}
