using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) meets Raylib's right-handed one:
/// Z is mirrored here, for positions, normals and matrices, and nowhere above the renderer.
/// Matrices are System.Numerics (row vectors); <see cref="ToGl"/> turns one into what rlgl uploads.
/// </summary>
internal static class RaylibSpace
{
    /// <summary>The mirror itself (its own inverse).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An engine local-to-world matrix acting on mirrored local vertices and giving mirrored world points.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;

    /// <summary>The view matrix of an engine camera pose: the camera looks down -Z in Raylib space, as GL expects.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Mirror * (Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position)) * Mirror;
        return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
    }

    /// <summary>A GL perspective projection (depth -1..1) with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * 0.5f * MathX.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A GL orthographic projection of half height <paramref name="halfHeight"/>.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) => new(
        1f / (halfHeight * aspect), 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>The matrix as rlgl's SetUniformMatrix expects it (column-vector convention).</summary>
    public static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>The normal matrix of a row-vector model matrix (inverse transpose), already in rlgl's convention.</summary>
    public static Matrix4x4 NormalMatrixGl(Matrix4x4 model)
    {
        // Inverse-transpose in row-vector form, then transposed for GL: that is just the inverse.
        var m = model;
        m.M41 = 0;
        m.M42 = 0;
        m.M43 = 0;
        return Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
    }

    /// <summary>An engine world box in Raylib space.</summary>
    public static Bounds Box(Bounds engine) => new(Point(engine.Center), engine.Size);
}
