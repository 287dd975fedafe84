using RlButton = Raylib_cs.GamepadButton;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Gamepad buttons in Raylib's layout, and the keyboard keys each one also holds, so that every
/// action the game reads from the keyboard can be done from a pad: A jumps or handbrakes (Space),
/// X interacts (E), Y drops (Q), B is F, Start is Esc, Back frees the cursor (Tab), the d-pad is
/// the arrow keys, the left stick click runs (Shift). The right shoulder is the ignition (I) and the
/// tool's swing (R), the left shoulder changes the driving camera (C), the right stick click is the
/// lights (L). The triggers hold W (right) and S (left). A button may hold more than one key: each
/// is read only where it means something.
/// </summary>
internal static class GamepadMap
{
    public static readonly (GamepadButton Button, RlButton Raylib, Key Key)[] Buttons =
    [
        (GamepadButton.South, RlButton.RightFaceDown, Key.Space),
        (GamepadButton.East, RlButton.RightFaceRight, Key.F),
        (GamepadButton.West, RlButton.RightFaceLeft, Key.E),
        (GamepadButton.North, RlButton.RightFaceUp, Key.Q),
        (GamepadButton.LeftShoulder, RlButton.LeftTrigger1, Key.C),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1, Key.I),
        (GamepadButton.RightShoulder, RlButton.RightTrigger1, Key.R),
        (GamepadButton.Select, RlButton.MiddleLeft, Key.Tab),
        (GamepadButton.Start, RlButton.MiddleRight, Key.Escape),
        (GamepadButton.LeftStick, RlButton.LeftThumb, Key.LeftShift),
        (GamepadButton.RightStick, RlButton.RightThumb, Key.L),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp, Key.Up),
        (GamepadButton.DpadDown, RlButton.LeftFaceDown, Key.Down),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft, Key.Left),
        (GamepadButton.DpadRight, RlButton.LeftFaceRight, Key.Right),
    ];

    /// <summary>How far a trigger (0..1) must be pulled to hold its key.</summary>
    public const float TriggerKeyThreshold = 0.5f;
}
