using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

public sealed partial class VehicleController
{
    // Desktop controls: W/S or Up/Down gas and brake, A/D or Left/Right steer, Space handbrake,
    // gamepad triggers and left stick; the on-screen controls add to them while shown.
    private void ReadPlayerInputs()
    {
        float gas = Input.GetKey(Key.W) || Input.GetKey(Key.Up) ? 1f : 0f;
        float brake = Input.GetKey(Key.S) || Input.GetKey(Key.Down) ? 1f : 0f;
        float steer = (Input.GetKey(Key.D) || Input.GetKey(Key.Right) ? 1f : 0f) - (Input.GetKey(Key.A) || Input.GetKey(Key.Left) ? 1f : 0f);
        bool handbrake = Input.GetKey(Key.Space) || Input.GetGamepadButton(GamepadButton.South);

        gas = Math.Max(gas, Input.GetGamepadAxis(GamepadAxis.RightTrigger));
        brake = Math.Max(brake, Input.GetGamepadAxis(GamepadAxis.LeftTrigger));
        float stick = Input.GetGamepadAxis(GamepadAxis.LeftX);
        if (MathF.Abs(stick) > 0.15f)
        {
            steer += stick;
        }
        if (VehicleSettings.OnScreenControls)
        {
            gas = Math.Max(gas, VehicleInputs.Gas);
            brake = Math.Max(brake, VehicleInputs.Brake);
            steer += VehicleInputs.Steer;
            handbrake |= VehicleInputs.Handbrake;
        }
        ThrottleInput = Math.Clamp(gas, 0f, 1f);
        BrakeInput = Math.Clamp(brake, 0f, 1f);
        SteerInput = Math.Clamp(steer, -1f, 1f);
        HandbrakeInput = handbrake;
    }
}
