using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Interaction;

// Taking things into the hand: player parts, the bicycle, tools, crates, canisters and food; a crate onto the quad's rack.
public sealed partial class Raycast_Main
{
    private const int QuadBike = 4;

    /// <summary>
    /// Takes the player part under the crosshair into the hand: its slot becomes the only selectable one and
    /// its ghost shows where it fits, unless it is a tuning version and one of its alternatives is fitted.
    /// </summary>
    public void pickup()
    {
        var part = pickupPart;
        var dependencies = part?.GetComponent<PartDependencies>();
        var slot = dependencies?.Dependencies;
        if (part == null || dependencies == null || slot == null)
        {
            return;
        }

        HoldStill(part);
        SceneLookup.SetShown(FirstDropButton, true);
        foreach (var b in Blockers)
        {
            if (b != null)
            {
                b.Block = false;
            }
            slot.Block = true;
        }

        var green = slot.Dependencies?.GetComponent<GreenSelect>();
        PlayerPart = green?.PlayerObject ?? part;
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
        Attach(part, Main_Pos, turn: false);
        SetKinematic(PlayerPart, true);
        HeldCollider.SetEnabled(PlayerPart, false);
        checker = false;
        DropIndex = true;
    }

    private void PickUpBike()
    {
        var frame = selectObject!;
        var bike = frame.Transform.Parent?.SceneObject ?? frame;
        // Riding it, the hand is part of the bicycle.
        if (Main_Pos != null && Main_Pos.IsChildOf(bike.Transform))
        {
            return;
        }
        Attach(bike, Main_Pos, turn: false);
        frame.GetComponentInParent<BikeColliders>()?.SetEnabled(false);
        PlayerPart = bike;
        var body = bike.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = true;
            body.Interpolate = false;
        }
        SceneLookup.SetShown(FirstDropButton, true);
    }

    private void TakeTool()
    {
        var tool = selectObject!;
        bool hammer = tool.CompareTag("Hammer");
        SceneLookup.SetShown(ActionButton2, false);
        SceneLookup.SetShown(hammer ? HammerButton : tool.CompareTag("Grinder") ? GrinderButton : PolishButton, true);
        Attach(tool, hammer ? Hammer_Pos : Grinder_Pos, turn: true);
        if (!hammer)
        {
            SetToolWorking(tool, true);
        }
        HoldStill(pickupPart);
        var body = tool.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Interpolate = false;
            body.IsKinematic = true;
        }
        PlayerPart = tool;
        SetBoxFirst(tool, false);
        SceneLookup.SetShown(FirstDropButton, true);
    }

    private void PickUpCrate()
    {
        var crate = selectObject!;
        Attach(crate, Main_Pos, turn: false);
        Yashikobj = crate;
        ShowRackPlace(crate);
        Hold(crate);
        HoldStill(pickupPart);
        SetInterpolate(crate, false);
        var outline = crate.GetComponent<Outline>();
        if (outline != null)
        {
            outline.Enabled = false;
        }
        SetBlockers(false);
    }

    private void PickUpCanister()
    {
        var canister = selectObject!;
        Yashikobj = canister;
        ShowRackPlace(canister);
        Attach(canister, Main_Pos4, turn: true);
        Hold(canister);
        SceneLookup.SetShown(UseButtonCanister, true);
        SetBlockers(false);
        SetAllShown(CarTanks, true);
    }

    private void TakeFood()
    {
        var food = selectObject!;
        if (productInt != 0 || food.GetComponent<IFoodItem>() is { IsEat: true })
        {
            return;
        }
        SetInterpolate(food, false);
        Attach(food, Main_Pos3, turn: true);
        Hold(food);
        SceneLookup.SetShown(UseButton, true);
        SetBlockers(false);
        productInt = 1;
    }

    private void PutCrateOnRack()
    {
        var crate = Yashikobj;
        var place = crate?.GetComponent<ATV_Good>()?.Object_;
        var quad = vehicles.Count > QuadBike ? vehicles[QuadBike] : null;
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
        SetBlockers(true);
        SetAllShown(CarTanks, false);
        SceneLookup.SetShown(UseButtonCanister, false);
        // The crate rides on the quad now; a later drop must not pull it off the rack.
        if (PlayerPart == crate)
        {
            PlayerPart = null;
        }
    }

    /// <summary>What the hand holds: the last object taken, while it still exists and is shown.</summary>
    private SceneObject? HeldObject => PlayerPart is { IsDestroyed: false, ActiveInHierarchy: true } held ? held : null;

    /// <summary>The default hold: kinematic, its collider off so the rays pass through, and the drop button offered.</summary>
    private void Hold(SceneObject obj)
    {
        SetKinematic(obj, true);
        SetBoxFirst(obj, false);
        PlayerPart = obj;
        SceneLookup.SetShown(FirstDropButton, true);
    }

    /// <summary>Moves <paramref name="obj"/> to the hand point (and, with <paramref name="turn"/>, to its rotation) and makes it its child.</summary>
    private static void Attach(SceneObject obj, Transform? hand, bool turn)
    {
        if (hand == null || hand.IsChildOf(obj.Transform))
        {
            return;
        }
        obj.Transform.Position = hand.Position;
        if (turn)
        {
            obj.Transform.Rotation = hand.Rotation;
        }
        obj.Transform.SetParent(hand, true);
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

    private static void SetToolWorking(SceneObject tool, bool working)
    {
        var work = tool.GetComponent<IHandTool>();
        if (work != null)
        {
            work.Enabled = working;
        }
    }

    private static void SetKinematic(SceneObject? obj, bool kinematic)
    {
        var body = obj?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = kinematic;
        }
    }

    private static void SetInterpolate(SceneObject? obj, bool interpolate)
    {
        var body = obj?.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.Interpolate = interpolate;
        }
    }

    /// <summary>Tools, crates and food are switched by their box collider when they have one, else their mesh collider.</summary>
    private static void SetBoxFirst(SceneObject? obj, bool enabled)
    {
        var collider = (Collider?)obj?.GetComponent<BoxCollider>() ?? obj?.GetComponent<MeshCollider>();
        if (collider != null)
        {
            collider.Enabled = enabled;
        }
    }

    private static void SetAllShown(List<SceneObject> objects, bool shown)
    {
        foreach (var o in objects)
        {
            SceneLookup.SetShown(o, shown);
        }
    }
}
