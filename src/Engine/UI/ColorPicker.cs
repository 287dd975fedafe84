using System.Globalization;
using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// Picks an opaque colour by hue, saturation and value: a saturation/value square on the left and a
/// hue strip on the right of its rectangle, plus a hexadecimal "RRGGBB" field that both shows the
/// colour and sets it (a bad text is put back to the current colour).
/// </summary>
public sealed class ColorPicker : Selectable
{
    private float _hue;
    private float _sat;
    private float _val = 1f;
    private InputField? _hexField;
    private string _shownHex = "";
    private bool _draggingHue;

    /// <summary>Raised with the new colour whenever it changes.</summary>
    public UiEvent<Color> OnColorChanged { get; private set; } = new();

    /// <summary>Hue in degrees, 0..360.</summary>
    public float Hue => _hue;

    /// <summary>Saturation, 0..1.</summary>
    public float Saturation => _sat;

    /// <summary>Value (brightness), 0..1.</summary>
    public float Value => _val;

    /// <summary>The colour; setting it keeps the hue when the colour is grey.</summary>
    public Color Color
    {
        get => FromHsv(_hue, _sat, _val);
        set
        {
            var (h, s, v) = ToHsv(value);
            SetHsv(s <= 0f || v <= 0f ? _hue : h, s, v);
        }
    }

    /// <summary>The colour as "RRGGBB".</summary>
    public string Hex => Color.ToHex()[..6];

    /// <summary>The field that shows and edits <see cref="Hex"/>.</summary>
    public InputField? HexField
    {
        get => _hexField;
        set
        {
            _hexField = value;
            ShowHex();
        }
    }

    /// <summary>The hexadecimal text (the field's, or <see cref="Hex"/> without a field). Setting it does not apply it; see <see cref="ApplyHexText"/>.</summary>
    public string HexText
    {
        get => _hexField?.Text ?? Hex;
        set
        {
            if (_hexField != null)
            {
                _hexField.SetTextWithoutNotify(value);
            }
            else
            {
                SetHex(value);
            }
        }
    }

    public void SetHsv(float hue, float saturation, float value)
    {
        float h = float.IsNaN(hue) ? 0f : ((hue % 360f) + 360f) % 360f;
        float s = Math.Clamp(float.IsNaN(saturation) ? 0f : saturation, 0f, 1f);
        float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        var before = Color;
        _hue = h;
        _sat = s;
        _val = v;
        ShowHex();
        if (Color != before)
        {
            OnColorChanged.Invoke(Color);
        }
    }

    /// <summary>Sets the colour from "RRGGBB" (a leading '#' allowed); false and no change for anything else.</summary>
    public bool SetHex(string hex)
    {
        if (!TryParseRgbHex(hex, out var c))
        {
            return false;
        }
        Color = c;
        return true;
    }

    /// <summary>Re-reads the hexadecimal text: applies it when valid, otherwise puts the current colour back in the field.</summary>
    public bool ApplyHexText()
    {
        bool ok = SetHex(HexText);
        if (!ok)
        {
            _shownHex = "";
            ShowHex();
        }
        return ok;
    }

    /// <summary>The saturation/value square inside the picker's screen rectangle.</summary>
    public static Rect SquareRect(Rect screen)
    {
        float hueWidth = HueWidth(screen);
        return new Rect(screen.X, screen.Y, Math.Max(0f, screen.Width - (hueWidth * 1.5f)), screen.Height);
    }

    /// <summary>The hue strip (hue 0 at the bottom, 360 at the top) inside the picker's screen rectangle.</summary>
    public static Rect HueRect(Rect screen)
    {
        float hueWidth = HueWidth(screen);
        return new Rect(screen.XMax - hueWidth, screen.Y, hueWidth, screen.Height);
    }

    public static bool TryParseRgbHex(string? text, out Color color)
    {
        color = default;
        var s = (text ?? "").Trim();
        if (s.StartsWith('#'))
        {
            s = s[1..];
        }
        if (s.Length != 6 || !uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        color = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color FromHsv(float h, float s, float v)
    {
        float c = v * s;
        float hp = (h % 360f) / 60f;
        float x = c * (1f - MathF.Abs((hp % 2f) - 1f));
        (float r, float g, float b) = (int)hp switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        float m = v - c;
        return new Color(r + m, g + m, b + m);
    }

    public static (float H, float S, float V) ToHsv(Color c)
    {
        float r = Math.Clamp(c.R, 0f, 1f), g = Math.Clamp(c.G, 0f, 1f), b = Math.Clamp(c.B, 0f, 1f);
        float max = MathF.Max(r, MathF.Max(g, b));
        float min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        float h = d <= 0f ? 0f
            : max == r ? 60f * (((g - b) / d) % 6f)
            : max == g ? 60f * (((b - r) / d) + 2f)
            : 60f * (((r - g) / d) + 4f);
        if (h < 0f)
        {
            h += 360f;
        }
        return (h, max <= 0f ? 0f : d / max, max);
    }

    public override void Update()
    {
        // The field is read back here so that game code may set its text directly, as players type it.
        if (_hexField == null || _hexField.Text == _shownHex)
        {
            return;
        }
        if (_hexField.IsFocused)
        {
            if (TryParseRgbHex(_hexField.Text, out var c))
            {
                _shownHex = _hexField.Text;
                Color = c;
            }
            return;
        }
        ApplyHexText();
    }

    internal override void PointerDown(Vector2 screenPoint)
    {
        var rect = RectTransform?.GetScreenRect();
        _draggingHue = rect != null && screenPoint.X >= HueRect(rect.Value).X - (HueWidth(rect.Value) * 0.25f);
        PointerDrag(screenPoint);
    }

    internal override void PointerDrag(Vector2 screenPoint)
    {
        var rect = RectTransform?.GetScreenRect();
        if (rect == null)
        {
            return;
        }
        if (_draggingHue)
        {
            var hr = HueRect(rect.Value);
            SetHsv(Math.Clamp((screenPoint.Y - hr.Y) / Math.Max(1f, hr.Height), 0f, 1f) * 359.99f, _sat, _val);
            return;
        }
        var sq = SquareRect(rect.Value);
        float s = (screenPoint.X - sq.X) / Math.Max(1f, sq.Width);
        float v = (screenPoint.Y - sq.Y) / Math.Max(1f, sq.Height);
        SetHsv(_hue, s, v);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnColorChanged = OnColorChanged.Copy();
        _shownHex = "";
    }

    private static float HueWidth(Rect screen) => Math.Max(12f, screen.Width * 0.09f);

    private void ShowHex()
    {
        string hex = Hex;
        if (_hexField != null && (_hexField.Text != hex || _shownHex != hex))
        {
            _hexField.SetTextWithoutNotify(hex);
        }
        _shownHex = hex;
    }
}
