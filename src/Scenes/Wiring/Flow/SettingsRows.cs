using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Lays out a settings panel as rows: a keyed label button that steps through the row, then the row's
/// own buttons or slider. Every row joins the panel's <see cref="PanelNavigator"/>.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 40f;
    public const float LabelWidth = 290f;

    private readonly Transform _panel;
    private readonly PanelNavigator _nav;
    private readonly float _width;
    private float _y;

    public SettingsRows(Transform panel, PanelNavigator nav, float width, float top)
    {
        _panel = panel;
        _nav = nav;
        _width = width;
        _y = top;
    }

    /// <summary>A row of buttons; <paramref name="key"/> presses the next one.</summary>
    public List<Button> Buttons(string name, string label, Key key, float optionWidth, params (string Text, Action Act)[] options)
    {
        var row = Next(name, label, key);
        float x = 24f + LabelWidth;
        int i = 0;
        foreach (var (text, act) in options)
        {
            int index = i++;
            var b = GameUi.Button(_panel, name + "_" + index, text, Engine.Key.None, GameUi.TopLeft, new Vector2(x, _y), size: new Vector2(optionWidth, RowHeight - 6f));
            b.OnClick.AddListener(act);
            b.OnClick.AddListener(() => { row.Current = index; _nav.FocusOn(row); });
            row.Options.Add(b);
            x += optionWidth + 6f;
        }
        _y += RowHeight;
        return row.Options;
    }

    /// <summary>A row with a slider and its value label; <paramref name="key"/> picks the row so the arrows move it.</summary>
    public (Slider Slider, Text Value) Slider(string name, string label, Key key, float min, float max, float value, float step)
    {
        var row = Next(name, label, key);
        var s = GameUi.Slider(_panel, name + "Slider", GameUi.TopLeft, new Vector2(24f + LabelWidth, _y + 6f), new Vector2(_width - LabelWidth - 170f, 26f), min, max, value);
        var text = GameUi.Label(_panel, name + "Value", value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), GameUi.TopLeft,
            new Vector2(_width - 130f, _y), new Vector2(110f, RowHeight - 6f), 22f);
        row.Slider = s;
        row.Step = step;
        _y += RowHeight;
        return (s, text);
    }

    /// <summary>A single keyed button on its own row (Back, Language…).</summary>
    public Button Single(string name, string label, Key key, Action act, float width = 240f)
    {
        var frame = Frame(name);
        var b = GameUi.Button(_panel, name, label, key, GameUi.TopLeft, new Vector2(24f, _y), act, size: new Vector2(width, RowHeight - 6f));
        var row = new PanelNavigator.Row { Frame = frame };
        row.Options.Add(b);
        _nav.Rows.Add(row);
        _y += RowHeight;
        return b;
    }

    public void Gap(float h) => _y += h;

    public float Y => _y;

    private PanelNavigator.Row Next(string name, string label, Key key)
    {
        var row = new PanelNavigator.Row { Frame = Frame(name) };
        var head = GameUi.Button(_panel, name + "Label", label, key, GameUi.TopLeft, new Vector2(24f, _y), size: new Vector2(LabelWidth - 10f, RowHeight - 6f));
        head.GetComponent<Image>()!.Color = new Color(0.16f, 0.19f, 0.24f);
        head.OnClick.AddListener(() =>
        {
            _nav.FocusOn(row);
            PanelNavigator.Cycle(row);
        });
        _nav.Rows.Add(row);
        return row;
    }

    private RectTransform Frame(string name)
    {
        var frame = UiBuilder.CreateElement(_panel, name + "Row", Vector2.Zero, new Vector2(_width - 28f, RowHeight - 2f));
        frame.Anchor(GameUi.TopCentre);
        frame.AnchoredPosition = new Vector2(0f, -_y + 1f);
        return frame;
    }
}
