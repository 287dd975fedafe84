using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

internal sealed partial class PhysicsWorld
{
    private const float PositionTolerance = 1e-5f;

    private long _lastStaticSyncFrame = -1;

    /// <summary>A collider on a child object moved relative to its rigidbody: its shapes must follow.</summary>
    private void DetectCompoundChanges()
    {
        foreach (var rb in _bodies)
        {
            var state = rb.State!;
            if (state.Dirty)
            {
                continue;
            }
            var t = rb.Transform;
            Quaternion inv = Quaternion.Identity;
            bool haveInverse = false;
            foreach (var c in state.Colliders)
            {
                var ct = c.Transform;
                var link = c.Link!;
                bool changed = ct.LossyScale != link.BuiltScale;
                if (!changed && ct != t)
                {
                    if (!haveInverse)
                    {
                        inv = Quaternion.Inverse(t.Rotation);
                        haveInverse = true;
                    }
                    var relPos = Vector3.Transform(ct.Position - t.Position, inv);
                    var relRot = inv * ct.Rotation;
                    changed = Vector3.DistanceSquared(relPos, link.RelativePosition) > PositionTolerance * PositionTolerance
                        || MathF.Abs(Quaternion.Dot(relRot, link.RelativeRotation)) < 1f - 1e-7f;
                }
                if (changed)
                {
                    state.Dirty = true;
                    QueueBody(rb);
                    break;
                }
            }
        }
    }

    /// <summary>Moves static bodies whose transforms moved; a changed scale rebuilds them.</summary>
    private void SyncStatics()
    {
        // Thousands of statics, nearly all still: the version check reads only the table and the transform.
        var statics = CollectionsMarshal.AsSpan(_statics);
        for (int i = 0; i < statics.Length; i++)
        {
            ref var entry = ref statics[i];
            var t = entry.Transform;
            int version = t.Version;
            if (version == entry.Version)
            {
                continue;
            }
            entry.Version = version;
            var c = entry.Collider;
            var link = c.Link!;
            if (t.LossyScale != link.BuiltScale)
            {
                QueueBuild(c);
                continue;
            }
            if (link.StaticBody != null)
            {
                link.StaticBody.Position = t.Position;
                link.StaticBody.Orientation = t.Rotation;
            }
        }
    }

    /// <summary>Before the step: kinematic bodies get the velocity that carries them to their transform, dynamic ones take teleports, forces and drag.</summary>
    private void SyncBodies(float dt)
    {
        foreach (var rb in _bodies)
        {
            var state = rb.State!;
            var body = state.Body;
            var t = rb.Transform;
            if (rb.IsKinematic)
            {
                var rotation = t.Rotation;
                JVector target = t.Position + Vector3.Transform(state.CenterOfMass, rotation);
                if (!state.HasKinematicPose)
                {
                    body.Position = target;
                    body.Orientation = rotation;
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                    state.HasKinematicPose = true;
                }
                else
                {
                    var v = (target - body.Position) * (1f / dt);
                    var w = AngularVelocityBetween(body.Orientation, rotation, dt);
                    body.Velocity = v;
                    body.AngularVelocity = w;
                    if ((v.LengthSquared() > 0f || w.LengthSquared() > 0f) && !body.IsActive)
                    {
                        body.SetActivationState(true);
                    }
                }
                state.CurrentPosition = t.Position;
                state.CurrentRotation = rotation;
                state.PreStepVelocity = body.Velocity;
                state.PreStepAngularVelocity = body.AngularVelocity;
                continue;
            }
            if (t.Version != state.WrittenVersion)
            {
                // Game code moved the transform: the body jumps there, keeping its velocity.
                var rotation = t.Rotation;
                body.Position = t.Position + Vector3.Transform(state.CenterOfMass, rotation);
                body.Orientation = rotation;
                state.PreviousPosition = state.CurrentPosition = t.Position;
                state.PreviousRotation = state.CurrentRotation = rotation;
                state.WrittenVersion = t.Version;
            }
            rb.ApplyGatheredForces();
            var av = body.AngularVelocity;
            float max = rb.MaxAngularVelocity;
            if (av.LengthSquared() > max * max)
            {
                body.AngularVelocity = av * (max / av.Length());
            }
            state.PreStepVelocity = body.Velocity;
            state.PreStepAngularVelocity = body.AngularVelocity;
        }
    }

