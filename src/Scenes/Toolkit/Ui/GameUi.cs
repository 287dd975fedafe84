using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The game's screen furniture on top of <see cref="UiBuilder"/>: canvases on the UI layer, buttons
/// pinned to a screen corner with their key shown, notices, a crosshair. Canvas units are those of
/// the 1280 by 720 reference screen, origin bottom-left.
/// </summary>
public static class GameUi
{
    public static readonly Vector2 ButtonSize = new(190f, 54f);
    public static readonly Color NoticeColor = new(0.55f, 0.1f, 0.08f, 0.9f);

    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>A canvas on the UI layer; <paramref name="shown"/> false leaves it inactive.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0, bool shown = true)
    {
        var canvas = UiBuilder.CreateCanvas(name, sortOrder);
        canvas.SceneObject.Layer = GameLayers.Ui;
        canvas.SceneObject.SetActive(shown);
        return canvas;
    }

    /// <summary>
    /// A button pinned to <paramref name="anchor"/> of its parent, offset by <paramref name="offset"/>
    /// (inwards is positive), pressed by <paramref name="key"/> as well as by the pointer.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, Key key, Vector2 anchor, Vector2 offset, Action? onClick = null, bool shown = true, Vector2? size = null)
    {
        var s = size ?? ButtonSize;
        var b = UiBuilder.CreateButton(parent, name, label, Inward(anchor, offset), s, key);
        b.RectTransform!.Anchor(anchor);
        if (onClick != null)
        {
            b.OnClick.AddListener(onClick);
        }
        b.SceneObject.Layer = GameLayers.Ui;
        b.SceneObject.SetActive(shown);
        return b;
    }

    /// <summary>A label pinned like <see cref="Button"/>.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = UiBuilder.CreateLabel(parent, name, text, Inward(anchor, offset), size, fontSize, alignment);
        t.RectTransform!.Anchor(anchor);
        t.SceneObject.Layer = GameLayers.Ui;
        return t;
    }

    /// <summary>A warning panel near the top of the screen, hidden until the game shows it.</summary>
    public static SceneObject Notice(Transform parent, string name, string text, float row)
    {
        var panel = UiBuilder.CreatePanel(parent, name, Inward(TopCentre, new Vector2(0, 70f + (row * 60f))), new Vector2(520f, 50f), NoticeColor);
        panel.RectTransform!.Anchor(TopCentre);
        var label = UiBuilder.CreateLabel(panel.Transform, "Text", text, Vector2.Zero, Vector2.Zero, 24f);
        label.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>A small dot at the screen centre, where every ray of the game starts.</summary>
    public static Image Crosshair(Transform parent)
    {
        var dot = UiBuilder.CreatePanel(parent, "Crosshair", Vector2.Zero, new Vector2(8f, 8f), new Color(1f, 1f, 1f, 0.85f));
        dot.CornerRadius = 4f;
        dot.RaycastTarget = false;
        return dot;
    }

    /// <summary>Turns an inward offset from a corner into the anchored position of an element pinned there.</summary>
    /// <summary>Lets a gamepad button press <paramref name="button"/> too (shown in its hint), for the panels a pad player must get past.</summary>
    public static Button WithPad(this Button button, GamepadButton pad)
    {
        button.KeyBinding = new KeyBinding(button.KeyBinding?.Key ?? Key.None, pad);
        return button;
    }

    /// <summary>A slider placed like <see cref="Label"/>: <paramref name="offset"/> inward from <paramref name="anchor"/>.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max, float value)
    {
        var s = UiBuilder.CreateSlider(parent, name, Inward(anchor, offset), size, min, max, value);
        s.RectTransform!.Anchor(anchor);
        s.SceneObject.Layer = GameLayers.Ui;
        return s;
    }

    private static Vector2 Inward(Vector2 anchor, Vector2 offset) =>
        new(anchor.X > 0.75f ? -offset.X : offset.X, anchor.Y > 0.75f ? -offset.Y : offset.Y);
}
