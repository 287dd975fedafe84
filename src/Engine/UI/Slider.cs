using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). Pressing
/// and dragging with the pointer sets the value under the pointer; after a click the arrow keys step it.
/// The value is always clamped to the range and, with <see cref="WholeNumbers"/>, rounded.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Value = _value;
        }
    }

    /// <summary>Setting it clamps (and rounds) and raises <see cref="OnValueChanged"/> when the value changes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Arrow-key step; 0 picks 1 for whole numbers, else a twentieth of the range.</summary>
    public float KeyStep { get; set; }

    public Color TrackColor { get; set; } = new(0.27f, 0.3f, 0.36f, 0.95f);

    public Color FillColor { get; set; } = new(0.26f, 0.58f, 0.95f);

    public Color HandleColor { get; set; } = new(0.95f, 0.96f, 0.98f);

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The horizontal span the handle's centre travels in <paramref name="screenRect"/>: inset by half the height.</summary>
    public static (float Left, float Right) TrackSpan(Rect screenRect)
    {
        float inset = Math.Min(screenRect.Height * 0.5f, screenRect.Width * 0.25f);
        return (screenRect.X + inset, screenRect.XMax - inset);
    }

    /// <summary>Steps the value by <paramref name="steps"/> key steps.</summary>
    public void Nudge(int steps)
    {
        float step = KeyStep > 0 ? KeyStep : _whole ? 1f : (_max - _min) / 20f;
        Value = _value + (steps * step);
    }

    internal override void PointerDown(Vector2 screenPoint) => SetFromPointer(screenPoint);

    internal override void PointerDrag(Vector2 screenPoint) => SetFromPointer(screenPoint);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnValueChanged = OnValueChanged.Copy();
    }

    private void SetFromPointer(Vector2 p)
    {
        var rect = RectTransform?.GetScreenRect();
        if (rect == null)
        {
            return;
        }
        var (left, right) = TrackSpan(rect.Value);
        NormalizedValue = right > left ? (p.X - left) / (right - left) : 0f;
    }

    private void Set(float value, bool notify)
    {
        float lo = Math.Min(_min, _max);
        float hi = Math.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_whole)
        {
            v = MathF.Round(v);
            v = Math.Clamp(v, MathF.Ceiling(lo), MathF.Floor(hi));
        }
        if (v == _value)
        {
            return;
        }
        _value = v;
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }
}
