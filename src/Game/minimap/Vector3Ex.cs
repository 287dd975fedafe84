using System.Numerics;

namespace Wrenchtown.Game.Minimap;

/// <summary>Between the world's ground plane (x, z) and the map's plane (x, y).</summary>
public static class Vector3Ex
{
    public static Vector2 FromXZ(Vector3 vector) => new(vector.X, vector.Z);

    public static Vector3 ToXZVector(Vector2 xyVector) => new(xyVector.X, 0f, xyVector.Y);
}
