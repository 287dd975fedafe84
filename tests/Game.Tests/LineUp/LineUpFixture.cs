/*
 * Builds the scene the line-up tests share: six cars, the player's rig, the on-screen controls and
 * the links between them. Start runs Build inside the host and steps once, so a test receives a
 * scene that has already had a frame. Build makes the cars first, because LineUpPlayer.Wire takes
 * their controllers, and then adds the key and the part slots to the wired player. Tests act
 * through WalkUpTo, which aims the player, and Use, which presses the action button; SitIn joins
 * the two.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Tests.Seats;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.LineUp;

/// <summary>
/// The line-up's player on foot, wired as the line-up wires it, and six cars named and tagged like the
/// line-up's, 20 m apart along +X: each with a driver's seat of its flag, an ignition, a whole engine, a
/// spawn point, its wheel models tagged, and one part slot with a save partner. The quad bike has a key.
/// </summary>
internal sealed class LineUpFixture
{
    public Raycast_Mainer Main = null!;
    public PlayerHud Hud = null!;
    public SceneObject Body = null!;
    public Camera PlayerCamera = null!;
    public Camera CarCamera = null!;
    public AudioSource Audio = null!;
    public Transform Key = null!;
    /// <summary>
    /// Kept in the order of LineUpCars.Rows, so an index such as LineUpCars.QuadBike finds its car
    /// here.
    /// </summary>
    public readonly List<Car> Cars = new();

    /// <summary>
    /// What a test needs of one car; Root is taken from the controller so that the two cannot
    /// disagree.
    /// </summary>
    public sealed record Car(VehicleController Controller, SceneObject Seat, SceneObject Ignition, BoolCheck Slot, IReadOnlyList<SceneObject> Wheels)
    {
        public SceneObject Root => Controller.SceneObject;
    }

    public static GameHost Start(out LineUpFixture fixture)
    {
        // The callback cannot capture the out parameter, so it fills this local, which the caller
        // receives as the same object.
        var f = new LineUpFixture();
        fixture = f;
        var host = GameHost.Start(_ => f.Build());
        host.Step();
        return host;
    }

    /// <summary>
    /// Puts the eye 0.8 m short of the target along Z and turns it to face the target. If the eye
    /// is 1.6 above the body and the target is at (0, 1, 5), the body goes to (0, -0.6, 4.2) and
    /// the eye to (0, 1, 4.2).
    /// </summary>
    public void WalkUpTo(SceneObject target)
    {
        var p = target.Transform.Position;
        var eyeAboveBody = PlayerCamera.Transform.Position - Body.Transform.Position;
        Body.Transform.Position = p - new Vector3(0, 0, 0.8f) - eyeAboveBody;
        // The aim is taken after the move, since it depends on where the camera has ended up.
        PlayerCamera.Transform.LookAt(p);
    }

    /// <summary>The interaction key as the line-up has it: its on-screen button.</summary>
    public void Use(GameHost host)
    {
        // The step before the press lets the player notice what he now faces, and the one after it
        // lets the press take effect.
        host.Step();
        host.Press(Hud["ActionButton"]);
        host.Step();
    }

    public void SitIn(GameHost host, int index)
    {
        WalkUpTo(Cars[index].Seat);
        Use(host);
    }

    private void Build()
    {
        for (int i = 0; i < LineUpCars.Rows.Count; i++)
        {
            Cars.Add(MakeCar(LineUpCars.Rows[i]));
        }
        GameLayers.Define();
        var rig = PlayerRig.Build(null, new SpawnSpec("Test", new Vector3(0f, 0f, -10f), 0f));
        // The body is made kinematic and free of gravity so that it stays where WalkUpTo puts it,
        // even above or below the ground.
        var body = rig.Body.GetComponent<Rigidbody>()!;
        (body.IsKinematic, body.UseGravity) = (true, false);
        Audio = new SceneObject(Game.Assembly.AutoCar.AudioSourceName).AddComponent<AudioSource>();
        Hud = PlayerHud.Build();
        Main = LineUpPlayer.Wire(rig, Hud, Audio, [.. Cars.Select(c => c.Controller)]);
        Key = new SceneObject("Key", Cars[LineUpCars.QuadBike].Root.Transform).Transform;
        Main.Key = Key;
        Body = rig.Body;
        PlayerCamera = rig.Camera.GetComponent<Camera>()!;
        CarCamera = rig.CarCamera.GetComponent<Camera>()!;
        // Adds the cars' part slots to the player's Blockers; a car added to the fixture gets its
        // slot listed here as well.
        foreach (var c in Cars)
        {
            Main.Blockers.Add(c.Slot);
        }
    }

    private static Car MakeCar(LineUpCar row)
    {
        var root = new SceneObject(row.RootName) { Tag = "Car" };
        // The row's index sets the place, so car 5 stands at x = 100, out of reach from the
        // others.
        root.Transform.Position = new Vector3(row.Index * 20f, 0.5f, 5f);
        var controller = CarFixture.MakeCar(root, extraRear: row.SeatFlag == "Gazel" ? 2 : 0);
        var at = root.Transform.Position;
        var seat = SeatFixture.Prop("DriverSeat", at + new Vector3(-0.4f, 0.6f, 0), "Seat", root.Transform);
        var flags = seat.AddComponent<SeatScript>();
        // SeatFlag must be the exact name of a public field of SeatScript. With any other name
        // GetField returns null and the build fails here.
        typeof(SeatScript).GetField(row.SeatFlag)!.SetValue(flags, true);
        flags.HoodCameraON = new SceneObject("HoodCameraON", root.Transform);
        var ignition = SeatFixture.Prop("Ignition", at + new Vector3(-0.1f, 0.9f, 0.7f), "Starter", root.Transform, SeatFixture.InteractLayer);

        var check = root.AddComponent<EnginesPartsCheck>();
        var ready = new SceneObject("EngineParts", root.Transform).AddComponent<PartReady>();
        // One ready part stands in for all four engine parts, so clearing its ReadyCheck makes the
        // whole engine unready.
        ready.ReadyCheck = true;
        (check.EngineReady, check.CarburetorReady, check.AccumulatorReady, check.RadiatorReady) = (ready, ready, ready, ready);
        check.SpawnPoint = new SceneObject("SpawnPoint", root.Transform).Transform;
        // Two metres to the car's side and half a metre below its root, which brings the point
        // down to height 0.
        check.SpawnPoint.Position = at + new Vector3(-2f, -0.5f, 0.3f);
        check.StartTimer = 0.5f;

        var slot = SeatFixture.Prop("Hood_Collider", at + new Vector3(0, 1, 2.5f), "PartsConnect", root.Transform, SeatFixture.PartsLayer).GetComponent<BoolCheck>()!;
        slot.Dependencies = new SceneObject("Hood_Fitted", root.Transform);
        // The root's name goes into the save name to keep the cars' slots apart in the saves.
        slot.SceneObject.AddComponent<Game.Assembly.SaveDependencies>().SaveName = "Hood_" + row.RootName + "_Save";

        var tags = row.Wheels;
        string?[] byModel = [tags.FL, tags.FR, tags.RR, tags.RL, tags.RLL, tags.RRR];
        var wheels = new List<SceneObject>();
        // Stops at the first missing tag, so a car without RLL and RRR gets four models. A gap
        // earlier in the list would also drop the tags behind it.
        for (int i = 0; i < byModel.Length && byModel[i] != null; i++)
        {
            var model = new SceneObject("Tagged_" + byModel[i], root.Transform) { Tag = byModel[i]! };
            wheels.Add(model);
        }
        return new Car(controller, seat, ignition, slot, wheels);
    }
}
