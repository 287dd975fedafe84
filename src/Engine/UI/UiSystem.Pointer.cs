/*
 * Turns the mouse into hover, press, drag and release on controls, and manages the cursor lock.
 * ReleaseLostHolds runs first in the frame, so the later passes start without holds, focus or
 * selection on controls that can no longer be pressed. HandleCursorKeys follows, then
 * HandlePointer, which works on the elements collected in _frame. A press stores its control in
 * _pointerTarget, and that control gets the drags and the release wherever the pointer goes.
 */
namespace Wrenchtown.Engine;

public sealed partial class UiSystem
{
    private Selectable? _pointerTarget;
    /// <summary>
    /// Set only when a key freed the cursor, so a click on empty space does not lock a cursor that
    /// game code unlocked.
    /// </summary>
    private bool _freedByPlayer;

    /// <summary>Tab or Esc frees a locked cursor; a later click outside the UI locks it again, unless the game is paused.</summary>
    private void HandleCursorKeys(InputState input)
    {
        if (!input.CursorLocked)
        {
            return;
        }
        foreach (var key in FreeCursorKeys)
        {
            if (input.GetKeyDown(key))
            {
                input.CursorLocked = false;
                _freedByPlayer = true;
                return;
            }
        }
    }

    private void HandlePointer(InputState input)
    {
        if (input.CursorLocked)
        {
            SetHovered(null);
            PointerOverUi = false;
            // A hold survives the lock while the button stays down, but gets no drags, and its
            // release counts as outside.
            if (_pointerTarget != null && !input.GetMouseButton(MouseButton.Left))
            {
                EndPointerHold(inside: false);
            }
            return;
        }
        var p = input.MousePosition;
        var hit = HitTest(_frame, p);
        PointerOverUi = hit != null;
        // A plain graphic or a disabled control can be hit without giving a handler: PointerOverUi
        // is then true, yet nothing hovers or takes the press.
        var handler = hit?.Handler is { IsPressable: true } h ? h : null;
        SetHovered(handler);

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            if (FocusedField != null && handler != FocusedField)
            {
                // The old field commits its text before the newly pressed control's PointerDown
                // runs.
                EndEdit(keep: true);
            }
            Selected = handler;
            if (handler != null)
            {
                _pointerTarget = handler;
                handler.PointerHeld = true;
                Call(handler, () => handler.PointerDown(p));
                // IsPressable is asked again because PointerDown may have hidden or disabled the
                // field.
                if (handler is InputField field && field.IsPressable && FocusedField != field)
                {
                    FocusedField = field;
                    field.BeginEdit();
                }
            }
            else if (hit == null && _freedByPlayer && !input.GameplaySuspended)
            {
                input.CursorLocked = true;
                _freedByPlayer = false;
            }
        }
        else if (_pointerTarget != null && input.GetMouseButton(MouseButton.Left))
        {
            var target = _pointerTarget;
            Call(target, () => target.PointerDrag(p));
        }

        // Tested apart from the press branch, so a button already up again in the frame it went
        // down still gets both PointerDown and PointerUp.
        if (_pointerTarget != null && !input.GetMouseButton(MouseButton.Left))
        {
            EndPointerHold(inside: handler == _pointerTarget);
        }
    }

    private void EndPointerHold(bool inside)
    {
        var target = _pointerTarget!;
        _pointerTarget = null;
        target.PointerHeld = false;
        Call(target, () => target.PointerUp(inside));
    }

    private void SetHovered(Selectable? s)
    {
        if (Hovered == s)
        {
            return;
        }
        if (Hovered != null)
        {
            Hovered.IsHovered = false;
        }
        Hovered = s;
        if (s != null)
        {
            s.IsHovered = true;
        }
    }

    /// <summary>A control hidden or made non-interactable while held lets go, without a click.</summary>
    private void ReleaseLostHolds()
    {
        if (_pointerTarget is { IsPressable: false } lost)
        {
            _pointerTarget = null;
            lost.PointerHeld = false;
            // A destroyed control only has its flag cleared; its own code is no longer called.
            if (!lost.IsDestroyed)
            {
                Call(lost, lost.HoldLost);
            }
        }
        for (int i = _keyHolds.Count - 1; i >= 0; i--)
        {
            var s = _keyHolds[i].Control;
            if (!s.IsPressable)
            {
                _keyHolds.RemoveAt(i);
                s.KeyHeld = false;
                if (!s.IsDestroyed)
                {
                    Call(s, s.HoldLost);
                }
            }
        }
        if (FocusedField is { IsPressable: false } field)
        {
            // EndEdit would call into the destroyed field, so focus and flag are cleared directly
            // instead.
            if (field.IsDestroyed)
            {
                FocusedField = null;
                field.IsFocused = false;
            }
            else
            {
                EndEdit(keep: true);
            }
        }
        if (Hovered is { IsPressable: false })
        {
            SetHovered(null);
        }
        if (Selected is { IsPressable: false })
        {
            Selected = null;
        }
    }
}
