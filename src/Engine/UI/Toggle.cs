namespace Wrenchtown.Engine;

/// <summary>An on/off switch; a click or its key flips it. The label is the first text under it.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Setting it raises <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>An optional graphic enabled while on; without one the renderer draws a tick.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            if (value != null)
            {
                value.Enabled = _isOn;
            }
        }
    }

    public Color OnColor { get; set; } = new(0.26f, 0.58f, 0.95f);

    public Color OffColor { get; set; } = new(0.27f, 0.3f, 0.36f, 0.95f);

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void PointerUp(bool inside)
    {
        if (inside && IsPressable)
        {
            IsOn = !_isOn;
        }
    }

    internal override void KeyDown() => IsOn = !_isOn;

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnValueChanged = OnValueChanged.Copy();
    }

    private void Set(bool value, bool notify)
    {
        if (value == _isOn)
        {
            return;
        }
        _isOn = value;
        if (_checkmark != null)
        {
            _checkmark.Enabled = value;
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
