/*
 * Builds the scene that the interaction tests share: a player with camera and canvases, a car and
 * two fitted parts. Start hands Build to the host as its scene callback; Build sets the fields,
 * adds both slots to Main and lets the test add its own objects last. Tests then turn the camera
 * with Aim or AimAtNothing and step the host, or call PressE, which steps it for them. Prop and
 * WheelSlot add further targets, normally from the Start callback.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Interaction;

/// <summary>
/// The town's player (rig, canvases and <see cref="Raycast_Main"/>, wired as the town wires them) looking along
/// +Z from (0, 1.5, 0), and a car "Vaz_Car" with two attachable parts, hood and trunk, each as slot, ghost,
/// fitted part and player part.
/// </summary>
internal sealed class InteractionFixture
{
    public const int PartsLayer = GameLayers.PartsConnect;
    public const int PropsLayer = GameLayers.Interact;
    /// <summary>
    /// One bit for each of the two layers, shifted by its layer number, so the mask covers parts
    /// and props together.
    /// </summary>
    public static readonly int Mask = (1 << PartsLayer) | (1 << PropsLayer);

    /// <summary>
    /// These fields are null until Build runs inside Start; the null! only quiets the compiler. The
    /// extra callback can use them because Build calls it last.
    /// </summary>
    public TestPlayer Player = null!;
    public Raycast_Main Main = null!;
    public Camera Camera = null!;
    public Text Label = null!;
    public Text Prompt = null!;
    public Slider Slider = null!;
    public SceneObject FirstDrop = null!;
    public SceneObject Drop = null!;
    public Transform Hand = null!;
    public SceneObject Car = null!;
    public Part Hood = null!;
    public Part Trunk = null!;

    public sealed record Part(BoolCheck Slot, SceneObject Fitted, SceneObject Ghost, SceneObject Player)
    {
        /// <summary>
        /// Looked up on the fitted part, so it relies on the builder having added a GreenSelect
        /// there.
        /// </summary>
        public GreenSelect Green => Fitted.GetComponent<GreenSelect>()!;
    }

    /// <summary>Starts the fixture; <paramref name="extra"/> adds to the scene while it is built.</summary>
    public static GameHost Start(out InteractionFixture fixture, Action<InteractionFixture>? extra = null, string? dataDir = null)
    {
        var f = new InteractionFixture();
        // A lambda cannot capture an out parameter, so the local carries the same object into the
        // callback.
        fixture = f;
        return GameHost.Start(_ => f.Build(extra), dataDir);
    }

    /// <summary>An object on the props layer at <paramref name="position"/>, hit by the rays.</summary>
    public static SceneObject Prop(string name, Vector3 position, string tag = "Untagged", bool marker = true, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Tag = tag, Layer = PropsLayer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        // Without the marker the object still has a collider and stops the ray, but it has no name
        // and no Block flag. Tests use this for things that must not be selected.
        if (marker)
        {
            var check = obj.AddComponent<BoolCheck>();
            check.Block = true;
            check.DetailNameEnglish = name;
        }
        return obj;
    }

    /// <summary>Turns the camera to look at <paramref name="target"/>.</summary>
    public void Aim(SceneObject target) => Camera.Transform.LookAt(target.Transform.Position);

    /// <summary>Turns the camera to the empty sky.</summary>
    public void AimAtNothing() => Camera.Transform.LookAt(Camera.Transform.Position + new Vector3(0, 10, -1));

    /// <summary>Presses and releases E; the interaction key runs on the release.</summary>
    public static void PressE(GameHost host)
    {
        host.Input.Tap(Key.E);
        // Stepped twice so that the release has been handled before the caller checks the result.
        host.Step(2);
    }

    private void Build(Action<InteractionFixture>? extra)
    {
        Player = TestPlayer.Build(new Vector3(0, 1.5f, 0));
        Main = Player.Main;
        Camera = Player.Camera;
        Hand = Player.Hand("Main_Pos");
        Label = Player.Hud.NameObject;
        Prompt = Player.Hud.PromptText;
        Slider = Player.Hud.RotationSlider;
        FirstDrop = Player.Hud["FirstDropButton"].SceneObject;
        Drop = Player.Hud["DropButton"].SceneObject;

        Car = new SceneObject("Vaz_Car");
        Car.Transform.Position = new Vector3(0, 0.5f, 2f);
        var holder = new SceneObject("PlayerParts_Vaz_Car");
        // Keeps the unused player parts far behind the camera, away from the slots in front.
        holder.Transform.Position = new Vector3(0, 0, -30f);
        Hood = MakePart("Hood", new Vector3(0, 1.5f, 1.2f), holder.Transform);
        // The slot centres are 1.0 apart and the boxes 0.5 wide, which leaves a gap of 0.5, so a
        // ray aimed at one centre does not meet the other box.
        Trunk = MakePart("Trunk", new Vector3(1.0f, 1.5f, 1.2f), holder.Transform);
        PlayerWiring.AddSlot(Main, Hood.Slot);
        PlayerWiring.AddSlot(Main, Trunk.Slot);

        // Runs after the parts exist and before the first step, so a test can still change them,
        // for example set Block to false or add components to a slot.
        extra?.Invoke(this);
    }

    /// <summary>A filled wheel slot for position <paramref name="where"/> (its fitted wheel, ghost and player part).</summary>
    public static Part WheelSlot(VehicleController car, string where, VehicleWheel? wheel, Vector3 position)
    {
        // The position code goes into the object names: "FL" gives WheelFL_Collider, WheelFL_Green
        // and WheelFL_PlayerPart.
        var slotObj = new SceneObject("Wheel" + where + "_Collider", car.Transform) { Tag = "PartsConnect", Layer = PartsLayer };
        slotObj.Transform.Position = position;
        slotObj.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var slot = slotObj.AddComponent<BoolCheck>();
        (slot.check, slot.Block, slot.DetailNameEnglish) = (true, true, "Wheel");
        var change = slotObj.AddComponent<WheelsChange>();
        // The wheel that a press at this slot switches off and on; the code set next decides which
        // of the car's model entries a fitted wheel takes.
        change.main_ = wheel;
        change.checkWgeel = where;

        var fitted = new SceneObject("Wheel" + where, slotObj.Transform);
        var ghost = new SceneObject("Wheel" + where + "_Green", car.Transform);
        ghost.SetActive(false);
        var player = new SceneObject("Wheel" + where + "_PlayerPart") { Tag = "PartsPickup" };
        player.Transform.Position = new Vector3(0, 0, -40);
        player.AddComponent<Rigidbody>().UseGravity = false;
        player.AddComponent<BoxCollider>();
        player.SetActive(false);
        var green = fitted.AddComponent<GreenSelect>();
        (green.Green, green.PlayerObject) = (ghost, player);
        // Closes the chain a press needs: from slot to fitted part, and through its GreenSelect to
        // the ghost and player part.
        slot.Dependencies = fitted;
        return new Part(slot, fitted, ghost, player);
    }

    /// <summary>A fitted part: slot active and filled, fitted part shown, ghost hidden, player part inactive.</summary>
    private Part MakePart(string name, Vector3 slotPosition, Transform holder)
    {
        var slotObj = new SceneObject(name + "_Collider", Car.Transform) { Tag = "PartsConnect", Layer = PartsLayer };
        // A world position set after parenting, so the car's own offset does not shift it. The
        // hood slot ends up at camera height, 1.2 ahead.
        slotObj.Transform.Position = slotPosition;
        slotObj.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.3f, 0.5f);
        var slot = slotObj.AddComponent<BoolCheck>();
        slot.DetailNameEnglish = name;
        // Differs from the English name, so a label test can see which language was used.
        slot.DetailName = name + " (ru)";
        slot.check = true;
        slot.Block = true;

        var fitted = new SceneObject(name, slotObj.Transform);
        var ghost = new SceneObject(name + "_Green", Car.Transform);
        ghost.SetActive(false);
        var playerPart = new SceneObject(name + "_PlayerPart", holder) { Tag = "PartsPickup", Layer = PartsLayer };
        playerPart.AddComponent<Rigidbody>().UseGravity = false;
        playerPart.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.4f);
        var playerCheck = playerPart.AddComponent<BoolCheck>();
        playerCheck.Block = true;
        // The way back from the player part to its slot; the other links run from the slot
        // outwards.
        playerPart.AddComponent<PartDependencies>().Dependencies = slot;
        playerPart.SetActive(false);

        var green = fitted.AddComponent<GreenSelect>();
        green.Green = ghost;
        green.PlayerObject = playerPart;
        slot.Dependencies = fitted;
        return new Part(slot, fitted, ghost, playerPart);
    }
}
