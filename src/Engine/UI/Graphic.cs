namespace Wrenchtown.Engine;

/// <summary>Something a canvas draws: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint of the whole graphic (alpha included).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the graphic catches the pointer: it is hit, and hides what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The rectangle of this object, if it has one (otherwise it fills its parent).</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The canvas this graphic draws on.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();
}
