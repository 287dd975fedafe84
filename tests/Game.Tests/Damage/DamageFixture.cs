/*
 * Builds the scene that the damage tests run against and gives them direct references to its
 * pieces. Start hands the private Build to the game host, which runs it for the first run and
 * again at every restart; StartReady then also steps past the car's start-up. Build makes the car,
 * its parts, the wall and the player, and ends with the caller's own changes. The scene fields are
 * overwritten by each Build, so a test must read them again after a restart instead of keeping an
 * old reference.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Scenes;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Damage;

/// <summary>
/// A parked car "TestCar" with two deformable meshes (body panel and hood), two detachable parts (the hood,
/// fitted in its slot "Hood_Collider", and a door) and its <see cref="DamageMemory"/>; a player with
/// <see cref="Raycast_Main"/> at (0, 1.5, 0) looking along +Z, holding a <see cref="HammerAnimation"/>.
/// Built again, with fresh references, at every restart of the run.
/// </summary>
internal sealed class DamageFixture
{
    public const int PartsLayer = GameLayers.PartsConnect;
    public const int PropsLayer = GameLayers.Interact;
    public const int LooseLayer = GameLayers.Debris;
    /// <summary>
    /// One bit for each layer the hammer's ray may hit. The loose layer is left out, so a ray aimed
    /// at the fitted hood passes the hood's own collider and meets its slot.
    /// </summary>
    public static readonly int Mask = (1 << PartsLayer) | (1 << PropsLayer);

    /// <summary>
    /// Kept for the fixture's whole life because Build reads them again at a restart, which gives
    /// the new car the same name, load setting and changes.
    /// </summary>
    private readonly string _carName;
    private readonly bool _loadAtFirst;
    private readonly Action<DamageFixture>? _extra;

    private DamageFixture(string carName, bool loadAtFirst, Action<DamageFixture>? extra)
    {
        _carName = carName;
        _loadAtFirst = loadAtFirst;
        _extra = extra;
    }

    public SceneObject Car = null!;
    public VehicleDamage Damage = null!;
    public DamageMemory Memory = null!;
    public BoolCheck HoodSlot = null!;
    public DetachablePart Hood = null!;
    public DetachablePart Door = null!;
    public SceneObject DoorMirror = null!;
    public SceneObject Wall = null!;
    public Camera Camera = null!;
    public Raycast_Main Player = null!;
    public HammerAnimation Hammer = null!;
    public SceneObject Level = null!;
    public SceneObject Red = null!;
    public SceneObject Orange = null!;
    public SceneObject Green = null!;
    public SceneObject Smoke = null!;

    /// <summary>Starts a run; by default the car loads its damage file at start.</summary>
    public static GameHost Start(out DamageFixture fixture, string? dataDir = null, string carName = "TestCar", bool loadAtFirst = true, Action<DamageFixture>? extra = null)
    {
        // A lambda cannot capture an out parameter, so Build is called on a local.
        var f = new DamageFixture(carName, loadAtFirst, extra);
        fixture = f;
        return GameHost.Start(_ => f.Build(), dataDir);
    }

    /// <summary>Starts a run and steps past the car's start-up, so its damage lists are built.</summary>
    public static GameHost StartReady(out DamageFixture fixture, string? dataDir = null, string carName = "TestCar", bool loadAtFirst = true, Action<DamageFixture>? extra = null)
    {
        var host = Start(out fixture, dataDir, carName, loadAtFirst, extra);
        // Only the first run is stepped here. After a restart the test has to step again before
        // the lists exist.
        host.StepSeconds(0.5f);
        return host;
    }

    public static string DamageFile(string dataDir, string carName = "TestCar") => Path.Combine(dataDir, "Memory Card", carName + "_Damage.txt");

    /// <summary>
    /// Index 0 is the body panel and 1 the hood, the order in which Build adds them to
    /// DeformableMeshFilters.
    /// </summary>
    public Vector3[][] Vertices() => [Damage.GetDamagedVertices(0), Damage.GetDamagedVertices(1)];

    /// <summary>Dents the front of the car, both meshes, and weakens the parts there without loosening them.</summary>
    public void Crash() => Damage.ApplyImpact(Car.Transform.TransformPoint(new Vector3(0f, 0.6f, 1.9f)), new Vector3(0f, -0.3f, -1f), 10000f);

    public void Aim(SceneObject target) => Camera.Transform.LookAt(target.Transform.Position);

    public void AimAtNothing() => Camera.Transform.LookAt(Camera.Transform.Position + new Vector3(0f, 10f, -1f));

    /// <summary>A grid mesh in the XZ plane, width × length, with (n + 1)² vertices.</summary>
    public static Mesh Grid(float width, float length, int n)
    {
        // Vertices go row by row along X from the corner (-width/2, -length/2), so vertex (x, z)
        // has index z * (n + 1) + x. n is a divisor and must be at least 1. Grid(1.7, 4.2, 12)
        // gives 13 × 13 = 169 vertices, the first at (-0.85, 0, -2.1).
        var vertices = new List<Vector3>();
        for (int z = 0; z <= n; z++)
        {
            for (int x = 0; x <= n; x++)
            {
                vertices.Add(new Vector3((width * x / n) - (width / 2f), 0f, (length * z / n) - (length / 2f)));
            }
        }
        var triangles = new List<int>();
        for (int z = 0; z < n; z++)
        {
            for (int x = 0; x < n; x++)
            {
                // The cell's corner with the lowest x and z. With n = 6, the cell x = 2, z = 1 has
                // i = 9 and gives the triangles 9, 16, 10 and 10, 16, 17, both wound the same way.
                int i = (z * (n + 1)) + x;
                triangles.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
            }
        }
        var mesh = new Mesh { Vertices = vertices.ToArray(), Triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private void Build()
    {
        GameLayers.Define();

        Car = new SceneObject(_carName) { Tag = "Car" };
        Car.Transform.Position = new Vector3(0f, 0.5f, 4f);
        var body = Car.AddComponent<Rigidbody>();
        body.Mass = 1100f;
        // Kinematic, so gravity and hits do not move the car and the aiming positions hold through
        // a run.
        body.IsKinematic = true;
        var panel = new SceneObject("BodyPanel", Car.Transform);
        panel.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        panel.AddComponent<MeshFilter>().SharedMesh = Grid(1.7f, 4.2f, 12);
        Car.AddComponent<VehicleController>();
        Damage = Car.AddComponent<VehicleDamage>();
        // Wide enough for Crash to reach both parts: from its point (0, 0.6, 1.9) the hood's
        // origin is about 0.4 away and the door's about 2.3.
        Damage.PartImpactRadius = 3f;

        var slot = new SceneObject("Hood_Collider", Car.Transform) { Tag = "PartsConnect", Layer = PartsLayer };
        slot.Transform.LocalPosition = new Vector3(0f, 0.7f, 1.5f);
        slot.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 0.2f, 1.0f);
        HoodSlot = slot.AddComponent<BoolCheck>();
        HoodSlot.check = true;
        HoodSlot.Block = true;
        Hood = Part("Hood", slot.Transform, body, Grid(1.4f, 1.0f, 6), new Vector3(1.4f, 0.05f, 1.0f));
        HoodSlot.Dependencies = Hood.SceneObject;

        var doorHinge = new SceneObject("DoorHinge", Car.Transform);
        doorHinge.Transform.LocalPosition = new Vector3(-0.9f, 0.8f, -0.2f);
        Door = Part("Door", doorHinge.Transform, body, Grid(0.1f, 1.0f, 2), new Vector3(0.1f, 0.8f, 1.0f));
        // Part puts its object on the loose layer. The door has no slot collider to be hit in its
        // place, so it must itself be on a layer in Mask.
        Door.SceneObject.Layer = PropsLayer;
        // Has no Dependencies, so a blow on the door does not count as a blow on a slot unless a
        // test's extra sets them.
        Door.SceneObject.AddComponent<BoolCheck>().Block = true;
        DoorMirror = new SceneObject("DoorMirror", doorHinge.Transform);
        DoorMirror.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        Door.Depend = DoorMirror.AddComponent<MeshFilter>();
        Door.Depend.SharedMesh = Grid(0.1f, 1.0f, 2);

        Damage.DeformableMeshFilters.Add(panel.GetComponent<MeshFilter>()!);
        Damage.DeformableMeshFilters.Add(Hood.GetComponent<MeshFilter>()!);
        Memory = Car.AddComponent<DamageMemory>();
        Memory.loadAtFirst = _loadAtFirst;

        Wall = new SceneObject("Wall") { Layer = PropsLayer };
        Wall.Transform.Position = new Vector3(4f, 1.5f, 0f);
        Wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 2f);

        BuildPlayer();
        // Runs last, so a test can change anything already built, and runs again after a restart.
        _extra?.Invoke(this);
    }

    private static DetachablePart Part(string name, Transform parent, Rigidbody carBody, Mesh mesh, Vector3 size)
    {
        var obj = new SceneObject(name, parent) { Layer = LooseLayer };
        obj.AddComponent<MeshFilter>().SharedMesh = mesh;
        obj.AddComponent<BoxCollider>().Size = size;
        var rigid = obj.AddComponent<Rigidbody>();
        rigid.Mass = 15f;
        var joint = obj.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = carBody;
        joint.XMotion = joint.YMotion = joint.ZMotion = ConfigurableJointMotion.Locked;
        joint.AngularXMotion = joint.AngularYMotion = joint.AngularZMotion = ConfigurableJointMotion.Locked;
        var part = obj.AddComponent<DetachablePart>();
        part.joint = joint;
        part.rigid = rigid;
        // The joint above starts fully locked; these are the angular motions it switches to once
        // the part is loose.
        part.jointProperties.angularXMotion = ConfigurableJointMotion.Limited;
        part.jointProperties.angularYMotion = ConfigurableJointMotion.Free;
        return part;
    }

    private void BuildPlayer()
    {
        var player = TestPlayer.Build(new Vector3(0f, 1.5f, 0f), reach: 8f);
        Camera = player.Camera;
        Player = player.Main;

        var hammer = new SceneObject("Hammer", Camera.Transform) { Tag = "Hammer" };
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Level = new SceneObject("HammerLevel", canvas.Transform);
        Red = new SceneObject("HammerRed", Level.Transform);
        Orange = new SceneObject("HammerOrange", Level.Transform);
        Green = new SceneObject("HammerGreen", Level.Transform);
        Level.SetActive(false);
        Smoke = new SceneObject("Smoke");
        Smoke.SetActive(false);
        Hammer = hammer.AddComponent<HammerAnimation>();
        Hammer.m_Camera = Camera;
        Hammer.RayDistance = 8f;
        Hammer.Layer = Mask;
        // A blow that lands saves through this same DamageMemory, so a damage file can appear
        // without a test calling Save.
        Hammer.Saver = Memory;
        Hammer.Part = Player;
        Hammer.HammerLevel = Level;
        Hammer.HammerRed = Red;
        Hammer.HammerOrange = Orange;
        Hammer.HammerGreen = Green;
        Hammer.Smoke = Smoke;
        Hammer.source = hammer.AddComponent<AudioSource>();
        Hammer.clip = AudioClip.Create("hit", new float[4410]);
    }
}
