using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Driving;

/// <summary>A car that has lost ground contact is lifted and pushed back onto its wheels while the gas or the brake is held.</summary>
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
        var body = car.Rigidbody;
        if (indexGas == 1)
        {
            body.AddForce(Vector3.UnitY * magnitudeUp);
            car.ResetUprightForward();
            body.AddForce(Vector3.UnitZ * magnitude);
        }
        if (indexBrake == 1)
        {
            body.AddForce(Vector3.UnitY * magnitudeUp);
            car.ResetUprightBackward();
            body.AddForce(-Vector3.UnitZ * magnitude);
        }
    }

    private void CheckGround()
    {
        foreach (var w in new[] { Colider1, Colider2, Colider3, Colider4 })
        {
            if (w != null && !w.IsGrounded)
            {
                NotGround = 1;
            }
        }
    }
}
