namespace Wrenchtown.Game.Assembly;

/// <summary>A car's whole body damage: its meshes and its detachable parts, in the damage model's order.</summary>
public sealed class AllDeformation
{
    public List<DeformedMesh> deformedMeshes = new();
    public List<DeformedPart> detachedParts = new();

    /// <summary>Always written as 0.</summary>
    public float damage;
}
