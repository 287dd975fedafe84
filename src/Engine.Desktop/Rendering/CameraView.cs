using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>One camera's matrices for one frame, in Raylib space.</summary>
internal sealed class CameraView
{
    public CameraView(Camera camera, int width, int height)
    {
        Camera = camera;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        float aspect = (float)Width / Height;
        float near = Math.Max(0.01f, camera.NearClip);
        float far = Math.Max(near + 0.01f, camera.FarClip);
        var t = camera.Transform;
        View = RaylibSpace.View(t.Position, t.Rotation);
        Projection = camera.Orthographic
            ? RaylibSpace.Orthographic(camera.OrthographicSize, aspect, near, far)
            : RaylibSpace.Perspective(Math.Clamp(camera.FieldOfView, 1f, 179f), aspect, near, far);
        ViewProjection = View * Projection;
        Frustum = new Frustum(ViewProjection);
        Position = RaylibSpace.Point(t.Position);
        Forward = RaylibSpace.Direction(t.Forward);
        Right = RaylibSpace.Direction(t.Right);
        Up = RaylibSpace.Direction(t.Up);
        FarClip = far;
        // Below this share of the view's height an object is a speck; orthographic views keep everything.
        float tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * 0.5f * MathX.Deg2Rad);
        _speck = camera.Orthographic ? 0f : tan * SpeckShare;
        PixelSpread = camera.Orthographic ? 0f : 2f * tan / Height;
    }

    /// <summary>Share of the view's height under which a moving object's bounding sphere is not drawn (about 3 pixels at 720 lines).</summary>
    public const float SpeckShare = 1f / 250f;

    private readonly float _speck;

    public Camera Camera { get; }

    public int Width { get; }

    public int Height { get; }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float FarClip { get; }

    /// <summary>How wide a pixel is at one metre from the camera (0 for orthographic views, which keep full detail).</summary>
    public float PixelSpread { get; }

    /// <summary>Squared distance from the camera to a Raylib-space point (back-to-front sorting).</summary>
    public float DistanceSquared(Vector3 point) => Vector3.DistanceSquared(point, Position);

    /// <summary>Distance from the camera to the nearest point of a Raylib-space box (0 inside it).</summary>
    public float NearestDistance(Bounds box)
    {
        var d = Vector3.Max(Vector3.Zero, Vector3.Abs(Position - box.Center) - box.Extents);
        return d.Length();
    }

    /// <summary>True when a box this far away covers too few pixels to be worth a draw.</summary>
    public bool IsSpeck(Bounds box)
    {
        float r = box.Extents.Length();
        float d = _speck * MathF.Sqrt(DistanceSquared(box.Center));
        return r < d;
    }
}
