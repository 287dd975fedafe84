/*
 * Polls Raylib once per frame and compares keys and buttons with the state kept from the previous
 * poll, sending a press or release only where they differ. Pointer, wheel and typed text follow,
 * and the cursor lock asked for by the game is applied last.
 */
using System.Numerics;
using Raylib_cs;
using RlMouse = Raylib_cs.MouseButton;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Minimal keyboard, mouse and text input, used only when no fuller input layer is present.
/// Only device changes are passed on, so scripted input held at the same time is not overridden.
/// </summary>
public sealed class FallbackInputLayer : IDesktopLayer
{
    /// <summary>
    /// Indexed by position in KeyMap.Pairs, not by key code.
    /// </summary>
    private readonly bool[] _keys = new bool[KeyMap.Pairs.Count];
    private readonly bool[] _buttons = new bool[3];
    private bool _locked;

    /// <summary>
    /// Below the interface's default of 0, so an input layer with the default order outranks this
    /// one.
    /// </summary>
    public int Order => -100;

    public bool ProvidesInput => true;

    public void BeforeFrame(GameRuntime rt)
    {
        var input = rt.Input;
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            bool down = Raylib.IsKeyDown(pairs[i].Raylib);
            if (down != _keys[i])
            {
                _keys[i] = down;
                if (down)
                {
                    input.Press(pairs[i].Key);
                }
                else
                {
                    input.Release(pairs[i].Key);
                }
            }
        }
        for (int b = 0; b < 3; b++)
        {
            // The same index is cast to Engine.MouseButton below, so the order here must agree
            // with that enum.
            var rl = b switch
            {
                0 => RlMouse.Left,
                1 => RlMouse.Right,
                _ => RlMouse.Middle,
            };
            bool down = Raylib.IsMouseButtonDown(rl);
            if (down != _buttons[b])
            {
                _buttons[b] = down;
                if (down)
                {
                    input.PressMouse((Engine.MouseButton)b);
                }
                else
                {
                    input.ReleaseMouse((Engine.MouseButton)b);
                }
            }
        }
        var delta = Raylib.GetMouseDelta();
        if (delta != Vector2.Zero)
        {
            // Raylib's y grows downward: moving up 5 pixels reads as -5 and is passed on as 5.
            input.MoveMouse(delta.X, -delta.Y);
        }
        // A resting mouse with no button held leaves the position alone, so a scripted one stays;
        // a held button refreshes it even without movement. The y origin moves to the bottom: at
        // height 720, 100 becomes 620.
        if (!input.CursorLocked && (delta != Vector2.Zero || _buttons.Any(x => x)))
        {
            var pos = Raylib.GetMousePosition();
            input.SetMousePosition(pos.X, Raylib.GetScreenHeight() - pos.Y);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scroll(wheel);
        }
        // Several characters can queue up within one frame; 0 marks the queue as empty.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.TypeText(char.ConvertFromUtf32(c));
        }
        // The game changes the lock during its frame, so the cursor follows at the next poll.
        if (input.CursorLocked != _locked)
        {
            _locked = input.CursorLocked;
            if (_locked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
            }
        }
    }
}
