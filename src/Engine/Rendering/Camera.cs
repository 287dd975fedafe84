using System.Numerics;

namespace Wrenchtown.Engine;

/// <summary>
/// A view into the scene: perspective (vertical field of view) or orthographic, looking along the
/// object's +Z. Screen positions are pixels with the origin at the bottom-left.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> _empty = new();

    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    /// <summary>The draw distance.</summary>
    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Cameras draw in ascending depth; the highest is on top.</summary>
    public float Depth { get; set; }

    /// <summary>Cameras of equal depth draw in the order they were made; this is that order.</summary>
    public long MadeOrder => Order;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether the scene's fog applies to this camera's view (off for views from high above, such as a map).</summary>
    public bool Fog { get; set; } = true;

    /// <summary>Layers this camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    public Color BackgroundColor { get; set; } = Color.FromBytes(120, 160, 210);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The first enabled camera tagged "MainCamera" on an active object.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var o in Scene.FindObjectsWithTag("MainCamera"))
            {
                var c = o.GetComponent<Camera>();
                if (c != null && c.Enabled)
                {
                    return c;
                }
            }
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static Camera[] AllCameras => Array.FindAll(Scene.FindObjectsOfType<Camera>(), c => c.Enabled);

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>The screen centre the game's rays use: (width / 2, height / 2) with integer division.</summary>
    public Vector2 ScreenCentre => new(PixelWidth / 2, PixelHeight / 2);

    /// <summary>A ray from the near plane through the pixel position (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = (2f * screen.X / PixelWidth) - 1f;
        float ny = (2f * screen.Y / PixelHeight) - 1f;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        if (Orthographic)
        {
            var offset = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, NearClip);
            return new Ray(pos + Vector3.Transform(offset, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var dir = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var origin = pos + Vector3.Transform(dir * NearClip, rot);
        return new Ray(origin, Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Pixel position (origin bottom-left) of a world point; z is its depth along the view (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float x;
        float y;
        if (Orthographic)
        {
            x = local.X / (OrthographicSize * Aspect);
            y = local.Y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x = local.X / (z * tan * Aspect);
            y = local.Y / (z * tan);
        }
        return new Vector3((x + 1f) * 0.5f * PixelWidth, (y + 1f) * 0.5f * PixelHeight, local.Z);
    }

    /// <summary>The world point at a pixel position and a depth along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        float t = along <= 1e-6f ? screen.Z : (screen.Z - Vector3.Dot(ray.Origin - Transform.Position, forward)) / along;
        return ray.GetPoint(t);
    }

    internal static IReadOnlyList<Camera> None => _empty;

    internal override void EngineEnabled() => SceneObject.Runtime.Render.Cameras.Add(this);

    internal override void EngineDisabled() => SceneObject.Runtime.Render.Cameras.Remove(this);

    internal override void EngineDestroyed() => SceneObject.Runtime.Render.Cameras.Remove(this);
}
