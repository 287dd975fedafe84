namespace Wrenchtown.Engine;

/// <summary>An off-screen image a camera draws into (shown on UI images or materials).</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Backend handle; the desktop renderer owns it.</summary>
    /// <summary>The drawing backend's own texture for this target; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