    /// <summary>
    /// Inside the step, after the solver decided which bodies sleep: gravity and drag go in before the
    /// contacts are solved, so drag also slows what gravity adds in the same step.
    /// </summary>
    private void ApplyGravityAndDrag(Jitter2.TimeStep step)
    {
        float dt = step.SubstepDt;
        Vector3 gravity = _world.Gravity * dt;
        foreach (var rb in _bodies)
        {
            var body = rb.State!.Body;
            if (rb.IsKinematic || !body.IsActive)
            {
                continue;
            }
            // Raw data: the property setters would wake the body, and resting bodies must be able to sleep.
            ref var data = ref body.Data;
            var v = (Vector3)data.Velocity;
            if (rb.UseGravity)
            {
                v += gravity;
            }
            data.Velocity = rb.MaskLinear(v / (1f + (rb.Drag * dt)));
            if (rb.AngularDrag > 0f)
            {
                data.AngularVelocity = (Vector3)data.AngularVelocity / (1f + (rb.AngularDrag * dt));
            }
        }
    }

    /// <summary>After the step: dynamic poses go to the transforms (parents first); kinematic bodies end exactly on their targets.</summary>
    private void WriteBack()
    {
        foreach (var rb in _bodies)
        {
            var state = rb.State!;
            var body = state.Body;
            if (rb.IsKinematic)
            {
                JVector target = state.CurrentPosition + Vector3.Transform(state.CenterOfMass, state.CurrentRotation);
                if ((body.Position - target).LengthSquared() > PositionTolerance * PositionTolerance
                    || MathF.Abs(Quaternion.Dot(body.Orientation, state.CurrentRotation)) < 1f - 1e-9f)
                {
                    body.Position = target;
                    body.Orientation = state.CurrentRotation;
                }
                continue;
            }
            bool active = body.IsActive;
            state.PreviousPosition = state.CurrentPosition;
            state.PreviousRotation = state.CurrentRotation;
            if (active || state.WasActive)
            {
                Quaternion rotation = body.Orientation;
                var position = (Vector3)body.Position - Vector3.Transform(state.CenterOfMass, rotation);
                state.CurrentPosition = position;
                state.CurrentRotation = rotation;
                rb.Transform.SetPositionAndRotation(position, rotation);
            }
            state.WasActive = active;
        }
        foreach (var rb in _bodies)
        {
            rb.State!.WrittenVersion = rb.Transform.Version;
        }
    }

    /// <summary>Between steps, interpolated bodies are shown part way from their previous pose to their current one.</summary>
    private void InterpolatePoses()
    {
        var time = _runtime.Time;
        float alpha = Math.Clamp((float)(time.FixedAccumulator / time.FixedDeltaTime), 0f, 1f);
        foreach (var rb in _bodies)
        {
            if (!rb.Interpolate || rb.IsKinematic)
            {
                continue;
            }
            var state = rb.State!;
            var t = rb.Transform;
            if (t.Version != state.WrittenVersion || (state.PreviousPosition == state.CurrentPosition && state.PreviousRotation == state.CurrentRotation))
            {
                continue;
            }
            var position = Vector3.Lerp(state.PreviousPosition, state.CurrentPosition, alpha);
            var rotation = Quaternion.Slerp(state.PreviousRotation, state.CurrentRotation, alpha);
            t.SetPositionAndRotation(position, rotation);
            state.WrittenVersion = t.Version;
        }
    }

    /// <summary>The world-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    private static JVector AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-9f)
        {
            return JVector.Zero;
        }
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / (sinHalf * dt));
    }

    /// <summary>Queries see static colliders where their transforms are now (once per frame) and any queued changes.</summary>
    private void PrepareQuery()
    {
        if (_disposed)
        {
            return;
        }
        Flush();
        long frame = _runtime.Time.FrameCount;
        if (frame != _lastStaticSyncFrame)
        {
            _lastStaticSyncFrame = frame;
            SyncStatics();
            Flush();
        }
    }

    /// <summary>Brings static colliders and queued changes up to date now.</summary>
    public void SyncTransforms()
    {
        if (!_disposed)
        {
            Flush();
            SyncStatics();
            Flush();
        }
    }

    /// <summary>A static collider with its transform and the transform version its body was last placed at.</summary>
    private struct StaticPose
    {
        public StaticPose(Collider collider, Transform transform, int version)
        {
            Collider = collider;
            Transform = transform;
            Version = version;
        }

        public Collider Collider { get; }

        public Transform Transform { get; }

        public int Version { get; set; }
    }
}
