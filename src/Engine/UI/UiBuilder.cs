using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Builds UI objects in code with the game's default look. Positions and sizes are canvas units;
/// position parameters place the element's centre relative to its parent's centre
/// (use <see cref="Anchor"/> to pin it to another point of the parent instead).
/// </summary>
public static class UiBuilder
{
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.13f, 0.86f);
    public static readonly Color ButtonColor = new(0.2f, 0.45f, 0.82f);
    public static readonly Color FieldColor = new(0.12f, 0.14f, 0.18f, 0.95f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f);

    /// <summary>A top-level canvas object.</summary>
    public static Canvas CreateCanvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object with a rectangle centred at <paramref name="position"/>.</summary>
    public static RectTransform CreateElement(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<RectTransform>();
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return r;
    }

    /// <summary>An empty UI object stretched over its parent with <paramref name="inset"/> on every side.</summary>
    public static RectTransform CreateStretched(Transform parent, string name, float inset = 0f)
    {
        var r = CreateElement(parent, name, Vector2.Zero, Vector2.Zero);
        r.Stretch(inset, inset, inset, inset);
        return r;
    }

    /// <summary>Pins the rectangle to a point of its parent: anchors and pivot all at <paramref name="anchor"/> (0,0 bottom-left .. 1,1 top-right).</summary>
    public static RectTransform Anchor(this RectTransform rect, Vector2 anchor)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        return rect;
    }

    /// <summary>A rounded panel.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var r = CreateElement(parent, name, position, size);
        var image = r.SceneObject.AddComponent<Image>();
        image.Color = color ?? PanelColor;
        image.CornerRadius = 12f;
        return image;
    }

    public static Text CreateLabel(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var r = CreateElement(parent, name, position, size);
        var label = r.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = TextColor;
        return label;
    }

    /// <summary>A button with a centred label; a key other than <see cref="Key.None"/> is bound and shown as a hint.</summary>
    public static Button CreateButton(Transform parent, string name, string label, Vector2 position, Vector2 size, Key key = Key.None)
    {
        var image = CreatePanel(parent, name, position, size, ButtonColor);
        image.CornerRadius = 10f;
        var button = image.SceneObject.AddComponent<Button>();
        if (key != Key.None)
        {
            button.KeyBinding = new KeyBinding(key);
        }
        var text = CreateLabel(image.Transform, "Text", label, Vector2.Zero, Vector2.Zero, Math.Clamp(size.Y * 0.42f, 14f, 28f));
        text.RectTransform!.Stretch(8f, 2f, 8f, 2f);
        return button;
    }

    public static Slider CreateSlider(Transform parent, string name, Vector2 position, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var r = CreateElement(parent, name, position, size);
        var slider = r.SceneObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box at the left of its rectangle and a label beside it.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, Vector2 position, Vector2 size, bool isOn = false)
    {
        var r = CreateElement(parent, name, position, size);
        var toggle = r.SceneObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        var text = CreateLabel(r.Transform, "Label", label, Vector2.Zero, Vector2.Zero, Math.Clamp(size.Y * 0.5f, 14f, 26f), TextAnchor.MiddleLeft);
        text.RectTransform!.Stretch(size.Y + 10f, 0f, 0f, 0f);
        return toggle;
    }

    public static InputField CreateInputField(Transform parent, string name, Vector2 position, Vector2 size, string placeholder = "")
    {
        var image = CreatePanel(parent, name, position, size, FieldColor);
        image.CornerRadius = 8f;
        var field = image.SceneObject.AddComponent<InputField>();
        field.Placeholder = placeholder;
        field.FontSize = Math.Clamp(size.Y * 0.5f, 14f, 28f);
        return field;
    }

    /// <summary>A colour picker with its hexadecimal field under it.</summary>
    public static ColorPicker CreateColorPicker(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var r = CreateElement(parent, name, position, size);
        var picker = r.SceneObject.AddComponent<ColorPicker>();
        var hex = CreateInputField(r.Transform, "Hex", Vector2.Zero, new Vector2(0f, 44f), "RRGGBB");
        var hr = hex.RectTransform!;
        hr.AnchorMin = Vector2.Zero;
        hr.AnchorMax = new Vector2(1f, 0f);
        hr.Pivot = new Vector2(0.5f, 1f);
        hr.AnchoredPosition = new Vector2(0f, -10f);
        hex.CharacterLimit = 7;
        picker.HexField = hex;
        return picker;
    }
}
