using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

/// <summary>Where a wheel touches the ground, and how the tyre is doing there.</summary>
public readonly struct WheelHit
{
    public WheelHit(Collider collider, Vector3 point, Vector3 normal, GroundMaterial ground, float forwardSlip, float sidewaysSlip, float force)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Ground = ground;
        ForwardSlip = forwardSlip;
        SidewaysSlip = sidewaysSlip;
        Force = force;
    }

    /// <summary>The collider under the tyre.</summary>
    public Collider Collider { get; }

    /// <summary>The contact point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The ground's normal at the contact.</summary>
    public Vector3 Normal { get; }

    /// <summary>The ground friction table entry in use.</summary>
    public GroundMaterial Ground { get; }

    /// <summary>Slip ratio: positive while spinning faster than the ground, −1 for a locked wheel.</summary>
    public float ForwardSlip { get; }

    /// <summary>Slip angle in degrees; positive when the contact slides to the wheel's right.</summary>
    public float SidewaysSlip { get; }

    /// <summary>The suspension force in newtons.</summary>
    public float Force { get; }
}
