using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using static Wrenchtown.Game.Interaction.HoldPhysics;

namespace Wrenchtown.Game.Interaction;

/// <summary>
/// Taking things into the hand (player parts, the bicycle, tools, crates, canisters, food), a crate onto
/// the quad's rack, and what the hand holds with the buttons that offer to put it down or use it.
/// </summary>
public sealed class Carrying
{
    private const int QuadBike = 4;

    private readonly InteractionContext _c;

    public Carrying(InteractionContext context) => _c = context;

    public SceneObject? Yashikobj;

    /// <summary>The fuel nozzle in the hand.</summary>
    public SceneObject? testetetete;

    public bool DropIndex;
    public bool TuningCheck;

    /// <summary>1 while the fuel nozzle is in the hand.</summary>
    public int pistol;

    public int productInt;

    public Slider? slide;
    public SceneObject? HammerButton;
    public SceneObject? GrinderButton;
    public SceneObject? PolishButton;
    public SceneObject? ActionButton2;
    public SceneObject? FirstDropButton;
    public SceneObject? DropButton;
    public SceneObject? UseButton;
    public SceneObject? UseButtonCanister;

    /// <summary>The group holding the action button, hidden while eating or refuelling.</summary>
    public SceneObject? Action_;

    /// <summary>The cars' fuel fillers, shown while the nozzle is in the hand.</summary>
    public List<SceneObject> CarBaks = new();

    public List<SceneObject> CarTanks = new();

    /// <summary>
    /// Takes the player part under the crosshair into the hand: its slot becomes the only selectable one and
    /// its ghost shows where it fits, unless it is a tuning version and one of its alternatives is fitted.
    /// </summary>
    public void pickup()
    {
        var part = _c.pickupPart;
        var dependencies = part?.GetComponent<PartDependencies>();
        var slot = dependencies?.Dependencies;
        if (part == null || dependencies == null || slot == null)
        {
            return;
        }

        HoldStill(part);
        SceneLookup.SetShown(FirstDropButton, true);
        foreach (var b in _c.Blockers)
        {
            if (b != null)
            {
                b.Block = false;
            }
            slot.Block = true;
        }

        var green = slot.Dependencies?.GetComponent<GreenSelect>();
        _c.PlayerPart = green?.PlayerObject ?? part;
        if (dependencies.tuningPart && dependencies.TuningParts.Exists(t => t != null && t.check))
        {
            TuningCheck = true;
        }
        if (!dependencies.tuningPart || !TuningCheck)
        {
            green?.ON();
            slot.SceneObject.SetActive(true);
        }

        HeldCollider.SetEnabled(slot.SceneObject, true);
        Attach(part, _c.Main_Pos, turn: false);
        SetKinematic(_c.PlayerPart, true);
        HeldCollider.SetEnabled(_c.PlayerPart, false);
        _c.checker = false;
        DropIndex = true;
    }

    public void PickUpBike()
    {
        var frame = _c.selectObject!;
        var bike = frame.Transform.Parent?.SceneObject ?? frame;
        // Riding it, the hand is part of the bicycle.
        if (_c.Main_Pos != null && _c.Main_Pos.IsChildOf(bike.Transform))
        {
            return;
        }
        Attach(bike, _c.Main_Pos, turn: false);
        frame.GetComponentInParent<BikeColliders>()?.SetEnabled(false);
        _c.PlayerPart = bike;
        var body = bike.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.Interpolate = false;
        }
        SceneLookup.SetShown(FirstDropButton, true);
    }

    public void TakeTool()
    {
        var tool = _c.selectObject!;
        bool hammer = tool.CompareTag("Hammer");
        SceneLookup.SetShown(ActionButton2, false);
        SceneLookup.SetShown(hammer ? HammerButton : tool.CompareTag("Grinder") ? GrinderButton : PolishButton, true);
        Attach(tool, hammer ? _c.Hammer_Pos : _c.Grinder_Pos, turn: true);
        if (!hammer)
        {
            SetToolWorking(tool, true);
        }
        HoldStill(_c.pickupPart);
        var body = tool.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Interpolate = false;
            body.IsKinematic = true;
        }
        _c.PlayerPart = tool;
        SetBoxFirst(tool, false);
        SceneLookup.SetShown(FirstDropButton, true);
    }

    public void PickUpCrate()
    {
        var crate = _c.selectObject!;
        Attach(crate, _c.Main_Pos, turn: false);
        Yashikobj = crate;
        ShowRackPlace(crate);
        Hold(crate);
        HoldStill(_c.pickupPart);
        SetInterpolate(crate, false);
        var outline = crate.GetComponent<Outline>();
        if (outline != null)
        {
            outline.Enabled = false;
        }
        _c.SetBlockers(false);
    }

    public void PickUpCanister()
    {
        var canister = _c.selectObject!;
        Yashikobj = canister;
        ShowRackPlace(canister);
        Attach(canister, _c.Main_Pos4, turn: true);
        Hold(canister);
        SceneLookup.SetShown(UseButtonCanister, true);
        _c.SetBlockers(false);
        SetAllShown(CarTanks, true);
    }

    public void TakeFood()
    {
        var food = _c.selectObject!;
        if (productInt != 0 || food.GetComponent<IFoodItem>() is { IsEat: true })
        {
            return;
        }
        SetInterpolate(food, false);
        Attach(food, _c.Main_Pos3, turn: true);
        Hold(food);
        SceneLookup.SetShown(UseButton, true);
        _c.SetBlockers(false);
        productInt = 1;
    }

    public void PutCrateOnRack()
    {
        var crate = Yashikobj;
        var place = crate?.GetComponent<ATV_Good>()?.Object_;
        var quad = _c.Vehicle(QuadBike);
        if (crate == null || place == null || quad == null)
        {
            return;
        }
        crate.Transform.SetParent(quad.Transform, true);
        crate.Transform.Position = place.Transform.Position;
        place.SetActive(false);
        SetBoxFirst(crate, true);
        SceneLookup.SetShown(FirstDropButton, false);
        SceneLookup.SetShown(DropButton, false);
        crate.Transform.LocalRotation = place.Transform.LocalRotation;
        HideRotationSlider();
        _c.SetBlockers(true);
        SetAllShown(CarTanks, false);
        SceneLookup.SetShown(UseButtonCanister, false);
        // The crate rides on the quad now; a later drop must not pull it off the rack.
        if (_c.PlayerPart == crate)
        {
            _c.PlayerPart = null;
        }
    }

    /// <summary>A part just taken out of its slot: at the hand point, kinematic, its collider off.</summary>
    public void TakeIntoHand(SceneObject? part)
    {
        if (part == null)
        {
            return;
        }
        if (_c.Main_Pos != null)
        {
            part.Transform.Position = _c.Main_Pos.Position;
            part.Transform.SetParent(_c.Main_Pos, true);
        }
        SetKinematic(part, true);
        HeldCollider.SetEnabled(part, false);
    }

    public void HideRotationSlider() => SceneLookup.SetShown(slide?.SceneObject, false);

    /// <summary>The default hold: kinematic, its collider off so the rays pass through, and the drop button offered.</summary>
    private void Hold(SceneObject obj)
    {
        SetKinematic(obj, true);
        SetBoxFirst(obj, false);
        _c.PlayerPart = obj;
        SceneLookup.SetShown(FirstDropButton, true);
    }

    private static void ShowRackPlace(SceneObject obj)
    {
        var good = obj.GetComponent<ATV_Good>();
        if (good != null)
        {
            SceneLookup.SetShown(good.Object_, true);
            good.check = true;
        }
    }
}
