using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>Stretches the pump's hose, a unit-long tube along its forward axis, from the pump to wherever the nozzle is.</summary>
public sealed class HoseLine : Behaviour
{
    public Transform? From;

    public Transform? To;

    public override void LateUpdate()
    {
        if (From == null || To == null)
        {
            return;
        }
        var a = From.Position;
        var b = To.Position;
        float length = Vector3.Distance(a, b);
        if (length < 0.01f)
        {
            return;
        }
        Transform.Position = a;
        Transform.Rotation = MathX.LookRotation((b - a) / length, Math.Abs((b - a).Y / length) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Transform.LocalScale = new Vector3(1f, 1f, length);
    }
}
