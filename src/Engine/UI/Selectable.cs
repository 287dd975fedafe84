using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// A control the player can use: with the pointer while the cursor is free, or with its
/// <see cref="KeyBinding"/>. A control that is hidden (inactive, disabled, or its canvas off) or not
/// <see cref="Interactable"/> cannot be used by anyone; losing either while held releases it.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state colours; by default the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(1.15f, 1.15f, 1.15f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.62f, 0.62f, 0.62f, 0.55f);

    /// <summary>The key (and gamepad button) that presses this control while it is shown and interactable.</summary>
    public KeyBinding? KeyBinding { get; set; }

    /// <summary>
    /// A key that another component reads for this control's action: shown as the hint when no key is
    /// bound, but never bound (binding it too would run the action twice).
    /// </summary>
    public Key HintKey { get; set; }

    /// <summary>The key hint shown on the control, e.g. "[F]"; empty without a key.</summary>
    public string HintText => KeyBinding is { Key: not Key.None } kb ? kb.HintText : HintKey != Key.None ? "[" + KeyBinding.BoundName(HintKey) + "]" : "";

    /// <summary>The pointer is over this control (and nothing covers it).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Held down by the pointer or by its key.</summary>
    public bool IsPressed => PointerHeld || KeyHeld;

    public SelectionState State =>
        !Interactable ? SelectionState.Disabled
        : KeyHeld || (PointerHeld && IsHovered) ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The tint of <see cref="State"/>.</summary>
    public Color StateTint => State switch
    {
        SelectionState.Disabled => DisabledColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    /// <summary>Active, enabled, and on an enabled canvas.</summary>
    public bool IsShown => IsActiveAndEnabled && Canvas is { IsActiveAndEnabled: true };

    /// <summary>Shown and interactable: the only state in which pointer or keys reach it.</summary>
    public bool IsPressable => Interactable && IsShown;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    internal bool PointerHeld { get; set; }

    internal bool KeyHeld { get; set; }

    /// <summary>The pointer went down on this control.</summary>
    internal virtual void PointerDown(Vector2 screenPoint)
    {
    }

    /// <summary>The pointer moved while held down on this control.</summary>
    internal virtual void PointerDrag(Vector2 screenPoint)
    {
    }

    /// <summary>The pointer came up; <paramref name="inside"/> when it is still over this control.</summary>
    internal virtual void PointerUp(bool inside)
    {
    }

    /// <summary>Its key went down.</summary>
    internal virtual void KeyDown()
    {
    }

    /// <summary>Its key came up.</summary>
    internal virtual void KeyUp()
    {
    }

    /// <summary>A hold ended because the control was hidden or made non-interactable.</summary>
    internal virtual void HoldLost()
    {
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        IsHovered = false;
        PointerHeld = false;
        KeyHeld = false;
    }
}
