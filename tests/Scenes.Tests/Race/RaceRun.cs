using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes.Tests.Race;

/// <summary>The real race track on a fresh data folder, entered with the race menu's keys already stored.</summary>
internal sealed class RaceRun : IDisposable
{
    private readonly string _dataDir = GameHost.NewDataDir();

    public RaceRun(int format, int difficulty, Action<GameHost>? before = null)
    {
        Host = GameHost.Start(GameScenes.All(), 0, _dataDir);
        Host.FrameTime = 1f / 50f;
        Host.Prefs.SetInt(RaceKeys.RacingMode, format);
        Host.Prefs.SetInt(RaceKeys.RacingDifficult, difficulty);
        for (int place = 1; place <= 5; place++)
        {
            Host.Prefs.SetInt(RaceKeys.Prize(Math.Clamp(difficulty, 1, 4), place), 1000 * (6 - place));
        }
        before?.Invoke(Host);
        SceneManager.LoadScene(RaceTrackScene.BuildIndex);
        Host.Step(2);
        Spawn = SceneProbe.Root("SpawnCars").GetComponent<SpawnCars>()!;
        Finish = SceneProbe.Named("FinalTrigger").Single().GetComponent<FinalTrigger>()!;
        Car = VehicleController.ActiveVehicle!;
    }

    public GameHost Host { get; }

    public SpawnCars Spawn { get; }

    public FinalTrigger Finish { get; }

    public VehicleController Car { get; }

    public static List<Vector3> Lane(float offset) => RaceTrackPlan.Lane(offset).Select(p => new Vector3(p.X, RaceTrackPlan.RoadY, p.Y)).ToList();

    /// <summary>Puts a computer driver in the player's seat on a lane of its own, at a pace a fair driver keeps.</summary>
    public AIDriver DrivePlayer(float lane, float top, float lateral, float braking) => Drive(Car, lane, top, lateral, braking);

    /// <summary>Lets the race car's own computer driver, kept for the development autopilot, drive it on a lane and pace of ours.</summary>
    public static AIDriver Drive(VehicleController car, float lane, float top, float lateral, float braking)
    {
        var ai = car.GetComponent<AIDriver>()!;
        car.GetComponent<RacePace>()!.Enabled = false;
        ai.Enabled = true;
        ai.Path = Lane(lane);
        ai.Loop = false;
        ai.LateralAcceleration = lateral;
        ai.PlannedDeceleration = braking;
        ai.AvoidVehicles = false;
        var plan = RacePace.Plan(ai.Path, top, lateral, braking);
        ai.TargetSpeed = plan[0];
        car.SceneObject.AddComponent(new PlanFollower { Driver = ai, Plan = plan });
        return ai;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Keeps a driver's cruising speed to a planned profile, as the opponents' pace does.</summary>
    private sealed class PlanFollower : Behaviour
    {
        public AIDriver? Driver;
        public float[] Plan = [];

        public override void FixedUpdate()
        {
            if (Driver != null)
            {
                Driver.TargetSpeed = Plan[Math.Clamp(Driver.CurrentPoint, 0, Plan.Length - 1)];
            }
        }
    }
}
