using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>What an object will draw, held until the renderer components exist in this build.</summary>
internal sealed class PendingModel : Component
{
    public Mesh? Mesh { get; set; }

    public MaterialSpec? Material { get; set; }

    public bool IsStatic { get; set; }
}
