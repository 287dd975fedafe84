using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Lays a screen's rows out top to bottom and gives each its number key (1, 2, ...); on a pad the
/// d-pad moves a highlight and A presses the highlighted row. A row whose "Off" cover is up takes no keys.
/// </summary>
public sealed class RowList : Behaviour
{
    public const string CoverName = "Off";

    public Transform? Rows;

    /// <summary>The first row's anchored position and the step down to the next.</summary>
    public Vector2 First;

    public float Step = 52f;

    /// <summary>Shows rows that were made hidden.</summary>
    public bool ShowRows;

    /// <summary>The highlight behind the row the pad points at.</summary>
    public RectTransform? Highlight;

    /// <summary>Shown while the rows' holder is still hidden.</summary>
    public SceneObject? Waiting;

    public int Focus { get; private set; }

    /// <summary>The pad's highlight: a thin amber frame round a row, drawn over it.</summary>
    public static RectTransform Frame(Transform parent, Vector2 size)
    {
        var frame = UiBuilder.CreateElement(parent, "PadFocus", Vector2.Zero, size);
        var amber = new Color(1f, 0.72f, 0.1f, 1f);
        const float t = 3f;
        UiBuilder.CreatePanel(frame.Transform, "Top", new Vector2(0, (size.Y - t) / 2), new Vector2(size.X, t), amber).CornerRadius = 0f;
        UiBuilder.CreatePanel(frame.Transform, "Bottom", new Vector2(0, -(size.Y - t) / 2), new Vector2(size.X, t), amber).CornerRadius = 0f;
        UiBuilder.CreatePanel(frame.Transform, "Left", new Vector2(-(size.X - t) / 2, 0), new Vector2(t, size.Y), amber).CornerRadius = 0f;
        UiBuilder.CreatePanel(frame.Transform, "Right", new Vector2((size.X - t) / 2, 0), new Vector2(t, size.Y), amber).CornerRadius = 0f;
        frame.SceneObject.SetActive(false);
        return frame;
    }

    public override void LateUpdate()
    {
        if (Rows == null)
        {
            return;
        }
        Waiting?.SetActive(!Rows.SceneObject.ActiveSelf);
        int count = 0;
        for (int i = 0; i < Rows.ChildCount; i++)
        {
            var row = Rows.GetChild(i).SceneObject;
            if (row.IsDestroyed)
            {
                continue;
            }
            if (ShowRows && !row.ActiveSelf)
            {
                row.SetActive(true);
            }
            count++;
        }
        var pad = Input.State;
        if (pad.GetGamepadButtonDown(GamepadButton.DpadDown))
        {
            Focus++;
        }
        if (pad.GetGamepadButtonDown(GamepadButton.DpadUp))
        {
            Focus--;
        }
        Focus = count == 0 ? 0 : Math.Clamp(Focus, 0, count - 1);
        int n = 0;
        for (int i = 0; i < Rows.ChildCount; i++)
        {
            var row = Rows.GetChild(i).SceneObject;
            if (row.IsDestroyed)
            {
                continue;
            }
            if (row.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = First - new Vector2(0, n * Step);
            }
            Bind(row, n);
            n++;
        }
        if (Highlight != null)
        {
            Highlight.SceneObject.SetActive(count > 0 && Rows.SceneObject.ActiveSelf);
            Highlight.AnchoredPosition = First - new Vector2(0, Focus * Step);
        }
    }

    private void Bind(SceneObject row, int index)
    {
        var cover = SceneKit.Descendant(row, CoverName);
        bool covered = cover is { ActiveSelf: true };
        var binding = covered || index > 8 ? null : new KeyBinding(Key.Alpha1 + index, index == Focus ? GamepadButton.South : null);
        foreach (var b in row.GetComponentsInChildren<Button>(true))
        {
            if (b.KeyBinding != binding)
            {
                b.KeyBinding = binding;
            }
        }
    }
}
