using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>
    /// Turns the car a little towards upright, nose slightly down, keeping its heading; call it every
    /// frame while the car is stuck off its wheels and the player holds the gas.
    /// </summary>
    public void ResetUprightForward() => TurnUpright(-6f);

    /// <summary>As <see cref="ResetUprightForward"/>, nose slightly up, for the player holding the brake.</summary>
    public void ResetUprightBackward() => TurnUpright(6f);

    private void TurnUpright(float pitchDegrees)
    {
        var body = Rigidbody;
        if (body.IsKinematic)
        {
            return;
        }
        var forward = Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        float yaw = flat.LengthSquared() > 1e-6f ? MathF.Atan2(flat.X, flat.Z) * MathX.Rad2Deg : Transform.EulerAngles.Y;
        var target = MathX.Euler(-pitchDegrees, yaw, 0f);
        var delta = target * Quaternion.Inverse(Transform.Rotation);
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sqrt(Math.Max(1f - (delta.W * delta.W), 0f));
        if (angle < 0.01f || s < 1e-5f)
        {
            return;
        }
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / s;
        var wanted = axis * Math.Min(angle / 0.5f, 2.5f);
        float blend = Math.Clamp(6f * Time.DeltaTime, 0f, 1f);
        body.AngularVelocity += (wanted - body.AngularVelocity) * blend;
    }
}
