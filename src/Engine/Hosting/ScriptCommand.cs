namespace Wrenchtown.Engine;

/// <summary>One timed line of an <see cref="InputScript"/>.</summary>
/// <param name="Frame">The frame it happens before (1 is the first frame).</param>
/// <param name="Action">What it does.</param>
/// <param name="Key">The key of tap, press and release.</param>
/// <param name="X">Mouse x (pixels from the left), delta x, or scroll amount; NaN for "where the pointer is".</param>
/// <param name="Y">Mouse y (pixels from the bottom) or delta y.</param>
/// <param name="Text">Typed text or the screenshot file.</param>
/// <param name="Button">The mouse button of click, mousedown and mouseup.</param>
public sealed record ScriptCommand(long Frame, ScriptAction Action, Key Key = Key.None, float X = 0f, float Y = 0f, string? Text = null, MouseButton Button = MouseButton.Left);
