/*
 * Drives one animator bool, which stays set from Reverse until ReverseOff clears it; without an
 * animator neither does anything.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>The reverse button's own animation.</summary>
public sealed class ReverseButton : Behaviour
{
    public const string Parameter = "OpenClose";

    public Animator? anim;

    public void Reverse() => anim?.SetBool(Parameter, true);

    public void ReverseOff() => anim?.SetBool(Parameter, false);
}
