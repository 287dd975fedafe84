/*
 * Drives buttons by feeding key, gamepad or mouse input to the host and stepping frames, so that
 * UiSystem handles it as it would a player's. Press, Hold and ReleaseHold pick the input alike:
 * the bound key, else the bound gamepad button, else the left mouse button. Press and Hold reject
 * a hidden or non-interactable button before sending input, then check that it reacted and throw
 * if not. Input pressed by Hold stays down until ReleaseHold.
 */
using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>Presses UI controls for the test harness through the player's own input path.</summary>
internal static class UiTestDriver
{
    public static void Press(GameHost host, Button button)
    {
        EnsurePressable(button);
        // Taken before any input is sent; the same count after the steps means that no click
        // arrived.
        int clicks = button.ClickCount;
        // A binding whose Key is None falls through to its gamepad button, and without one to the
        // pointer.
        if (button.KeyBinding is { } kb && kb.Key != Key.None)
        {
            host.Input.Tap(kb.Key);
            host.Step(2);
        }
        else if (button.KeyBinding?.Gamepad is { } pad)
        {
            host.Input.PressGamepad(pad);
            host.Step();
            host.Input.ReleaseGamepad(pad);
            host.Step();
        }
        else
        {
            // This may step a frame to free the cursor, so the centre is read after that frame's
            // layout.
            Vector2 centre = PointerReady(host, button);
            host.Input.SetMousePosition(centre.X, centre.Y);
            host.Input.Click();
            host.Step(2);
        }
        if (button.ClickCount == clicks)
        {
            throw new InvalidOperationException($"Button '{button.Name}' did not receive the press{Covering(host, button)}.");
        }
    }

    public static void Hold(GameHost host, Button button)
    {
        EnsurePressable(button);
        if (button.KeyBinding is { } kb && kb.Key != Key.None)
        {
            host.Input.Press(kb.Key);
        }
        else if (button.KeyBinding?.Gamepad is { } pad)
        {
            host.Input.PressGamepad(pad);
        }
        else
        {
            Vector2 centre = PointerReady(host, button);
            host.Input.SetMousePosition(centre.X, centre.Y);
            host.Input.PressMouse(MouseButton.Left);
        }
        host.Step();
        if (!button.IsHeld)
        {
            throw new InvalidOperationException($"Button '{button.Name}' could not be held{Covering(host, button)}.");
        }
    }

    /// <summary>
    /// The branch is chosen again from the current binding, so the binding must still be the one
    /// Hold used. Nothing is checked here, so a button hidden during the hold can still be
    /// released.
    /// </summary>
    public static void ReleaseHold(GameHost host, Button button)
    {
        if (button.KeyBinding is { } kb && kb.Key != Key.None)
        {
            host.Input.Release(kb.Key);
        }
        else if (button.KeyBinding?.Gamepad is { } pad)
        {
            host.Input.ReleaseGamepad(pad);
        }
        else
        {
            host.Input.ReleaseMouse(MouseButton.Left);
        }
        host.Step();
    }

    /// <summary>
    /// Sends the click without checking who receives it. It does not free a locked cursor, and
    /// while the cursor is locked the click reaches no control.
    /// </summary>
    public static void Click(GameHost host, Vector2 screenPoint)
    {
        host.Input.SetMousePosition(screenPoint.X, screenPoint.Y);
        host.Input.Click();
        host.Step(2);
    }

    public static Button FindButton(string objectName)
    {
        // The first hidden match is kept as a fallback, so a later Press reports the button as
        // hidden rather than as missing. A shown button of the same name wins wherever it comes in
        // the search.
        Button? hidden = null;
        foreach (var b in Scene.FindObjectsOfType<Button>(includeInactive: true))
        {
            if (b.Name != objectName)
            {
                continue;
            }
            if (b.IsShown)
            {
                return b;
            }
            hidden ??= b;
        }
        return hidden ?? throw new InvalidOperationException($"No button named '{objectName}'.");
    }

    private static void EnsurePressable(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.IsShown)
        {
            throw new InvalidOperationException($"Button '{button.Name}' is hidden and cannot be pressed.");
        }
        if (!button.Interactable)
        {
            throw new InvalidOperationException($"Button '{button.Name}' is not interactable and cannot be pressed.");
        }
    }

    /// <summary>A player frees a locked cursor with Tab before clicking; so does the harness.</summary>
    private static Vector2 PointerReady(GameHost host, Button button)
    {
        if (host.Input.CursorLocked)
        {
            host.Input.Tap(Key.Tab);
            // One frame is enough: HandleCursorKeys unlocks the cursor as it sees Tab, provided
            // Tab is still in FreeCursorKeys.
            host.Step();
        }
        return button.RectTransform?.GetScreenRect().Center
            ?? throw new InvalidOperationException($"Button '{button.Name}' has no rectangle to click.");
    }

    /// <summary>
    /// Builds the tail of an error message, empty when there is no rectangle, nothing is hit or the
    /// button itself would answer.
    /// </summary>
    private static string Covering(GameHost host, Button button)
    {
        var centre = button.RectTransform?.GetScreenRect().Center;
        if (centre == null)
        {
            return "";
        }
        var hit = UiSystem.For(host.Runtime).HitTest(centre.Value);
        // Handlers are compared, not objects, so a label inside the button counts as the button
        // and is not reported as covering it.
        return hit == null ? "" : hit.Value.Handler == button ? "" : $"; '{hit.Value.Object.Name}' lies on top of it";
    }
}
