/*
 * Copies touch input into the walking controller once per frame, while the run button's two
 * handlers change its forward speed only when called. Without a controller, both paths do nothing.
 */
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>The bridge from the on-foot touch controls to the walking controller: joystick, jump button, look area, run button.</summary>
public sealed class RB_Script : Behaviour
{
    public const float RunSpeed = 6.5f;
    public const float WalkSpeed = 4f;

    public IStickInput? MoveJoystick;
    public Button? JumpBuutton;
    public IStickInput? field;
    public WalkingController? rb;

    public override void Update()
    {
        if (rb == null)
        {
            return;
        }
        if (MoveJoystick != null)
        {
            rb.RunAxis = MoveJoystick.Direction;
        }
        // Written every frame, so a missing or released button clears the jump; a missing stick
        // instead leaves its axis at the last value.
        rb.JumpAxis = JumpBuutton != null && JumpBuutton.IsPressed;
        if (field != null)
        {
            rb.LookAxis = field.Direction;
        }
    }

    public void runPress() => SetSpeed(RunSpeed);

    public void runDown() => SetSpeed(WalkSpeed);

    private void SetSpeed(float speed)
    {
        if (rb != null)
        {
            rb.ForwardSpeed = speed;
        }
    }
}
