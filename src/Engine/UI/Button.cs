using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// A push button. The pointer presses on down (<see cref="OnPress"/>) and clicks on up over the button
/// (<see cref="OnClick"/>, then <see cref="OnRelease"/>); its key presses and clicks on down and releases on up.
/// Losing the hold because the button was hidden raises <see cref="OnRelease"/> without a click (held buttons: pump, pour, gas, brake).
/// </summary>
public sealed class Button : Selectable
{
    private Text? _label;

    public UiEvent OnClick { get; private set; } = new();

    public UiEvent OnPress { get; private set; } = new();

    public UiEvent OnRelease { get; private set; } = new();

    /// <summary>The label that shows the key hint; by default the first shown text under the button (a button may swap captions), else the first text.</summary>
    public Text? Label
    {
        get => _label ?? GetComponentInChildren<Text>(false) ?? GetComponentInChildren<Text>(true);
        set => _label = value;
    }

    /// <summary>The label's text with the key hint in front, e.g. "[F] Drop".</summary>
    public string LabelWithHint
    {
        get
        {
            string label = Label?.DisplayText ?? "";
            string hint = HintText;
            return hint.Length == 0 ? label : label.Length == 0 ? hint : hint + " " + label;
        }
    }

    /// <summary>Held by the pointer or its key.</summary>
    public bool IsHeld => IsPressed;

    /// <summary>Clicks so far (test harnesses check that a press arrived).</summary>
    internal int ClickCount { get; private set; }

    internal override void PointerDown(Vector2 screenPoint) => Press();

    internal override void PointerUp(bool inside)
    {
        if (inside && IsPressable)
        {
            Click();
        }
        Release();
    }

    internal override void KeyDown()
    {
        Press();
        if (IsPressable)
        {
            Click();
        }
    }

    internal override void KeyUp() => Release();

    internal override void HoldLost() => Release();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnClick = OnClick.Copy();
        OnPress = OnPress.Copy();
        OnRelease = OnRelease.Copy();
        ClickCount = 0;
    }

    private void Press() => OnPress.Invoke();

    private void Release() => OnRelease.Invoke();

    private void Click()
    {
        ClickCount++;
        OnClick.Invoke();
    }
}
