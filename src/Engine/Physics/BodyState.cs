using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Wrenchtown.Engine;

/// <summary>The solver body of a simulated <see cref="Rigidbody"/> and what the step needs to keep it in line with its transform.</summary>
internal sealed class BodyState
{
    public BodyState(JBody body)
    {
        Body = body;
    }

    public JBody Body { get; }

    /// <summary>Colliders whose shapes are on this body, in the order they joined.</summary>
    public List<Collider> Colliders { get; } = new();

    /// <summary>Centre of mass in the rigidbody's rotated frame (unscaled).</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Shapes or mass must be rebuilt.</summary>
    public bool Dirty { get; set; } = true;

    /// <summary>Transform version right after the physics last wrote the pose.</summary>
    public int WrittenVersion { get; set; } = -1;

    /// <summary>Depth in the hierarchy; parents are written back before their children.</summary>
    public int Depth { get; set; }

    public bool WasActive { get; set; } = true;

    /// <summary>Kinematic bodies: the pose reached at the end of the last step.</summary>
    public bool HasKinematicPose { get; set; }

    public Vector3 PreviousPosition { get; set; }

    public Quaternion PreviousRotation { get; set; } = Quaternion.Identity;

    public Vector3 CurrentPosition { get; set; }

    public Quaternion CurrentRotation { get; set; } = Quaternion.Identity;

    /// <summary>Linear velocity before the last step (relative velocity of new contacts).</summary>
    public Vector3 PreStepVelocity { get; set; }

    public Vector3 PreStepAngularVelocity { get; set; }
}
