using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>An on-screen stick: its knob's offset from the centre, each axis in [-1, 1].</summary>
public sealed class Joystick : Behaviour
{
    public float Horizontal;
    public float Vertical;

    /// <summary>Moves the knob; each axis is kept in [-1, 1].</summary>
    public void Set(float horizontal, float vertical)
    {
        Horizontal = Math.Clamp(horizontal, -1f, 1f);
        Vertical = Math.Clamp(vertical, -1f, 1f);
    }
}
