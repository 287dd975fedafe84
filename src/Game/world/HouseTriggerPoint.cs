using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>Sets a trigger point's height and tilt when it starts, for points placed before the ground settled.</summary>
public sealed class HouseTriggerPoint : Behaviour
{
    public bool check;
    public float Y;
    public float R;

    public override void Start()
    {
        if (!check)
        {
            return;
        }
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, Y, p.Z);
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(R, e.Y, e.Z);
    }
}
