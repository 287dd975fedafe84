using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Keyboard arrows and the pad's d-pad on a panel of rows: up and down pick a row (a frame shows which),
/// left and right step through its buttons, pressing each as a click would, or move its slider; A presses
/// a one-button row. It reads past the pause, as the panels it serves live on the pause screen too.
/// </summary>
public sealed class PanelNavigator : Behaviour
{
    public sealed class Row
    {
        public List<Button> Options = new();
        public Slider? Slider;
        public float Step = 0.1f;
        public int Current;
        public RectTransform? Frame;
    }

    public List<Row> Rows = new();
    public Image? Highlight;
    public int Focus;

    /// <summary>The tint of a row's chosen button: the arrows step on from it.</summary>
    public Color Chosen = new(0.16f, 0.62f, 0.3f);

    public override void OnEnable()
    {
        foreach (var row in Rows)
        {
            int chosen = row.Options.FindIndex(b => b.GetComponent<Image>()?.Color == Chosen);
            if (chosen >= 0)
            {
                row.Current = chosen;
            }
        }
        Place();
    }

    public override void Update()
    {
        var input = Input.State;
        if (Rows.Count == 0)
        {
            return;
        }
        if (Down(input, Key.Down, GamepadButton.DpadDown))
        {
            Focus = (Focus + 1) % Rows.Count;
        }
        if (Down(input, Key.Up, GamepadButton.DpadUp))
        {
            Focus = (Focus + Rows.Count - 1) % Rows.Count;
        }
        var row = Rows[Math.Clamp(Focus, 0, Rows.Count - 1)];
        int step = Down(input, Key.Right, GamepadButton.DpadRight) ? 1 : Down(input, Key.Left, GamepadButton.DpadLeft) ? -1 : 0;
        if (step != 0)
        {
            Move(row, step);
        }
        else if (row.Options.Count == 1 && input.GetGamepadButtonDown(GamepadButton.South) && row.Options[0].IsPressable)
        {
            row.Options[0].OnClick.Invoke();
        }
        Place();
    }

    /// <summary>Makes <paramref name="row"/> the focused row.</summary>
    public void FocusOn(Row row)
    {
        int i = Rows.IndexOf(row);
        if (i >= 0)
        {
            Focus = i;
            Place();
        }
    }

    /// <summary>Presses the row's next option, wrapping round.</summary>
    public static void Cycle(Row row) => Move(row, 1, wrap: true);

    private static void Move(Row row, int step, bool wrap = false)
    {
        if (row.Slider is { } s)
        {
            s.Value = Math.Clamp(s.Value + (step * row.Step), s.MinValue, s.MaxValue);
            return;
        }
        if (row.Options.Count == 0)
        {
            return;
        }
        int next = row.Current + step;
        if (wrap || row.Options.Count > 1)
        {
            next = ((next % row.Options.Count) + row.Options.Count) % row.Options.Count;
        }
        next = Math.Clamp(next, 0, row.Options.Count - 1);
        row.Current = next;
        if (row.Options[next].IsPressable)
        {
            row.Options[next].OnClick.Invoke();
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
        // Grow the frame by 4 on every side, whichever corner it is pinned by.
        h.AnchoredPosition = frame.AnchoredPosition + new Vector2(((2f * frame.Pivot.X) - 1f) * 4f, ((2f * frame.Pivot.Y) - 1f) * 4f);
        h.SizeDelta = frame.SizeDelta + new Vector2(8f, 8f);
    }
}
