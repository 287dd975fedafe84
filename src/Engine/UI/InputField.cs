using System.Globalization;
using System.Text;

namespace Wrenchtown.Engine;

/// <summary>
/// A one-line text box. A click focuses it; then typed characters (filtered by
/// <see cref="ContentType"/> and <see cref="CharacterLimit"/>) are added at the end, Backspace removes
/// the last one, Enter or a click elsewhere ends the edit, Esc ends it and restores the text it had.
/// Key bindings of other controls are off while it is focused.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private string _textBeforeEdit = "";
    private int _limit;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the final text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Setting it cuts it to <see cref="CharacterLimit"/> and raises <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool IsFocused { get; internal set; }

    /// <summary>Font size (em) in canvas units.</summary>
    public float FontSize { get; set; } = 22f;

    public Color TextColor { get; set; } = new(0.95f, 0.96f, 0.98f);

    public Color PlaceholderColor { get; set; } = new(0.6f, 0.63f, 0.68f);

    public void SetTextWithoutNotify(string text) => SetText(text ?? "", notify: false);

    /// <summary>The text as an integer (0 when it is not one).</summary>
    public int IntValue => int.TryParse(_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>Adds what the player typed, keeping only the characters this field accepts.</summary>
    internal void Type(string typed)
    {
        var sb = new StringBuilder(_text);
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                if (sb.Length > 0)
                {
                    sb.Length -= char.IsLowSurrogate(sb[^1]) && sb.Length > 1 ? 2 : 1;
                }
                continue;
            }
            if ((_limit > 0 && sb.Length >= _limit) || !Accepts(c, sb))
            {
                continue;
            }
            sb.Append(c);
        }
        SetText(sb.ToString(), notify: true);
    }

    internal void BeginEdit()
    {
        IsFocused = true;
        _textBeforeEdit = _text;
    }

    internal void EndEdit(bool keep)
    {
        IsFocused = false;
        if (!keep)
        {
            SetText(_textBeforeEdit, notify: true);
        }
        OnEndEdit.Invoke(_text);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
        IsFocused = false;
    }

    private bool Accepts(char c, StringBuilder current)
    {
        if (char.IsControl(c) || c is '\n' or '\r')
        {
            return false;
        }
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && current.Length == 0)
                || (c == '.' && current.ToString().IndexOf('.', StringComparison.Ordinal) < 0),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    private void SetText(string value, bool notify)
    {
        if (_limit > 0 && value.Length > _limit)
        {
            value = value[.._limit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
