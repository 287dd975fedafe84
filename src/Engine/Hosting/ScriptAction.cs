namespace Wrenchtown.Engine;

/// <summary>What one line of an <see cref="InputScript"/> does.</summary>
public enum ScriptAction
{
    Tap,
    Press,
    Release,
    MouseMove,
    MousePosition,
    Click,
    MouseDown,
    MouseUp,
    Scroll,
    Type,
    Screenshot,
    Quit,
}
