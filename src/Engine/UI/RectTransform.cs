using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle (or the canvas), in canvas units with
/// y up. Anchors are fractions of the parent (0,0 bottom-left, 1,1 top-right); the pivot is a fraction
/// of this rectangle; <see cref="AnchoredPosition"/> places the pivot relative to the anchor point;
/// <see cref="SizeDelta"/> is the size beyond the anchors' span. An object without one fills its parent.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the bottom-left corner from the lower anchor corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + (SizeDelta * Pivot);
        }
    }

    /// <summary>Offset of the top-right corner from the upper anchor corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + (SizeDelta * Pivot);
        }
    }

    /// <summary>
    /// The pivot's position on screen in pixels (origin bottom-left). Setting it moves the rectangle so
    /// that its pivot lands there (for markers that follow a point of the 3D view).
    /// </summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = GetScreenRect();
            return r.Min + (r.Size * Pivot);
        }
        set
        {
            float s = ScaleOf(Canvas, SceneObject.Runtime);
            AnchoredPosition += (value - ScreenPosition) / s;
        }
    }

    /// <summary>The canvas this object draws on (the nearest one above it), if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Stretches over the parent with the given insets (canvas units) from each edge.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>This rectangle inside <paramref name="parent"/>; both in canvas units.</summary>
    public Rect Layout(Rect parent)
    {
        var aMin = parent.Min + (AnchorMin * parent.Size);
        var aMax = parent.Min + (AnchorMax * parent.Size);
        var size = aMax - aMin + SizeDelta;
        var pivotAt = aMin + ((aMax - aMin) * Pivot) + AnchoredPosition;
        var min = pivotAt - (size * Pivot);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in canvas units, laid out through every parent up to the canvas.</summary>
    public Rect GetCanvasRect() => CanvasRectOf(Transform);

    /// <summary>The rectangle on screen in pixels, origin bottom-left; hit tests and drawing use exactly this.</summary>
    public Rect GetScreenRect() => GetCanvasRect().Scaled(ScaleOf(Canvas, SceneObject.Runtime));

    internal static float ScaleOf(Canvas? canvas, GameRuntime rt) =>
        canvas?.ScaleFactor ?? Canvas.ScaleFor(rt.ScreenWidth, rt.ScreenHeight, 1f);

    private static Rect CanvasRectOf(Transform t)
    {
        var canvas = t.SceneObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            return canvas.CanvasRect;
        }
        Rect parent;
        if (t.Parent != null)
        {
            parent = CanvasRectOf(t.Parent);
        }
        else
        {
            var rt = t.SceneObject.Runtime;
            float s = Canvas.ScaleFor(rt.ScreenWidth, rt.ScreenHeight, 1f);
            parent = new Rect(0, 0, rt.ScreenWidth / s, rt.ScreenHeight / s);
        }
        var own = t.SceneObject.GetComponent<RectTransform>();
        return own?.Layout(parent) ?? parent;
    }
}
