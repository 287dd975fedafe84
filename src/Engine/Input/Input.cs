using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>This frame's input of the current run (sampled once at the start of the frame), as the game reads it.</summary>
public static class Input
{
    /// <summary>The state the driver writes to; tests press keys here.</summary>
    public static InputState State => GameRuntime.Require().Input;

    /// <summary>False while the game's input is suspended (<see cref="InputState.GameplaySuspended"/>): every read is empty.</summary>
    public static bool Live => !State.GameplaySuspended;

    public static bool GetKey(Key key) => Live && State.GetKey(key);

    public static bool GetKeyDown(Key key) => Live && State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => Live && State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => Live && State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => Live && State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => Live && State.GetMouseButtonUp((MouseButton)button);

    public static bool GetGamepadButton(GamepadButton button) => Live && State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => Live && State.GetGamepadButtonDown(button);

    public static float GetGamepadAxis(GamepadAxis axis) => Live ? State.GetGamepadAxis(axis) : 0f;

    public static float GetAxis(string name) => Live ? State.GetAxis(name) : 0f;

    public static float GetAxisRaw(string name) => Live ? State.GetAxisRaw(name) : 0f;

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseScrollDelta => Live ? State.ScrollDelta : 0f;

    public static string TypedText => Live ? State.TypedText : "";

    /// <summary>Mouse look on: pointer hidden and held. Tab or the pause panel frees it.</summary>
    public static bool CursorLocked
    {
        get => State.CursorLocked;
        set => State.CursorLocked = value;
    }
}
