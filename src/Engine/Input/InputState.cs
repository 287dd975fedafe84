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
    private readonly bool[] _taken = new bool[KeyCount];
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

    /// <summary>Which keyboard key presses which of the game's keys; the keyboard drivers deliver through it.</summary>
    public KeyMap Keys { get; } = new();

    /// <summary>True from <see cref="ListenForKey"/> until a key is heard or <see cref="StopListening"/>.</summary>
    public bool Listening { get; private set; }

    /// <summary>
    /// The keyboard key heard while listening, or <see cref="Key.None"/>. That press is taken from everyone
    /// else: neither the game, the UI nor the panels see it go down.
    /// </summary>
    public Key Heard { get; private set; }

    /// <summary>Waits for the next key to go down (a prompt to rebind a key); keys already held do not count.</summary>
    public void ListenForKey()
    {
        Listening = true;
        Heard = Key.None;
    }

    /// <summary>Stops waiting and forgets a key heard.</summary>
    public void StopListening()
    {
        Listening = false;
        Heard = Key.None;
    }

    /// <summary>
    /// Binds <paramref name="physical"/> to the game's <paramref name="logical"/> key (see <see cref="KeyMap.Bind"/>).
    /// The key just heard is usually still down: it stays unseen under its new meaning until it is let go.
    /// </summary>
    public Key Rebind(Key logical, Key physical)
    {
        var moved = Keys.Bind(logical, physical);
        // Before the swap the heard key was delivered as the moved one: that is where it was taken.
        if (moved != Key.None && _taken[(int)moved])
        {
            _taken[(int)logical] = true;
        }
        return moved;
    }

    /// <summary>The game's key goes down (gamepads and scripts press these).</summary>
    public void Press(Key key) => _held[(int)key] = true;

    /// <summary>The keyboard's <paramref name="physical"/> key goes down: the game's key bound to it is pressed.</summary>
    public void PressPhysical(Key physical) => Press(Keys.LogicalOf(physical));

    /// <summary>The keyboard's <paramref name="physical"/> key comes up.</summary>
    public void ReleasePhysical(Key physical) => Release(Keys.LogicalOf(physical));

    /// <summary>The keyboard's <paramref name="physical"/> key is tapped for one frame.</summary>
    public void TapPhysical(Key physical) => Tap(Keys.LogicalOf(physical));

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
        for (int i = 1; i < KeyCount; i++)
        {
            Listen(i);
            _now[i] = _held[i] && !_taken[i];
        }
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

    // A key heard by a prompt stays unseen until it is let go, so its press does nothing else.
    private void Listen(int i)
    {
        if (_taken[i] && !_held[i])
        {
            _taken[i] = false;
        }
        if (Listening && _held[i] && !_now[i] && !_taken[i])
        {
            _taken[i] = true;
            Listening = false;
            Heard = Keys.PhysicalOf((Key)i);
        }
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
