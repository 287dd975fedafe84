using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A look field: while it is held, <see cref="touchDist"/> is how far the pointer moved since the last frame.</summary>
public sealed class TouchArea : Behaviour
{
    public Vector2 touchDist;
    public Vector2 pointerOld;
    public int pointerId;
    public bool pressed;

    public void OnPointerDown(int id, Vector2 position)
    {
        pressed = true;
        pointerId = id;
        pointerOld = position;
    }

    public void OnPointerUp() => pressed = false;

    public override void Update()
    {
        if (!pressed)
        {
            touchDist = Vector2.Zero;
            return;
        }
        // The desktop has no touches: the pointer is the mouse.
        var now = Input.MousePosition;
        touchDist = now - pointerOld;
        pointerOld = now;
    }
}
