using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>One chunk to draw with one material (Raylib space).</summary>
internal struct DrawItem
{
    public GpuChunk Chunk;
    public Material Material;
    public Matrix4x4 Model;
    public bool Identity;
    public Bounds Bounds;
    public float SortKey;
    public int Layer;
}
