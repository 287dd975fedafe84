using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>
/// Gas and brake held together spin the driven wheels (the ground's forward grip all but goes); the
/// launch button gives a short torque boost from a standstill or in reverse. Writes the gear readout.
/// </summary>
public sealed class Burnout : Behaviour
{
    /// <summary>Forward grip of the ground during a burnout.</summary>
    public const float SpinStiffness = 0.01f;

    /// <summary>Engine torque of a launch.</summary>
    public const float LaunchTorque = 888f;

    /// <summary>Seconds a launch lasts.</summary>
    public const float LaunchSeconds = 1.5f;

    /// <summary>The final drive a launch leaves behind.</summary>
    public const float LaunchFinalRatio = 3.23f;

    public Behaviour? controller;
    public int Index;
    public float BaseStiff = 1.3f;
    public float GrassStiff = 1.1f;
    public Text? GearLabel;
    public float DefaultTorque;

    private VehicleController? _boosted;

    /// <summary>A launch is under way and its torque has not been given back yet.</summary>
    public bool Boosting => _boosted != null;

    public override void Start() => SetGrip(BaseStiff, GrassStiff);

    public override void Update()
    {
        if (GearLabel != null && VehicleController.ActiveVehicle is { } car)
        {
            GearLabel.Value = GearLabels.Of(car);
        }
    }

    public void OnGas() => PedalDown();

    public void OnBrake() => PedalDown();

    public void OffGas() => PedalUp();

    public void OffBrake() => PedalUp();

    public void DynamicBurnout()
    {
        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        bool launch = GearLabel?.Value == GearLabels.Reverse || car.Speed < 2f;
        // A launch on top of a launch keeps the torque remembered before the first: remembering the boosted
        // torque would make the boost for good.
        if (launch && _boosted == null)
        {
            DefaultTorque = car.MaxEngineTorque;
            car.MaxEngineTorque = LaunchTorque;
            _boosted = car;
        }
        StartRoutine(Restore(car));
    }

    public void DynamicBurnoutOFF() => GiveBack();

    private void PedalDown()
    {
        Index++;
        if (Index == 2)
        {
            SetGrip(SpinStiffness, SpinStiffness);
            SetController(false);
        }
    }

    private void PedalUp()
    {
        Index = Math.Max(Index - 1, 0);
        SetGrip(BaseStiff, GrassStiff);
        SetController(true);
    }

    private IEnumerator Restore(VehicleController car)
    {
        yield return Wait.Seconds(LaunchSeconds);
        GiveBack();
        car.FinalRatio = LaunchFinalRatio;
    }

    // Only a boost still in force is given back: a restore with no launch behind it (at speed, or after the
    // launch button was let go) would otherwise throw away whatever torque the car has been given since.
    private void GiveBack()
    {
        if (_boosted != null)
        {
            _boosted.MaxEngineTorque = DefaultTorque;
            _boosted = null;
        }
    }

    private void SetController(bool on)
    {
        if (controller != null)
        {
            controller.Enabled = on;
        }
    }

    private static void SetGrip(float ground, float grass)
    {
        var table = VehicleSettings.GroundMaterials;
        if (table.Count > 0)
        {
            table[0].ForwardStiffness = ground;
        }
        if (table.Count > 1)
        {
            table[1].ForwardStiffness = grass;
        }
    }
}
