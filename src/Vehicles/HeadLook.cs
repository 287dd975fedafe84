using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// A seated head turned by the mouse (while the cursor is locked) or the right stick, within a neck's
/// reach, drawn back to looking ahead once the input rests while the ride moves. Yaw and pitch in degrees.
/// </summary>
public sealed class HeadLook
{
    /// <summary>Degrees the head turns per unit of look input.</summary>
    public float Sensitivity = 2f;

    /// <summary>How far the head turns to either side, and up or down, in degrees.</summary>
    public Vector2 Range = new(140f, 70f);

    /// <summary>Seconds without look input after which a moving ride draws the eyes back ahead.</summary>
    public float ReturnDelay = 2f;

    private Vector2 _turn;
    private float _idle;

    /// <summary>The head's turn (yaw, pitch) from looking straight ahead.</summary>
    public Vector2 Turn => _turn;

    /// <summary>The turn as a rotation to put after the seat's own.</summary>
    public Quaternion Rotation => MathX.Euler(_turn.Y, _turn.X, 0f);

    /// <summary>Looks straight ahead again.</summary>
    public void Reset() => _turn = Vector2.Zero;

    /// <summary>Reads this frame's look input; <paramref name="moving"/> lets an idle head come back ahead.</summary>
    public void Update(bool moving)
    {
        float dx;
        float dy;
        if (Input.CursorLocked)
        {
            dx = Input.GetAxis("Mouse X");
            dy = Input.GetAxis("Mouse Y");
        }
        else
        {
            dx = PadStick.Look(GamepadAxis.RightX);
            dy = PadStick.Look(GamepadAxis.RightY);
        }
        if (dx != 0f || dy != 0f)
        {
            _idle = 0f;
            _turn.X = Math.Clamp(_turn.X + (dx * Sensitivity), -Range.X, Range.X);
            _turn.Y = Math.Clamp(_turn.Y - (dy * Sensitivity), -Range.Y, Range.Y);
            return;
        }
        _idle += Time.DeltaTime;
        if (_idle > ReturnDelay && moving)
        {
            _turn = Vector2.Lerp(_turn, Vector2.Zero, 1f - MathF.Exp(-2f * Time.DeltaTime));
        }
    }
}
