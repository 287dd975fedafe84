using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>The quad bike's thumb throttle, pushed while the gas is held.</summary>
public sealed class GasATV : Behaviour
{
    public static readonly Vector3 OpenPose = new(0f, -43f, 0f);

    public Transform? GasInput;

    public void GasOn()
    {
        if (GasInput != null)
        {
            GasInput.LocalEulerAngles = OpenPose;
        }
    }

    public void GasOff()
    {
        if (GasInput != null)
        {
            GasInput.LocalEulerAngles = Vector3.Zero;
        }
    }
}
