using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The service station's trigger volume. The player's car driving in is parked by the arrival
/// sequence and the service panel opens; <see cref="Back"/> plays the departure and hands the car back.
/// </summary>
public sealed class ServiceTrigger : Behaviour
{
    public const string OnParameter = "ON";
    public const float ArrivalSeconds = 2.55f;
    public const float GasOffSeconds = 0.3f;
    public const float DepartureSeconds = 4.35f;

    public Animator? anim;
    public Animator? anim2;
    public SceneObject? DrivingCanvas;
    public SceneObject? DrivingCamera;
    public Transform? SpawnPoint;
    public Transform? SpawnPoint2;
    public SceneObject? OnService;
    public AudioSource? source;
    public EngineRepairScript? Valuev;
    public List<ColorPicker> ColorScripts = new();

    /// <summary>The condition whose wear restarts on departure when the car itself has none.</summary>
    public EngineRepair? corot;

    /// <summary>Where the station is in a visit.</summary>
    public ServiceState State { get; private set; }

    public override void OnTriggerEnter(Collider other)
    {
        var vehicle = VehicleController.ActiveVehicle;
        // Only the player's own car starts a visit, and only one visit at a time: another car
        // pushed in, or a second collider of the parked car, must not teleport anything.
        if (State != ServiceState.Idle || vehicle == null || !other.CompareTag("Car")
            || other.GetComponentInParent<VehicleController>() != vehicle)
        {
            return;
        }
        State = ServiceState.Parking;
        // Stop it while it is still dynamic: a kinematic body ignores velocity writes.
        vehicle.Speed = 0f;
        vehicle.Rigidbody.IsKinematic = true;
        ShowAnimator(anim, true);
        ShowAnimator(anim2, false);
        anim?.SetBool(OnParameter, true);
        anim2?.SetBool(OnParameter, false);
        DrivingCanvas?.SetActive(false);
        DrivingCamera?.SetActive(false);
        MoveTo(vehicle, SpawnPoint);
        vehicle.CanControl = false;
        StartRoutine(Stop());
    }

    /// <summary>The panel's exit: plays the departure and gives the car back.</summary>
    public void Back()
    {
        ShowAnimator(anim, false);
        ShowAnimator(anim2, true);
        anim?.SetBool(OnParameter, false);
        anim2?.SetBool(OnParameter, true);
        State = ServiceState.Leaving;
        StartRoutine(Stop2());
        OnService?.SetActive(false);
    }

    /// <summary>Switches off every colour picker at the station.</summary>
    public void ColorScrEnab()
    {
        foreach (var picker in ColorScripts)
        {
            if (picker != null)
            {
                picker.Enabled = false;
            }
        }
    }

    public override void OnDisable()
    {
        // Deactivating the station ends its routines, and with them the visit.
        if (!SceneObject.ActiveInHierarchy)
        {
            State = ServiceState.Idle;
        }
    }

    private IEnumerator Stop()
    {
        yield return Wait.Seconds(ArrivalSeconds);
        ShowAnimator(anim, false);
        OnService?.SetActive(true);
        var vehicle = VehicleController.ActiveVehicle;
        if (vehicle != null)
        {
            vehicle.Rigidbody.IsKinematic = false;
            vehicle.Speed = 0f;
        }
        DrivingCanvas?.SetActive(true);
        StartRoutine(OffGas());
        source?.Stop();
        State = ServiceState.PanelOpen;
        Valuev?.check();
    }

    private IEnumerator OffGas()
    {
        yield return Wait.Seconds(GasOffSeconds);
        DrivingCanvas?.SetActive(false);
        var vehicle = VehicleController.ActiveVehicle;
        if (vehicle != null)
        {
            vehicle.Speed = 0f;
        }
    }

    private IEnumerator Stop2()
    {
        yield return Wait.Seconds(DepartureSeconds);
        ShowAnimator(anim2, false);
        var vehicle = VehicleController.ActiveVehicle;
        if (vehicle != null)
        {
            MoveTo(vehicle, SpawnPoint2);
        }
        DrivingCanvas?.SetActive(true);
        DrivingCamera?.SetActive(true);
        if (vehicle != null)
        {
            vehicle.CanControl = true;
        }
        // The serviced car wears again; the scene's condition stands in when the car carries none.
        var wear = vehicle?.GetComponent<EngineRepair>() ?? corot;
        if (wear != null)
        {
            StartRoutine(wear.corot());
        }
        source?.Play();
        State = ServiceState.Idle;
    }

    private static void ShowAnimator(Animator? animator, bool shown) => animator?.SceneObject.SetActive(shown);

    private static void MoveTo(VehicleController vehicle, Transform? point)
    {
        if (point != null)
        {
            vehicle.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        }
    }
}
