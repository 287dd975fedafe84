using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>A slide-in: every frame a tenth of the way left to the final position; back to the start when switched off.</summary>
public sealed class CarAnimation : Behaviour
{
    public const float Share = 0.1f;

    public Vector3 finalPosition;
    public Vector3 initialPosition;

    public override void Awake() => initialPosition = Transform.LocalPosition;

    public override void Update()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p + ((finalPosition - p) * Share);
    }

    public override void OnDisable() => Transform.LocalPosition = initialPosition;
}
