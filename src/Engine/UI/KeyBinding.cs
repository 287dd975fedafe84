namespace Wrenchtown.Engine;

/// <summary>
/// The key (and optionally a gamepad button) that presses a control. It works only while the control
/// is shown and interactable; going down presses and clicks, coming up releases.
/// </summary>
public sealed record KeyBinding(Key Key, GamepadButton? Gamepad = null)
{
    /// <summary>The hint the control shows, e.g. "[F]"; empty when no key is bound.</summary>
    public string HintText => Key == Key.None ? "" : "[" + KeyName(Key) + "]";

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
        _ => key.ToString(),
    };
}
