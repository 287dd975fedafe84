using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>One deformable mesh of a car and a copy of its vertices.</summary>
public sealed class DeformedMesh
{
    public MeshFilter? meshFilter;
    public List<Vector3> vertices = new();
}
