using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// The input of a run. A driver (the desktop window, or a test) changes it at any time;
/// the platform samples it once at the start of each frame, so a press is seen as
/// "down" in exactly one frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 128;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _tapPending = new bool[KeyCount];
    private readonly bool[] _now = new bool[KeyCount];
    private readonly bool[] _before = new bool[KeyCount];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _mouseTap = new bool[3];
    private readonly bool[] _mouseNow = new bool[3];
    private readonly bool[] _mouseBefore = new bool[3];
    private readonly bool[] _padHeld = new bool[16];
    private readonly bool[] _padNow = new bool[16];
    private readonly bool[] _padBefore = new bool[16];
    private readonly float[] _padAxes = new float[6];
    private readonly Dictionary<string, float> _smoothed = new();
    private Vector2 _pendingMouseDelta;
    private float _pendingScroll;

    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement of this frame in pixels (y up).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement of this frame (positive away from the player).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Mouse look: the pointer is hidden and held in the window.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>
    /// While true (a pause panel is up) the game's reads through <see cref="Input"/> see no keys, buttons,
    /// axes or typing; the UI, which reads this state directly, still gets them.
    /// </summary>
    public bool GameplaySuspended { get; set; }

    /// <summary>Characters typed this frame (for input fields).</summary>
    public string TypedText { get; private set; } = "";

    private string _pendingText = "";

    public void Press(Key key) => _held[(int)key] = true;

    public void Release(Key key) => _held[(int)key] = false;

    /// <summary>Held for one frame, released the next.</summary>
    public void Tap(Key key)
    {
        _held[(int)key] = true;
        _tapPending[(int)key] = true;
    }

    public void PressMouse(MouseButton button) => _mouseHeld[(int)button] = true;

    public void ReleaseMouse(MouseButton button) => _mouseHeld[(int)button] = false;

    /// <summary>A click: held for one frame, released the next.</summary>
    public void Click(MouseButton button = MouseButton.Left)
    {
        _mouseHeld[(int)button] = true;
        _mouseTap[(int)button] = true;
    }

    /// <summary>Moves the pointer by a delta (also the look delta when the cursor is locked).</summary>
    public void MoveMouse(float dx, float dy)
    {
        _pendingMouseDelta += new Vector2(dx, dy);
        MousePosition += new Vector2(dx, dy);
    }

    /// <summary>Places the pointer (bottom-left origin) without a look delta.</summary>
    public void SetMousePosition(float x, float y) => MousePosition = new Vector2(x, y);

    public void Scroll(float delta) => _pendingScroll += delta;

    public void TypeText(string text) => _pendingText += text;

    public void PressGamepad(GamepadButton button) => _padHeld[(int)button] = true;

    public void ReleaseGamepad(GamepadButton button) => _padHeld[(int)button] = false;

    public void SetGamepadAxis(GamepadAxis axis, float value) => _padAxes[(int)axis] = value;

    public float GetGamepadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>Releases everything (focus loss).</summary>
    public void ReleaseAll()
    {
        Array.Clear(_held);
        Array.Clear(_mouseHeld);
        Array.Clear(_padHeld);
        Array.Clear(_padAxes);
    }

    public bool GetKey(Key key) => _now[(int)key];

    public bool GetKeyDown(Key key) => _now[(int)key] && !_before[(int)key];

    public bool GetKeyUp(Key key) => !_now[(int)key] && _before[(int)key];

    public bool GetMouseButton(MouseButton b) => _mouseNow[(int)b];

    public bool GetMouseButtonDown(MouseButton b) => _mouseNow[(int)b] && !_mouseBefore[(int)b];

    public bool GetMouseButtonUp(MouseButton b) => !_mouseNow[(int)b] && _mouseBefore[(int)b];

    public bool GetGamepadButton(GamepadButton b) => _padNow[(int)b];

    public bool GetGamepadButtonDown(GamepadButton b) => _padNow[(int)b] && !_padBefore[(int)b];

    /// <summary>Named axes without smoothing: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel".</summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Math.Clamp(Dir(Key.D, Key.Right) - Dir(Key.A, Key.Left) + DeadZone(_padAxes[(int)GamepadAxis.LeftX]), -1f, 1f),
        "Vertical" => Math.Clamp(Dir(Key.W, Key.Up) - Dir(Key.S, Key.Down) + DeadZone(_padAxes[(int)GamepadAxis.LeftY]), -1f, 1f),
        "Mouse X" => (MouseDelta.X * 0.1f) + (DeadZone(_padAxes[(int)GamepadAxis.RightX]) * 1.5f),
        "Mouse Y" => (MouseDelta.Y * 0.1f) + (DeadZone(_padAxes[(int)GamepadAxis.RightY]) * 1.5f),
        "Mouse ScrollWheel" => ScrollDelta,
        _ => 0f,
    };

    /// <summary>Named axes; the keyboard axes move towards their target at 3 units per second, as players expect.</summary>
    public float GetAxis(string name) =>
        name is "Horizontal" or "Vertical" ? _smoothed.GetValueOrDefault(name) : GetAxisRaw(name);

    /// <summary>Takes the driver's changes into this frame's state.</summary>
    internal void Sample(float unscaledDelta)
    {
        Array.Copy(_now, _before, KeyCount);
        Array.Copy(_held, _now, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            if (_tapPending[i])
            {
                _tapPending[i] = false;
                _held[i] = false;
            }
        }
        Array.Copy(_mouseNow, _mouseBefore, 3);
        Array.Copy(_mouseHeld, _mouseNow, 3);
        for (int i = 0; i < 3; i++)
        {
            if (_mouseTap[i])
            {
                _mouseTap[i] = false;
                _mouseHeld[i] = false;
            }
        }
        Array.Copy(_padNow, _padBefore, _padNow.Length);
        Array.Copy(_padHeld, _padNow, _padNow.Length);
        MouseDelta = _pendingMouseDelta;
        _pendingMouseDelta = Vector2.Zero;
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0f;
        TypedText = _pendingText;
        _pendingText = "";
        Smooth("Horizontal", unscaledDelta);
        Smooth("Vertical", unscaledDelta);
    }

    private void Smooth(string axis, float dt)
    {
        float target = GetAxisRaw(axis);
        float current = _smoothed.GetValueOrDefault(axis);
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f)
        {
            current = 0f;
        }
        _smoothed[axis] = MathX.MoveTowards(current, target, 3f * dt);
    }

    private float Dir(Key a, Key b) => _now[(int)a] || _now[(int)b] ? 1f : 0f;

    private static float DeadZone(float v) => MathF.Abs(v) < 0.15f ? 0f : v;
}
