using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>The switches in a car: lights, the quad bike's drive mode, the parking brake lever.</summary>
public sealed class CarSwitches
{
    /// <summary>Lever angle with the parking brake on; the car is out of the player's control then.</summary>
    public const float BrakeLeverOnAngle = -33f;

    /// <summary>The dashboard light switch's local angles for light modes 0, 1 and 2.</summary>
    private static readonly Vector3[] _lightSwitchAngles =
    [
        new(4.03f, -19.458f, 5.334f),
        new(28.71f, -19.458f, 5.334f),
        new(62.3f, -19.458f, 5.334f),
    ];

    private static readonly Vector3 _rearDriveSwitchAngles = new(0.209436f, 0.1178607f, -0.081f);

    private static readonly Vector3 _allWheelSwitchAngles = new(0.209436f, 0.1178607f, -0.077f);

    private readonly InteractionContext _c;

    public CarSwitches(InteractionContext context) => _c = context;

    public DashboardLightsButton? CarLightsButton;
    public Transform? QuadLightButton;
    public Transform? FourWDButton;
    public int BrakeCheck;
    public int indexChoice;

    /// <summary>The interaction key on the light switch, and the car's light button: steps the light mode and turns the switch to show it.</summary>
    public void CarLightsSwitch()
    {
        if (CarLightsButton == null)
        {
            return;
        }
        CarLightsButton.Click();
        int mode = CarLightsButton.LightMode;
        if (QuadLightButton != null && mode >= 0 && mode < _lightSwitchAngles.Length)
        {
            QuadLightButton.LocalEulerAngles = _lightSwitchAngles[mode];
        }
    }

    /// <summary>Rear-wheel or all-wheel drive; the switch shows the mode only when there is a car to switch.</summary>
    public void QuadDriveModeSwitch()
    {
        var car = VehicleController.ActiveVehicle;
        if (car == null)
        {
            return;
        }
        if (indexChoice != 0)
        {
            car.DriveType = WheelDrive.Rear;
            SetLocalAngles(FourWDButton, _rearDriveSwitchAngles);
            indexChoice = 0;
        }
        else
        {
            car.DriveType = WheelDrive.All;
            SetLocalAngles(FourWDButton, _allWheelSwitchAngles);
            indexChoice = 1;
        }
    }

    /// <summary>The lever under the crosshair; pulled up, the car cannot be driven.</summary>
    public void ParkingBrake()
    {
        bool wasOn = BrakeCheck != 0;
        var lever = _c.selectObject?.Transform;
        if (lever != null)
        {
            lever.LocalEulerAngles = wasOn ? Vector3.Zero : new Vector3(BrakeLeverOnAngle, 0f, 0f);
        }
        if (VehicleController.ActiveVehicle is { } car)
        {
            car.CanControl = wasOn;
        }
        BrakeCheck = wasOn ? 0 : 1;
    }

    private static void SetLocalAngles(Transform? t, Vector3 angles)
    {
        if (t != null)
        {
            t.LocalEulerAngles = angles;
        }
    }
}
