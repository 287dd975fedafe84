/*
 * Each frame the touch field's drag is split in two: its Y changes the pitch kept in xRot for this
 * object, its X turns playerBody about the world's up.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>Touch look on the head: the touch field's drag pitches this object and turns the body.</summary>
public sealed class PlayerLock : Behaviour
{
    public Transform? playerBody;
    public float sens = 100f;
    public float xRot;
    public bool lockCursor;
    public TouchArea? fixedTouchField;
    public Vector2 LockAxis;

    public override void Start()
    {
        if (lockCursor)
        {
            Input.CursorLocked = true;
        }
    }

    public override void Update()
    {
        LockAxis = fixedTouchField?.touchDist ?? Vector2.Zero;
        float step = sens * Time.DeltaTime;
        // The angle is summed in xRot, not read back from the transform, so the limit holds at
        // straight up and down. A step of 2 and a drag of 5 take 0 to -10.
        xRot = Math.Clamp(xRot - (LockAxis.Y * step), -90f, 90f);
        Transform.LocalEulerAngles = new Vector3(xRot, 0f, 0f);
        playerBody?.Rotate(Vector3.UnitY, LockAxis.X * step, Space.World);
    }
}
