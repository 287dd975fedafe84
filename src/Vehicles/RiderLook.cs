using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>
/// On a camera fixed to a ride (the bicycle's): the mouse or the right stick turns the rider's head from
/// the camera's rest pose, as in a car's cockpit. Looks ahead again each time the camera comes on.
/// </summary>
public sealed class RiderLook : Behaviour
{
    /// <summary>The ride, for whether it moves (the head drifts back ahead only then).</summary>
    public Rigidbody? Ride;

    public HeadLook Head { get; } = new();

    private Quaternion _rest;
    private bool _hasRest;

    public override void OnEnable()
    {
        if (!_hasRest)
        {
            _rest = Transform.LocalRotation;
            _hasRest = true;
        }
        Head.Reset();
        Transform.LocalRotation = _rest;
    }

    public override void Update()
    {
        bool moving = Ride != null && Ride.Velocity.LengthSquared() > 2f * 2f;
        Head.Update(moving);
        Transform.LocalRotation = _rest * Head.Rotation;
    }
}
