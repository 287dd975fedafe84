using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// Between autosaves, writes what the player did as it happens: a loose part's pose once it has been put
/// down and come to rest, and a wheel's fitted flag when it is fitted or taken off.
/// </summary>
internal sealed class SaveOnChange
{
    /// <summary>Seconds a moved part must lie still before its pose is written.</summary>
    public const float RestSeconds = 0.3f;

    private const float MoveMetres = 0.01f;
    private const float TurnDegrees = 1f;
    private const float StillSpeed = 0.05f;

    private readonly Dictionary<Save, (Vector3 Position, Quaternion Rotation, float Still)> _parts = new();
    private readonly Dictionary<VehicleWheel, int> _wheels = new();

    /// <summary>Takes the poses and flags as they are now as already written.</summary>
    public void Reset(IEnumerable<Save> parts, IEnumerable<VehicleWheel> wheels)
    {
        _parts.Clear();
        foreach (var part in parts)
        {
            if (part != null)
            {
                _parts[part] = (part.Transform.Position, part.Transform.Rotation, 0f);
            }
        }
        _wheels.Clear();
        foreach (var wheel in wheels)
        {
            if (wheel != null)
            {
                _wheels[wheel] = wheel.ActiveInt;
            }
        }
    }

    public void Update(float dt)
    {
        foreach (var (wheel, written) in _wheels)
        {
            if (!wheel.IsDestroyed && wheel.ActiveInt != written)
            {
                wheel.ActiveSave();
                _wheels[wheel] = wheel.ActiveInt;
            }
        }
        foreach (var (part, last) in _parts)
        {
            if (part.IsDestroyed || !part.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            var t = part.Transform;
            if (Vector3.Distance(t.Position, last.Position) < MoveMetres && Angle(t.Rotation, last.Rotation) < TurnDegrees)
            {
                continue;
            }
            float still = IsStill(part) ? last.Still + dt : 0f;
            if (still < RestSeconds)
            {
                _parts[part] = last with { Still = still };
                continue;
            }
            part.TestSave();
            _parts[part] = (t.Position, t.Rotation, 0f);
        }
    }

    // Held in the hand the part is kinematic: it has not been put down yet.
    private static bool IsStill(Save part)
    {
        var body = part.SceneObject.GetComponent<Rigidbody>();
        return body == null || (!body.IsKinematic && body.Velocity.Length() < StillSpeed && body.AngularVelocity.Length() < StillSpeed * 4f);
    }

    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * (180f / MathF.PI);
}
