using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>The cockpit: gas, brake and clutch pedals and the gear lever follow the pedals and the car's gear.</summary>
public sealed class GearBox : Behaviour
{
    /// <summary>How far a pedal goes down, degrees about its x axis.</summary>
    public const float PedalTravel = 15f;

    /// <summary>Seconds the lever takes from one gate to the next.</summary>
    public const float LeverShiftSeconds = 0.15f;

    public static readonly Vector3 RestPose = new(0f, 180f, 0f);

    public Animator? anim;
    public Transform? sceplenie;
    public Transform? GasObj;
    public Transform? BrakeObj;
    public Button? gas;
    public Button? brake;
    public string GearLabel = GearLabels.Neutral;
    public int check;
    public float Chekcer4;

    /// <summary>The car these pedals belong to: they move only while it is the one being driven. None: any car.</summary>
    public VehicleController? Car;

    private bool _releasing;

    public override void Update()
    {
        bool own = Car == null || Car == VehicleController.ActiveVehicle;
        bool gasDown = own && PedalPress.Gas(gas);
        Press(GasObj, gasDown);
        Press(BrakeObj, own && PedalPress.Brake(brake));
        if (sceplenie != null)
        {
            Chekcer4 = sceplenie.LocalEulerAngles.X;
        }
        if (own && VehicleController.ActiveVehicle is { } car)
        {
            GearLabel = GearLabels.Of(car);
            check = car.CurrentGear;
        }
        if (GearLabels.LeverState(GearLabel) is not { } state)
        {
            return;
        }
        if (gasDown && sceplenie != null)
        {
            if (Chekcer4 < PedalTravel)
            {
                sceplenie.Rotate(Vector3.UnitX, 1f);
            }
            else if (!_releasing)
            {
                // One release at a time: the pedal stays down for a frame or thirty while it waits.
                _releasing = true;
                StartRoutine(ReleaseClutch());
            }
        }
        // The lever glides into its gate rather than jumping; a state already playing or being entered is left alone.
        if (anim != null && !anim.IsInState(state) && anim.GetNextStateName() != state)
        {
            anim.CrossFade(state, LeverShiftSeconds);
        }
    }

    private static void Press(Transform? pedal, bool down)
    {
        if (pedal == null)
        {
            return;
        }
        if (!down)
        {
            pedal.LocalEulerAngles = RestPose;
            return;
        }
        if (pedal.LocalEulerAngles.X < PedalTravel)
        {
            pedal.Rotate(Vector3.UnitX, 1f);
        }
    }

    private IEnumerator ReleaseClutch()
    {
        yield return Wait.Seconds(0.5f);
        _releasing = false;
        if (sceplenie != null)
        {
            sceplenie.LocalEulerAngles = RestPose;
        }
    }
}
