using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;
using Wrenchtown.Game.Tests.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Carry;

/// <summary>
/// The interaction fixture (player at (0, 1.5, 0), car "Vaz_Car" with a fitted hood and trunk) plus everything
/// that can be carried, laid out around the player within reach: two loose parts (a bumper and its tuning
/// version, whose alternative is the hood), the bicycle, three tools, a crate, a canister, food, a quad bike
/// with its rack place; the hand points and buttons are the town player's.
/// </summary>
internal sealed class CarryFixture
{
    public InteractionFixture F = null!;
    public Button FirstDrop = null!;
    public Button Drop = null!;
    public Dictionary<string, Transform> Hands = new();
    public Dictionary<string, SceneObject> Buttons = new();
    public InteractionFixture.Part Bumper = null!;
    public InteractionFixture.Part Sport = null!;
    public SceneObject BikeRoot = null!;
    public SceneObject BikeFrame = null!;
    public BoxCollider BikeWheel = null!;
    public SceneObject Hammer = null!;
    public SceneObject Grinder = null!;
    public SceneObject Polisher = null!;
    public SceneObject Crate = null!;
    public SceneObject Canister = null!;
    public SceneObject Food = null!;
    public SceneObject Sign = null!;
    public SceneObject RackPlace = null!;
    public SceneObject CanisterPlace = null!;
    public VehicleController Quad = null!;
    public List<SceneObject> Tanks = new();

    public Raycast_Main Main => F.Main;

    /// <summary>The held objects by the name the tests use.</summary>
    public SceneObject Get(string name) => name switch
    {
        "Bumper" => Bumper.Player,
        "Bike" => BikeFrame,
        "Hammer" => Hammer,
        "Grinder" => Grinder,
        "Polisher" => Polisher,
        "Crate" => Crate,
        "Canister" => Canister,
        "Food" => Food,
        _ => throw new ArgumentException(name),
    };

    /// <summary>What ends up in the hand when <paramref name="name"/> is taken (the bicycle is held by its root).</summary>
    public SceneObject Held(string name) => name == "Bike" ? BikeRoot : Get(name);

    public static GameHost Start(out CarryFixture fixture, Action<CarryFixture>? extra = null)
    {
        var c = new CarryFixture();
        fixture = c;
        var host = InteractionFixture.Start(out var f, f =>
        {
            c.F = f;
            c.Build();
            extra?.Invoke(c);
        });
        host.Step();
        return host;
    }

    /// <summary>Aims at <paramref name="target"/>, lets the look-at ray see it, and presses the interaction key.</summary>
    public void Take(GameHost host, SceneObject target)
    {
        F.Aim(target);
        host.Step();
        InteractionFixture.PressE(host);
    }

    public bool Shown(string button) => Buttons[button].ActiveSelf;

    private void Build()
    {
        var hud = F.Player.Hud;
        foreach (var name in new[] { "Main_Pos", "Hammer_Pos", "Grinder_Pos", "Main_Pos3", "Main_Pos4", "DropPos" })
        {
            Hands[name] = F.Player.Hand(name);
        }
        FirstDrop = hud["FirstDropButton"];
        Drop = hud["DropButton"];
        foreach (var name in new[] { "HammerButton", "GrinderButton", "PolishButton", "UseButton", "UseButtonCanister", "FirstDropButton", "DropButton" })
        {
            Buttons[name] = hud[name].SceneObject;
        }
        Buttons["ActionButton2"] = hud["ActionButton"].SceneObject;

        Bumper = LoosePart("Bumper", new Vector3(-1f, 1.5f, 1.2f), new Vector3(-1.2f, 1.5f, 0f));
        Sport = LoosePart("BumperSport", new Vector3(0f, 2.3f, 1.2f), new Vector3(-0.85f, 1.5f, -0.85f));
        var sport = Sport.Player.GetComponent<PartDependencies>()!;
        sport.tuningPart = true;
        sport.TuningParts.Add(F.Hood.Slot);

        Hammer = Carriable("Hammer", "Hammer", new Vector3(0, 1.5f, -1.2f));
        Grinder = Carriable("Grinder", "Grinder", new Vector3(0.85f, 1.5f, -0.85f));
        Grinder.AddComponent<ToolWork>().Enabled = false;
        Polisher = Carriable("Circle.001", "Polishing", new Vector3(1.2f, 1.5f, 0f));
        Polisher.AddComponent<ToolWork>().Enabled = false;
        Crate = Carriable("Crate", "Yashik", new Vector3(-1f, 0.7f, 0f));
        Crate.AddComponent<Outline>();
        Canister = Carriable("Canister", "PickUpObjects", new Vector3(-0.7f, 0.7f, -0.7f));
        Food = Carriable("Burger", "Product", new Vector3(0f, 0.7f, -1f));
        Food.AddComponent<FoodItem>();
        Sign = InteractionFixture.Prop("Sign", new Vector3(0.7f, 2.2f, 0.7f));
        BuildBike(new Vector3(0.7f, 0.7f, -0.7f));
        BuildQuad();
        for (int i = 0; i < 2; i++)
        {
            Tanks.Add(Hidden("CarTank" + i, null));
        }

        Main.CarTanks.AddRange(Tanks);
        PlayerWiring.AddSlot(Main, Bumper.Slot);
        PlayerWiring.AddSlot(Main, Sport.Slot);
        Main.vehicles.AddRange(Enumerable.Repeat(Quad, 5));
    }

