namespace Wrenchtown.Engine;

/// <summary>
/// The key (and optionally a gamepad button) that presses a control. It works only while the control
/// is shown and interactable; going down presses and clicks, coming up releases.
/// </summary>
public sealed record KeyBinding(Key Key, GamepadButton? Gamepad = null)
{
    /// <summary>
    /// The hint the control shows, e.g. "[F]", or "[2 · Y]" with a gamepad button; empty when neither is bound.
    /// It names the keyboard key the player has bound to <see cref="Key"/>.
    /// </summary>
    public string HintText => (Key, Gamepad) switch
    {
        (Key.None, null) => "",
        (Key.None, { } g) => "[" + PadName(g) + "]",
        (_, null) => "[" + BoundName(Key) + "]",
        (_, { } g) => "[" + BoundName(Key) + " · " + PadName(g) + "]",
    };

    /// <summary>The printable name of the keyboard key the current run's player presses for the game's <paramref name="key"/>.</summary>
    public static string BoundName(Key key) => KeyName(GameRuntime.Current?.Input.Keys.PhysicalOf(key) ?? key);

    /// <summary>A gamepad button's name as printed on common pads: "A", "B", "X", "Y", "LB", "Start".</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.Select => "Back",
        GamepadButton.Start => "Start",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DpadUp => "D↑",
        GamepadButton.DpadDown => "D↓",
        GamepadButton.DpadLeft => "D←",
        GamepadButton.DpadRight => "D→",
        _ => button.ToString(),
    };

    /// <summary>A short printable name of a key: "F", "1", "Space", "Esc", "↑".</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1),
        Key.Escape => "Esc",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.KeypadPlus => "Num +",
        Key.KeypadMinus => "Num -",
        _ => key.ToString(),
    };
}
