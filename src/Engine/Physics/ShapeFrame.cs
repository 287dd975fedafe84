using System.Numerics;
using Jitter2.LinearMath;

namespace Wrenchtown.Engine;

/// <summary>Where a collider sits in the frame of the body that carries its shapes.</summary>
internal readonly struct ShapeFrame
{
    private ShapeFrame(Matrix4x4 colliderToHost, Quaternion rotation, Vector3 scale, bool onRigidbody)
    {
        ColliderToHost = colliderToHost;
        Rotation = rotation;
        Scale = scale;
        OnRigidbody = onRigidbody;
    }

    public ShapeFrame(Transform collider, Vector3 hostPosition, Quaternion hostRotation, bool onRigidbody)
    {
        var invRot = Quaternion.Inverse(hostRotation);
        var worldToHost = Matrix4x4.CreateTranslation(-hostPosition) * Matrix4x4.CreateFromQuaternion(invRot);
        ColliderToHost = collider.LocalToWorldMatrix * worldToHost;
        Rotation = Quaternion.Normalize(invRot * collider.Rotation);
        Scale = Vector3.Abs(collider.LossyScale);
        OnRigidbody = onRigidbody;
    }

    /// <summary>A static collider is its own host: only its scale is baked into the shapes.</summary>
    public static ShapeFrame ForStatic(Transform collider)
    {
        var scale = collider.LossyScale;
        return new ShapeFrame(Matrix4x4.CreateScale(scale), Quaternion.Identity, Vector3.Abs(scale), false);
    }

    /// <summary>Collider-local point (unscaled) to host frame, scale included.</summary>
    public Matrix4x4 ColliderToHost { get; }

    /// <summary>The collider's rotation in the host frame.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Absolute lossy scale of the collider's object.</summary>
    public Vector3 Scale { get; }

    /// <summary>The shapes go on a rigidbody (a mesh is then used as its convex hull).</summary>
    public bool OnRigidbody { get; }

    public JVector Point(Vector3 local) => Vector3.Transform(local, ColliderToHost);

    public JMatrix RotationMatrix(Quaternion extra) => JMatrix.CreateFromQuaternion(Quaternion.Normalize(Rotation * extra));
}
