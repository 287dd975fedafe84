using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>
/// A car that has lost ground contact is lifted and pushed back onto its wheels while the gas or the brake is
/// held. The push goes along the car's own heading and ends once all four wheels touch the ground again: a
/// wheel that left the road for a moment must not keep shoving the car in one fixed direction.
/// </summary>
public sealed class CarRotation : Behaviour
{
    public VehicleController? car;
    public VehicleWheel? Colider1;
    public VehicleWheel? Colider2;
    public VehicleWheel? Colider3;
    public VehicleWheel? Colider4;
    public float magnitudeUp = 2000f;
    public float magnitude = 1000f;
    public int indexGas;
    public int indexBrake;
    public int NotGround;

    public void ForwardRot()
    {
        indexGas = 1;
        CheckGround();
    }

    public void BackRot()
    {
        indexBrake = 1;
        CheckGround();
    }

    public void OffForwardRot()
    {
        indexGas = 0;
        NotGround = 0;
    }

    public void OffBackRot()
    {
        indexBrake = 0;
        NotGround = 0;
    }

    public override void Update()
    {
        if (NotGround != 1 || car == null)
        {
            return;
        }
        if (AllGrounded())
        {
            NotGround = 0;
            return;
        }
        var body = car.Rigidbody;
        var f = car.Transform.Forward;
        var ahead = new Vector3(f.X, 0f, f.Z);
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        if (indexGas == 1)
        {
            body.AddForce(Vector3.UnitY * magnitudeUp);
            car.ResetUprightForward();
            body.AddForce(ahead * magnitude);
        }
        if (indexBrake == 1)
        {
            body.AddForce(Vector3.UnitY * magnitudeUp);
            car.ResetUprightBackward();
            body.AddForce(-ahead * magnitude);
        }
    }

    private bool AllGrounded()
    {
        foreach (var w in new[] { Colider1, Colider2, Colider3, Colider4 })
        {
            if (w != null && !w.IsGrounded)
            {
                return false;
            }
        }
        return true;
    }

    private void CheckGround()
    {
        if (!AllGrounded())
        {
            NotGround = 1;
        }
    }
}
