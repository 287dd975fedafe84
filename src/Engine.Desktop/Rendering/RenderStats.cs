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

    public int Billboards { get; internal set; }

    public int BatchRebuilds { get; internal set; }

    internal void Clear()
    {
        Cameras = 0;
        DrawCalls = 0;
        Triangles = 0;
        ShadowDraws = 0;
        Billboards = 0;
    }
}
