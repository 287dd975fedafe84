/*
 * Builds the grid in Start and gives out control later, from the Count routine. Start reads the
 * stored format and difficulty, gets a torque for them from RaceTable and has Grid call Spawn for
 * the opponents, which idle without control and are entered in CarsTrigger. Count steps timer,
 * cuts the camera through Shot and at ReleaseAt calls Release, which works through CarsTrigger and
 * the active vehicle. RaceTrigger2 reads the four car fields to compare the opponents' passes with
 * the player's.
 */
using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Racing;

/// <summary>
/// The race scene's start: copies the opponents of the chosen format onto the grid with their engine
/// torque, puts the player's car on its slot, runs the count with its camera cuts and releases the cars.
/// </summary>
public sealed class SpawnCars : Behaviour
{
    public const float FirstWait = 2f;
    public const float CountStep = 1.3f;
    public const int CountTo = 4;
    public const int ReleaseAt = 3;

    public SceneObject? Bmwe30, Mitsubishi, SkodaFerat, BmwM6;
    /// <summary>
    /// Grid fills these with the spawned copies, not the templates above; a car that could not be
    /// spawned is null, which Mark and RaceTrigger2 skip.
    /// </summary>
    public VehicleController? Bmwe30C, MitsubishiC, SkodaC, BmwM6C;
    public int checkMode, checkDifficult;
    public Transform? position1, position2, position3, position4, position5;
    public Transform? PlayerCar;
    public Transform? CmaeraAnim;
    public Transform? CameraPos1, CameraPos2, CameraPos3;
    public Text? TimeText;
    public int timer;
    public AudioClip? Clip;
    public AudioSource? Source;
    public SceneObject? DrivingCamera, DrivingCanvas;
    public List<SceneObject> WheelCube = new();
    public List<VehicleController> CarsTrigger = new();
    public List<TriggerDisable> CarsTrigger2 = new();
    public SceneObject? BmwM6Wayp, BmwE30Wayp, SkodaWayp, MitsubishiWayp;

    /// <summary>The cars have been let go.</summary>
    public bool Released { get; private set; }

    public override void Start()
    {
        checkMode = PreferencesStore.GetInt(RaceKeys.RacingMode);
        checkDifficult = PreferencesStore.GetInt(RaceKeys.RacingDifficult);
        // Count begins with a wait of FirstWait, so the grid below is complete before any car is
        // released.
        StartRoutine(Count());
        float torque = RaceTable.Torque(checkMode, checkDifficult);
        Transform? playerSlot = null;
        // Torque is 0 for a format outside 1 to 3 or a difficulty outside 1 to 4; then no
        // opponents appear and the player's car stays where it is, but the count still runs.
        // Format 2 with difficulty 3 gives 320.
        if (torque > 0f)
        {
            playerSlot = Grid(torque);
        }
        if (PlayerCar != null && playerSlot != null)
        {
            PlayerCar.SetPositionAndRotation(playerSlot.Position, playerSlot.Rotation);
        }
        // Marking has to follow Grid, which sets the car fields; a marker whose car is null is
        // left where it was.
        Mark(BmwM6C, BmwM6Wayp);
        Mark(Bmwe30C, BmwE30Wayp);
        Mark(SkodaC, SkodaWayp);
        Mark(MitsubishiC, MitsubishiWayp);
    }

    // The opponents of the format, in the order they are entered; returns the player's slot.
    private Transform? Grid(float torque)
    {
        switch (checkMode)
        {
            case 1:
                switch (checkDifficult)
                {
                    case 1: Bmwe30C = Spawn(Bmwe30, position1, torque); break;
                    case 2: MitsubishiC = Spawn(Mitsubishi, position1, torque); break;
                    case 3: SkodaC = Spawn(SkodaFerat, position1, torque); break;
                    // Only difficulty 4 gets here, because Start calls Grid only for codes that
                    // RaceTable knows; in the same way the outer default is format 3.
                    default: BmwM6C = Spawn(BmwM6, position1, torque); break;
                }
                return position2;
            case 2:
                Bmwe30C = Spawn(Bmwe30, position1, torque);
                SkodaC = Spawn(SkodaFerat, position2, torque);
                MitsubishiC = Spawn(Mitsubishi, position3, torque);
                return position4;
            default:
                Bmwe30C = Spawn(Bmwe30, position1, torque);
                SkodaC = Spawn(SkodaFerat, position2, torque);
                MitsubishiC = Spawn(Mitsubishi, position3, torque);
                BmwM6C = Spawn(BmwM6, position4, torque);
                return position5;
        }
    }

