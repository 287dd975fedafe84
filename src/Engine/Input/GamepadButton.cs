namespace Wrenchtown.Engine;

/// <summary>Gamepad buttons in a controller-neutral layout.</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Select, Start,
    LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
