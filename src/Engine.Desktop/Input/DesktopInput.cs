using System.Numerics;
using Raylib_cs;
using RlAxis = Raylib_cs.GamepadAxis;
using RlMouse = Raylib_cs.MouseButton;

namespace Wrenchtown.Engine.Desktop;

/// <summary>
/// Feeds the window's keyboard, mouse and first gamepad into the run's <see cref="InputState"/> before
/// each frame. Only changes are sent (a press, a release, a move), so scripted input can share the
/// state. The pointer is given with the origin at the bottom-left. While
/// <see cref="InputState.CursorLocked"/> is set the cursor is hidden and held for mouse look.
/// Losing the window's focus releases everything.
/// </summary>
public sealed class DesktopInput : IDesktopLayer
{
    private const int Pad = 0;

    private readonly bool[] _keyDown = new bool[128];
    private readonly HashSet<KeyboardKey> _pressedSince = new();
    private readonly List<Key> _tapNext = new();
    private readonly bool[] _mouseDown = new bool[3];
    private readonly bool[] _padDown = new bool[16];
    private bool _started;
    private bool _focused = true;
    private bool _cursorDisabled;
    private bool _padConnected;
    private bool _skipDelta = true;
    private bool _mouseSeen;

    /// <summary>Reads the devices into <paramref name="rt"/>'s input; call once per frame before the frame runs.</summary>
    public void BeforeFrame(GameRuntime rt)
    {
        var input = rt.Input;
        if (!_started)
        {
            // Esc belongs to the game (pause panel, freeing the cursor), not to closing the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            _started = true;
        }
        bool focused = Raylib.IsWindowFocused();
        if (!focused)
        {
            if (_focused)
            {
                ReleaseAll(input);
            }
            _focused = false;
            return;
        }
        if (!_focused)
        {
            _focused = true;
            _skipDelta = true;
        }
        ApplyCursor(input, rt);
        var padKeys = ReadGamepad(input);
        ReadKeys(input, padKeys);
        ReadMouse(input, rt);
        ReadText(input);
    }

    public bool ProvidesInput => true;

