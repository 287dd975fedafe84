/*
 * Builds the house's sash windows and the garage's two roller doors, and the ControlHouse that
 * holds the starting positions. The sashes and the lift door each carry a clip that does not play
 * by itself and is named with the controller's suffix. The car door works apart from that
 * controller: a trigger volume with OpenGarageDoor drives its animator, and DoorBlock reads the
 * same opener to switch a wall on and off. Door and Roll are shared by both doors and rely on the
 * door's origin being its top edge.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.World;

namespace Wrenchtown.Scenes;

/// <summary>
/// The house's moving bits: the three upper sash windows and the garage's lift-bay door, each held at its
/// position by the house's controller, and the car-bay roller door that rolls up when a car comes to it.
/// </summary>
public static class HouseMechanisms
{
    public const string CarDoorName = "GarageDoorCar";
    public const string LiftDoorName = "GarageDoor";
    public const string DoorTriggerName = "GarageDoorTrigger";
    /// <summary>
    /// Both the height at which a door hangs and its length, so a shut door just reaches the
    /// ground.
    /// </summary>
    public const float DoorHeight = 3.8f;
    /// <summary>
    /// The share of the door's height left when it is up: 3.8 × 0.06 leaves about 0.23 m hanging
    /// below the lintel.
    /// </summary>
    public const float RolledUp = 0.06f;

    /// <summary>The windows' and the lift door's positions, 0 shut to 1 up.</summary>
    public static readonly (string Name, float X, float Position)[] Windows =
    [
        ("Bedroom2Window", -3.8f, 0.7f),
        ("Bathroom1Window", 0f, 0.25f),
        ("Bedroom3Window", 3.8f, 0f),
    ];

    public const float LiftDoorPosition = 0.75f;

    public static ControlHouse Build(Transform house)
    {
        float front = -TownPlan.House.Size.Y / 2;
        // The position is skipped here because it goes to the controller below, by index.
        foreach (var (name, x, _) in Windows)
        {
            Sash(house, name, new Vector3(x, 3.8f, front - 0.17f));
        }
        // Has no parent, so it is placed by the garage's own centre and yaw; the doors and the
        // trigger inside it use garage coordinates.
        var garage = SceneKit.Group("GarageDoors", null, new Vector3(TownPlan.Garage.Center.X, 0f, TownPlan.Garage.Center.Y), TownPlan.Garage.Yaw);
        float doorZ = -TownPlan.Garage.Size.Y / 2 + 0.17f;
        var lift = Door(garage.Transform, LiftDoorName, new Vector3(GarageModel.LiftBayX, DoorHeight, doorZ));
        var liftAnim = lift.AddComponent<Animation>();
        liftAnim.PlayAutomatically = false;
        liftAnim.Clip = Roll(LiftDoorName + ControlHouse.ClipSuffix, 1f, RolledUp, 1.6f);
        CarDoor(garage.Transform, new Vector3(GarageModel.CarBayX, DoorHeight, doorZ));

        var control = new SceneObject("ControlHouse").AddComponent<ControlHouse>();
        // Taken by index, not by name: reordering Windows would give a window another one's
        // position.
        control.Bedroom2Window = Windows[0].Position;
        control.Bathroom1Window = Windows[1].Position;
        control.Bedroom3Window = Windows[2].Position;
        control.GarageDoor = LiftDoorPosition;
        return control;
    }

    /// <summary>
    /// The sash's origin is its bottom edge; the frame reaches from there to 0.68 and is 1.36 wide.
    /// </summary>
    private static void Sash(Transform house, string name, Vector3 at)
    {
        var sash = SceneKit.Group(name, house, at);
        var m = new StaticModel(name + "Sash");
        m.Box(Palette.Tints.White, new Vector3(1.36f, 0.07f, 0.06f), new Vector3(0f, 0.035f, 0f));
        m.Box(Palette.Tints.White, new Vector3(1.36f, 0.07f, 0.06f), new Vector3(0f, 0.645f, 0f));
        m.Box(Palette.Tints.White, new Vector3(0.07f, 0.68f, 0.06f), new Vector3(-0.645f, 0.34f, 0f));
        m.Box(Palette.Tints.White, new Vector3(0.07f, 0.68f, 0.06f), new Vector3(0.645f, 0.34f, 0f));
        m.Box(Palette.Tints.White, new Vector3(0.04f, 0.6f, 0.05f), new Vector3(0f, 0.34f, 0f));
        var frame = m.Build(sash.Transform);
        foreach (var r in frame.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // The sash moves, so its frame must not be treated as static.
            r.IsStatic = false;
        }
        var anim = sash.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        // The keys are full positions in the house's frame, not offsets, so both start from the
        // sash's own place. It rises 0.56 of its 0.68 height.
        anim.Clip = AnimationClip.Create(name + ControlHouse.ClipSuffix, 1f).Position("", 0f, at).Position("", 1f, at + new Vector3(0f, 0.56f, 0f));
    }

    // A roller door hanging from the lintel: its origin is the top edge, so rolling up is shrinking it upwards.
    private static SceneObject Door(Transform garage, string name, Vector3 top)
    {
        var door = SceneKit.Group(name, garage, top);
        var b = new MeshBuilder { Tint = Palette.Tints.Steel };
        // 19 slats at 0.2 make up the 3.8 of DoorHeight, so the count must change with it. Each
        // slat is 0.17 high, and the thin strip below it covers the 0.03 gap to the next.
        for (int i = 0; i < 19; i++)
        {
            float y = -0.1f - (i * 0.2f);
            Primitives.Box(b, new Vector3(6.9f, 0.17f, 0.05f), new Vector3(0f, y, 0f));
            Primitives.Box(b, new Vector3(6.9f, 0.03f, 0.035f), new Vector3(0f, y - 0.095f, 0.01f));
        }
        b.Tint = Palette.Tints.SteelDark;
        // The bottom rail, from -3.8 to -3.72, ends exactly at the door's full length.
        Primitives.Box(b, new Vector3(6.9f, 0.08f, 0.07f), new Vector3(0f, -DoorHeight + 0.04f, 0f));
        Primitives.Box(b, new Vector3(0.4f, 0.06f, 0.06f), new Vector3(0f, -DoorHeight + 0.35f, -0.04f));
        SceneKit.SetModel(door, b.ToMesh(name), new MaterialSpec("RollerDoor", Color.White, 0.3f, 0.35f));
        return door;
    }

    private static void CarDoor(Transform garage, Vector3 top)
    {
        var door = Door(garage, CarDoorName, top);
        var c = new AnimatorController(CarDoorName).AddBool(OpenGarageDoor.OnParameter);
        // From 1 to 1: a clip that just holds the door shut until the first car comes.
        c.AddState("Down", Roll(CarDoorName + "_Down", 1f, 1f, 0.1f));
        c.AddState("Up", Roll(CarDoorName + "_Up", 1f, RolledUp, 1.6f));
        c.AddState("Close", Roll(CarDoorName + "_Close", RolledUp, 1f, 1.6f));
        // States are picked by the order they were added: 0 Down, 1 Up, 2 Close. The flag takes
        // Down to Up, its loss takes Up to Close, and a car returning takes Close to Up again.
        // Nothing leads back to Down, so a closed door rests at the end of Close.
        c.States[0].AddTransition("Up").If(OpenGarageDoor.OnParameter);
        c.States[1].AddTransition("Close").IfNot(OpenGarageDoor.OnParameter);
        c.States[2].AddTransition("Up").If(OpenGarageDoor.OnParameter);
        var animator = door.AddComponent<Animator>();
        animator.Controller = c;

        // The volume reaches out onto the apron and back over the parked car's place.
        var volume = SceneKit.Group(DoorTriggerName, garage, new Vector3(top.X, 1.5f, top.Z + 0.5f)).Tagged("Untagged", GameLayers.Triggers);
        // Reaches from the ground to 3 m, and from 6 m in front of the door to 7 m behind it, as
        // its centre is 0.5 m inside.
        SceneKit.Box(volume, Vector3.Zero, new Vector3(7f, 3f, 13f), trigger: true);
        var opener = volume.AddComponent<OpenGarageDoor>();
        opener.DoorAnim = animator;
        opener.DoorSource = volume.AddComponent<AudioSource>();
        opener.DoorSource.PlayOnAwake = false;
        opener.DoorSource.SpatialBlend = 1f;
        opener.ClipUp = SoundLibrary.StarterWhine();
        opener.ClipDown = SoundLibrary.MetalClank();
        // Shut, the door stops a walker too; the lift bay stays open beside it.
        var block = SceneKit.Group(CarDoorName + "Block", garage, new Vector3(top.X, DoorHeight * 0.5f, top.Z)).OnLayer(GameLayers.Building);
        // Kept on an object of its own, so the door's scaling does not shrink it. DoorBlock turns
        // it off as soon as a car is in the volume, without waiting for the door to finish
        // rolling.
        var wall = SceneKit.Box(block, Vector3.Zero, new Vector3(6.9f, DoorHeight, 0.1f));
        block.AddComponent<DoorBlock>().Set(opener, wall);
    }

    /// <summary>
    /// Scales only the height of the object that plays it. With the origin at the top edge, the
    /// upper end stays put and the lower end moves.
    /// </summary>
    private static AnimationClip Roll(string name, float from, float to, float seconds) =>
        AnimationClip.Create(name, seconds).Scale("", 0f, new Vector3(1f, from, 1f)).Scale("", seconds, new Vector3(1f, to, 1f));
}
