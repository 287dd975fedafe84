/*
 * Moves the main camera against the mouse while the left button is held, so the map seems to
 * follow the pointer. LateUpdate clamps each step to limits that CalculateLimits derives from the
 * world bounds and the camera's visible corners. Change the bounds through UpdateBounds, since
 * writing the bound fields alone leaves the old limits in force.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A map view dragged with the mouse, kept inside the world's limits.</summary>
public sealed class DragCamera : Behaviour
{
    public Vector2 xBoundWorld;
    public Vector2 yBoundWorld;
    public bool HorizentalDrag = true;
    public bool VerticalDrag = true;
    public float speedFactor = 10f;
    public bool allowDrag = true;
    public float leftLimit;
    public float rightLimit;
    public float topLimit;
    public float downLimit;
    public Vector3 lastPosView;

    public override void Start() => CalculateLimits();

    public void UpdateBounds(Vector2 xBoundNew, Vector2 yBoundNew)
    {
        xBoundWorld = xBoundNew;
        yBoundWorld = yBoundNew;
        CalculateLimits();
    }

    public override void LateUpdate()
    {
        var cam = Camera.Main;
        if (!allowDrag || cam == null)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            // Starting from the press point makes the first step zero, so the view does not jump
            // from where the last drag ended.
            lastPosView = ViewPoint(cam);
        }
        if (!Input.GetMouseButton(0))
        {
            return;
        }
        var now = ViewPoint(cam);
        var move = (lastPosView - now) * speedFactor;
        lastPosView = now;
        var p = cam.Transform.Position;
        if (HorizentalDrag)
        {
            // Math.Clamp throws if its minimum exceeds its maximum, and the limits cross when the
            // view is wider than the world.
            p.X = Math.Clamp(p.X + move.X, MathF.Min(leftLimit, rightLimit), MathF.Max(leftLimit, rightLimit));
        }
        if (VerticalDrag)
        {
            p.Y = Math.Clamp(p.Y + move.Y, MathF.Min(downLimit, topLimit), MathF.Max(downLimit, topLimit));
        }
        cam.Transform.Position = p;
    }

    private void CalculateLimits()
    {
        var cam = Camera.Main;
        if (cam == null)
        {
            return;
        }
        var bottomLeft = cam.ScreenToWorldPoint(new Vector3(0f, 0f, 0f));
        var topRight = cam.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        // In each bound, X is the low end and Y the high end. A camera at 0 that sees -5 to 5,
        // with bounds -20 to 20, gets limits -15 and 15.
        leftLimit = xBoundWorld.X - bottomLeft.X;
        rightLimit = xBoundWorld.Y - topRight.X;
        downLimit = yBoundWorld.X - bottomLeft.Y;
        topLimit = yBoundWorld.Y - topRight.Y;
    }

    private static Vector3 ViewPoint(Camera cam)
    {
        var m = Input.MousePosition;
        return new Vector3(m.X / Math.Max(1, Screen.Width), m.Y / Math.Max(1, Screen.Height), 0f);
    }
}