    private void ApplyCursor(InputState input, GameRuntime rt)
    {
        if (input.CursorLocked == _cursorDisabled)
        {
            return;
        }
        _cursorDisabled = input.CursorLocked;
        if (_cursorDisabled)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition(rt.ScreenWidth / 2, rt.ScreenHeight / 2);
        }
        _skipDelta = true;
    }

    private HashSet<Key> ReadGamepad(InputState input)
    {
        var keys = new HashSet<Key>();
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            if (_padConnected)
            {
                _padConnected = false;
                foreach (var (button, _, _) in GamepadMap.Buttons)
                {
                    SetPad(input, button, false);
                }
                foreach (var axis in Enum.GetValues<GamepadAxis>())
                {
                    input.SetGamepadAxis(axis, 0f);
                }
            }
            return keys;
        }
        _padConnected = true;
        foreach (var (button, raylib, key) in GamepadMap.Buttons)
        {
            bool down = Raylib.IsGamepadButtonDown(Pad, raylib);
            SetPad(input, button, down);
            // A prompt waiting for a keyboard key hears only the keyboard.
            if (down && key != Key.None && !input.Listening)
            {
                keys.Add(key);
            }
        }
        // Raylib's sticks are y-down and its triggers rest at -1; ours are y-up and 0..1.
        input.SetGamepadAxis(GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftX));
        input.SetGamepadAxis(GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftY));
        input.SetGamepadAxis(GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightX));
        input.SetGamepadAxis(GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightY));
        float lt = Trigger(RlAxis.LeftTrigger);
        float rt = Trigger(RlAxis.RightTrigger);
        input.SetGamepadAxis(GamepadAxis.LeftTrigger, lt);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, rt);
        if (input.Listening)
        {
            return keys;
        }
        if (rt > GamepadMap.TriggerKeyThreshold)
        {
            keys.Add(Key.W);
        }
        if (lt > GamepadMap.TriggerKeyThreshold)
        {
            keys.Add(Key.S);
        }
        return keys;
    }

    private static float Trigger(RlAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f, 0f, 1f);

    private void SetPad(InputState input, GamepadButton button, bool down)
    {
        if (_padDown[(int)button] == down)
        {
            return;
        }
        _padDown[(int)button] = down;
        if (down)
        {
            input.PressGamepad(button);
        }
        else
        {
            input.ReleaseGamepad(button);
        }
    }

    private void ReadKeys(InputState input, HashSet<Key> padKeys)
    {
        foreach (var key in _tapNext)
        {
            input.Tap(key);
        }
        _tapNext.Clear();
        // The window's queue of presses holds a key pressed and let go between two frames, which its
        // down and pressed flags have both forgotten by now.
        _pressedSince.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            _pressedSince.Add((KeyboardKey)k);
        }
        // Each of the game's keys is read from the keyboard key the player bound to it; the pad's keys stay.
        foreach (var (key, _) in DesktopKeyMap.Keys)
        {
            var raylib = DesktopKeyMap.RaylibOf(input.Keys.PhysicalOf(key));
            bool down = Raylib.IsKeyDown(raylib) || padKeys.Contains(key) || (key == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter));
            bool pressed = Raylib.IsKeyPressed(raylib) || _pressedSince.Contains(raylib)
                || (key == Key.Enter && (Raylib.IsKeyPressed(KeyboardKey.KpEnter) || _pressedSince.Contains(KeyboardKey.KpEnter)));
            ref bool was = ref _keyDown[(int)key];
            switch (KeyEdges.Decide(down, pressed, was))
            {
                case KeyEdges.Edge.Press:
                    input.Press(key);
                    break;
                case KeyEdges.Edge.Release:
                    input.Release(key);
                    break;
                case KeyEdges.Edge.Tap:
                    input.Tap(key);
                    break;
                case KeyEdges.Edge.ReleaseThenTap:
                    input.Release(key);
                    _tapNext.Add(key);
                    break;
            }
            was = down;
        }
    }

    private void ReadMouse(InputState input, GameRuntime rt)
    {
        var delta = Raylib.GetMouseDelta();
        if (_skipDelta)
        {
            delta = Vector2.Zero;
            _skipDelta = false;
        }
        if (delta != Vector2.Zero)
        {
            input.MoveMouse(delta.X, -delta.Y);
        }
        if (_cursorDisabled)
        {
            input.SetMousePosition(rt.ScreenWidth / 2, rt.ScreenHeight / 2);
        }
        else if (delta != Vector2.Zero || !_mouseSeen)
        {
            var p = Raylib.GetMousePosition();
            input.SetMousePosition(p.X, rt.ScreenHeight - p.Y);
            _mouseSeen = true;
        }
        for (int i = 0; i < 3; i++)
        {
            var b = (RlMouse)i;
            bool down = Raylib.IsMouseButtonDown(b);
            ref bool was = ref _mouseDown[i];
            switch (KeyEdges.Decide(down, Raylib.IsMouseButtonPressed(b), was))
            {
                case KeyEdges.Edge.Press:
                    input.PressMouse((MouseButton)i);
                    break;
                case KeyEdges.Edge.Release:
                case KeyEdges.Edge.ReleaseThenTap:
                    input.ReleaseMouse((MouseButton)i);
                    break;
                case KeyEdges.Edge.Tap:
                    input.Click((MouseButton)i);
                    break;
            }
            was = down;
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.Scroll(wheel);
        }
    }


    private static void ReadText(InputState input)
    {
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp is >= 0x20 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                input.TypeText(char.ConvertFromUtf32(cp));
            }
        }
        // Held Backspace repeats; the first press arrives as the key itself.
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            input.TypeText("\b");
        }
    }

    private void ReleaseAll(InputState input)
    {
        input.ReleaseAll();
        Array.Clear(_keyDown);
        Array.Clear(_mouseDown);
        Array.Clear(_padDown);
        _tapNext.Clear();
    }
}
