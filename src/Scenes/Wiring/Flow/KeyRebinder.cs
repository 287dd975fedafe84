using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The controls screen's list: each action with the key the player presses for it. The arrows or the
/// d-pad pick an action, Enter, the pad's A or a click asks for its new key, and the next key pressed is
/// bound and stored at once (Esc keeps the old one). It reads past the pause, as the settings do.
/// </summary>
public sealed class KeyRebinder : Behaviour
{
    public sealed class Row
    {
        public Key Action;
        public Button? KeyButton;
        public RectTransform? Frame;
    }

    public List<Row> Rows = new();

    /// <summary>Rows per column: left and right move between the columns.</summary>
    public int PerColumn = 1;

    public Image? Highlight;
    public SceneObject? Hint;
    public SceneObject? Prompt;
    public int Focus;

    private Row? _waiting;

    /// <summary>The action waiting for its new key, if any.</summary>
    public Key Waiting => _waiting?.Action ?? Key.None;

    public override void OnEnable()
    {
        Refresh();
        Place();
    }

    public override void OnDisable() => Cancel();

    public override void Update()
    {
        var input = Input.State;
        if (_waiting != null)
        {
            Listen(input);
            return;
        }
        if (Rows.Count == 0)
        {
            return;
        }
        int column = Focus / PerColumn;
        int columns = ((Rows.Count - 1) / PerColumn) + 1;
        if (Down(input, Key.Down, GamepadButton.DpadDown))
        {
            Focus = Focus + 1 < Math.Min(Rows.Count, (column + 1) * PerColumn) ? Focus + 1 : column * PerColumn;
        }
        else if (Down(input, Key.Up, GamepadButton.DpadUp))
        {
            Focus = Focus > column * PerColumn ? Focus - 1 : Math.Min(Rows.Count, (column + 1) * PerColumn) - 1;
        }
        else if (Down(input, Key.Right, GamepadButton.DpadRight) || Down(input, Key.Left, GamepadButton.DpadLeft))
        {
            int step = input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DpadRight) ? 1 : columns - 1;
            Focus = Math.Min(Rows.Count - 1, (((column + step) % columns) * PerColumn) + (Focus % PerColumn));
        }
        else if (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South))
        {
            Begin(Rows[Focus]);
        }
        Place();
    }

    /// <summary>Waits for the next key for <paramref name="row"/>'s action.</summary>
    public void Begin(Row row)
    {
        Refresh();
        Focus = Math.Max(0, Rows.IndexOf(row));
        _waiting = row;
        Input.State.ListenForKey();
        SetLabel(row, "…");
        Hint?.SetActive(false);
        Prompt?.SetActive(true);
        Place();
    }

    /// <summary>Every action back on its own key; the store forgets them all.</summary>
    public void ResetAll()
    {
        Cancel();
        Input.State.Keys.Reset();
        Input.State.Keys.Store(PreferencesStore.Database);
        Refresh();
    }

    private void Listen(InputState input)
    {
        var heard = input.Heard;
        if (heard == Key.None)
        {
            if (!input.Listening)
            {
                Cancel();
            }
            return;
        }
        if (heard == Key.Escape)
        {
            Cancel();
            return;
        }
        if (!KeyMap.CanBind(heard))
        {
            // The menus' own keys cannot be given away: wait for another.
            input.ListenForKey();
            return;
        }
        input.Rebind(_waiting!.Action, heard);
        input.Keys.Store(PreferencesStore.Database);
        Cancel();
    }

    private void Cancel()
    {
        if (_waiting != null && GameRuntime.Current is { } rt)
        {
            rt.Input.StopListening();
        }
        _waiting = null;
        Hint?.SetActive(true);
        Prompt?.SetActive(false);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var row in Rows)
        {
            SetLabel(row, KeyBinding.BoundName(row.Action));
        }
    }

    private static void SetLabel(Row row, string text)
    {
        if (row.KeyButton?.Label is { } label)
        {
            label.Value = text;
        }
    }

    private static bool Down(InputState input, Key key, GamepadButton pad) => input.GetKeyDown(key) || input.GetGamepadButtonDown(pad);

    private void Place()
    {
        if (Highlight == null || Rows.Count == 0 || Rows[Math.Clamp(Focus, 0, Rows.Count - 1)].Frame is not { } frame)
        {
            return;
        }
        var h = Highlight.RectTransform!;
        h.AnchoredPosition = frame.AnchoredPosition + new Vector2(-4f, 4f);
        h.SizeDelta = frame.SizeDelta + new Vector2(8f, 8f);
    }
}