    private static SceneObject Hidden(string name, Transform? parent)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }

    /// <summary>A physical object with the marker, tilted so that a hand point's rotation shows when taken.</summary>
    private static SceneObject Carriable(string name, string tag, Vector3 position)
    {
        var o = InteractionFixture.Prop(name, position, tag);
        o.Transform.Rotation = MathX.Euler(20f, 40f, 10f);
        var body = o.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Interpolate = true;
        return o;
    }

    /// <summary>A part lying loose: its slot inactive and empty, the fitted part hidden, the player part out at <paramref name="loose"/>.</summary>
    private InteractionFixture.Part LoosePart(string name, Vector3 slotPosition, Vector3 loose)
    {
        var slotObj = new SceneObject(name + "_Collider", F.Car.Transform) { Tag = "PartsConnect", Layer = InteractionFixture.PartsLayer };
        slotObj.Transform.Position = slotPosition;
        var slotBox = slotObj.AddComponent<BoxCollider>();
        slotBox.Size = new Vector3(0.4f, 0.3f, 0.4f);
        slotBox.Enabled = false;
        var slot = slotObj.AddComponent<BoolCheck>();
        (slot.Block, slot.DetailNameEnglish) = (true, name);
        var fitted = new SceneObject(name, slotObj.Transform);
        fitted.SetActive(false);
        var ghost = Hidden(name + "_Green", F.Car.Transform);
        var player = new SceneObject(name + "_PlayerPart") { Tag = "PartsPickup", Layer = InteractionFixture.PartsLayer };
        player.Transform.Position = loose;
        player.Transform.Rotation = MathX.Euler(0f, 30f, 15f);
        var body = player.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Interpolate = true;
        player.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.4f);
        player.AddComponent<BoolCheck>().Block = true;
        player.AddComponent<PartDependencies>().Dependencies = slot;
        var green = fitted.AddComponent<GreenSelect>();
        (green.Green, green.PlayerObject) = (ghost, player);
        slot.Dependencies = fitted;
        slotObj.SetActive(false);
        return new InteractionFixture.Part(slot, fitted, ghost, player);
    }

    /// <summary>"rigid_bike": the body on the root, the frame (tag "Bike") and a wheel as its colliders.</summary>
    private void BuildBike(Vector3 position)
    {
        BikeRoot = new SceneObject("rigid_bike");
        BikeRoot.Transform.Position = position;
        var body = BikeRoot.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Interpolate = true;
        BikeFrame = InteractionFixture.Prop("BikeFrame", position, "Bike", parent: BikeRoot.Transform);
        var wheel = new SceneObject("FrontWheel", BikeRoot.Transform);
        wheel.Transform.LocalPosition = new Vector3(0, -0.3f, 0.5f);
        BikeWheel = wheel.AddComponent<BoxCollider>();
        BikeWheel.Size = new Vector3(0.1f, 0.3f, 0.3f);
        var colliders = BikeRoot.AddComponent<BikeColliders>();
        colliders.AllColliders.Add(BikeFrame.GetComponent<BoxCollider>()!);
        colliders.AllColliders.Add(BikeWheel);
    }

    /// <summary>The quad bike far ahead; its rack place (tag "ATV_Goods") is within reach, low in front, turned.</summary>
    private void BuildQuad()
    {
        var root = new SceneObject("ATV");
        root.Transform.Position = new Vector3(0, 0.3f, 3f);
        Quad = CarFixture.MakeCar(root);
        RackPlace = InteractionFixture.Prop("RackPlace", new Vector3(0, 0.6f, 1.0f), "ATV_Goods", parent: root.Transform);
        RackPlace.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        RackPlace.SetActive(false);
        CanisterPlace = Hidden("CanisterPlace", root.Transform);
        Crate.AddComponent<ATV_Good>().Object_ = RackPlace;
        Canister.AddComponent<ATV_Good>().Object_ = CanisterPlace;
    }

    /// <summary>Stands in for the grinder's working component.</summary>
    public sealed class ToolWork : Behaviour, IHandTool
    {
    }

    /// <summary>Stands in for the store's product component.</summary>
    public sealed class FoodItem : Component, IFoodItem
    {
        public bool IsEat { get; set; }
    }
}
