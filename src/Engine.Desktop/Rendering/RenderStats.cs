namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>What the renderer did in the last frame (shown by the F3 readout).</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }

    public int DrawCalls { get; internal set; }

    public int Triangles { get; internal set; }

    public int StaticBatches { get; internal set; }

    public int DynamicRenderers { get; internal set; }

    public int ShadowDraws { get; internal set; }

    /// <summary>1 when the sun's shadow map was drawn this frame, 0 when last frame's was kept.</summary>
    public int ShadowRedraws { get; internal set; }

    public int Billboards { get; internal set; }

    public int BatchRebuilds { get; internal set; }

    /// <summary>Milliseconds the frame's 3D drawing held the calling thread (handing work to the driver, not its pixels).</summary>
    public double SubmitMs { get; internal set; }

    internal void Clear()
    {
        Cameras = 0;
        DrawCalls = 0;
        Triangles = 0;
        ShadowDraws = 0;
        ShadowRedraws = 0;
        Billboards = 0;
    }
}
