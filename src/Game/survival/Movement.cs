using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>A walker led by a stick knob: the knob's local offset is the direction and measure of the walk.</summary>
public sealed class Movement : Behaviour
{
    public Vector3 walking;
    public float walkingSpeed;
    public float walkHor;
    public float walkVer;
    public Transform? analog;

    public override void Start() => Transform.EulerAngles = new Vector3(0f, 150f, 0f);

    public override void FixedUpdate()
    {
        if (analog == null)
        {
            return;
        }
        var knob = analog.LocalPosition;
        (walkHor, walkVer) = (knob.X, knob.Y);
        walking = new Vector3(walkHor, 0f, walkVer);
        Transform.Translate(walking * walkingSpeed * Time.FixedDeltaTime, Space.Self);
    }
}