    private VehicleController? Spawn(SceneObject? template, Transform? slot, float torque)
    {
        if (template == null || slot == null)
        {
            return null;
        }
        var copy = SceneObject.Instantiate(template, slot.Position, slot.Rotation);
        copy.SetActive(true);
        var car = copy.GetComponent<VehicleController>();
        if (car == null)
        {
            return null;
        }
        car.MaxEngineTorque = torque;
        car.CanControl = false;
        // Engines idle on the grid; the count gives control.
        car.StartEngine();
        CarsTrigger.Add(car);
        // The checkpoints look for this component on the car; without it RaceTriggerAI logs an
        // error and counts no pass.
        var progress = copy.GetComponent<TriggerDisable>() ?? copy.AddComponent<TriggerDisable>();
        CarsTrigger2.Add(progress);
        return car;
    }

    private static void Mark(VehicleController? car, SceneObject? marker)
    {
        if (car == null || marker == null)
        {
            return;
        }
        // Parenting makes the marker travel with the car; setting the pose afterwards removes any
        // offset it had before.
        marker.Transform.SetParent(car.Transform, true);
        marker.Transform.SetPositionAndRotation(car.Transform.Position, car.Transform.Rotation);
    }

    private IEnumerator Count()
    {
        yield return Wait.Seconds(FirstWait);
        // From a timer of 0, the numbers 1 to 4 appear about 2, 3.3, 4.6 and 5.9 seconds in, and
        // the cars are let go at 3, so 4 is shown with the race already running.
        while (timer < CountTo)
        {
            timer++;
            if (TimeText != null)
            {
                TimeText.Value = timer.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            switch (timer)
            {
                case 1:
                    if (Source != null && Clip != null)
                    {
                        Source.PlayOneShot(Clip);
                    }
                    Shot(CameraPos1);
                    break;
                case 2:
                    Shot(CameraPos2);
                    break;
                case ReleaseAt:
                    Shot(CameraPos3);
                    Release();
                    break;
            }
            yield return Wait.Seconds(CountStep);
            if (TimeText != null)
            {
                // Before the last step the next number replaces this at once; only the blank after
                // 4 stays on screen.
                TimeText.Value = "";
            }
        }
    }

    private void Shot(Transform? at)
    {
        if (CmaeraAnim != null && at != null)
        {
            CmaeraAnim.SetPositionAndRotation(at.Position, at.Rotation);
        }
    }

    private void Release()
    {
        DrivingCanvas?.SetActive(true);
        DrivingCamera?.SetActive(true);
        CmaeraAnim?.SceneObject.SetActive(false);
        PlayerCar?.GetComponent<VehicleController>()?.StartEngine();
        foreach (var cube in WheelCube)
        {
            cube?.SetActive(false);
        }
        // CarsTrigger holds just the cars Spawn completed, so this loop serves all formats without
        // looking at checkMode.
        foreach (var car in CarsTrigger)
        {
            if (car != null)
            {
                car.CanControl = true;
            }
        }
        // Control goes to the active vehicle, while the engine started above is that of PlayerCar;
        // with no active vehicle only the opponents are given control.
        var player = VehicleController.ActiveVehicle;
        if (player != null)
        {
            player.CanControl = true;
            foreach (var wheel in new[] { player.FrontLeftWheel, player.FrontRightWheel, player.RearRightWheel, player.RearLeftWheel })
            {
                // Wheels with another ActiveInt are left as they are, matching RaceCarLoad, which
                // shows a wheel's model only when ActiveInt is 1.
                if (wheel != null && wheel.ActiveInt == 1)
                {
                    wheel.Enabled = true;
                }
            }
        }
        Released = true;
    }
}
