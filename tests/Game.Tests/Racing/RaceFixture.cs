/*
 * Builds a complete small race scene for the tests and offers helpers that move racers through
 * checkpoints. Start stores the preferences, then runs Build inside the host's scene callback and
 * hands back both host and fixture. Tests step the host once so that SpawnCars can set up the
 * grid, and afterwards call PlayerPasses or OpponentPasses, which fire the triggers directly
 * instead of driving. The public fields keep references to the built objects, so tests can look at
 * them even while they are inactive.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Racing;

/// <summary>
/// A race scene in small: the four opponent templates (floating, no gravity), five grid slots 10 m apart,
/// the player's car on four disabled wheels (the rear right one not fitted), blocks under it, the start
/// camera with its three shots, the count and place texts, a wallet, the finish and the result screen.
/// Frames are 0.02 s. Prizes stored by the menu are difficulty × 1000 + place × 10.
/// </summary>
internal sealed class RaceFixture
{
    /// <summary>
    /// Each name serves as both object name and tag of its template. The order has to match the
    /// assignment from made to the four Spawn fields in Build.
    /// </summary>
    public static readonly string[] TemplateNames = ["Bmwe30", "Mitsubishi", "SkodaFerat", "BmwM6"];

    public SpawnCars Spawn = null!;
    public VehicleController Player = null!;
    /// <summary>
    /// Filled in the order front left, front right, rear right, rear left, so index 2 is the wheel
    /// that is not fitted.
    /// </summary>
    public readonly List<VehicleWheel> Wheels = new();
    public readonly List<SceneObject> Cubes = new();
    public readonly List<Transform> Slots = new();
    public readonly List<Transform> Shots = new();
    public Transform StartCamera = null!;
    public SceneObject DrivingCamera = null!;
    public SceneObject DrivingCanvas = null!;
    public Text Count = null!;
    public Text Place = null!;
    public Text AllPlaces = null!;
    public Money Wallet = null!;
    public FinalTrigger Finish = null!;
    public SceneObject ResultCanvas = null!;
    public SceneObject ResultCamera = null!;
    public EarnRacing Labels = null!;
    public Text EarnText = null!;
    public Text ModeText = null!;
    public Text StText = null!;
    public readonly List<RaceTrigger2> Checkpoints = new();

    /// <summary>
    /// Gives each difficulty and place its own amount, for example 2030 for difficulty 2 and place
    /// 3, so reading a wrong prize key shows up as a wrong sum.
    /// </summary>
    public static int StoredPrize(int difficulty, int place) => (difficulty * 1000) + (place * 10);

    /// <summary>Starts the race scene with the menu's keys for <paramref name="format"/> and <paramref name="difficulty"/> stored (0 leaves a key absent).</summary>
    public static GameHost Start(out RaceFixture fixture, int format, int difficulty, int checkpoints = 3, int money = 100)
    {
        // A lambda cannot capture an out parameter, so the scene callback works on this local
        // instead.
        var f = new RaceFixture();
        fixture = f;
        var host = GameHost.Start(_ =>
        {
            // All keys are stored before Build creates the components, so the wallet and the race
            // setup find them from their first moment.
            PreferencesStore.SetInt(Money.MoneyKey, money);
            PreferencesStore.SetInt(Money.StartBonusKey, 1);
            if (format != 0)
            {
                PreferencesStore.SetInt(RaceKeys.RacingMode, format);
            }
            if (difficulty != 0)
            {
                PreferencesStore.SetInt(RaceKeys.RacingDifficult, difficulty);
            }
            // Prizes are stored for all twenty pairs, whatever the chosen difficulty, so a test
            // may finish in any place.
            for (int d = 1; d <= 4; d++)
            {
                for (int p = 1; p <= 5; p++)
                {
                    PreferencesStore.SetInt(RaceKeys.Prize(d, p), StoredPrize(d, p));
                }
            }
            f.Build(checkpoints);
        });
        host.FrameTime = 0.02f;
        return host;
    }

    /// <summary>The spawned opponent copied from <paramref name="template"/>, or null.</summary>
    public VehicleController? Opponent(string template) => template switch
    {
        "Bmwe30" => Spawn.Bmwe30C,
        "Mitsubishi" => Spawn.MitsubishiC,
        "SkodaFerat" => Spawn.SkodaC,
        _ => Spawn.BmwM6C,
    };

    /// <summary>The player's car drives through one more of its checkpoints.</summary>
    public void PlayerPasses()
    {
        // A passed checkpoint switches itself off, so the first active one is the next in line.
        // When none is left a new one is made, which lets a test start with zero checkpoints and
        // pass as often as it likes.
        var next = Checkpoints.FirstOrDefault(c => c.SceneObject.ActiveSelf) ?? NewCheckpoint();
        next.OnTriggerEnter(Player.GetComponent<Collider>()!);
    }

    /// <summary>The opponent drives through one more of its own checkpoints.</summary>
    public void OpponentPasses(VehicleController car)
    {
        // Every pass gets a trigger of its own, set to the car's tag, so an earlier trigger that
        // has already fired cannot swallow it.
        var o = new SceneObject("AiCheckpoint");
        var t = o.AddComponent<RaceTriggerAI>();
        t.AiCarTag = car.SceneObject.Tag;
        t.LineText = Place;
        t.OnTriggerEnter(car.GetComponent<Collider>()!);
    }

    private RaceTrigger2 NewCheckpoint()
    {
        // Needs Spawn, the labels and Finish to exist already, since it reads Finish.SceneObject
        // at once. The checkpoint is added to the list that PlayerPasses searches, so list order
        // is passing order.
        var o = new SceneObject("Checkpoint");
        var c = o.AddComponent<RaceTrigger2>();
        c.carTrigger = Spawn;
        c.LineText = Place;
        c.AllLineText = AllPlaces;
        c.FinalTrigger = Finish.SceneObject;
        Checkpoints.Add(c);
        return c;
    }

    private void Build(int checkpoints)
    {
        var canvas = UiBuilder.CreateCanvas("RaceCanvas");
        Count = UiBuilder.CreateLabel(canvas.Transform, "TimeText", "", Vector2.Zero, new Vector2(100, 40));
        Place = UiBuilder.CreateLabel(canvas.Transform, "LineText", "1", Vector2.Zero, new Vector2(100, 40));
        AllPlaces = UiBuilder.CreateLabel(canvas.Transform, "AllLineText", "", Vector2.Zero, new Vector2(100, 40));
        Wallet = new SceneObject("Money").AddComponent<Money>();
        var o = new SceneObject("SpawnCars");
        Spawn = o.AddComponent<SpawnCars>();
        var templates = new SceneObject("Templates");
        var made = TemplateNames.Select(n => Car(n, templates.Transform, n)).ToArray();
        // Switching off the shared parent takes all four templates out of the scene at once. The
        // race cars are copies, recognisable by the "(Clone)" in their names.
        templates.SetActive(false);
        (Spawn.Bmwe30, Spawn.Mitsubishi, Spawn.SkodaFerat, Spawn.BmwM6) = (made[0].SceneObject, made[1].SceneObject, made[2].SceneObject, made[3].SceneObject);
        for (int i = 0; i < 5; i++)
        {
            // Slots differ in X, Z and yaw, so a car in the wrong one is noticed: position3 has i
            // = 2 and lies at (20, 0, -10) with a yaw of 20 degrees.
            var slot = new SceneObject("position" + (i + 1));
            slot.Transform.Position = new Vector3(i * 10f, 0f, -i * 5f);
            slot.Transform.Rotation = MathX.Euler(new Vector3(0f, i * 10f, 0f));
            Slots.Add(slot.Transform);
        }
        (Spawn.position1, Spawn.position2, Spawn.position3, Spawn.position4, Spawn.position5) = (Slots[0], Slots[1], Slots[2], Slots[3], Slots[4]);
        // The null parent makes this the one car without a TriggerDisable. It is parked at (100,
        // 0, 100), away from all slots, so a test can tell whether it was moved to the grid.
        Player = Car("Vaz_Car", null, "Player");
        Player.Transform.Position = new Vector3(100f, 0f, 100f);
        foreach (var (name, fitted) in new[] { ("FL", 1), ("FR", 1), ("RR", 0), ("RL", 1) })
        {
            var w = new SceneObject("WheelCollider_" + name, Player.Transform).AddComponent<VehicleWheel>();
            w.ActiveInt = fitted;
            // All wheels start disabled, fitted or not, so a test can see which ones the start of
            // the race enables.
            w.Enabled = false;
            Wheels.Add(w);
        }
        (Player.FrontLeftWheel, Player.FrontRightWheel, Player.RearRightWheel, Player.RearLeftWheel) = (Wheels[0], Wheels[1], Wheels[2], Wheels[3]);
        // ActiveVehicle is static, so it has to be pointed at this scene's car each time rather
        // than keep one from an earlier test.
        VehicleController.ActiveVehicle = Player;
        Spawn.PlayerCar = Player.Transform;
        for (int i = 0; i < 4; i++)
        {
            Cubes.Add(new SceneObject("WheelCube" + i));
        }
        Spawn.WheelCube.AddRange(Cubes);
        StartCamera = new SceneObject("StartCamera").Transform;
        Spawn.CmaeraAnim = StartCamera;
        for (int i = 0; i < 3; i++)
        {
            var shot = new SceneObject("CameraPos" + (i + 1)).Transform;
            // The shots lie at (0, 5, 0), (0, 6, -20) and (0, 7, -40), so each camera cut can be
            // told from the others by position.
            shot.Position = new Vector3(0f, 5f + i, -20f * i);
            Shots.Add(shot);
        }
        (Spawn.CameraPos1, Spawn.CameraPos2, Spawn.CameraPos3) = (Shots[0], Shots[1], Shots[2]);
        DrivingCamera = new SceneObject("CarCamera");
        // The driving camera and canvas start inactive, so their later activation can be credited
        // to the end of the count.
        DrivingCamera.SetActive(false);
        DrivingCanvas = new SceneObject("DrivingCanvas");
        DrivingCanvas.SetActive(false);
        (Spawn.DrivingCamera, Spawn.DrivingCanvas, Spawn.TimeText) = (DrivingCamera, DrivingCanvas, Count);
        // The number only selects which Spawn field receives the marker; its order is independent
        // of TemplateNames.
        foreach (var (name, field) in new[] { ("BmwM6Wayp", 0), ("BmwE30Wayp", 1), ("SkodaWayp", 2), ("MitsubishiWayp", 3) })
        {
            var marker = new SceneObject(name);
            switch (field)
            {
                case 0: Spawn.BmwM6Wayp = marker; break;
                case 1: Spawn.BmwE30Wayp = marker; break;
                case 2: Spawn.SkodaWayp = marker; break;
                default: Spawn.MitsubishiWayp = marker; break;
            }
        }
        // The finish must be built before the checkpoints, because each one takes a reference to
        // it; the other way round, Finish would still be null.
        BuildFinish(canvas);
        for (int i = 0; i < checkpoints; i++)
        {
            NewCheckpoint();
        }
    }

    private void BuildFinish(Canvas canvas)
    {
        var finish = new SceneObject("FinalTrigger");
        Finish = finish.AddComponent<FinalTrigger>();
        ResultCanvas = new SceneObject("ResultCanvas", canvas.Transform);
        EarnText = UiBuilder.CreateLabel(ResultCanvas.Transform, "EarnText", "", Vector2.Zero, new Vector2(100, 40));
        ModeText = UiBuilder.CreateLabel(ResultCanvas.Transform, "ModeText", "", Vector2.Zero, new Vector2(100, 40));
        StText = UiBuilder.CreateLabel(ResultCanvas.Transform, "StText", "", Vector2.Zero, new Vector2(100, 40));
        Labels = ResultCanvas.AddComponent<EarnRacing>();
        (Labels.ModeText, Labels.StText) = (ModeText, StText);
        ResultCamera = new SceneObject("ResultCamera");
        (Finish.EarnText, Finish.Camera, Finish.Canvas, Finish.DefaultCamera, Finish.DefaultCanvas, Finish.mon) = (EarnText, ResultCamera, ResultCanvas, DrivingCamera, DrivingCanvas, Wallet);
        // The result objects and the finish are switched off only after their components are
        // wired. The checkpoints still hold the finish object and can activate it later.
        ResultCamera.SetActive(false);
        ResultCanvas.SetActive(false);
        finish.SetActive(false);
    }

    /// <summary>
    /// A parent marks the car as an opponent template, which gets the TriggerDisable that tracks
    /// its progress; the player's car passes null and gets none. Gravity is off so cars keep their
    /// exact slot positions.
    /// </summary>
    private static VehicleController Car(string name, Transform? parent, string tag)
    {
        var root = new SceneObject(name, parent) { Tag = tag };
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        root.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 1.2f, 4.2f);
        var car = root.AddComponent<VehicleController>();
        // 999 matches none of the torques expected in the grid tests, so an opponent whose torque
        // was never set is caught.
        car.MaxEngineTorque = 999f;
        if (parent != null)
        {
            root.AddComponent<TriggerDisable>();
        }
        return car;
    }
}
