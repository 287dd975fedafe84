using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Minimap;

/// <summary>
/// Takes the map picture: an orthographic camera straight above the area draws it once into a texture
/// and is then taken away, so the picture costs one extra view when the town is built and none after.
/// </summary>
public static class CameraTextureUtils
{
    public const string CameraName = "Screenshot camera";

    /// <summary>The picture of <paramref name="rect"/> (ground x, z), <paramref name="pixels"/> on its longer side; null for an empty area.</summary>
    public static RenderTexture? CreateScreen(Color backgroundColor, float cameraHeight, Rect rect, int pixels = 1024)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return null;
        }
        var o = new SceneObject(CameraName);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = backgroundColor;
        camera.FarClip = cameraHeight + 3f;
        camera.NearClip = 0.5f;
        camera.OrthographicSize = MathF.Max(rect.Width, rect.Height) * 0.5f;
        // The town's fog is for eye height; from up here it would hide everything.
        camera.Fog = false;
        camera.CullingMask = Layers.Everything & ~Layers.Mask("UI");
        var centre = rect.Center;
        o.Transform.Position = new Vector3(centre.X, cameraHeight, centre.Y);
        o.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        return CreateTextureFromCamera(camera, new Rect(0, 0, pixels, pixels));
    }

    /// <summary>Points <paramref name="camera"/> into a new texture of the pixel area's size, rounded up, and lets it draw once.</summary>
    public static RenderTexture CreateTextureFromCamera(Camera camera, Rect pixelRect)
    {
        var texture = new RenderTexture((int)MathF.Ceiling(pixelRect.Width), (int)MathF.Ceiling(pixelRect.Height));
        camera.TargetTexture = texture;
        camera.SceneObject.AddComponent<CaptureOnce>();
        return texture;
    }
}
