using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The keyboard actions the controls screen lets the player move, each by the game's own key and its name.
/// One key may serve several places (E uses and fits, Q puts down and lets go): they move together, and
/// every button's hint follows.
/// </summary>
public static class ControlActions
{
    public static readonly (Key Key, string Name)[] All =
    [
        (Key.W, "Forward · gas"),
        (Key.S, "Backward · brake"),
        (Key.A, "Left · steer"),
        (Key.D, "Right · steer"),
        (Key.LeftShift, "Run · launch"),
        (Key.Space, "Jump · handbrake"),
        (Key.E, "Use · fit a part"),
        (Key.Q, "Put down · let go"),
        (Key.F, "Get in · get out"),
        (Key.U, "Eat · drink · pour"),
        (Key.R, "Swing the tool"),
        (Key.O, "Open doors"),
        (Key.I, "Ignition"),
        (Key.K, "Cancel start"),
        (Key.L, "Lights"),
        (Key.C, "Camera"),
        (Key.T, "Tow home"),
        (Key.P, "Phone"),
        (Key.Y, "Pull the cord · furnish"),
        (Key.B, "Close a screen"),
        (Key.Tab, "Free the cursor"),
        (Key.M, "Hide driving buttons"),
        (Key.N, "Show driving buttons"),
        (Key.KeypadPlus, "Map zoom in"),
        (Key.KeypadMinus, "Map zoom out"),
    ];
}
