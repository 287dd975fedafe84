/*
 * Turns one physics step of a wheel into forces on the car. Simulate casts a ray down from the
 * suspension top, gets the load from spring and damper, and scales the tyre's grip by that load
 * and the ground material. LongitudinalForce and LateralForce each work out a force on their own,
 * and Simulate then shrinks the pair to fit the shared grip before pushing the body. The axle
 * speed _omega carries over between steps: LongitudinalForce advances it on the ground, SpinInAir
 * when the ray misses.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Vehicles;

public sealed partial class VehicleWheel
{
    // Below this ground speed slip is measured against it, so a standing tyre does not jitter.
    private const float SlipSpeedFloor = 3f;

    // Below this speed a tyre holds like static friction instead of following its slip curves.
    private const float StickSpeed = 1.5f;

    // Share of a wheel's load used to stop sliding in one step; under 1 so four wheels do not overshoot together.
    private const float StickFactor = 0.8f;

    private const int SpinSubsteps = 4;

    private void Simulate(Rigidbody body, float dt)
    {
        SimulatedFrame(body, out var top, out var rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float rayLength = SuspensionDistance + Radius;
        if (!Physics.Raycast(new Ray(top, -up), out var ground, rayLength, LayerMask, body))
        {
            SpinInAir(dt);
            return;
        }

        // The ray spans travel plus radius, 0.54 m by default. A hit at 0.44 m gives 0.1 m of
        // compression. A hit at 0.30 m fills the 0.2 m of travel and leaves 0.04 m bottomed out,
        // so the spring gives 6000 N and the ten times stiffer stop 12000 N.
        float compression = Math.Clamp(rayLength - ground.Distance, 0f, SuspensionDistance);
        float bottomedOut = Math.Max(0f, Radius - ground.Distance);
        // The first step of contact has no earlier compression to compare with, so the damper
        // stays out of it. The clamp keeps a sudden kerb from giving a huge damper force.
        float compressionSpeed = _hasLastCompression ? Math.Clamp((compression - _lastCompression) / dt, -5f, 5f) : 0f;
        _lastCompression = compression;
        _hasLastCompression = true;
        float springForce = (Spring * compression) + (Spring * 10f * bottomedOut);
        // A fast rebound can make the damper term outweigh the spring; the floor at zero lets the
        // ground push the car but not pull it down.
        float suspension = Math.Max(0f, springForce + (Damper * compressionSpeed));
        float load = suspension * Math.Max(0f, Vector3.Dot(ground.Normal, up));

        var material = VehicleSettings.GroundMaterialFor(ground.Collider.Tag);
        var n = ground.Normal;
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * MathX.Euler(0f, SteerAngle, 0f));
        // The steered heading is laid flat on the ground plane so tyre forces run along the slope.
        // Its length is checked because a heading along the normal leaves nothing to normalize.
        var forward = heading - (n * Vector3.Dot(heading, n));
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Normalize(Vector3.Cross(n, forward));

        var point = ground.Point;
        var velocity = body.GetPointVelocity(point);
        var other = ground.Rigidbody;
        if (other != null && other != body)
        {
            velocity -= other.GetPointVelocity(point);
        }
        float vx = Vector3.Dot(velocity, forward);
        float vy = Vector3.Dot(velocity, right);
        var gravity = Physics.Gravity;
        // The share of mass this wheel carries, used below to size forces that stop motion within
        // one step. The floor avoids dividing by zero without gravity.
        float loadMass = load / Math.Max(gravity.Length(), 0.1f);

        float forwardGrip = load * material.Grip * material.ForwardStiffness * ForwardGripScale;
        float sideGrip = load * material.Grip * material.SidewaysStiffness * SidewaysGripScale;
        float fx = LongitudinalForce(vx, forwardGrip, loadMass, Vector3.Dot(gravity, forward), dt);
        float fy = LateralForce(vx, vy, sideGrip, loadMass, Vector3.Dot(gravity, right), dt);

        // The tyre's grip is shared between driving and cornering.
        float used = MathF.Sqrt(Sq(fx / Math.Max(forwardGrip, 1e-3f)) + Sq(fy / Math.Max(sideGrip, 1e-3f)));
        // With both forces at 0.8 of their grip, used is about 1.13 and each drops to about 0.71,
        // which keeps the direction of the combined demand.
        if (used > 1f)
        {
            fx /= used;
            fy /= used;
        }
        // Capped at the force that stops the carried mass in one step, so rolling resistance
        // cannot push the car backwards.
        float rolling = -MathF.Sign(vx) * Math.Min(material.RollingResistance * load, loadMass * MathF.Abs(vx) / dt);

        var tyreForce = (forward * (fx + rolling)) + (right * fy);
        body.AddForceAtPosition(up * suspension, point);
        body.AddForceAtPosition(tyreForce, point + (up * ForceApplicationHeight));
        if (other != null && other != body && !other.IsKinematic)
        {
            other.AddForceAtPosition(-(tyreForce + (up * suspension)), point);
        }

        IsGrounded = true;
        Compression = compression;
        SuspensionForce = suspension;
        // Read after LongitudinalForce has advanced _omega, so this is the slip at the end of the
        // step.
        ForwardSlip = (_omega * Radius - vx) / Math.Max(MathF.Abs(vx), SlipSpeedFloor);
        SidewaysSlip = MathF.Atan2(vy, Math.Max(MathF.Abs(vx), SlipSpeedFloor)) * MathX.Rad2Deg;
        _hit = new WheelHit(ground.Collider, point, n, material, ForwardSlip, SidewaysSlip, suspension);
    }

    /// <summary>
    /// Spins the wheel through the step in a few implicit sub-steps (a light wheel on a stiff tyre would
    /// ring at the physics rate otherwise) and returns the mean driving force on the ground.
    /// </summary>
    private float LongitudinalForce(float vx, float grip, float loadMass, float gravityAlong, float dt)
    {
        float inertia = Math.Max((0.5f * Mass * Radius * Radius) + DrivelineInertia, 0.01f);
        float h = dt / SpinSubsteps;
        float brakeStep = Math.Max(0f, BrakeTorque) * h / inertia;
        float denom = Math.Max(MathF.Abs(vx), SlipSpeedFloor);
        float stickLimit = loadMass * StickFactor / dt;
        float sum = 0f;
        bool locked = false;
        for (int i = 0; i < SpinSubsteps; i++)
        {
            float slip = ((_omega * Radius) - vx) / denom;
            float force = MathF.Sign(slip) * grip * ForwardFriction.Evaluate(slip);
            // How much the force grows per rad/s of spin. Past the curve's peak the slope is
            // negative; taking zero there keeps the divisor below at least as large as the
            // inertia.
            float slope = grip * Math.Max(0f, ForwardFriction.Slope(slip)) * Radius / denom;
            // Never push the ground past rolling speed within one step.
            float matching = stickLimit * ((_omega * Radius) - vx);
            if (MathF.Abs(force) > MathF.Abs(matching))
            {
                force = matching;
                slope = stickLimit * Radius;
            }
            // The slope term in the divisor allows for the force changing as the wheel speeds up,
            // which keeps a stiff tyre stable.
            float next = _omega + (h * (MotorTorque - (force * Radius)) / (inertia + (h * Radius * slope)));
            if (brakeStep > 0f)
            {
                // Brakes can stop the wheel within a sub-step but not spin it the other way.
                if (MathF.Abs(next) <= brakeStep)
                {
                    next = 0f;
                    locked = true;
                }
                else
                {
                    next -= MathF.Sign(next) * brakeStep;
                    locked = false;
                }
            }
            // Adds the force as it stands at the sub-step's end, after braking, so the ground
            // feels the same spin change as the wheel.
            sum += force + (slope * (next - _omega));
            _omega = next;
        }
        float mean = sum / SpinSubsteps;
        if (locked && MathF.Abs(vx) < StickSpeed)
        {
            // A braked wheel at a standstill holds the car, slope included.
            float hold = -loadMass * ((StickFactor * vx / dt) + gravityAlong);
            // Holding is limited by grip, so a car on too steep or slippery a slope still slides.
            mean = Math.Clamp(hold, -grip, grip);
        }
        return mean;
    }

    private float LateralForce(float vx, float vy, float grip, float loadMass, float gravityAcross, float dt)
    {
        float angle = MathF.Atan2(vy, Math.Max(MathF.Abs(vx), SlipSpeedFloor));
        float sliding = -MathF.Sign(vy) * grip * SidewaysFriction.Evaluate(angle);
        float stop = -loadMass * ((StickFactor * vy / dt) + gravityAcross);
        // The curve's force is cut back only where it would overshoot the stopping force in the
        // same direction.
        if (MathF.Abs(sliding) > MathF.Abs(stop) && MathF.Sign(sliding) == MathF.Sign(stop))
        {
            sliding = stop;
        }
        float holding = Math.Clamp(stop, -grip, grip);
        float speed = MathF.Sqrt((vx * vx) + (vy * vy));
        // At 1.5 m/s or less the tyre purely holds, from 3 m/s it purely follows the curve, and at
        // 2.25 m/s it is half of each.
        float blend = Math.Clamp((speed - StickSpeed) / StickSpeed, 0f, 1f);
        return holding + ((sliding - holding) * blend);
    }

    private void SpinInAir(float dt)
    {
        IsGrounded = false;
        Compression = 0f;
        SuspensionForce = 0f;
        ForwardSlip = 0f;
        SidewaysSlip = 0f;
        // Makes the landing step start without a damper force based on compression from before the
        // jump.
        _hasLastCompression = false;
        float inertia = Math.Max((0.5f * Mass * Radius * Radius) + DrivelineInertia, 0.01f);
        float next = _omega + (MotorTorque * dt / inertia);
        // The constant 2 N·m lets a free wheel run down even without brakes.
        float friction = (Math.Max(0f, BrakeTorque) + 2f) * dt / inertia;
        _omega = MathF.Abs(next) <= friction ? 0f : next - (MathF.Sign(next) * friction);
    }

    // The suspension top and the wheel's axes where the physics has the body now: an interpolated
    // body's transform trails its simulated pose between steps.
    private void SimulatedFrame(Rigidbody body, out Vector3 top, out Quaternion rotation)
    {
        var bodyTransform = body.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        // The wheel's offset is taken from the displayed pose, where body and wheel agree, then
        // reapplied to the simulated pose.
        var local = Vector3.Transform(SuspensionTop - bodyTransform.Position, inverse);
        var bodyRotation = body.Rotation;
        top = body.Position + Vector3.Transform(local, bodyRotation);
        rotation = bodyRotation * (inverse * Transform.Rotation);
    }

    private static float Sq(float x) => x * x;
}
