namespace Wrenchtown.Engine;

/// <summary>Gamepad axes: sticks in -1..1 (up and right positive), triggers in 0..1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
