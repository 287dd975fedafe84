/*
 * Turns key, gamepad and typing input into calls on controls. Each frame the bindings run first,
 * then typing, then slider keys, all after the pointer pass, so a click that moves focus or
 * selection already counts here. A hold begun by a binding stays in _keyHolds until its input
 * comes up or ReleaseLostHolds drops it. EndEdit also serves the pointer code, which ends an edit
 * on a click elsewhere.
 */
namespace Wrenchtown.Engine;

public sealed partial class UiSystem
{
    private readonly List<(Selectable Control, KeyBinding Binding)> _keyHolds = new();
    private readonly HashSet<Key> _keysTaken = new();
    private readonly HashSet<GamepadButton> _padsTaken = new();

    /// <summary>
    /// A key going down presses the topmost shown, interactable control bound to it (one control per
    /// key); the hold ends when the key comes up, even while an input field takes new key presses.
    /// A control wholly off the screen (a panel slid out of view) is not shown, so its key is dead.
    /// </summary>
    private void HandleKeyBindings(InputState input, bool acceptNew)
    {
        for (int i = _keyHolds.Count - 1; i >= 0; i--)
        {
            var (s, kb) = _keyHolds[i];
            // Either input keeps the hold alive: with both the key and the pad button down, KeyUp
            // waits until both are up.
            bool held = (kb.Key != Key.None && input.GetKey(kb.Key)) || (kb.Gamepad is { } g && input.GetGamepadButton(g));
            if (!held)
            {
                _keyHolds.RemoveAt(i);
                s.KeyHeld = false;
                Call(s, s.KeyUp);
            }
        }
        if (!acceptNew)
        {
            return;
        }
        _keysTaken.Clear();
        _padsTaken.Clear();
        // _frame lists the bottom element first, so walking it backwards lets the topmost control
        // claim a key.
        for (int i = _frame.Count - 1; i >= 0; i--)
        {
            var s = _frame[i].Object.GetComponent<Selectable>();
            if (s?.KeyBinding is not { } kb || s.KeyHeld || !s.IsPressable || !OnScreen(_frame[i].ScreenRect))
            {
                continue;
            }
            // Add comes last, so a key is claimed only when it went down this frame. With two
            // buttons bound to the same key, the upper one's Add returns true and the lower one's
            // false.
            bool keyDown = kb.Key != Key.None && input.GetKeyDown(kb.Key) && _keysTaken.Add(kb.Key);
            bool padDown = kb.Gamepad is { } g && input.GetGamepadButtonDown(g) && _padsTaken.Add(g);
            if (!keyDown && !padDown)
            {
                continue;
            }
            _keyHolds.Add((s, kb));
            s.KeyHeld = true;
            Call(s, s.KeyDown);
        }
    }

    private bool OnScreen(Rect r) => r.XMax > 0f && r.YMax > 0f && r.X < _rt.ScreenWidth && r.Y < _rt.ScreenHeight;

    private void HandleTyping(InputState input)
    {
        var field = FocusedField;
        if (field == null)
        {
            return;
        }
        if (input.TypedText.Length > 0)
        {
            Call(field, () => field.Type(input.TypedText));
        }
        if (input.GetKeyDown(Key.Backspace))
        {
            Call(field, () => field.Type("\b"));
        }
        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit(keep: true);
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            EndEdit(keep: false);
        }
    }

    private void HandleSliderKeys(InputState input)
    {
        if (Selected is not Slider slider || input.CursorLocked || FocusedField != null)
        {
            return;
        }
        // Opposite keys cancel out: Right with Left gives 1 - 1 = 0, while Right with Up still
        // gives 1.
        int steps = (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Up) ? 1 : 0)
            - (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Down) ? 1 : 0);
        if (steps != 0)
        {
            Call(slider, () => slider.Nudge(steps));
        }
    }

    private void EndEdit(bool keep)
    {
        var field = FocusedField;
        if (field == null)
        {
            return;
        }
        // Focus is dropped before the field is told, so a nested EndEdit from its callback returns
        // at once.
        FocusedField = null;
        Call(field, () => field.EndEdit(keep));
    }
}
