using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>Moves UI rectangles by screen pixels (origin bottom-left), whatever their anchors and parents.</summary>
internal static class ScreenPlacement
{
    /// <summary>The pixel point of the rectangle's pivot.</summary>
    public static Vector2 PivotOf(RectTransform rect)
    {
        var r = rect.GetScreenRect();
        return r.Min + (r.Size * rect.Pivot);
    }

    /// <summary>Shifts the rectangle so that its pivot lands on <paramref name="screen"/>.</summary>
    public static void MovePivotTo(RectTransform rect, Vector2 screen)
    {
        float scale = ScaleOf(rect);
        if (scale <= 0f)
        {
            return;
        }
        rect.AnchoredPosition += (screen - PivotOf(rect)) / scale;
    }

    /// <summary>
    /// Puts <paramref name="moved"/> where <paramref name="target"/> is: on screen when both are UI
    /// rectangles, otherwise at the target's world position.
    /// </summary>
    public static void MoveTo(Transform moved, Transform target)
    {
        var movedRect = moved.SceneObject.GetComponent<RectTransform>();
        var targetRect = target.SceneObject.GetComponent<RectTransform>();
        if (movedRect != null && targetRect != null)
        {
            MovePivotTo(movedRect, PivotOf(targetRect));
            return;
        }
        moved.Position = target.Position;
    }

    private static float ScaleOf(RectTransform rect)
    {
        var canvas = rect.Canvas;
        return canvas != null ? canvas.ScaleFactor : Canvas.ScaleFor(Screen.Width, Screen.Height, 1f);
    }
}
